using Engine.Core;
using Engine.Physics;
using Engine.UI;
using Game;
using Game.Autopilot;
using Game.Course.Loading;
using Game.Course.Restart;
using Game.Progress;
using Game.Shell;
using Game.Shell.Ads;

namespace Content.Courses.Rules;

/// <summary>
/// The rules of the course world, laid on its roads: for every course and circuit its track objects (<c>Pista</c> n:
/// start line with timer, finish line, checkpoint gates and gate lift, the course's tests, the demo rider's line) and
/// its interface (<c>Canvas</c> n), the course loader that shows the chosen one, the restart control, the adverts'
/// hooks, the wallet, the language switcher and the demo rider.
/// </summary>
public static partial class CourseRules
{
    public const string LoaderName = "CargarNivel", RestartName = "Reiniciar", LanguagesName = "Languages", AutopilotName = "Autopilot";

    /// <summary>Builds the rules of every course in <paramref name="layouts"/>; <paramref name="rigs"/> are the four bike rigs, bike 0 first.</summary>
    public static CourseRestart Build(IReadOnlyList<CourseLayout> layouts, IReadOnlyList<SceneObject> rigs)
    {
        var art = new RuleArt();
        var (magicUI, restart, handler, videos) = Shared();
        // The pause menu's Retry is the course's full restart too, not a reload of the whole world.
        var pauseMenu = SceneObject.FindComponent<PauseMenuController>();
        if (pauseMenu != null) pauseMenu.Retry = () => restart.Retry();
        var hud = new CourseHud(() => restart.Retry(), () => magicUI.CargarScena(Content.Menus.MainMenuScene.SceneName),
            () => SceneObject.FindComponent<PauseMenuController>()?.Open(), videos.addCoins, handler.QuitarVerVideo);
        handler.PanelVideo = hud.VideoPanel;
        restart.ConePanel = hud.ConePanel;
        var props = new TestProps { ConePanel = hud.ConePanel };

        var loader = (CargarNivel1)new SceneObject(LoaderName).AddComponent(new CargarNivel1());
        string[] rigFields = ["Moto", "Moto1", "Moto2", "Moto3"];
        for (int i = 0; i < rigs.Count && i < rigFields.Length; i++) Family.Set(loader, rigFields[i], rigs[i]);

        var entries = new List<CourseRestart.CourseEntry>();
        var nextLocks = new Dictionary<int, (Button button, SceneObject cover)>();
        foreach (var c in layouts)
        {
            if (c.IsCircuit) entries.Add(CircuitTrack(c, hud, art, props, loader, nextLocks));
            else entries.Add(CourseTrack(c, hud, art, props, loader));
        }
        restart.Courses = entries.ToArray();
        restart.Rigs = [.. rigs];
        MotocrossLocks(hud, nextLocks);

        var switcher = (MagicLanguages1)new SceneObject(LanguagesName).AddComponent(new MagicLanguages1());
        hud.Finish(switcher);
        new SceneObject(AutopilotName).AddComponent<CourseAutopilot>();
        return restart;
    }

    /// <summary>The objects the components look up by name: "ADS", "KestraAds", "MagicUI" (scene changes, the obstacle pulse, the restart control) and the restart handler.</summary>
    static (MagicUI ui, CourseRestart restart, ReiniciarMoto handler, KestraAdsManager1 videos) Shared()
    {
        new SceneObject(SceneNames.Ads).AddComponent<PubboManager1>();
        var kestra = new SceneObject(SceneNames.KestraAds);
        var videos = (KestraAdsManager1)kestra.AddComponent(new KestraAdsManager1());
        var magic = new SceneObject(SceneNames.MagicUI);
        var ui = (MagicUI)magic.AddComponent(new MagicUI());
        var pulse = (PonerPosicionesObstaculos)magic.AddComponent(new PonerPosicionesObstaculos());
        magic.AddComponent(new PonerPubliEnPruebas());
        var handler = (ReiniciarMoto)new SceneObject(RestartName).AddComponent(new ReiniciarMoto { KestraAds = kestra });
        var restart = (CourseRestart)magic.AddComponent(new CourseRestart { Handler = handler, Obstacles = pulse });
        return (ui, restart, handler, videos);
    }

    /// <summary>Course n: its track with start, finish and tests, its interface, and its place in the loader and the restart.</summary>
    static CourseRestart.CourseEntry CourseTrack(CourseLayout c, CourseHud hud, RuleArt art, TestProps props, CargarNivel1 loader)
    {
        int n = c.Number;
        string s = Family.Suffix(n);
        var terms = CourseCatalog.Course(n);
        var pista = new SceneObject("Pista" + n);
        var view = hud.Course(terms, n < CourseCatalog.CourseCount ? () => CourseChoice.Ride(n + 1) : null);
        var start = StartLine(c, pista.Transform, view.Time, art);
        bool stopZone = c.StopZoneLow.HasValue;
        var finish = stopZone ? StopZoneFinish(c, pista.Transform, art) : PlainFinish(c, pista.Transform, art);

        var meta = Family.Finish(n);
        Family.Set(meta, "TiempoABatir" + s, terms.Target);
        Family.Set(meta, "PanelGanador" + s, view.Win);
        Family.Set(meta, "PanelPerdedor" + s, view.Lose);
        Family.Set(meta, "TiempoMeta" + s, view.Result);
        Family.Set(meta, "PrimaryCoins" + s, terms.FirstWin);
        Family.Set(meta, "SecundaryCoins" + s, terms.RepeatWin);
        Family.Set(meta, "TextCoins" + s, view.Coins);
        Family.Set(meta, "TextPrimary" + s, view.FirstWin);
        if (stopZone) Family.Set(meta, "MetaCol" + n, finish);
        SceneObject? block = null;
        if (HasBlock(n))
        {
            block = new SceneObject("Block", pista.Transform);
            block.SetActive(false);
            Family.Set(meta, n == 14 ? "Block" : "Block" + n, block);
        }
        finish.AddComponent(meta);
        if (stopZone) finish.AddComponent(new StopZoneBike { Finish = meta, Rigs = [.. Rigs(loader)] });

        props.BlockParent = block;
        Tests(c, pista.Transform, art, props);
        props.BlockParent = null;
        if (block != null) BlockSwitch(c, pista.Transform, Family.Operation(meta, n == 14 ? "ActivarBlock" : "ActivarBlock" + n));
        DemoLineOf(c, pista.Transform);

        Family.Set(loader, "Canvas" + n, view.Canvas);
        Family.Set(loader, "Pista" + n, pista);
        return new CourseRestart.CourseEntry
        {
            Number = n, Track = pista, StopTimer = Family.Operation(start.GetComponent<Game.Course.Timing.StartLine>()!, "StopCrono" + s),
            ResetFinish = Family.Operation(meta, "ResetMeta" + s), Hide = [view.Win, view.Lose],
            StartPosition = c.StartPosition, StartRotation = c.StartRotation,
        };
    }

    static IEnumerable<SceneObject> Rigs(CargarNivel1 loader)
    {
        foreach (var rig in (SceneObject?[])[loader.Moto, loader.Moto1, loader.Moto2, loader.Moto3])
            if (rig != null) yield return rig;
    }

    /// <summary>The courses whose finish line switches on a block.</summary>
    public static bool HasBlock(int n) => n is 14 or 15 or 16;

    /// <summary>
    /// The switch of a course's block: the first time the bike rides into the course's block section, the extra row
    /// of blocks beyond it comes up for the rest of the scene (the demo line rides round it either way).
    /// </summary>
    static void BlockSwitch(CourseLayout c, Engine.Core.Transform track, Action<string> activate)
    {
        float s = c.StartDistance + 20f;
        foreach (var t in c.Sections)
            if (t.Kind == TestKind.Blocks) { s = t.From; break; }
        var o = Child(track, "BlockSwitch", c.PointAt(s), c.FacingAt(s));
        Trigger(o, new System.Numerics.Vector3(c.Width + 2f, 3f, 2f));
        o.AddComponent(new TriggerOperation { WithTag = SceneTags.MotoMeta, Operation = activate });
    }

    /// <summary>Circuit Tk: its track with start, gates, lift and finish, its interface, and its place in the loader and the restart.</summary>
    static CourseRestart.CourseEntry CircuitTrack(CourseLayout c, CourseHud hud, RuleArt art, TestProps props, CargarNivel1 loader,
        Dictionary<int, (Button, SceneObject)> nextLocks)
    {
        int n = c.Number, k = c.Circuit;
        string ks = Family.Suffix(k);
        var terms = CourseCatalog.Circuit(k);
        var pista = new SceneObject("PistaT" + k);
        bool lockedNext = MotocrossOnly(k + 1);
        var view = hud.Circuit(terms, c.Dirt, k < CourseCatalog.CircuitCount ? () => CourseChoice.Ride(n + 1) : null, lockedNext);
        if (view.Next != null && view.NextCover != null) nextLocks[k + 1] = (view.Next, view.NextCover);
        var start = StartLine(c, pista.Transform, view.Time, art);
        var gates = Gates(c, pista.Transform, art);
        var ahead = FinishAhead(c, pista.Transform, art);
        var finish = CircuitFinish(c, pista.Transform, art);

        var meta = Family.Finish(n);
        for (int j = 1; j <= 3; j++)
        {
            Family.Set(meta, "TiempoABatir" + k + "o" + j, terms.Target(j));
            Family.Set(meta, "Tick" + k + "o" + j, view.Ticks[j - 1]);
            Family.Set(meta, "Tick" + k + "o" + j + "B", view.TwinTicks[j - 1]);
        }
        Family.Set(meta, "PanelMeta" + n, view.Panel);
        Family.Set(meta, "TiempoMeta" + n, view.Result);
        Family.Set(meta, "PrimaryCoins" + n, terms.Reward1);
        Family.Set(meta, "SecundaryCoins" + n, terms.Reward2);
        Family.Set(meta, "ThirdyCoins" + n, terms.Reward3);
        Family.Set(meta, "ZeroCoins", terms.Again);
        Family.Set(meta, "TextCoins" + n, view.Coins);
        Family.Set(meta, "Highscore" + ks, view.Best);
        Family.Set(meta, "HighscoreB" + ks, view.BestTwin);
        Family.Set(meta, "NoHighscore", view.NoBest);
        for (int i = 0; i < gates.Length; i++) Family.Set(meta, "C" + i, gates[i]);
        finish.AddComponent(meta);

        for (int i = 0; i < gates.Length - 1; i++) gates[i].AddComponent(new Game.Course.Circuit.Checkpoint { present = gates[i], future = gates[i + 1] });
        var last = (Game.Course.Circuit.LastCheckpoint)Family.LastCheckpoint(k);
        last.present = gates[^1];
        last.future = ahead;
        gates[^1].AddComponent(last);
        var lift = (Game.Course.Circuit.GateLift)Family.GateLift(k);
        lift.Meta = finish;
        new SceneObject("CC" + k, pista.Transform).AddComponent(lift);
        view.Canvas.AddComponent(new GateCounter { Target = view.Gates, Gates = gates });

        Tests(c, pista.Transform, art, props);
        DemoLineOf(c, pista.Transform);

        Family.Set(loader, "CanvasT" + k, view.Canvas);
        Family.Set(loader, "PistaT" + k, pista);
        return new CourseRestart.CourseEntry
        {
            Number = n, Track = pista, StopTimer = Family.Operation(start.GetComponent<Game.Course.Timing.StartLine>()!, "StopCrono" + n),
            ResetFinish = Family.Operation(meta, "ResetMeta" + n), Hide = [view.Panel, ahead],
            StartPosition = c.StartPosition, StartRotation = c.StartRotation,
        };
    }

    /// <summary>The dirt circuits T5, T7 and T9 are for the motocross bike.</summary>
    public static bool MotocrossOnly(int circuit) => circuit is 5 or 7 or 9;

    /// <summary>The next-circuit buttons that lead to T5, T7 and T9 stay locked behind their padlocks until the motocross bike is owned.</summary>
    static void MotocrossLocks(CourseHud hud, Dictionary<int, (Button button, SceneObject cover)> locks)
    {
        var gate = new PruebasSoloMotocross();
        if (locks.TryGetValue(5, out var t5)) { gate.BT5 = t5.button; gate.block = t5.cover; }
        if (locks.TryGetValue(7, out var t7)) { gate.BT7 = t7.button; gate.block2 = t7.cover; }
        if (locks.TryGetValue(9, out var t9)) { gate.BT9 = t9.button; gate.block3 = t9.cover; }
        hud.Frames.SceneObject.AddComponent(gate);
    }
}
