/*
 * Lays out the main view and returns the pieces that MainMenuScene wires further. The root carries
 * the MenuScope for keyboard and back, four full-size wrappers hold one big button apiece, and
 * PanelSchool holds the logo, the top bar and the foot row. Build also stores references in the
 * context: the view itself, the buttons for MagicMenu and the icons for the sound switch. Button
 * actions go through the context's shell components, and leaving for another scene goes through
 * ctx.Loading.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Core;
using Engine.UI;
using Game.Shell;

namespace Content.Menus;

/// <summary>
/// The main view: the four big choices on the left (courses, free ride, garage, stunt mode), the bar at the top
/// right (coins, chest, sound, language, settings) and the small buttons at the foot (exit, rate, test track).
/// </summary>
public static class MainView
{
    /// <summary>
    /// Courses, FreeRide, Garage and Stunt are the wrappers around the buttons, for the intro to
    /// reveal. Settings has no action yet; the caller adds it.
    /// </summary>
    public sealed record Parts(SceneObject Root, SceneObject Courses, SceneObject FreeRide, SceneObject Garage, SceneObject Stunt,
        SceneObject Bar, SceneObject Extras, SceneObject Logo, Label Coins, Button Settings);

    static readonly Vector2 BigButton = new(400, 84);

    /// <summary>
    /// Needs Kit, Canvas, Menu, Loader, Loading, Exit, Sound and Languages set in the context, and
    /// a Links component on the loader's object.
    /// </summary>
    public static Parts Build(MenuContext ctx)
    {
        var kit = ctx.Kit;
        var root = UiBuilder.Panel(ctx.Canvas, "MainView", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        ctx.MainView = root.Transform;
        var scope = (MenuScope)root.SceneObject.AddComponent(new MenuScope { Priority = 0 });
        // The panel is looked up when back is pressed, because ExitPanel fills PanelSalir only
        // after this view is built.
        scope.OnBack.AddListener(() => ctx.Exit.PanelSalir?.SetActive(true));

        // The intro reveals the wrappers; the garage view hides the buttons and the panel inside them.
        var panel = UiBuilder.Panel(root, "PanelSchool", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        ctx.Menu.PanelSchool = panel.SceneObject;
        var logo = UiBuilder.Panel(panel, "Logo", UiAnchor.TopLeft.WithPivot(0, 1), new Vector2(56, -36), new Vector2(520, 110));
        MenuKit.Value(logo.Transform, "Name", UiAnchor.TopLeft.WithPivot(0, 1), Vector2.Zero, new Vector2(520, 70), "MOTORBIKE", 62, MenuKit.Ink, TextAlignment.MiddleLeft);
        UiBuilder.Image(logo.Transform, "Bar", UiAnchor.TopLeft.WithPivot(0, 1), new Vector2(4, -74), new Vector2(230, 6), MenuKit.Accent, raycastTarget: false);

        // The buttons sit 100 apart (120, 20, -80, -180) and are 84 high, which leaves gaps of 16.
        // Courses is the one built without an action; it stays reachable as ctx.Menu.Pruebas.
        var courses = Big(ctx, Wrapper(root, "Boton1"), "Pruebas", 120, "COURSES", "PRUEBAS", "16 courses and 9 circuits against the clock",
            "16 pruebas y 9 circuitos contrarreloj", MenuKit.Accent, null);
        var free = Big(ctx, Wrapper(root, "Boton2"), "BCity", 20, "FREE RIDE", "CONDUCCIÓN LIBRE", "Ride the town and the hills as you like",
            "Recorre la ciudad y las colinas a tu aire", MenuKit.Teal, () => FreeRide(ctx));
        // The garage is part of this scene, so the click sets a state on MagicMenu instead of
        // loading anything.
        var garage = Big(ctx, Wrapper(root, "Boton3"), "BGarage", -80, "GARAGE", "GARAJE", "Buy and choose your bike", "Compra y elige tu moto",
            MenuKit.Slate, () => ctx.Menu.MotosMenu = 1);
        var stunt = Big(ctx, Wrapper(root, "Boton4"), "BSchool", -180, "STUNT MODE", "MODO ACROBACIAS", "Stunt levels, diamonds and vehicles",
            "Niveles de acrobacias, diamantes y vehículos", new Color4(0.55f, 0.3f, 0.75f), () => ctx.Loading.Load(MainMenuScene.StuntMenuScene));
        // MagicMenu receives the buttons themselves while Parts carries their wrappers. The two
        // can then be switched on and off independently, and a button shows only when both are
        // active.
        ctx.Menu.Pruebas = courses.SceneObject;
        ctx.Menu.BCity = free.SceneObject;
        ctx.Menu.BGarage = garage.SceneObject;
        ctx.Menu.BSchool = stunt.SceneObject;
        scope.FirstFocus = courses;

        var bar = UiBuilder.Panel(panel, "Bar", UiAnchor.TopRight.WithPivot(1, 1), new Vector2(-28, -28), new Vector2(560, 72));
        // The bar fills from its right edge: the wallet takes 0 to 200, settings 224 to 288, sound
        // 300 to 364 and language 376 to 440, out of 560. Widening one item means moving those to
        // its left.
        var coins = CoinPill(bar.Transform, new Vector2(0, 0));
        SoundButton(ctx, bar.Transform, new Vector2(-300, 0));
        LanguageButton(ctx, bar.Transform, new Vector2(-376, 0));
        var settings = kit.Button(bar.Transform, "Settings", UiAnchor.Right.WithPivot(1, 0.5f), new Vector2(-224, 0), new Vector2(64, 64), "", "", null, MenuKit.Glass);
        // Finds the button just made by its name, so the two strings must stay equal.
        MenuKit.Icon(bar.Transform.Find("Settings")!, "Gear", UiAnchor.Center, Vector2.Zero, new Vector2(40, 40), MenuArt.Gear, MenuKit.Ink);

        ChestScreen.Build(ctx, bar.Transform);
        var extras = UiBuilder.Panel(panel, "Extras", UiAnchor.Bottom, new Vector2(0, 24), new Vector2(1280, 64));
        kit.Button(extras.Transform, "Exit", UiAnchor.Left.WithPivot(0, 0.5f), new Vector2(56, 0), new Vector2(150, 54), "Exit", "Salir",
            () => ctx.Exit.PanelSalir?.SetActive(true), MenuKit.Glass, 24);
        // Links sits beside the loader on the shell object and must have been added before this
        // runs, as its absence is not handled.
        var links = ctx.Loader.GetComponent<Links>()!;
        kit.Button(extras.Transform, "RateUs", UiAnchor.Right.WithPivot(1, 0.5f), new Vector2(-28, 0), new Vector2(170, 54), "Rate us", "Valóranos",
            links.RateUS, MenuKit.Glass, 24);
        // Rate us ends 198 from the right edge (28 + 170), so an offset of 214 leaves a gap of 16.
        kit.Button(extras.Transform, "TestTrack", UiAnchor.Right.WithPivot(1, 0.5f), new Vector2(-214, 0), new Vector2(190, 54), "Test track", "Pista de pruebas",
            () => ctx.Loading.Load(MainMenuScene.TestTrackScene), MenuKit.Glass, 22);
        return new Parts(root.SceneObject, Parent(courses), Parent(free), Parent(garage), Parent(stunt), bar.SceneObject,
            extras.SceneObject, logo.SceneObject, coins, settings);
    }

    static Transform Wrapper(RectTransform root, string name) => UiBuilder.Panel(root, name, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero).Transform;

    /// <summary>
    /// The parent is there because Big creates its button directly inside a wrapper.
    /// </summary>
    static SceneObject Parent(Button b) => b.Transform.Parent!.SceneObject;

    /// <summary>
    /// Builds the button with no caption of its own and adds a stripe, a title and a smaller line
    /// as children. The y offset is measured from the middle of the left edge. A null onClick
    /// leaves the action to be attached later.
    /// </summary>
    static Button Big(MenuContext ctx, Transform parent, string name, float y, string en, string es, string enLine, string esLine, Color4 color, Action? onClick)
    {
        var kit = ctx.Kit;
        var b = kit.Button(parent, name, UiAnchor.Left.WithPivot(0, 0.5f), new Vector2(56, y), BigButton, "", "", onClick, color, radius: 18);
        // The height follows the button: 84 - 24 = 60, which leaves 12 free above and below.
        UiBuilder.Image(b.Transform, "Stripe", UiAnchor.Left.WithPivot(0, 0.5f), new Vector2(0, 0), new Vector2(8, BigButton.Y - 24), new Color4(1, 1, 1, 0.8f), raycastTarget: false);
        kit.Text(b.Transform, "Title", UiAnchor.TopLeft.WithPivot(0, 1), new Vector2(28, -8), new Vector2(360, 44), en, es, 34, MenuKit.Ink, TextAlignment.MiddleLeft);
        kit.Text(b.Transform, "Line", UiAnchor.BottomLeft.WithPivot(0, 0), new Vector2(28, 8), new Vector2(360, 28), enLine, esLine, 19,
            new Color4(1, 1, 1, 0.85f), TextAlignment.MiddleLeft);
        return b;
    }

    /// <summary>The wallet: a coin and the balance, on the object the video hook looks for.</summary>
    public static SceneObject CoinWallet(Transform parent, UiAnchor anchor, Vector2 at)
    {
        var pill = MenuKit.Panel(parent, Game.SceneNames.MagicCoins, anchor, at, new Vector2(200, 64), MenuKit.Glass, 30, raycastTarget: false);
        MenuKit.Icon(pill.Transform, "Coin", UiAnchor.Left.WithPivot(0, 0.5f), new Vector2(10, 0), new Vector2(44, 44), MenuArt.Coin);
        var label = MenuKit.Value(pill.Transform, "coinsText", UiAnchor.Right.WithPivot(1, 0.5f), new Vector2(-18, 0), new Vector2(130, 50), "0", 32,
            MenuKit.Gold, TextAlignment.MiddleRight);
        // The label shows "0" until MagicCoins, which is given it here, writes the balance.
        pill.SceneObject.AddComponent(new Game.Progress.MagicCoins { coinsText = label });
        return pill.SceneObject;
    }

    static Label CoinPill(Transform bar, Vector2 at)
    {
        var pill = CoinWallet(bar, UiAnchor.Right.WithPivot(1, 0.5f), at);
        // Both lookups rely on CoinWallet having added MagicCoins with its label set.
        return pill.GetComponent<Game.Progress.MagicCoins>()!.coinsText!;
    }

    static void SoundButton(MenuContext ctx, Transform bar, Vector2 at)
    {
        var b = ctx.Kit.Button(bar, "Sound", UiAnchor.Right.WithPivot(1, 0.5f), at, new Vector2(64, 64), "", "", ctx.Sound.Toggle, MenuKit.Glass);
        // The two icons lie on the same spot and ONandOFFSound gets both. The crossed-out one
        // starts hidden so that they do not overlap.
        ctx.Sound.YES = MenuKit.Icon(b.Transform, "YES", UiAnchor.Center, Vector2.Zero, new Vector2(42, 42), MenuArt.Speaker(true), MenuKit.Ink).SceneObject;
        ctx.Sound.NO = MenuKit.Icon(b.Transform, "NO", UiAnchor.Center, Vector2.Zero, new Vector2(42, 42), MenuArt.Speaker(false), new Color4(1f, 0.6f, 0.55f)).SceneObject;
        ctx.Sound.NO.SetActive(false);
    }

    /// <summary>One button that switches to the other language, showing the flag of the current one.</summary>
    static void LanguageButton(MenuContext ctx, Transform bar, Vector2 at)
    {
        var langs = ctx.Languages;
        // The language is read at the moment of the click. Spanish goes to English, and any other
        // value goes to Spanish.
        var b = ctx.Kit.Button(bar, "Language", UiAnchor.Right.WithPivot(1, 0.5f), at, new Vector2(64, 64), "", "",
            () => { if (langs.langaugeINT == TextPairSwitch.Spanish) langs.ingles(); else langs.español(); }, MenuKit.Glass);
        // An empty label pair serves as a holder: the language switch shows one label of the pair,
        // and the flag hung beneath it appears and vanishes with it.
        var (en, es) = ctx.Kit.Texts.Add(b.Transform, "Flag", UiAnchor.Center, Vector2.Zero, Vector2.One, "", "", 1);
        MenuKit.Icon(en.Transform, "UK", UiAnchor.Center, Vector2.Zero, new Vector2(46, 31), MenuArt.FlagUK);
        MenuKit.Icon(es.Transform, "ES", UiAnchor.Center, Vector2.Zero, new Vector2(46, 31), MenuArt.FlagSpain);
    }

    /// <summary>Free riding: no course chosen, the mode recorded, the course world loaded.</summary>
    static void FreeRide(MenuContext ctx)
    {
        // Loading comes last, so the road and the riding mode are settled before the course world
        // starts to load.
        EnQueEscena.Destruir?.SceneFree();
        ctx.Loader.GetComponent<MagicRoads>()?.cargarPista1("");
        ctx.Courses?.FreeRide();
        ctx.Loading.Load(MainMenuScene.CoursesScene);
    }
}
