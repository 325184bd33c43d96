/*
 * Checks the way from choosing a course in the menu to showing it in the course scene. Menu runs
 * the chooser in one world and hands back the preference store, which carries the choice on;
 * CourseScene then builds a second world on that store with a loader, four rigs and 25 canvas and
 * track pairs. ShownSlots reports which pairs are active. The two worlds must not overlap, since
 * each one resets the shared runtime.
 */
using System.Numerics;
using Engine.Core;
using Engine.Storage;
using Game.Course.Loading;
using Game.Progress;

namespace Game.Tests.Course;

public class LoadingTests
{
    /// <summary>The menu: a chooser whose buttons are pressed in order, run for a few frames.</summary>
    static PreferenceStore Menu(Action<Cargar1> press, PreferenceStore? store = null)
    {
        using var world = new CourseWorld(store);
        var chooser = (Cargar1)new SceneObject("Cargar").AddComponent(new Cargar1());
        // The chooser needs a frame to start before a button is pressed, because its start clears
        // the earlier choices and would wipe one made sooner.
        world.Frames(1);
        press(chooser);
        world.Frames(2);
        // Disposing the world only puts another store in PreferenceStore.Current; this one keeps
        // its values for the next scene.
        return world.Store;
    }

    sealed class CourseScene : IDisposable
    {
        public readonly CourseWorld World;
        public readonly CargarNivel1 Loader;
        public readonly SceneObject[] Rigs = new SceneObject[4];
        public readonly SceneObject[] Canvases = new SceneObject[25], Tracks = new SceneObject[25];
        /// <summary>
        /// A place that no tested course uses as a start, so a rig still standing here was not
        /// moved.
        /// </summary>
        public static readonly Vector3 ScenePlace = new(5f, 6f, 7f);

        public CourseScene(PreferenceStore store)
        {
            // Comes first because the world's constructor resets the runtime, which must happen
            // before the scene's objects are made.
            World = new CourseWorld(store);
            Loader = new CargarNivel1();
            for (int i = 0; i < 4; i++)
            {
                Rigs[i] = new SceneObject("Rig" + i);
                Rigs[i].Transform.Position = ScenePlace;
                CourseWorld.Set(Loader, i == 0 ? "Moto" : "Moto" + i, Rigs[i]);
            }
            for (int i = 0; i < 25; i++)
            {
                // Slots 0 to 15 are courses 1 to 16 and slots 16 to 24 are T1 to T9: slot 18 gives
                // "T3".
                string slot = i < 16 ? (i + 1).ToString() : "T" + (i - 15);
                Canvases[i] = new SceneObject("Canvas" + slot);
                Tracks[i] = new SceneObject("Pista" + slot);
                CourseWorld.Set(Loader, "Canvas" + slot, Canvases[i]);
                CourseWorld.Set(Loader, "Pista" + slot, Tracks[i]);
            }
            // The loader joins the scene only once its fields are filled, so its first frame finds
            // the objects it has to switch.
            new SceneObject("Loader").AddComponent(Loader);
            World.Frames(1);
        }

        /// <summary>
        /// Also requires canvas and track of a slot to agree, so a course shown by half fails in
        /// whichever test asks.
        /// </summary>
        public int[] ShownSlots()
        {
            var shown = new List<int>();
            for (int i = 0; i < 25; i++)
            {
                Assert.Equal(Canvases[i].ActiveSelf, Tracks[i].ActiveSelf);
                if (Canvases[i].ActiveSelf) shown.Add(i);
            }
            return shown.ToArray();
        }

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// T3 is pressed before course 9, yet the rigs end at T3's start: the loader's own order
    /// decides, not the order of the presses.
    /// </summary>
    [Fact]
    public void Two_courses_chosen_in_one_visit_are_both_shown_and_the_rigs_take_the_later_start()
    {
        var store = Menu(c => { c.CargarNivelT3("x"); c.CargarNivel9("x"); });
        Assert.Equal(1, store.GetInt("cargar9int"));
        Assert.Equal(1, store.GetInt("cargarT3"));
        using var scene = new CourseScene(store);
        Assert.Equal(new[] { 8, 18 }, scene.ShownSlots());
        foreach (var rig in scene.Rigs)
        {
            Assert.Equal(new Vector3(655f, 46f, -162f), rig.Transform.Position);   // T3 comes after course 9
            Assert.Equal(Quaternion.Identity, rig.Transform.Rotation);
        }
    }

    [Fact]
    public void A_chosen_course_puts_every_rig_on_its_start_pose()
    {
        var store = Menu(c => c.CargarNivel2(""));
        using var scene = new CourseScene(store);
        Assert.Equal(new[] { 1 }, scene.ShownSlots());
        foreach (var rig in scene.Rigs)
        {
            Assert.Equal(new Vector3(-420f, 46f, -488f), rig.Transform.Position);
            var r = rig.Transform.Rotation;
            // Y and W are the sine and cosine of half the turn. Half of -65 degrees is -32.5,
            // which gives -0.5373 and 0.8434.
            Assert.Equal(-0.5372996f, r.Y, 5);
            Assert.Equal(0.8433914f, r.W, 5);
        }
    }

    /// <summary>
    /// In the second visit 5 is not pressed, so its 0 comes from the menu's start. Course 1 is
    /// pressed and then cleared by CargarCity, while course 3 keeps its 1.
    /// </summary>
    [Fact]
    public void Coming_back_to_the_menu_clears_the_earlier_choice_and_free_riding_clears_only_course_one()
    {
        var store = Menu(c => { c.CargarNivel1(""); c.CargarNivel5(""); });
        Menu(c => { c.CargarNivel1(""); c.CargarNivel3(""); c.CargarCity(""); }, store);
        Assert.Equal(0, store.GetInt("cargar1int"));
        Assert.Equal(1, store.GetInt("cargar3int"));
        Assert.Equal(0, store.GetInt("cargar5int"));
    }

    /// <summary>
    /// Flags that are absent hide their courses, but a 2 for course 4 (slot 3) neither shows nor
    /// hides. The slot is set on and then off by hand, and must stay as set after a frame each
    /// time.
    /// </summary>
    [Fact]
    public void With_no_flag_every_course_is_hidden_and_the_rigs_stay_and_a_hand_written_two_does_nothing()
    {
        var store = new PreferenceStore(null);
        store.SetInt(SavedKeys.Cargar(4).Name, 2);
        using var scene = new CourseScene(store);
        scene.Canvases[3].SetActive(true);
        scene.World.Frames(1);
        Assert.Equal(new[] { 3 }, scene.ShownSlots());   // a flag of 2 leaves the objects as they are
        scene.Canvases[3].SetActive(false);
        scene.Tracks[3].SetActive(false);
        scene.World.Frames(1);
        Assert.Empty(scene.ShownSlots());
        foreach (var rig in scene.Rigs) Assert.Equal(CourseScene.ScenePlace, rig.Transform.Position);
    }

    /// <summary>
    /// The store still holds course 6 as chosen, so the switch to T9 (slot 24) shows that the
    /// fields, not the saved keys, decide once the loader has started.
    /// </summary>
    [Fact]
    public void The_loader_switches_from_its_fields_every_frame()
    {
        var store = Menu(c => c.CargarNivel6(""));
        using var scene = new CourseScene(store);
        Assert.Equal(new[] { 5 }, scene.ShownSlots());
        scene.Loader.cargar6int = 0;
        scene.Loader.cargarT9 = 1;
        scene.World.Frames(1);
        Assert.Equal(new[] { 24 }, scene.ShownSlots());
    }
}
