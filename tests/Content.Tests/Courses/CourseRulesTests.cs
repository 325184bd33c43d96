/*
 * Runs the course rules in a small scene made of a ground box, one rig and synthetic straight or
 * shaped layouts. Load resets the runtime, stores the player's choice, then registers and loads
 * the scene, whose builder fills the shared static rig. Tests then step frames, move the bike or
 * click buttons, and read scene objects and saved keys. Settings that must be in force during the
 * build, such as the autopilot, have to be set before Load.
 */
using System.Numerics;
using Content.Bikes;
using Content.Courses.Rules;
using Engine.App;
using Engine.Core;
using Engine.Physics;
using Engine.Storage;
using Game;
using Game.Autopilot;
using Game.Course.Circuit;
using Game.Course.Finish;
using Game.Course.Timing;
using Game.Progress;
using Game.Shell;

namespace Content.Tests.Courses;

/// <summary>The course rules laid on a flat test ground: course 1, stop-zone course 4 and circuit T1, each on a straight road of its own.</summary>
public class CourseRulesTests : IDisposable
{
    // Courses 1 and 4 start here, as the loader has it, and run north; course 4's stop box lies 216 m on.
    const float GroundY = 45.4f;
    /// <summary>
    /// The start lies 0.6 m above GroundY, so the rig is placed a little over the road.
    /// </summary>
    static readonly Vector3 CourseStart = new(238f, 46f, -430f);
    static readonly Vector3 StopBox4 = new(238.6407f, 48.3f, -213.9855f);
    // Circuit T8 starts 212 m further north, also heading north.
    static readonly Vector3 CircuitStart = new(238.5f, 46f, -218f);

    /// <summary>A straight road along +z from <paramref name="start"/> (a point every metre), with a finish <paramref name="length"/> metres on.</summary>
    static CourseLayout Straight(int number, Vector3 start, float length, TestSection[]? tests = null, Vector3? stopZone = null,
        Vector3? lift = null, int gates = 0)
    {
        // The road keeps the start's x and z but drops to ground level; StartPosition keeps its
        // own height.
        var road = start with { Y = GroundY };
        // The road runs from 10 m before the start to 50 m past the finish. For a length of 120
        // that is 181 points, from -10 to 170, which is why StartDistance is 10 and FinishDistance
        // 130.
        var line = new Vector3[(int)length + 61];
        for (int i = 0; i < line.Length; i++) line[i] = road + new Vector3(0f, 0f, i - 10f);
        var gateAt = new float[gates];
        // Gates begin 30 m along the line and stop short of the finish: with length 200 and 29
        // gates the last is at about 184.5, and the finish at 210.
        for (int g = 0; g < gates; g++) gateAt[g] = 30f + (length - 40f) * g / Math.Max(1, gates);
        return new CourseLayout
        {
            Number = number, StartPosition = start, StartRotation = Quaternion.Identity, Line = line, Width = 8f, Dirt = false,
            StartDistance = 10f, FinishDistance = 10f + length, StopZoneLow = stopZone, LiftLow = lift, GateDistances = gateAt, Sections = tests ?? [],
        };
    }

    /// <summary>
    /// Set by the scene builder, so it is valid only after Load, and each Load replaces it. Take
    /// components from it afterwards.
    /// </summary>
    static SceneObject rig = null!;

    static void Load(int chosen, params CourseLayout[] layouts) => Load(chosen, pauseMenu: false, layouts);

    static void Load(int chosen, bool pauseMenu, params CourseLayout[] layouts)
    {
        // The reset comes first, because everything after it is set up in the new runtime. The
        // fresh store gives each test a player without wins, times or coins.
        Runtime.Reset();
        PreferenceStore.Current = new PreferenceStore(null);
        SavedKeys.Pruebas.Write(1);
        // Courses and circuits are chosen through separate keys, and circuits count from 1 again:
        // with 16 courses, number 24 is stored as circuit 8. The key must be written before the
        // scene loads, since the rules pick the chosen course from it.
        if (chosen <= CourseCatalog.CourseCount) SavedKeys.Cargar(chosen).Write(1);
        else SavedKeys.CargarT(chosen - CourseCatalog.CourseCount).Write(1);
        Runtime.Current.Scenes.Register("Rules", () =>
        {
            var ground = new SceneObject("Ground");
            // The box is 1 m thick, so its centre sits half a metre down to bring the top to
            // GroundY. It spans z from -500 to 100, which holds the roads laid from both starts.
            ground.Transform.Position = new Vector3(238f, GroundY - 0.5f, -200f);
            ground.AddComponent(new BoxCollider { Size = new Vector3(200f, 1f, 600f) });
            // Built about 135 m from CourseStart, so a rig found at the start can only have been
            // put there by the rules.
            rig = BikeRigBuilder.Build(BikeKind.First, new Vector3(200f, GroundY + 0.6f, -300f), 0f);
            if (pauseMenu) Content.Menus.PauseMenu.Build();
            CourseRules.Build(layouts, [rig]);
        });
        Assert.True(Runtime.Current.Scenes.LoadNow("Rules"));
    }

    static void Frames(int n)
    {
        for (int i = 0; i < n; i++) Runtime.Current.Frame(1f / 60f);
    }

    public void Dispose()
    {
        // Set back by hand so that the demo rider's test does not leave the autopilot on for
        // others.
        Application.Autopilot = false;
        Runtime.Reset();
    }

    [Fact]
    public void The_chosen_course_alone_is_shown_with_its_named_objects_and_the_rig_at_its_start()
    {
        // Capture begins before Load so that errors logged while the scene is built are seen too.
        using var log = DebugLog.Capture();
        Load(4, Straight(1, CourseStart, 120f), Straight(4, CourseStart, StopBox4.Z - CourseStart.Z, stopZone: StopBox4),
            Straight(24, CircuitStart, 200f, lift: CircuitStart with { Z = CircuitStart.Z + 200f }, gates: 29));
        Frames(3);
        foreach (var name in new[] { SceneNames.Ads, SceneNames.KestraAds, SceneNames.MagicUI, SceneNames.MagicCoins, SceneNames.FirstHub })
            Assert.True(SceneObject.Find(name) != null, name);
        // Courses 1 and 4 share their start; only course 4's line, finish and interface are there.
        Assert.NotNull(SceneObject.Find(SceneNames.StartLine(4))!.GetComponent<Crono4>());
        Assert.IsType<Meta4>(SceneObject.Find(SceneNames.FinishLine(4))!.GetComponent<Meta4>());
        // Course 1 was passed in as well, so its absence comes from the choice and not from a
        // missing layout.
        Assert.Null(SceneObject.Find(SceneNames.StartLine(1)));
        Assert.Null(SceneObject.Find(SceneNames.FinishLine(24)));
        Assert.NotNull(SceneObject.Find("Canvas4"));
        Assert.Null(SceneObject.Find("Canvas1"));
        Assert.True(Vector3.Distance(rig.Transform.Position, CourseStart) < 0.5f, "the loader's start pose of course 4");
        // Errors naming gameScenario1 are let through, because this scene builds only the first
        // rig.
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("Error", StringComparison.Ordinal) && !l.Contains("gameScenario1", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_text_is_a_pair_of_the_language_switcher_and_Spanish_shows_the_Spanish_ones()
    {
        Load(24, Straight(1, CourseStart, 120f), Straight(24, CircuitStart, 200f, lift: CircuitStart with { Z = CircuitStart.Z + 200f }, gates: 29));
        Frames(2);
        var switcher = SceneObject.FindComponent<MagicLanguages1>()!;
        int pairs = 0;
        for (int i = 0; i < MagicLanguages1.Pairs; i++)
        {
            // Empty slots are allowed, but an English text without its Spanish partner is not. The
            // count checked after the loop keeps the test from passing on a nearly empty table.
            if (switcher.TextING[i] == null) continue;
            pairs++;
            Assert.NotNull(switcher.TextESP[i]);
        }
        Assert.True(pairs > 10);
        Assert.Null(switcher.TextING[MagicLanguages1.EnglishOnly]);
        // The switch is made on the running scene, and the frames that follow give the switcher
        // time to swap the texts.
        switcher.langaugeINT = TextPairSwitch.Spanish;
        Frames(2);
        var title = SceneObject.Find("CourseHud/CanvasT8/Plate/Title (es)");
        Assert.True(title != null && title.ActiveInHierarchy);
        // The English title may be either absent or hidden; both count as not shown.
        Assert.False(SceneObject.Find("CourseHud/CanvasT8/Plate/Title (en)")?.ActiveInHierarchy ?? false);
    }

    [Fact]
    public void The_no_time_yet_cover_leaves_the_plate_once_the_first_finish_stores_a_best_time()
    {
        Load(24, Straight(1, CourseStart, 120f), Straight(24, CircuitStart, 200f, lift: CircuitStart with { Z = CircuitStart.Z + 200f }, gates: 29));
        Frames(2);
        var notice = SceneObject.Find("CourseHud/CanvasT8/Plate/NoHighscore")!;
        var cover = SceneObject.Find("CourseHud/CanvasT8/Plate/NoHighscore/Cover")!;
        Assert.True(cover.ActiveInHierarchy);
        // What the first finish stores; the finish itself keeps its notice up until the scene is built again.
        SavedKeys.Highscore(8).Write(66.7f);
        // Both keys are written, the time and the mark that a first one was saved, as the cover is
        // expected to go once a finish has stored them.
        SavedKeys.PrimerGuardadoHighscore(8).Write(1);
        Frames(2);
        Assert.True(notice.ActiveSelf);
        Assert.False(cover.ActiveInHierarchy);
    }

    /// <summary>Which result panels end in a next button and which, being the last of their kind, in a plate that fills its place.</summary>
    [Theory]
    [InlineData(15, "PanelGanador15", true)]
    [InlineData(16, "PanelGanador16", false)]
    [InlineData(24, "PanelMeta24", true)]
    [InlineData(25, "PanelMeta25", false)]
    public void Only_the_last_course_and_the_last_circuit_have_no_next_button_and_show_a_plate_in_its_place(int chosen, string panel, bool next)
    {
        // Numbers above 16 are circuits and get a lift and gates; the lift stands 120 m on, at the
        // finish of the road.
        Load(chosen, Straight(chosen, CourseStart, 120f, lift: chosen > 16 ? CourseStart with { Z = CourseStart.Z + 120f } : null,
            gates: chosen > 16 ? 10 : 0));
        Frames(2);
        // The panel waits hidden for the finish.
        var area = Runtime.Current.AllObjects.Single(o => o.Name == panel).Transform;
        // The two checks are tied together: a panel has exactly one of next button and plate,
        // never both or neither.
        Assert.Equal(next, area.Find("Next") != null);
        Assert.Equal(!next, area.Find(Content.Courses.Rules.CourseHud.LastOneName) != null);
    }

    /// <summary>The ways a player retries: the retry button of the interface, and the pause button followed by the pause menu's Retry.</summary>
    public static TheoryData<string[]> RetryClicks => new()
    {
        new[] { "CourseHudFrames/Retry" },
        new[] { "CourseHudFrames/Pause", "PauseMenu/PausePanel/Box/Retry" },
    };

    [Theory]
    [MemberData(nameof(RetryClicks))]
    public void Retry_stops_the_clock_resets_the_finish_and_puts_the_bike_back_at_the_start(string[] clicks)
    {
        Load(1, pauseMenu: true, Straight(1, CourseStart, 120f));
        Frames(10);
        var body = rig.GetComponent<RigidBody>()!;
        var start = SceneObject.Find(SceneNames.StartLine(1))!;
        // The start line and finish fetched here are read again after the retry, so the test
        // expects the same objects to be reset and not replaced by new ones.
        var meta = SceneObject.Find(SceneNames.FinishLine(1))!.GetComponent<Meta1>()!;
        // Carried over the start line and the finish.
        for (float z = 2f; z <= 140f; z += 0.5f)
        {
            // Moving half a metre per frame at 60 frames a second matches the 30 m/s set below, so
            // position and velocity agree. The bike is placed afresh each frame, which keeps it on
            // line past the finish at 120 m.
            body.Position = CourseStart + new Vector3(0f, -0.05f, z);
            body.Rotation = Quaternion.Identity;
            body.Velocity = new Vector3(0f, 0f, 30f);
            Frames(1);
        }
        // These confirm that the finish was counted and the win saved; without them the zeros
        // checked after the retry would prove nothing.
        Assert.Equal(1, meta.MetaCruzada);
        Assert.True(meta.PanelGanador!.ActiveSelf);
        Assert.Equal(1, SavedKeys.Passed(1).Read());

        foreach (var path in clicks)
        {
            var button = SceneObject.Find(path);
            Assert.True(button != null && button.ActiveInHierarchy, path);
            button.GetComponent<Engine.UI.Button>()!.Click();
            // A frame between clicks lets the pause panel open before its Retry button is looked
            // up and required to be active.
            Frames(1);
        }
        Assert.False(SceneObject.FindComponent<PauseMenuController>()!.Paused);
        Frames(12);
        Assert.Equal(0, meta.MetaCruzada);
        Assert.Equal(0, start.GetComponent<StartCrono>()!.IniciarCrono);
        Assert.Equal("0.00", start.GetComponent<Crono>()!.TextTime!.Text);
        Assert.False(meta.PanelGanador.ActiveSelf);
        Assert.True(Vector3.Distance(rig.Transform.Position, CourseStart) < 1f);
    }

    [Fact]
    public void The_demo_rider_wins_a_course_and_stops_in_a_stop_box()
    {
        // Must precede Load so that the autopilot is already on when the scene is built.
        Application.Autopilot = true;
        Load(4, Straight(4, CourseStart, StopBox4.Z - CourseStart.Z, [new TestSection(TestKind.Slalom, 40f, 100f, 0f)], stopZone: StopBox4));
        // Forty seconds of play, to cover 216 m with a slalom from 40 to 100 m and the stop in the
        // box.
        Frames(60 * 40);
        Assert.Equal(1, SavedKeys.Passed(4).Read());
        Assert.Equal(1, SavedKeys.Control(4).Read());
        // The store began empty, so equality shows that the first-win prize was paid once and
        // nothing else was added.
        Assert.Equal(CourseCatalog.Course(4).FirstWin, SavedKeys.Coins.Read());
        Assert.Equal(0, SceneObject.FindComponent<CourseAutopilot>()!.Restarts);
        Assert.False(SceneObject.Find("PanelColision")?.ActiveSelf ?? false);
    }
    [Fact]
    public void Dirt_bumps_stand_only_where_the_track_is_level_and_straight()
    {
        // 60 m level and straight, a dip of a metre, level again, then a bend to the right.
        var line = new List<Vector3>();
        var at = CourseStart with { Y = GroundY };
        var heading = Vector3.UnitZ;
        for (int i = 0; i < 260; i++)
        {
            // The cosine makes the dip start and end level: nothing at 60 m, a full metre down at
            // 75, back to nothing at 90.
            float dip = i is > 60 and < 90 ? -0.5f * (1f - MathF.Cos((i - 60) * MathF.PI / 15f)) : 0f;
            line.Add(at with { Y = GroundY + dip });
            // Turning 1.5 degrees per metre gives a radius of about 38 m. By the last point the
            // turn is near 163 degrees, so the road comes back but stays beyond z = 150 and cannot
            // be mistaken for the straight.
            if (i >= 150) heading = Vector3.Transform(heading, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -1.5f * MathF.PI / 180f));
            at += heading;
        }
        var layout = new CourseLayout
        {
            Number = 21, StartPosition = CourseStart, StartRotation = Quaternion.Identity, Line = [.. line], Width = 7f, Dirt = true,
            StartDistance = 10f, FinishDistance = 240f, LiftLow = line[240] + Vector3.UnitY, GateDistances = [30f, 200f],
            Sections = [new TestSection(TestKind.Jumps, 10f, 230f, 0f)],
        };
        Load(21, layout);
        // Positions are taken relative to the start, where z equals the distance along the line up
        // to the bend at 150.
        var bumps = Runtime.Current.AllObjects.Where(o => o.Name == "Bump").Select(o => o.Transform.Position.Z - CourseStart.Z).ToList();
        Assert.NotEmpty(bumps);
        // A bump is 8 m long from its foot: the whole of it must miss the dip and the bend.
        Assert.All(bumps, z => Assert.True(z is < 52f or (> 90f and < 142f), $"a bump at {z:0} m"));
        // Without this, bumps on the first stretch alone would pass; the level part after the dip
        // must be used as well.
        Assert.Contains(bumps, z => z > 90f);
    }
}
