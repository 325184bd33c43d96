/*
 * Builds the stunt level's 2D layer in code: the riding HUD, the notices, the pause and
 * level-complete panels, the screen fade with its signs, and the nitro glow. Interface makes the
 * HUD and one GUI_Manager, then passes that manager to PausePanel and CompletePanel, which fill
 * its fields with the objects they build and bind their buttons to its methods. Fade and
 * NitroFeedback stand apart, each with its own canvas and returned component. Translated captions
 * go through the Localized overloads, and the gem picture is drawn once by DiamondIcon and kept in
 * a static field.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.Stunt.Level;
using Game.Stunt.Services;

namespace Content.Stunt;

public static partial class StuntLevelScene
{
    // Opaque, so the riding interface under a panel does not read through it.
    static readonly Color4 PanelColour = new(0.06f, 0.09f, 0.18f, 1f);
    static readonly Color4 VeilColour = new(0.01f, 0.02f, 0.05f, 0.6f);
    // Dark enough that the counters read over a portal or a deck passing behind them.
    static readonly Color4 ChipColour = new(0.04f, 0.06f, 0.12f, 0.8f);
    static readonly Color4 Gold = new(1f, 0.84f, 0.25f);
    static readonly Color4 Cyan = new(0.45f, 0.92f, 1f);
    static readonly Color4 ButtonBlue = new(0.22f, 0.55f, 1f);
    static readonly Color4 ButtonGreen = new(0.25f, 0.78f, 0.38f);
    static readonly Color4 ButtonOrange = new(1f, 0.6f, 0.15f);
    static readonly Color4 ButtonGrey = new(0.82f, 0.85f, 0.9f);

    // The panels lie above the fade, so a pause during a fall or the entry is still readable.
    const int HudOrder = 5, FadeOrder = 30, PanelOrder = 40;
    /// <summary>A button's caption until its localised text takes over (an empty one would make no label).</summary>
    const string Caption = " ";

    /// <summary>The level interface: the riding HUD, the notices, the pause and level-complete panels.</summary>
    static GUI_Manager Interface()
    {
        var hud = UiBuilder.Canvas("GUI_Manager", HudOrder);
        var icon = DiamondIcon();
        // The top-left row is spaced by hand: the pause button covers 16 to 82, this chip 92 to
        // 282 and the respawn chip starts at 292, so widening one means shifting those after it.
        var title = Chip(hud, "LevelTitle", UiAnchor.TopLeft, new Vector2(92, -14), new Vector2(190, 56));
        var levelText = UiBuilder.Label(title, "LevelText", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "", 30, Color4.White);

        var counter = Chip(hud, "Diamonds", UiAnchor.Top, new Vector2(0, -14), new Vector2(230, 56));
        // Held in a variable because the gem flight further down aims at this icon's transform;
        // the counter must therefore exist before DiamondCollect is made.
        var counterIcon = UiBuilder.Image(counter, "Icon", UiAnchor.Left, new Vector2(14, 0), new Vector2(38, 38), Color4.White, icon, raycastTarget: false);
        var coinText = UiBuilder.Label(counter, "CoinText", UiAnchor.Left, new Vector2(62, 0), new Vector2(156, 50), "0", 32, Cyan, TextAlignment.MiddleLeft);

        var spawns = Chip(hud, "Respawns", UiAnchor.TopLeft, new Vector2(292, -14), new Vector2(200, 56));
        Localized(UiBuilder.Label(spawns, "Caption", UiAnchor.Left, new Vector2(14, 0), new Vector2(120, 50), "", 24, new Color4(0.85f, 0.88f, 0.95f), TextAlignment.MiddleLeft), "level_respawns");
        var spawnText = UiBuilder.Label(spawns, "CheckPointSpawnText", UiAnchor.Right, new Vector2(-14, 0), new Vector2(70, 50), "0", 30, Gold, TextAlignment.MiddleRight);

        // Created once the HUD labels exist, since it stores them, and before any button that
        // binds to its methods. The remaining fields (enter button, pause panel, completion panel
        // and their texts) are assigned afterwards, here and in the two panel methods.
        var gui = (GUI_Manager)hud.SceneObject.AddComponent(new GUI_Manager
        {
            LevelText = levelText,
            CoinText = coinText,
            CheckPointSpawnText = spawnText,
            RespawnCounter = spawns.SceneObject,
            DiamondNotice = Notice("DiamondNotice", "level_diamond", Cyan, icon),
            CheckPointNotice = Notice("CheckPointNotice", "level_checkpoint", Gold, null),
        });
        UiBuilder.Button(hud, "PauseButton", UiAnchor.TopLeft, new Vector2(16, -14), new Vector2(66, 56), "II", gui.back, ButtonGrey, 28);
        // Gets no click handler here, and is switched off once its caption is set; the manager
        // receives the object itself, so the button can be shown as a whole.
        var enter = UiBuilder.Button(hud, "CarEnterButton", UiAnchor.Right, new Vector2(-30, 60), new Vector2(150, 64), Caption, null, ButtonGreen, 28);
        Localized(enter, "level_enter_car");
        enter.SceneObject.SetActive(false);
        gui.CarEnterButton = enter.SceneObject;

        // The flight of a gem to the counter, offered to the level's effects.
        var flight = SceneObject.CreateTemplate("DiamondIcon");
        // The flying gem is a real mesh sharing the level diamonds' mesh and material, not the
        // flat icon, so a change to that material shows here too.
        flight.AddComponent(new MeshRenderer { Mesh = Content.Stunt.Levels.LevelBuilder.DiamondMesh, SharedMaterial = Content.Stunt.Levels.LevelBuilder.DiamondMaterial, CastShadows = false });
        new SceneObject("DiamondCollect").AddComponent(new DiamondCollect { Speed = 30f, Target = counterIcon.Transform, DiamondIcon = flight });

        var panels = UiBuilder.Canvas("Panels", PanelOrder);
        PausePanel(panels, gui);
        CompletePanel(panels, gui, icon);
        // The pause key sits on the canvas object, which is left active, and not on the veil:
        // PausePanel switches the veil off, and a component there would be off along with it.
        panels.SceneObject.AddComponent(new StuntPauseKey { Gui = gui });
        return gui;
    }

    static void PausePanel(Canvas canvas, GUI_Manager gui)
    {
        // The paused game lies dimmed under a veil that also keeps clicks off the riding interface.
        var veil = UiBuilder.Image(canvas, "pausePanel", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, VeilColour);
        // A child of the veil, so hiding the veil hides the window with it.
        var panel = UiBuilder.Image(veil, "Panel", UiAnchor.Center, Vector2.Zero, new Vector2(460, 400), PanelColour);
        Localized(UiBuilder.Label(panel, "Title", UiAnchor.Top, new Vector2(0, -24), new Vector2(400, 60), "", 42, Color4.White), "level_pause");
        // Rows step by 74 units: a 62-unit button and a gap of 12. The last one starts at 332 and
        // is 50 high, ending at 382 inside the 400-unit panel, so another row needs a taller
        // panel.
        Localized(UiBuilder.Button(panel, "Continue", UiAnchor.Top, new Vector2(0, -110), new Vector2(320, 62), Caption, gui.continueClick, ButtonGreen, 28), "level_continue");
        Localized(UiBuilder.Button(panel, "Restart", UiAnchor.Top, new Vector2(0, -184), new Vector2(320, 62), Caption, gui.RestartLevel, ButtonBlue, 28), "level_restart");
        Localized(UiBuilder.Button(panel, "MainMenu", UiAnchor.Top, new Vector2(0, -258), new Vector2(320, 62), Caption, gui.MainMenuClick, ButtonGrey, 28), "level_main_menu");
        var car = UiBuilder.Button(panel, "LockCarBtn1", UiAnchor.Top, new Vector2(0, -332), new Vector2(320, 50), Caption, gui.LockCar, ButtonOrange, 22);
        Localized(car, "level_free_car");
        car.SceneObject.AddComponent<Game.Stunt.HideWhenAllCarsOwned>();
        gui.LockCarBtn1 = car.SceneObject;
        // The manager is given the veil, not the inner window, so one switch covers both the
        // dimming and the buttons. It starts hidden.
        gui.pausePanel = veil.SceneObject;
        veil.SceneObject.SetActive(false);
    }

    static void CompletePanel(Canvas canvas, GUI_Manager gui, Texture2D icon)
    {
        var panel = UiBuilder.Image(canvas, "LevelCompletePanel", UiAnchor.Center, Vector2.Zero, new Vector2(620, 500), PanelColour);
        Localized(UiBuilder.Label(panel, "Title", UiAnchor.Top, new Vector2(0, -22), new Vector2(560, 64), "", 46, Gold), "level_complete");
        // The multipliers are plain text: nothing is calculated here. Each row hands back its
        // number label, and the manager writes the amounts into it.
        gui.CollectedDiamondText = PayoutRow(panel, "Collected", "level_collected", "x1", -104, icon);
        gui.BonusDiamondText = PayoutRow(panel, "Bonus", "level_bonus", "x2", -160, icon);
        gui.TotalDiamondText = PayoutRow(panel, "Total", "level_total", "x3", -222, icon, 34);
        var done = UiBuilder.Label(panel, "AllLevelsDone", UiAnchor.Top, new Vector2(0, -280), new Vector2(560, 40), "", 26, new Color4(0.6f, 1f, 0.6f));
        Localized(done, "level_all_done");
        // Hidden by default and handed to the manager as an object, so the line takes effect only
        // when something activates it.
        done.SceneObject.SetActive(false);
        gui.AllLevelsDone = done.SceneObject;
        // Unlike the other buttons, this one's caption label is kept, which lets the manager reach
        // the text as well as the click.
        gui.NextLevelText = Localized(UiBuilder.Button(panel, "NextLevel", UiAnchor.Top, new Vector2(-150, -338), new Vector2(270, 64), Caption, gui.NextLevel, ButtonGreen, 30), "level_next");
        Localized(UiBuilder.Button(panel, "MainMenu", UiAnchor.Top, new Vector2(150, -338), new Vector2(270, 64), Caption, gui.MainMenuClick, ButtonGrey, 28), "level_main_menu");
        var car = UiBuilder.Button(panel, "LockCarBtn", UiAnchor.Top, new Vector2(-150, -420), new Vector2(270, 52), Caption, gui.LockCar, ButtonOrange, 22);
        Localized(car, "level_free_car");
        var level = UiBuilder.Button(panel, "LockLevelBtn", UiAnchor.Top, new Vector2(150, -420), new Vector2(270, 52), Caption, gui.LockLevel, ButtonOrange, 22);
        Localized(level, "level_free_level");
        car.SceneObject.AddComponent<Game.Stunt.HideWhenAllCarsOwned>();
        gui.LockCarBtn = car.SceneObject;
        level.SceneObject.AddComponent(new Game.Stunt.HideWhenAllLevelsOpen { LevelCount = Content.Stunt.Levels.StuntLevels.Count });
        gui.LockLevelBtn = level.SceneObject;
        // Needs both buttons to exist, as it holds their rectangles. They sit at -150 and 150 with
        // a width of 270, leaving 30 units between them while both are shown; either may be hidden
        // by its own component.
        panel.SceneObject.AddComponent(new CentreWhenAlone { Left = car.GetComponent<RectTransform>(), Right = level.GetComponent<RectTransform>() });
        gui.LevelCompletePanel = panel.SceneObject;
        panel.SceneObject.SetActive(false);
    }

    /// <summary>One payout line: caption, multiplier, diamond icon and the number the interface fills in.</summary>
    static Label PayoutRow(Image panel, string name, string key, string times, float y, Texture2D icon, float size = 30)
    {
        // The smaller texts follow the row's size: the default 30 gives a caption of 26 and a
        // multiplier of 24, while the total row's 34 gives 30 and 28. Only the number label is
        // returned, because the rest never changes after building.
        var row = UiBuilder.Panel(panel, name, UiAnchor.Top, new Vector2(0, y), new Vector2(520, 50));
        Localized(UiBuilder.Label(row, "Caption", UiAnchor.Left, new Vector2(0, 0), new Vector2(250, 50), "", size - 4, Color4.White, TextAlignment.MiddleLeft), key);
        UiBuilder.Label(row, "Times", UiAnchor.Center, new Vector2(30, 0), new Vector2(80, 50), times, size - 6, new Color4(0.75f, 0.8f, 0.9f));
        UiBuilder.Image(row, "Icon", UiAnchor.Right, new Vector2(-150, 0), new Vector2(34, 34), Color4.White, icon, raycastTarget: false);
        return UiBuilder.Label(row, name + "DiamondText", UiAnchor.Right, new Vector2(0, 0), new Vector2(140, 50), "0", size, Cyan, TextAlignment.MiddleRight);
    }

    /// <summary>
    /// Returns the rectangle rather than the image, as the chip's labels and icons are parented to
    /// it. It ignores the pointer, so it takes no clicks from what lies beneath.
    /// </summary>
    static RectTransform Chip(Canvas canvas, string name, UiAnchor anchor, Vector2 at, Vector2 size) =>
        UiBuilder.Image(canvas, name, anchor, at, size, ChipColour, raycastTarget: false).RectTransform!;

    /// <summary>A short notice that the interface copies in for a moment: a band with its text, fading out.</summary>
    static SceneObject Notice(string name, string key, Color4 colour, Texture2D? icon)
    {
        var t = SceneObject.CreateTemplate(name);
        // The template's root is assembled by hand instead of by UiBuilder, so its interface layer
        // has to be set explicitly.
        t.Layer = UiBuilder.Layer;
        // Equal minimum and maximum anchors pin the notice to one point, centred and 72 per cent
        // up its parent, so it keeps its 380 by 64 size whatever the screen.
        t.AddComponent(new RectTransform { AnchorMin = new Vector2(0.5f, 0.72f), AnchorMax = new Vector2(0.5f, 0.72f), SizeDelta = new Vector2(380, 64) });
        t.AddComponent(new Image { Color = new Color4(0.05f, 0.08f, 0.16f, 0.7f), RaycastTarget = false });
        var text = UiBuilder.Label(t.Transform, "Text", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "", 32, colour);
        t.AddComponent(new LocalizedText { key = key, label = text });
        if (icon != null) UiBuilder.Image(t.Transform, "Icon", UiAnchor.Left, new Vector2(16, 0), new Vector2(40, 40), Color4.White, icon, raycastTarget: false);
        // Curves find their targets by path: an empty path is the notice itself, "Text" and "Icon"
        // are its children, so renaming a child stops its fade. All hold until 1.3 s and reach
        // zero at 2 s; the band holds at 0.7 to match its image's own alpha.
        var clip = new AnimationClip("notice")
            .SetCurve("", AnimatedProperty.ColorA, AnimationCurve.Flat((0f, 0.7f), (1.3f, 0.7f), (2f, 0f)))
            .SetCurve("Text", AnimatedProperty.ColorA, AnimationCurve.Flat((0f, 1f), (1.3f, 1f), (2f, 0f)));
        // The icon fades with its band, or it would linger under the next notice.
        if (icon != null) clip.SetCurve("Icon", AnimatedProperty.ColorA, AnimationCurve.Flat((0f, 1f), (1.3f, 1f), (2f, 0f)));
        t.AddComponent(new LegacyAnimation { Clip = clip });
        return t;
    }

    /// <summary>A full-screen black cover: "fade_in" covers the screen, "fade_out" uncovers it; every visit opens uncovering.</summary>
    static Animator Fade()
    {
        var canvas = UiBuilder.Canvas("Fade", FadeOrder);
        // Starts fully opaque, so the scene is covered before the animator has played anything.
        var cover = UiBuilder.Image(canvas, "FadeImage", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Color4(0.02f, 0.03f, 0.08f, 1f), raycastTarget: false);
        var controller = new AnimatorController("fade")
            .AddParameter(Game.SceneNames.FadeIn, AnimatorParameterType.Trigger)
            .AddParameter(Game.SceneNames.FadeOut, AnimatorParameterType.Trigger);
        var layer = controller.AddLayer("Base Layer");
        layer.AddState("Uncover", new AnimationClip("uncover").SetCurve("", AnimatedProperty.ColorA, AnimationCurve.Linear(0f, 1f, 0.7f, 0f)));
        layer.AddState("Cover", new AnimationClip("cover").SetCurve("", AnimatedProperty.ColorA, AnimationCurve.Linear(0f, 0f, 0.45f, 1f)));
        // The names cross over: the fade-in trigger plays Cover (alpha 0 to 1 in 0.45 s), and the
        // fade-out trigger plays Uncover (1 to 0 in 0.7 s). Starting from any state lets either
        // trigger interrupt the other's clip.
        layer.AddAnyStateTransition("Cover").When(Game.SceneNames.FadeIn, ConditionMode.If);
        layer.AddAnyStateTransition("Uncover").When(Game.SceneNames.FadeOut, ConditionMode.If);
        // Both signs are added after the cover on the same canvas, which draws them on top of it;
        // built earlier, they would be hidden by it.
        EntrySign(canvas, cover);
        FallSign(canvas, cover);
        return (Animator)cover.SceneObject.AddComponent(new Animator { Controller = controller });
    }

    /// <summary>The level's name, "loading" and a filling bar over the cover while a level is entered.</summary>
    static void EntrySign(Canvas canvas, Image cover)
    {
        var name = UiBuilder.Label(canvas, "EntryLevelName", UiAnchor.Center, new Vector2(0, 50), new Vector2(600, 80), "", 56, Gold);
        var progress = UiBuilder.Label(canvas, "EntryLoading", UiAnchor.Center, new Vector2(0, -20), new Vector2(600, 50), "", 30, new Color4(0.85f, 0.88f, 0.95f));
        var back = UiBuilder.Image(canvas, "EntryBarBack", UiAnchor.Center, new Vector2(0, -70), new Vector2(360, 10), new Color4(1f, 1f, 1f, 0.18f), raycastTarget: false);
        // Same place and size as the backing, and made after it so that it lies on top. With a
        // horizontal fill, an amount of 0.25 shows 90 of the 360 units; it begins empty.
        var bar = UiBuilder.Image(canvas, "EntryBar", UiAnchor.Center, new Vector2(0, -70), new Vector2(360, 10), Cyan, raycastTarget: false);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        canvas.SceneObject.AddComponent(new LevelEntrySign { Cover = cover, LevelName = name, Progress = progress, Bar = bar, Parts = [name, progress, back, bar] });
    }

    /// <summary>"You fell!" over the cover while the vehicle is on its way back to the last checkpoint.</summary>
    static void FallSign(Canvas canvas, Image cover)
    {
        var text = UiBuilder.Label(canvas, "FallText", UiAnchor.Center, new Vector2(0, 20), new Vector2(600, 80), "", 56, new Color4(1f, 0.55f, 0.45f));
        Localized(text, "level_fell");
        canvas.SceneObject.AddComponent(new FallSign { Cover = cover, Parts = [text] });
    }

    /// <summary>The nitro feedback: streaks at the screen's edges while a boost runs.</summary>
    static FeedbackPlayer NitroFeedback()
    {
        // One order below the HUD (4 against 5), so the tint colours the game view but not the
        // counters.
        var canvas = UiBuilder.Canvas("NitroFeedback", HudOrder - 1);
        var glow = UiBuilder.Image(canvas, "NitroGlow", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Color4(0.3f, 0.75f, 1f, 0.16f), raycastTarget: false);
        glow.SceneObject.SetActive(false);
        return (FeedbackPlayer)canvas.SceneObject.AddComponent(new FeedbackPlayer { Effects = [glow.SceneObject] });
    }

    /// <summary>
    /// The component rewrites the label from the key, which is why labels passed here are created
    /// with empty text.
    /// </summary>
    static void Localized(Label label, string key) => label.SceneObject.AddComponent(new LocalizedText { key = key, label = label });

    /// <summary>
    /// Looks for the child named "Text" and reuses its label, keeping the font size the button was
    /// made with; only a newly made label gets size 26. The label is returned for callers that need
    /// to change it later.
    /// </summary>
    static Label Localized(Button button, string key)
    {
        // A button made with an empty caption has no caption label yet: it gets one that follows the key.
        var caption = button.Transform.Find("Text")?.SceneObject.GetComponent<Label>()
            ?? UiBuilder.Label(button.Transform, "Text", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "", 26, Color4.White);
        Localized(caption, key);
        return caption;
    }

    /// <summary>
    /// Static, so the texture outlives the scene and later visits reuse it instead of drawing it
    /// again.
    /// </summary>
    static Texture2D? diamondIcon;

    /// <summary>A cut gem seen from the front, for the counter and the payout lines.</summary>
    static Texture2D DiamondIcon()
    {
        if (diamondIcon != null) return diamondIcon;
        const int n = 48;
        var t = new Texture2D(n, n, "diamond_icon") { Smooth = true };
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                // Image rows run down: the crown (flat top) is near row 12, the point at the bottom.
                float u = (x + 0.5f) / n * 2f - 1f, v = (y + 0.5f) / n;
                // Half the gem's width at this height. The crown widens from 0.55 at v = 0.16 to
                // 0.95 at v = 0.36, where the lower part takes over at the same 0.95 and narrows
                // to 0 at v = 0.94. Changing one formula alone leaves a step at the joint.
                float halfWidth = v < 0.36f ? 0.55f + (v - 0.16f) * 2f : 0.95f * (1f - (v - 0.36f) / 0.58f);
                // The upper limit on the shape is needed: above v = 0.16 the crown formula still
                // gives a positive width, and the flat top would grow into a taper.
                bool inside = v >= 0.16f && v <= 0.94f && MathF.Abs(u) <= halfWidth;
                if (!inside) { t[x, y] = new Color32(0, 0, 0, 0); continue; }
                // The crown is cut into six vertical bands, each 8 pixels wide, with even ones
                // lighter: u = 0.1 gives 3.3, band 3, so the darker shade. Below the crown, the
                // left half is the lighter one.
                bool facet = v < 0.36f ? ((int)((u + 1f) * 3f) & 1) == 0 : u < 0f;
                var c = v < 0.36f ? (facet ? new Color4(0.75f, 0.98f, 1f) : new Color4(0.5f, 0.9f, 1f)) : (facet ? new Color4(0.25f, 0.75f, 0.98f) : new Color4(0.12f, 0.55f, 0.9f));
                t[x, y] = Color32.From(c);
            }
        // Has to follow the last pixel write, as it reports the new contents to the texture.
        t.MarkChanged();
        return diamondIcon = t;
    }
}
