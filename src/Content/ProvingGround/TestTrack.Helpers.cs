using System.Numerics;
using Content.Bikes;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Game;
using Game.Course.Restart;
using Game.Progress;
using Game.Shell.Ads;

namespace Content.ProvingGround;

/// <summary>
/// The course helpers on trial near the start: the restart control through the restart handler (R and the
/// "Restart" button), a line of cones on the grass to the right that brake the bike, a fenced lane beyond them whose
/// fences show only while the bike is in it, and loose crates in the left lane that the restart puts back. The wallet and a +500 video button sit under the layout switch.
/// </summary>
public static partial class TestTrack
{
    static readonly Color4 ConeOrange = new(1f, 0.45f, 0.05f);
    static readonly Color4 FenceWhite = new(0.93f, 0.93f, 0.9f);
    static readonly Color4 FenceRed = new(0.85f, 0.15f, 0.12f);
    static readonly Color4 CrateWood = new(0.62f, 0.43f, 0.22f);

    /// <summary>The cones stand in a line along +z on the grass beside the road.</summary>
    public static readonly Vector3 ConeLine = new(11f, 0f, -2f);
    public const int ConeCount = 6;
    const float ConeSpacing = 7f, ConeHeight = 0.7f, ConeRadius = 0.25f;

    /// <summary>Centre of the fenced lane, which runs along z.</summary>
    public static readonly Vector3 FencedLane = new(19f, 0f, 8f);
    const float LaneHalfWidth = 3f, LaneHalfLength = 18f, ZoneMargin = 4f;

    /// <summary>Centre of the block of loose crates, two by two, in the left lane ahead of the start (in view from it).</summary>
    public static readonly Vector3 CrateBlock = new(-3.5f, 0f, 16f);
    public const int CrateCount = 4;
    const float CrateSize = 0.8f, CrateMass = 15f, CratePitch = 1.0f;

    public const string ConeName = "Cono", CrateName = "Obstacle", SectionName = "Section1", FencesName = "Vallas";
    public const string RestartHandlerName = "Reiniciar", RestartButtonName = "Restart", MenuButtonName = "Menu", ConePanelName = "PanelColision";

    static void Helpers(SceneObject firstRig)
    {
        var startPose = (BikeInitialPosition)firstRig.AddComponent(new BikeInitialPosition());
        var ui = UiBuilder.Canvas("TrackHelpers", Content.Controls.TouchControls.SortOrder + 1);
        var conePanel = ConePanel(ui);
        var restart = RestartHandler(conePanel, startPose);
        Cones(conePanel);
        FencedSection();
        Crates();
        HelperButtons(ui, restart);
    }

    /// <summary>The restart handler with the objects it looks up: the advert hook, the video hook and the obstacle pulse.</summary>
    static TestTrackRestart RestartHandler(SceneObject conePanel, BikeInitialPosition startPose)
    {
        if (SceneObject.Find(SceneNames.Ads) == null) new SceneObject(SceneNames.Ads).AddComponent<PubboManager1>();
        var videos = new SceneObject(SceneNames.KestraAds);
        videos.AddComponent<KestraAdsManager1>();
        var pulse = new SceneObject(SceneNames.MagicUI).AddComponent<PonerPosicionesObstaculos>();
        var handler = new SceneObject(RestartHandlerName);
        var reiniciar = (ReiniciarMoto)handler.AddComponent(new ReiniciarMoto { KestraAds = videos });
        return (TestTrackRestart)handler.AddComponent(new TestTrackRestart
        {
            Handler = reiniciar, Obstacles = pulse, ConePanel = conePanel, StartPose = startPose,
            Courses = SceneObject.FindComponent<TestTrackCourses>(),
        });
    }

    static void Cones(SceneObject panel)
    {
        var mesh = new MeshKit()
            .Cone(Vector3.Zero, new Vector3(0f, ConeHeight, 0f), ConeRadius, 0.03f, ConeOrange, 14)
            .Box(new Vector3(0f, 0.015f, 0f), new Vector3(0.6f, 0.03f, 0.6f), ConeOrange)
            .Build("cone");
        var material = Surface(Color4.White, 0.3f);
        for (int i = 0; i < ConeCount; i++)
        {
            var cone = new SceneObject(ConeName);
            cone.Transform.Position = ConeLine + new Vector3(0f, 0f, i * ConeSpacing);
            cone.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
            cone.AddComponent(new BoxCollider { Center = new Vector3(0f, ConeHeight / 2f, 0f), Size = new Vector3(0.6f, ConeHeight, 0.6f), IsTrigger = true });
            cone.AddComponent(new ColisionCono { PanelColision = panel });
        }
    }

    /// <summary>A lane between two fences; the zone round it (a little longer than the lane) shows the fences.</summary>
    static void FencedSection()
    {
        var zone = new SceneObject(SectionName);
        zone.Transform.Position = FencedLane;
        float zoneLength = 2f * (LaneHalfLength + ZoneMargin);
        zone.AddComponent(new BoxCollider
        {
            Center = new Vector3(0f, 1.5f, 0f), Size = new Vector3(2f * LaneHalfWidth + 2f, 3f, zoneLength), IsTrigger = true,
        });
        // The zone's outline is painted on the grass, so it can be found while its fences are hidden.
        var outline = new MeshKit();
        float hx = LaneHalfWidth + 1f, hz = LaneHalfLength + ZoneMargin;
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            outline.Box(new Vector3(s * hx, 0.02f, 0f), new Vector3(0.15f, 0.005f, 2f * hz), Paint);
            outline.Box(new Vector3(0f, 0.02f, s * hz), new Vector3(2f * hx, 0.005f, 0.15f), Paint);
        }
        zone.AddComponent(new MeshRenderer { Mesh = outline.Build("section_outline"), SharedMaterial = Surface(Color4.White, 0.1f), CastShadows = false });

        var fences = new SceneObject(FencesName, zone.Transform);
        var kit = new MeshKit();
        foreach (float s in (ReadOnlySpan<float>)[-1f, 1f])
        {
            float x = s * LaneHalfWidth;
            for (float z = -LaneHalfLength; z <= LaneHalfLength + 0.01f; z += 3f)
                kit.Box(new Vector3(x, 0.5f, z), new Vector3(0.1f, 1f, 0.1f), FenceWhite);
            for (int rail = 0; rail < 2; rail++)
                kit.Box(new Vector3(x, 0.45f + rail * 0.4f, 0f), new Vector3(0.05f, 0.16f, 2f * LaneHalfLength), rail == 0 ? FenceRed : FenceWhite);
        }
        // Drawn only: a fence that appears around a bike must not push it.
        fences.AddComponent(new MeshRenderer { Mesh = kit.Build("fences"), SharedMaterial = Surface(Color4.White, 0.2f) });
        zone.AddComponent(new Section1 { Vallas = fences });
    }

    static void Crates()
    {
        var size = new Vector3(CrateSize);
        var mesh = new MeshKit()
            .Box(Vector3.Zero, size, CrateWood)
            .Box(Vector3.Zero, new Vector3(CrateSize * 1.02f, CrateSize * 0.2f, CrateSize * 1.02f), CrateWood * 0.7f)
            .Build("crate");
        var material = Surface(Color4.White, 0.1f);
        for (int i = 0; i < CrateCount; i++)
        {
            var crate = new SceneObject(CrateName);
            var cell = new Vector3((i % 2 - 0.5f) * CratePitch, CrateSize / 2f + 0.01f, (i / 2 - 0.5f) * CratePitch);
            crate.Transform.Position = CrateBlock + cell;
            crate.Transform.Rotation = Rotations.Euler(0f, i * 17f, 0f);
            crate.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material });
            crate.AddComponent(new RigidBody { Mass = CrateMass });
            crate.AddComponent(new BoxCollider { Size = size, Friction = 0.7f });
            crate.AddComponent<InitialPosition>();
        }
    }

    /// <summary>Shown by a cone hit, in the gap between the two course boards; the restart hides it again.</summary>
    static SceneObject ConePanel(Canvas ui)
    {
        var panel = UiBuilder.Image(ui, ConePanelName, UiAnchor.Top.WithPivot(0.5f, 1f), new Vector2(105f, -90f), new Vector2(400f, 60f),
            new Color4(0.75f, 0.2f, 0.05f, 0.85f), raycastTarget: false);
        InSpanish(UiBuilder.Label(panel, "Text", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "Cone hit!  Restart (R) to ride on", 22f),
            "¡Cono tocado!  Reinicia (R) para seguir");
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }

    static void HelperButtons(Canvas ui, TestTrackRestart restart)
    {
        var corner = UiAnchor.TopLeft.WithPivot(0, 1);
        var light = new Color4(0.95f, 0.95f, 0.97f, 0.85f);
        InSpanish(UiBuilder.Button(ui, RestartButtonName, corner, new Vector2(20, -82), new Vector2(170, 52), "Restart (R)", () => restart.Restart(), light, 22),
            "Reiniciar (R)");
        InSpanish(UiBuilder.Button(ui, "BackToStart", corner, new Vector2(20, -144), new Vector2(170, 44), "Back to start", () => restart.BackToStart(), light, 20),
            "Volver a la salida");
        InSpanish(UiBuilder.Label(ui, "CoinsCaption", corner, new Vector2(20, -198), new Vector2(80, 36), "Coins", 22, Color4.White, TextAlignment.MiddleLeft),
            "Monedas");
        var digits = UiBuilder.Label(ui, SceneNames.MagicCoins, corner, new Vector2(100, -198), new Vector2(120, 36), "", 22,
            new Color4(1f, 0.85f, 0.3f), TextAlignment.MiddleLeft);
        digits.SceneObject.AddComponent(new MagicCoins { coinsText = digits });
        var videos = restart.Handler!.KestraAds!.GetComponent<KestraAdsManager1>()!;
        InSpanish(UiBuilder.Button(ui, "Video500", corner, new Vector2(20, -240), new Vector2(170, 44), "Video +500", videos.addCoins, light, 20), "Vídeo +500");
        // The main menu opens the track, so the track must lead back to it (its pause only dims the screen).
        InSpanish(UiBuilder.Button(ui, MenuButtonName, corner, new Vector2(20, -292), new Vector2(170, 44), "Menu",
            () => Runtime.Current.Scenes.Load(SceneNames.BikeMainMenuScene), light, 20), "Menú");
    }

    /// <summary>The track is reached from the bike game's menu, so its own texts follow that menu's language.</summary>
    internal static Label InSpanish(Label label, string spanish)
    {
        label.SceneObject.AddComponent(new Game.Shell.BilingualLabel { Target = label, English = label.Text, Spanish = spanish });
        return label;
    }

    internal static Button InSpanish(Button button, string spanish)
    {
        InSpanish(button.GetComponentInChildren<Label>(includeInactive: true)!, spanish);
        return button;
    }
}
