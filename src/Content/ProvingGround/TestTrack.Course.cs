/*
 * Builds two timed runs along the straight, each from a start line, a finish line and labels on
 * one shared HUD canvas. Courses makes the canvas and a TestTrackCourses component, which
 * CourseOne and CircuitOne fill with the objects a restart needs. Line makes the starts, gates and
 * finishes as triggers with an arch; timing and scoring belong to the components added to them,
 * wired here through their fields. The circuit's gates form a chain in which only the first is
 * active at the outset.
 */
using System.Globalization;
using System.Numerics;
using Content.Bikes;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game;
using Game.Course.Circuit;
using Game.Course.Finish;
using Game.Course.Timing;
using Game.Progress;
using Game.Shell.Ads;

namespace Content.ProvingGround;

/// <summary>
/// A timed course and a short circuit up the long straight. Course 1 runs from its start arch to its chequered
/// finish 300 m on, against a target time, with its timer, result, coin labels and win and lose panels at the top
/// of the screen. Beyond it circuit T1 starts, passes three gates (two plain ones and the last one) and ends at a
/// finish that hangs out of reach above the road until the last gate is passed. The restart puts both back.
/// </summary>
public static partial class TestTrack
{
    /// <summary>
    /// Metres along z, and seconds for the target: 300 m in 10 s asks for an average of 30 m/s.
    /// </summary>
    public const float CourseStartZ = 20f, CourseFinishZ = 320f, CourseTarget = 10f;
    public const float CircuitStartZ = 420f, CircuitFinishZ = 760f;
    /// <summary>
    /// CircuitOne hands gates 0, 1 and 2 to Meta17 by index, so fewer than three would throw there.
    /// The last one also places the finish-ahead sign.
    /// </summary>
    public static readonly float[] CircuitGateZ = { 500f, 580f, 660f };
    /// <summary>
    /// Fastest first: over the 340 m from start to finish the targets mean averages of about 45, 38
    /// and 28 m/s.
    /// </summary>
    public static readonly float[] CircuitTargets = { 7.5f, 9f, 12f };
    /// <summary>How far above the road the circuit's finish waits while its gates are not passed.</summary>
    public const float CircuitFinishLift = 10f;
    public const string CourseHudName = "CourseHud";

    static readonly Color4 StartGreen = new(0.15f, 0.62f, 0.25f);
    static readonly Color4 CircuitBlue = new(0.16f, 0.38f, 0.8f);
    static readonly Color4 GateYellow = new(0.98f, 0.78f, 0.12f);
    static readonly Color4 Chequer = new(0.08f, 0.08f, 0.09f);
    static readonly Color4 HudBack = new(0.05f, 0.07f, 0.1f, 0.55f);

    /// <summary>
    /// A point moving at 40 m/s is inside the 2 m depth for 0.05 s, so a thinner trigger leaves the
    /// physics fewer steps in which to notice a bike.
    /// </summary>
    const float ArchHalfWidth = 7f, ArchHeight = 5f, LineDepth = 2f, TriggerHeight = 3f;

    static void Courses()
    {
        // Looked up by name first, so a scene that already has an ads object does not get a second
        // one.
        if (SceneObject.Find(SceneNames.Ads) == null) new SceneObject(SceneNames.Ads).AddComponent<PubboManager1>();
        // One below the touch controls, so that those stay above the HUD.
        var hud = UiBuilder.Canvas(CourseHudName, Content.Controls.TouchControls.SortOrder - 1);
        // Made before the courses because both write their start timer and finish into it.
        var reset = (TestTrackCourses)hud.SceneObject.AddComponent(new TestTrackCourses());
        CourseOne(hud, reset);
        CircuitOne(hud, reset);
    }

    // ---- course 1 ------------------------------------------------------------------------

    static void CourseOne(Canvas hud, TestTrackCourses reset)
    {
        var box = UiBuilder.Image(hud, "Course1", UiAnchor.TopLeft, new Vector2(210, -86), new Vector2(320, 142), HudBack, raycastTarget: false);
        InSpanish(UiBuilder.Label(box, "Caption", UiAnchor.Top, new Vector2(0, -16), new Vector2(310, 26), $"Course 1: target {CourseTarget:0.00} s", 20),
            $"Prueba 1: objetivo {CourseTarget:0.00} s");
        // The run's time and, after the finish, the result share one spot: the timer blanks itself as the result appears.
        var time = UiBuilder.Label(box, "TextTime", UiAnchor.Top, new Vector2(0, -34), new Vector2(300, 46), "0.00", 42);
        var result = UiBuilder.Label(box, "TiempoMeta", UiAnchor.Top, new Vector2(0, -34), new Vector2(300, 46), " ", 42, GateYellow);
        InSpanish(UiBuilder.Label(box, "CoinsCaption", UiAnchor.Top, new Vector2(-55, -84), new Vector2(100, 24), "Coins", 20,
            alignment: TextAlignment.MiddleRight), "Monedas");
        var coins = UiBuilder.Label(box, "TextCoins", UiAnchor.Top, new Vector2(55, -84), new Vector2(100, 24),
            CoinBalance.Stored.ToString(CultureInfo.InvariantCulture), 20, GateYellow, TextAlignment.MiddleLeft);
        // The amount is plain text in both languages and has to match PrimaryCoins on the Meta1
        // below.
        var firstWin = UiBuilder.Label(box, "TextPrimary", UiAnchor.Top, new Vector2(0, -112), new Vector2(310, 22),
            "A first win pays 100 coins", 18, GateYellow);
        InSpanish(firstWin, "La primera victoria paga 100 monedas");
        var win = ResultPanel(hud, "PanelGanador", "Course 1 passed!", "¡Prueba 1 superada!", StartGreen);
        var lose = ResultPanel(hud, "PanelPerdedor", "Too slow: restart (R)", "Demasiado lento: reinicia (R)", Kerb);

        var start = Line(SceneNames.StartLine(1), CourseStartZ, StartGreen, chequered: false);
        var startCrono = (StartCrono)start.AddComponent(new StartCrono());
        start.AddComponent(new Crono { TextTime = time });
        var finish = Line(SceneNames.FinishLine(1), CourseFinishZ, Paint, chequered: true);
        // The target comes from the same constant as the caption, so the two cannot drift apart.
        // The labels and panels it is given must be made first.
        var meta = (Meta1)finish.AddComponent(new Meta1
        {
            TiempoABatir = CourseTarget, PrimaryCoins = 100, SecundaryCoins = 25,
            PanelGanador = win, PanelPerdedor = lose, TiempoMeta = result, TextCoins = coins, TextPrimary = firstWin.SceneObject,
        });
        reset.Course = startCrono;
        reset.CourseFinish = meta;
    }

    static SceneObject ResultPanel(Canvas hud, string name, string text, string spanish, Color4 color)
    {
        var panel = UiBuilder.Image(hud, name, UiAnchor.TopLeft, new Vector2(210, -236), new Vector2(320, 46), color with { A = 0.9f },
            raycastTarget: false);
        InSpanish(UiBuilder.Label(panel, "Text", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, text, 24), spanish);
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }

    // ---- circuit T1 ----------------------------------------------------------------------

    static void CircuitOne(Canvas hud, TestTrackCourses reset)
    {
        var box = UiBuilder.Image(hud, "CircuitT1", UiAnchor.TopRight, new Vector2(-20, -86), new Vector2(300, 170),
            HudBack, raycastTarget: false);
        InSpanish(UiBuilder.Label(box, "Caption", UiAnchor.Top, new Vector2(0, -16), new Vector2(290, 24),
            $"Circuit T1: {CircuitTargets[0]:0.#} / {CircuitTargets[1]:0.#} / {CircuitTargets[2]:0.#} s", 18),
            $"Circuito T1: {CircuitTargets[0]:0.#} / {CircuitTargets[1]:0.#} / {CircuitTargets[2]:0.#} s");
        var time = UiBuilder.Label(box, "TextTime17", UiAnchor.Top, new Vector2(0, -34), new Vector2(280, 40), "0.00", 34);
        var result = UiBuilder.Label(box, "TiempoMeta17", UiAnchor.Top, new Vector2(0, -34), new Vector2(280, 40), " ", 34, GateYellow);
        InSpanish(UiBuilder.Label(box, "BestCaption", UiAnchor.Top, new Vector2(-55, -78), new Vector2(100, 24), "Best", 18,
            alignment: TextAlignment.MiddleRight), "Récord");
        var best = UiBuilder.Label(box, "Highscore", UiAnchor.Top, new Vector2(60, -78), new Vector2(100, 24), " ", 18,
            GateYellow, TextAlignment.MiddleLeft);
        // Opaque and over the best-time row: until a run is stored that label holds the placeholder time.
        var noBestPlate = UiBuilder.Image(box, "NoHighscore", UiAnchor.Top, new Vector2(0, -76), new Vector2(280, 28),
            new Color4(0.16f, 0.19f, 0.25f, 1f), raycastTarget: false);
        InSpanish(UiBuilder.Label(noBestPlate, "Text", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "No best time yet", 18, new Color4(0.8f, 0.8f, 0.85f, 1f)),
            "Aún sin récord");
        var noBest = noBestPlate.SceneObject;
        noBest.SetActive(false);
        var ticks = Ticks(box, "Tick1o", -134f, 0f);

        var panel = UiBuilder.Image(hud, "PanelMeta17", UiAnchor.TopRight, new Vector2(-20, -264), new Vector2(300, 96),
            CircuitBlue with { A = 0.9f }, raycastTarget: false);
        InSpanish(UiBuilder.Label(panel, "Caption", UiAnchor.Top, new Vector2(0, -8), new Vector2(290, 28), "Circuit T1 finished", 22),
            "Circuito T1 terminado");
        var bestTwin = UiBuilder.Label(panel, "HighscoreB", UiAnchor.Top, new Vector2(-70, -40), new Vector2(140, 24), "", 18, GateYellow);
        var coins = UiBuilder.Label(panel, "TextCoins17", UiAnchor.Top, new Vector2(70, -40), new Vector2(140, 24), "", 18, GateYellow);
        var twinTicks = Ticks(panel, "Tick1o", -68f, 0f, twin: true);
        panel.SceneObject.SetActive(false);

        // Circuit T1 is number 17 in the line names, the same number the demo line carries as its
        // course.
        var start = Line(SceneNames.StartLine(17), CircuitStartZ, CircuitBlue, chequered: false);
        var startCrono = (StartCrono17)start.AddComponent(new StartCrono17());
        start.AddComponent(new Crono17 { TextTime17 = time });

        var gates = new SceneObject[CircuitGateZ.Length];
        for (int i = 0; i < gates.Length; i++) gates[i] = Line("C" + i, CircuitGateZ[i], GateYellow, chequered: false, halfWidth: 6.5f);
        var finishAhead = FinishAheadSign();
        // Links C0 to C1 and C1 to C2. The loop stops short of the last gate, which has no gate
        // after it and gets a Checkpoint1 leading to the sign instead.
        for (int i = 0; i < gates.Length - 1; i++) gates[i].AddComponent(new Checkpoint { present = gates[i], future = gates[i + 1] });
        gates[^1].AddComponent(new Checkpoint1 { present = gates[^1], future = finishAhead });
        // Starts at 1, so C0 alone is active and the later gates cannot be triggered until
        // something activates them.
        for (int i = 1; i < gates.Length; i++) gates[i].SetActive(false);

        var finish = Line(SceneNames.FinishLine(17), CircuitFinishZ, Paint, chequered: true);
        // Line leaves the finish on the road with its trigger from 0 to 3 m. The lift makes that
        // 10 to 13 m, above a bike on the road.
        finish.Transform.Position += new Vector3(0f, CircuitFinishLift, 0f);
        // Index j of the targets, ticks and twin ticks goes to the field numbered j + 1, so all
        // three arrays must keep the same order.
        var meta = (Meta17)finish.AddComponent(new Meta17
        {
            TiempoABatir1o1 = CircuitTargets[0], TiempoABatir1o2 = CircuitTargets[1], TiempoABatir1o3 = CircuitTargets[2],
            PrimaryCoins17 = 300, SecundaryCoins17 = 200, ThirdyCoins17 = 100, ZeroCoins = 10,
            PanelMeta17 = panel.SceneObject, TiempoMeta17 = result, TextCoins17 = coins, Highscore = best, HighscoreB = bestTwin,
            NoHighscore = noBest, C0 = gates[0], C1 = gates[1], C2 = gates[2],
            Tick1o1 = ticks[0], Tick1o2 = ticks[1], Tick1o3 = ticks[2], Tick1o1B = twinTicks[0], Tick1o2B = twinTicks[1], Tick1o3B = twinTicks[2],
        });
        new SceneObject("CC1").AddComponent(new TestTrackGateLift { Meta = finish });
        reset.Circuit = startCrono;
        reset.CircuitFinish = meta;
        // The restart needs the sign too, because it is a separate object that hiding the gates or
        // raising the finish would not touch.
        reset.FinishAhead = finishAhead;
    }

    /// <summary>Three tick marks, one per target, hidden until the target is beaten.</summary>
    static SceneObject[] Ticks(Component parent, string stem, float y, float x0, bool twin = false)
    {
        var ticks = new SceneObject[3];
        for (int j = 0; j < 3; j++)
        {
            // Centres the row on x0 with a pitch of 44: for x0 = 0 the marks sit at -44, 0 and 44,
            // each 36 wide with 8 between them.
            var x = x0 + (j - 1) * 44f;
            var tick = UiBuilder.Image(parent, stem + (j + 1) + (twin ? "B" : ""), UiAnchor.Top, new Vector2(x, y), new Vector2(36, 22),
                StartGreen, raycastTarget: false);
            UiBuilder.Label(tick, "Text", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, (j + 1).ToString(), 16);
            tick.SceneObject.SetActive(false);
            ticks[j] = tick.SceneObject;
        }
        return ticks;
    }

    /// <summary>The board the last gate shows: the finish is coming down.</summary>
    static SceneObject FinishAheadSign()
    {
        var kit = new MeshKit()
            .Box(new Vector3(ArchHalfWidth + 1.5f, 1f, 0f), new Vector3(0.12f, 2f, 0.12f), Paint)
            .Box(new Vector3(ArchHalfWidth + 1.5f, 2.3f, 0f), new Vector3(0.1f, 1f, 1.6f), Chequer);
        // Stands 40 m past the last gate, at z 700, which leaves 60 m to the finish. The boxes
        // carry their own colours, so the surface is plain white.
        var sign = Drawn("FinishAhead", kit.Build("finish_ahead"), new Vector3(0f, 0f, CircuitGateZ[^1] + 40f), Surface(Color4.White, 0.2f));
        sign.SetActive(false);
        return sign;
    }

    // ---- lines and gates -----------------------------------------------------------------

    /// <summary>A line across the road at <paramref name="z"/>: a trigger the width of the road, a painted strip and an arch over it.</summary>
    static SceneObject Line(string name, float z, Color4 banner, bool chequered, float halfWidth = ArchHalfWidth)
    {
        var line = new SceneObject(name);
        line.Transform.Position = new Vector3(0f, 0f, z);
        // Centred at half its height so that it rests on the road. Its width comes from
        // RoadHalfWidth; halfWidth shapes only the arch, so the narrower gates trigger as widely
        // as the finish.
        line.AddComponent(new BoxCollider
        {
            Center = new Vector3(0f, TriggerHeight / 2f, 0f), Size = new Vector3(RoadHalfWidth * 2f, TriggerHeight, LineDepth), IsTrigger = true,
        });
        var kit = new MeshKit();
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
            kit.Box(new Vector3(side * halfWidth, ArchHeight / 2f, 0f), new Vector3(0.3f, ArchHeight, 0.3f), Paint);
        // On this branch banner has no effect: a chequered line takes its colours from Chequer and
        // Paint.
        if (chequered)
        {
            const int squares = 14;
            // With the default half width of 7 each square is 1 m wide. The two rows, centred at
            // 4.65 and 4.15 m, fill the band from 3.9 to 4.9 m, and the parity of i + row shifts
            // the second row's pattern by one square.
            float w = halfWidth * 2f / squares;
            for (int i = 0; i < squares; i++)
                for (int row = 0; row < 2; row++)
                    kit.Box(new Vector3(-halfWidth + (i + 0.5f) * w, ArchHeight - 0.35f - row * 0.5f, 0f), new Vector3(w, 0.5f, 0.2f),
                        ((i + row) & 1) == 0 ? Chequer : Paint);
            // The strip on the ground spans the road and not the arch, so its squares need a width
            // of their own.
            for (int i = 0; i < squares; i++)
                kit.Box(new Vector3(-RoadHalfWidth + (i + 0.5f) * RoadHalfWidth * 2f / squares, 0.025f, 0f),
                    new Vector3(RoadHalfWidth * 2f / squares, 0.005f, 0.8f), (i & 1) == 0 ? Chequer : Paint);
        }
        else
        {
            // Centred at 4.4 m and 1 m high, so a plain banner fills the same band from 3.9 to 4.9
            // m as the chequers.
            kit.Box(new Vector3(0f, ArchHeight - 0.6f, 0f), new Vector3(halfWidth * 2f, 1f, 0.2f), banner);
            kit.Box(new Vector3(0f, 0.025f, 0f), new Vector3(RoadHalfWidth * 2f, 0.005f, 0.5f), banner);
        }
        // A child of the line, so hiding a gate or moving the finish takes the arch along.
        var arch = new SceneObject("Arch", line.Transform);
        arch.AddComponent(new MeshRenderer { Mesh = kit.Build(name + "_arch"), SharedMaterial = Surface(Color4.White, 0.2f) });
        return line;
    }
}
