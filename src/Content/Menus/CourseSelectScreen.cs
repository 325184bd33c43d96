/*
 * Builds the selection screen with two pages, courses and circuits, and leaves its later updating
 * to components hung on the root and the buttons. Build creates the frame and the Chooser, lets
 * Courses and Circuits fill the shared Marks object, and then wires those marks into ShowPass and
 * PruebasSoloMotocross, so the filling must come first. A click on a course or circuit goes
 * through Launch, which records the choice by way of ctx.Courses and then loads the courses scene.
 * On that path circuits are numbered 17 to 25, while marks and object names use their own numbers
 * 1 to 9.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Game.Course.Loading;
using Game.Course.Marks;
using Game.Course.Restart;
using Game.Progress;
using Game.Shell;

namespace Content.Menus;

/// <summary>
/// Course selection: the sixteen courses in their seven groups, each passed course ticked and the next one of its
/// group opened, a star on each finished group; and the nine circuits with their three target ticks and best time,
/// the dirt circuits T5, T7 and T9 covered until the motocross bike is owned.
/// </summary>
public static class CourseSelectScreen
{
    /// <summary>The courses of each group.</summary>
    public static readonly int[][] Groups = [[1, 2, 3], [4, 5, 6], [7, 8, 9], [10, 11], [12, 13], [14, 15], [16]];
    /// <summary>
    /// The order counts as well as the membership: a circuit's position here is its slot in
    /// MotocrossBlock, and Build pairs slots 0, 1 and 2 with BT5, BT7 and BT9. Another dirt circuit
    /// needs a longer MotocrossBlock, its own block name in Circuits and its own fields in Build.
    /// </summary>
    public static readonly int[] MotocrossCircuits = [5, 7, 9];

    /// <summary>The marks and buttons the level-select marks switch, by the names they carry.</summary>
    public sealed class Marks
    {
        /// <summary>
        /// Indexed by course number, so slot 0 stays null and the length is one more than the
        /// sixteen courses; the arrays below, except MotocrossBlock, count from 1 in the same way.
        /// </summary>
        public readonly SceneObject[] Pass = new SceneObject[17];          // Pass1..Pass16
        public readonly Button[] CourseButton = new Button[17];            // B1..B16
        public readonly SceneObject[] GroupPassed = new SceneObject[8];    // B1Passed..B7Passed
        public readonly SceneObject[,] Target = new SceneObject[10, 4];    // Pass1o1..Pass9o3
        public readonly Button[] CircuitButton = new Button[10];           // BT1..BT9
        /// <summary>
        /// Counts from 0, by position in MotocrossCircuits: circuit 7 has slot 1.
        /// </summary>
        public readonly SceneObject[] MotocrossBlock = new SceneObject[3]; // block, block2, block3
    }

    /// <summary>What a course button hands to the course world: the course chooser's flag and the mode.</summary>
    public sealed class Chooser
    {
        readonly Cargar1 cargar;
        readonly PonerPubliEnPruebas mode;
        /// <summary>
        /// One delegate for each number from 1 to 25, so reflection runs in the constructor only
        /// and a click is a plain call.
        /// </summary>
        readonly Action<string>[] choose = new Action<string>[26];

        public Chooser(Cargar1 cargar, PonerPubliEnPruebas mode)
        {
            this.cargar = cargar;
            this.mode = mode;
            for (int n = 1; n <= 25; n++)
            {
                // Numbers past CourseCount become circuit names: with sixteen courses, 16 gives
                // CargarNivel16 and 17 gives CargarNivelT1.
                string name = n <= SavedKeys.CourseCount ? "CargarNivel" + n : "CargarNivelT" + (n - SavedKeys.CourseCount);
                // GetMethod finds public methods only and returns null for an unknown name, so
                // renaming one of these methods of Cargar1 still compiles but throws here, while
                // the screen is being built. CreateDelegate also throws unless the method can be
                // called with one string and returns nothing.
                choose[n] = typeof(Cargar1).GetMethod(name)!.CreateDelegate<Action<string>>(cargar);
            }
        }

        /// <summary>Course n (1..16) or circuit T(n - 16) for n 17..25, in driving-course mode.</summary>
        public void Course(int n)
        {
            // A number outside 1 to 25 has no delegate: 0 meets the null slot and 26 the end of
            // the array, and both throw before the mode is touched.
            choose[n]("");
            mode.pruebas();
        }

        public void FreeRide()
        {
            cargar.CargarCity("");
            mode.FreeMode();
        }
    }

    /// <summary>
    /// Needs a ctx.Menu.Pruebas that already carries its Button, since the listener that opens this
    /// screen is hung on it here. Sets ctx.Courses, which Launch relies on.
    /// </summary>
    public static Marks Build(MenuContext ctx)
    {
        var kit = ctx.Kit;
        var marks = new Marks();
        // Declared ahead because the close action is an argument of the very call that creates the
        // screen; the lambda captures the variable, not its value, and so finds the object
        // assigned after that call.
        SceneObject? screen = null;
        var (root, scope) = MenuKit.Screen(ctx.Overlay, "CourseSelect", 10, () => ctx.Close(screen!), dim: 0.62f);
        screen = root.SceneObject;
        var chooser = new SceneObject("Cargar1");
        ctx.Courses = new Chooser(chooser.AddComponent<Cargar1>(), chooser.AddComponent<PonerPubliEnPruebas>());

        kit.Button(root.Transform, "Back", UiAnchor.TopLeft.WithPivot(0, 1), new Vector2(40, -28), new Vector2(150, 60), "← Back", "← Volver",
            () => ctx.Close(screen), MenuKit.Glass, 26);
        var coursesPage = UiBuilder.Panel(root, "CoursesPage", UiAnchor.Stretch, new Vector2(0, -40), new Vector2(-60, -140));
        var circuitsPage = UiBuilder.Panel(root, "CircuitsPage", UiAnchor.Stretch, new Vector2(0, -40), new Vector2(-60, -140));
        var coursesTab = kit.Button(root.Transform, "CoursesTab", UiAnchor.Top, new Vector2(-130, -28), new Vector2(240, 60), "Courses", "Pruebas",
            () => { coursesPage.SceneObject.SetActive(true); circuitsPage.SceneObject.SetActive(false); }, MenuKit.Accent, 28);
        var circuitsTab = kit.Button(root.Transform, "CircuitsTab", UiAnchor.Top, new Vector2(130, -28), new Vector2(240, 60), "Circuits", "Circuitos",
            () => { coursesPage.SceneObject.SetActive(false); circuitsPage.SceneObject.SetActive(true); }, MenuKit.Teal, 28);
        root.SceneObject.AddComponent(new TabLights { Pages = [coursesPage.SceneObject, circuitsPage.SceneObject], Tabs = [coursesTab, circuitsTab] });

        Courses(ctx, coursesPage.Transform, marks);
        Circuits(ctx, circuitsPage.Transform, marks);
        // Hidden only once it is filled; the courses page stays active and is the starting tab.
        circuitsPage.SceneObject.SetActive(false);
        // MarksFor and the component after it read slots out of marks, so they follow Courses and
        // Circuits; any earlier they would be handed nulls.
        root.SceneObject.AddComponent(MarksFor(marks));
        root.SceneObject.AddComponent(new PruebasSoloMotocross
        {
            block = marks.MotocrossBlock[0], BT5 = marks.CircuitButton[5],
            block2 = marks.MotocrossBlock[1], BT7 = marks.CircuitButton[7],
            block3 = marks.MotocrossBlock[2], BT9 = marks.CircuitButton[9],
        });
        scope.FirstFocus = marks.CourseButton[1];
        ctx.Menu.Pruebas!.GetComponent<Button>()!.OnClick.AddListener(() =>
        {
            ctx.Open(screen);
            ctx.Navigator.Focus(marks.CourseButton[1]);
        });
        root.SceneObject.SetActive(false);
        return marks;
    }

    static void Courses(MenuContext ctx, Transform page, Marks marks)
    {
        var kit = ctx.Kit;
        const float colW = 168f, gap = 8f;
        // Centre of the first column, with the whole row centred on 0: seven columns of 168 and
        // six gaps of 8 make 1224, so the first centre is -612 + 84 = -528 and the last, six steps
        // of 176 further, is 528.
        float x0 = -(Groups.Length * colW + (Groups.Length - 1) * gap) / 2f + colW / 2f;
        for (int g = 0; g < Groups.Length; g++)
        {
            float x = x0 + g * (colW + gap);
            var column = MenuKit.Panel(page, "Group" + (g + 1), UiAnchor.Top, new Vector2(x, -10), new Vector2(colW, 470), MenuKit.Glass, 18, false);
            kit.Text(column.Transform, "Title", UiAnchor.Top, new Vector2(0, -12), new Vector2(colW - 16, 36), "Group " + (g + 1), "Grupo " + (g + 1), 24);
            var star = MenuKit.Icon(column.Transform, "B" + (g + 1) + "Passed", UiAnchor.Top, new Vector2(0, -62), new Vector2(46, 46), MenuArt.Star);
            star.SceneObject.SetActive(false);
            // Group marks count from 1 while g counts from 0, which keeps the slot in step with
            // the names B1Passed to B7Passed.
            marks.GroupPassed[g + 1] = star.SceneObject;
            // A faint star at the same spot, kept out of marks so that nothing switches it through
            // them: it shows the empty place until the group is finished.
            UiBuilder.Image(column.Transform, "StarSlot", UiAnchor.Top, new Vector2(0, -62), new Vector2(40, 40), new Color4(1, 1, 1, 0.12f), MenuArt.Star, false);
            for (int k = 0; k < Groups[g].Length; k++)
            {
                // Declared inside the loop, so each button's click action captures its own course
                // number.
                int n = Groups[g][k];
                // Rows lie 120 apart for buttons 108 high, which leaves 12 between them; the third
                // button of a group is placed at -340 in a column 470 high.
                var b = kit.Button(column.Transform, "B" + n, UiAnchor.Top, new Vector2(0, -100 - k * 120), new Vector2(colW - 20, 108), "", "",
                    () => Launch(ctx, n), MenuKit.Accent, radius: 14);
                // Number and word share one parent, so LockBadge can be handed the whole caption
                // as a single object.
                var caption = UiBuilder.Panel(b.Transform, "Caption", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
                MenuKit.Value(caption.Transform, "Number", UiAnchor.Center, new Vector2(0, 10), new Vector2(120, 56), n.ToString(CultureInfo.InvariantCulture), 50);
                kit.Text(caption.Transform, "Word", UiAnchor.Bottom, new Vector2(0, 8), new Vector2(140, 26), "course", "prueba", 18, new Color4(1, 1, 1, 0.85f));
                var padlock = MenuKit.Icon(b.Transform, "Locked", UiAnchor.Center, Vector2.Zero, new Vector2(54, 54), MenuArt.Padlock);
                b.SceneObject.AddComponent(new LockBadge { Button = b, Padlock = padlock.SceneObject, Caption = caption.SceneObject });
                var tick = MenuKit.Icon(b.Transform, "Pass" + n, UiAnchor.TopRight.WithPivot(1, 1), new Vector2(-4, -4), new Vector2(36, 36), MenuArt.Tick);
                tick.SceneObject.SetActive(false);
                marks.Pass[n] = tick.SceneObject;
                marks.CourseButton[n] = b;
                // The first course of each group is open; the others open as the one before is passed.
                b.Interactable = k == 0;
            }
        }
        kit.Text(page, "Hint", UiAnchor.Bottom, new Vector2(0, 0), new Vector2(1100, 30),
            "Win a course within its target time to open the next one of its group.",
            "Gana una prueba dentro de su tiempo objetivo para abrir la siguiente de su grupo.", 20, MenuKit.Muted);
    }

    static void Circuits(MenuContext ctx, Transform page, Marks marks)
    {
        var kit = ctx.Kit;
        var cardSize = new Vector2(380, 140);
        for (int k = 1; k <= 9; k++)
        {
            // Three cards to a row: circuit 5 gives row 1 and column 1, so x is 0 and y is -10 -
            // 154 = -164; circuit 9 gives row 2 and column 2, so x is 396 and y is -318.
            int row = (k - 1) / 3, col = (k - 1) % 3;
            var at = new Vector2((col - 1) * (cardSize.X + 16), -10 - row * (cardSize.Y + 14));
            // Launch takes one range of numbers for courses and circuits, so T5 is passed on as
            // 21, and the Chooser's delegate for 21 leads back to T5.
            int n = 16 + k;
            bool dirt = Array.IndexOf(MotocrossCircuits, k) >= 0;
            var b = kit.Button(page, "BT" + k, UiAnchor.Top.WithPivot(0.5f, 1), at, cardSize, "", "", () => Launch(ctx, n),
                dirt ? new Color4(0.55f, 0.38f, 0.2f) : MenuKit.Teal, radius: 16);
            MenuKit.Value(b.Transform, "Name", UiAnchor.TopLeft.WithPivot(0, 1), new Vector2(18, -10), new Vector2(90, 60), "T" + k, 48, MenuKit.Ink, TextAlignment.MiddleLeft);
            kit.Text(b.Transform, "Kind", UiAnchor.TopLeft.WithPivot(0, 1), new Vector2(110, -14), new Vector2(250, 26),
                dirt ? "Dirt circuit" : "Road circuit", dirt ? "Circuito de tierra" : "Circuito de asfalto", 20, new Color4(1, 1, 1, 0.85f), TextAlignment.MiddleLeft);
            kit.Text(b.Transform, "BestWord", UiAnchor.TopLeft.WithPivot(0, 1), new Vector2(110, -42), new Vector2(90, 26), "Best:", "Récord:", 20,
                MenuKit.Ink, TextAlignment.MiddleLeft);
            var best = MenuKit.Value(b.Transform, "Best", UiAnchor.TopLeft.WithPivot(0, 1), new Vector2(196, -42), new Vector2(170, 26), "", 20, MenuKit.Gold, TextAlignment.MiddleLeft);
            b.SceneObject.AddComponent(new BestTimeLabel { Target = best, Circuit = k });
            for (int j = 1; j <= 3; j++)
            {
                // Slot and tick share this spot, and only the tick is hidden at first and recorded
                // in marks. The three start at x 18, 74 and 130, and the last ends at 176, short
                // of the text at 190.
                var slotAt = new Vector2(18 + (j - 1) * 56, 12);
                MenuKit.Icon(b.Transform, "Slot" + j, UiAnchor.BottomLeft.WithPivot(0, 0), slotAt, new Vector2(46, 46), MenuArt.Slot);
                var tick = MenuKit.Icon(b.Transform, $"Pass{k}o{j}", UiAnchor.BottomLeft.WithPivot(0, 0), slotAt, new Vector2(46, 46), MenuArt.Tick);
                tick.SceneObject.SetActive(false);
                marks.Target[k, j] = tick.SceneObject;
            }
            kit.Text(b.Transform, "Targets", UiAnchor.BottomLeft.WithPivot(0, 0), new Vector2(190, 22), new Vector2(180, 26), "3 target times", "3 tiempos objetivo",
                17, new Color4(1, 1, 1, 0.8f), TextAlignment.MiddleLeft);
            marks.CircuitButton[k] = b;
            if (dirt)
            {
                // Gives block, block2 and block3 for circuits 5, 7 and 9. With raycastTarget off
                // the panel does not catch the pointer, so whether a click counts depends on the
                // button's own state; PruebasSoloMotocross is given the button along with the
                // cover for that reason.
                var block = MenuKit.Panel(b.Transform, "block" + (k == 5 ? "" : k == 7 ? "2" : "3"), UiAnchor.Center, Vector2.Zero, cardSize,
                    new Color4(0.05f, 0.05f, 0.07f, 0.82f), 16, raycastTarget: false);
                MenuKit.Icon(block.Transform, "Padlock", UiAnchor.Left.WithPivot(0, 0.5f), new Vector2(24, 0), new Vector2(54, 54), MenuArt.Padlock);
                kit.Text(block.Transform, "Why", UiAnchor.Center, new Vector2(40, 0), new Vector2(280, 60), "Needs the motocross bike", "Necesita la moto de motocross",
                    22, MenuKit.Ink);
                marks.MotocrossBlock[Array.IndexOf(MotocrossCircuits, k)] = block.SceneObject;
            }
        }
    }

    /// <summary>A course or circuit button: the choice and the mode recorded, then the course world.</summary>
    static void Launch(MenuContext ctx, int n)
    {
        // Skipped when Destruir is null, so a launch goes on without it. The choice and mode are
        // then recorded before the load is asked for.
        EnQueEscena.Destruir?.SceneChallenges();
        ctx.Courses!.Course(n);
        ctx.Loading.Load(MainMenuScene.CoursesScene);
    }

    /// <summary>The level-select marks with their 102 fields pointed at this screen's marks and buttons, by name.</summary>
    static ShowPass MarksFor(Marks marks)
    {
        var show = new ShowPass();
        // Looks the field up by name at run time, so the compiler does not notice a renamed field
        // of ShowPass: GetField then returns null and this throws while the screen is built. Only
        // public fields are found, and a value of the wrong type throws too.
        void Set(string field, object value) => typeof(ShowPass).GetField(field)!.SetValue(show, value);
        for (int g = 0; g < Groups.Length; g++)
        for (int k = 0; k < Groups[g].Length; k++)
        {
            int n = Groups[g][k];
            Set("Pass" + n, marks.Pass[n]);
            // The last course of a group is tied to the group's star, any other to the button of
            // the next course: in group 1, course 1 sets Pass1 and B2, course 2 sets Pass2 and B3,
            // course 3 sets Pass3 and B1Passed. The n + 1 relies on consecutive numbers within a
            // group. A group's first button is never set, as it is open from the start.
            if (k == Groups[g].Length - 1) Set("B" + (g + 1) + "Passed", marks.GroupPassed[g + 1]);
            else Set("B" + (n + 1), marks.CourseButton[n + 1]);
        }
        // Both counts must stay within the 9 circuits and 3 targets that Circuits builds; the
        // Target array ends there, so a larger count throws.
        for (int c = 1; c <= SavedKeys.CircuitCount; c++)
        for (int j = 1; j <= SavedKeys.TargetCount; j++)
            Set($"Pass{c}o{j}", marks.Target[c, j]);
        return show;
    }
}
