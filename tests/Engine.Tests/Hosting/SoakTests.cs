/*
 * Runs SoakTest over small worlds built in code and checks its result: Run returns 0 with no Fault
 * for a sound world and 1 with a fault text for a broken one. Worlds are handed over as scene
 * registrations whose bodies come from Box, and a Saboteur component breaks the "Trap" scene at a
 * known frame, so the reported frame can be checked too. The last test drives SoakPlayer directly,
 * without a world, to show that the seed decides its input.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Physics;

namespace Engine.Tests.Hosting;

public sealed class SoakTests : HostRunFolder
{
    /// <summary>Breaks its scene at a chosen frame of the scene: throws, or gives its body a NaN velocity.</summary>
    public sealed class Saboteur : Component
    {
        public int AtFrame = 100;
        public string How = "";
        /// <summary>
        /// Holds on to the leaked arrays so the garbage collector can't free them; without these
        /// references the heap wouldn't grow.
        /// </summary>
        public readonly List<byte[]> Kept = new();
        int frames;

        protected override void OnUpdate()
        {
            // Stands before the frame check because a leak has to go on in each update. At 256 KB
            // an update, 64 updates make 16 MB.
            if (How == "leak") Kept.Add(new byte[256 * 1024]);
            if (++frames != AtFrame) return;
            if (How == "throw") throw new InvalidOperationException("sabotaged");
            // Needs a RigidBody on the same object, which World adds for the "nan" case.
            if (How == "nan") GetComponent<RigidBody>()!.Velocity = new Vector3(float.NaN, 0f, 0f);
        }
    }

    /// <summary>
    /// Without a RigidBody the box is a static collider, which is how the floors are made; a
    /// dynamic one weighs 10 kg and can fall.
    /// </summary>
    static SceneObject Box(string name, Vector3 at, Vector3 size, bool dynamic)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.AddComponent(new BoxCollider { Size = size });
        if (dynamic) o.AddComponent(new RigidBody { Mass = 10f });
        return o;
    }

    static Action<SceneManager> World(string? how = null) => s =>
    {
        s.Register("Yard", () =>
        {
            Box("ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100), dynamic: false);
            Box("crate", new Vector3(0, 0.5f, 0), Vector3.One, dynamic: true);
        });
        s.Register("Trap", () =>
        {
            Box("ledge", new Vector3(0, -0.5f, 0), new Vector3(4, 1, 4), dynamic: false);
            // Beside the ledge: nothing below it but the floor.
            var falling = Box("crate", new Vector3(10, 2, 0), Vector3.One, dynamic: how == null);
            if (how != null) falling.AddComponent(new Saboteur { How = how });
            // Gravity is off so the crate hovers until the NaN strikes; otherwise a fall through
            // the floor could become a fault as well. The "throw" and "leak" crates have no body
            // at all, so they can't fall either.
            if (how == "nan") falling.AddComponent(new RigidBody { Mass = 10f, UseGravity = false });
        });
    };

    /// <summary>
    /// Builds the test from a real command line with a fixed seed, so a failure can be repeated.
    /// The heap may grow by memoryLimit bytes (64L &lt;&lt; 20 is 64 MB) and is looked at every 60
    /// frames. With scene null no --scene is passed, which leaves the choice of scenes to the soak
    /// run.
    /// </summary>
    SoakTest Soak(Action<SceneManager> scenes, int seconds, string? scene = null, long memoryLimit = 64L << 20) =>
        new(HostOptions.Parse(["--soak", seconds.ToString(), "--seed", "7", "--prefs", Path.Combine(dir, "p.json"), .. scene == null ? Array.Empty<string>() : ["--scene", scene]]),
            scenes) { MemoryGrowthLimit = memoryLimit, MemoryEveryFrames = 60 };

    [Fact]
    public void A_sound_world_passes_and_every_scene_gets_played()
    {
        static void Sound(SceneManager s)
        {
            s.Register("Yard", () =>
            {
                Box("ground", new Vector3(0, -0.5f, 0), new Vector3(100, 1, 100), dynamic: false);
                Box("crate", new Vector3(0, 0.5f, 0), Vector3.One, dynamic: true);
            });
            s.Register("Shed", () => Box("floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10), dynamic: false));
        }
        var soak = Soak(Sound, 300);
        Assert.Equal(0, soak.Run());
        Assert.Null(soak.Fault);
        // Two scenes share 300 seconds, so an even split is 150 each; the range leaves room for
        // uneven turns.
        Assert.InRange(soak.SecondsIn("Yard"), 100, 200);
        Assert.InRange(soak.SecondsIn("Shed"), 100, 200);
    }

    [Fact]
    public void A_heightfield_counts_as_ground_all_over_its_grid()
    {
        // A heightfield lays tiles only near bodies: a crate resting on it far from every other static collider is in the world.
        static void Field(SceneManager s) => s.Register("Field", () =>
        {
            // The only static collider besides the terrain, more than 1000 m from the crate. The
            // terrain's 101 points at 20 m span -1000 to 1000 on both axes, so the crate at (800,
            // 700) is inside the grid, and it starts 0.1 m above the flat zero heights.
            Box("post", Vector3.Zero, Vector3.One, dynamic: false);
            new SceneObject("terrain").AddComponent(new HeightfieldCollider
            {
                Heights = new float[101 * 101], CountX = 101, CountZ = 101, CellSize = 20f, Origin = new Vector2(-1000f, -1000f),
            });
            Box("crate", new Vector3(800f, 0.6f, 700f), Vector3.One, dynamic: true);
        });
        var soak = Soak(Field, 30);
        Assert.True(soak.Run() == 0, soak.Fault);
    }

    [Theory]
    [InlineData(null, "body 'crate' fell through the floor")]
    [InlineData("throw", "InvalidOperationException in Update of crate (Saboteur): sabotaged")]
    [InlineData("nan", "non-finite")]
    public void The_first_fault_ends_the_run_with_its_frame(string? how, string fault)
    {
        var soak = Soak(World(how), 60, scene: "Trap");
        Assert.True(soak.Run() == 1, soak.Report);
        Assert.Contains(fault, soak.Fault);
        // The sabotage strikes at the Saboteur's 100th update, and the report may come up to two
        // frames later.
        if (how != null) Assert.InRange(soak.FaultFrame, 100, 102);
        // Free fall from 2 m to 51 m under the ledge's foot takes a little over three seconds.
        else Assert.InRange(soak.FaultFrame, 3 * 60, 4 * 60);
    }

    [Fact]
    public void A_growing_heap_is_a_fault()
    {
        // At 256 KB a frame the 16 MB limit is passed after little more than a second of play,
        // long before the 60 seconds are over.
        var soak = Soak(World("leak"), 60, scene: "Trap", memoryLimit: 16L << 20);
        Assert.Equal(1, soak.Run());
        Assert.Contains("the managed heap grew", soak.Fault);
    }

    [Fact]
    public void The_same_seed_gives_the_same_input()
    {
        static List<string> Play(int seed)
        {
            // Both plays must start from the same runtime state, or a difference could come from
            // something other than the seed.
            Runtime.Reset();
            var player = new SoakPlayer(seed);
            var frames = new List<string>();
            var st = new InputState();
            for (int f = 0; f < 3000; f++)
            {
                st.Clear();
                player.Apply(st, f / 60f);
                // Packs the keys, the first mouse button and the pointer position of a frame into
                // one string, so comparing two lists compares the input frame by frame over 50
                // seconds.
                frames.Add(string.Concat(st.Keys.Select(k => k ? '1' : '0')) + st.MouseButtons[0] + st.MousePosition);
            }
            return frames;
        }
        var a = Play(11);
        Assert.Equal(a, Play(11));
        Assert.NotEqual(a, Play(12));
        Assert.Contains(a, f => f.Contains('1'));
    }
}
