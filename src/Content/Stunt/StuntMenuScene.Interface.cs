/*
 * Builds the widget tree of the stunt menu in code and wires it to the components that run it.
 * Interface is the entry point: it creates the UIManager and PopMgr first, because button
 * callbacks made by the panel builders refer to them, then stores the finished panels back into
 * the manager and hides all but the main one. The panel builders share a few helpers (Text, Card,
 * Btn, IconButton) and pass text-table keys rather than finished wording, so captions can follow a
 * language change. Some widgets are later found by object name or child position, so names and
 * creation order are part of the contract.
 */
using System.Numerics;
using Content.Stunt.Menu;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.UI;
using Game.Stunt.Menu;
using Game.Stunt.Services;
using Game.Stunt.Shop;
using CarShop = Game.Stunt.Shop.Shop;

namespace Content.Stunt;

// The menu's interface: the title line, the four panels, the loading cover and the focus ring.
public static partial class StuntMenuScene
{
    /// <summary>
    /// Ink is the normal text colour, Muted serves secondary lines, Gold marks headings and the
    /// loading bar, and Shadow is the translucent tint Text uses for its offset copy.
    /// </summary>
    static readonly Color4 Ink = new(0.97f, 0.97f, 1f);
    static readonly Color4 Muted = new(0.72f, 0.78f, 0.92f);
    static readonly Color4 Gold = new(1f, 0.82f, 0.35f);
    static readonly Color4 Shadow = new(0f, 0f, 0.05f, 0.55f);

    /// <summary>Title keys the panel buttons pass (the main panel's title line stays empty).</summary>
    public const string LevelsTitle = "menu_levels", GarageTitle = "menu_garage", SettingsTitle = "menu_settings", MainTitle = "";

    /// <summary>
    /// Expects a turntable that already carries a Turntable with at least one paint, and a shop
    /// that already exists; GaragePanel fills in the shop's widget references.
    /// </summary>
    static void Interface(SceneObject logic, CarShop shop, SceneObject turntable)
    {
        var canvas = UiBuilder.Canvas("MenuCanvas");
        // The manager gets the same PaintColours array that GaragePanel draws swatches from, so a
        // swatch's index and the colour applied by ChangeColor refer to the same entry.
        var ui = new UIManager { CarColors = PaintColours, CarMaterial = turntable.GetComponent<Turntable>()!.Paints[0] };
        var pop = new SceneObject("PopMgr").AddComponent<PopMgr>();

        // Build order is also sibling order on the canvas: the title line comes after the panels
        // so their full-screen dim images do not cover it, and the loading cover comes last to lie
        // over everything else.
        var main = MainPanel(canvas, ui, pop);
        var levels = LevelPanel(canvas, ui, pop, out var levelButtons);
        var garage = GaragePanel(canvas, ui, shop);
        var settings = SettingsPanel(canvas);
        var top = TopBar(canvas, ui);
        var loading = LoadingPanel(canvas);

        ui.MainPanel = main.SceneObject;
        ui.LevelPanel = levels.SceneObject;
        ui.Garage = garage.SceneObject;
        turntable.GetComponent<Turntable>()!.Garage = garage.SceneObject;
        ui.SettingsPanel = settings.SceneObject;
        ui.LoadingPanel = loading.SceneObject;
        // The main panel stays active as the opening view. The others are hidden only after they
        // are complete, and the back button is hidden with them because the main panel has nothing
        // to go back to.
        levels.SceneObject.SetActive(false);
        garage.SceneObject.SetActive(false);
        settings.SceneObject.SetActive(false);
        loading.SceneObject.SetActive(false);
        top.back.SetActive(false);
        // The manager joins the scene only now, when its panel, title, coin and back-button
        // references are all set.
        logic.AddComponent(ui);
        logic.AddComponent(new LevelManager
        {
            Levels = levelButtons,
            Locked = MenuArt.Surface(MenuArt.LevelLocked, LevelButtonSize, LevelButtonSize),
            UnLocked = MenuArt.Surface(MenuArt.LevelOpen, LevelButtonSize, LevelButtonSize),
        });

        // The ring has a canvas of its own with sort order 10, so switching menu panels on and off
        // does not affect it.
        var focusCanvas = UiBuilder.Canvas("FocusCanvas", sortOrder: 10);
        var ring = FocusRing(focusCanvas);
        // The start buttons are listed in the order main, levels, garage select, garage reward,
        // settings. They are found by the object names given in the builders below, so renaming
        // "Buttons", "GarageCard" or "Language", for example, makes Find return nothing and this
        // step fail. levelButtons[0] also needs at least one level.
        logic.AddComponent(new MenuNavigator
        {
            Canvas = canvas,
            Ring = ring,
            Menu = ui,
            MainTitle = MainTitle,
            StartButtons = [main.Transform.Find("Buttons/Play")!.SceneObject.GetComponent<Button>()!, levelButtons[0].GetComponent<Button>()!,
                garage.Transform.Find("GarageCard/SelectButton")!.SceneObject.GetComponent<Button>()!, garage.Transform.Find("GarageCard/RewardButton")!.SceneObject.GetComponent<Button>()!,
                settings.Transform.Find("SettingsCard/Language")!.SceneObject.GetComponent<Button>()!],
        });
    }

    /// <summary>The focus ring: four bright bars along the edges of its rectangle, so it stays crisp at any size.</summary>
    static RectTransform FocusRing(Canvas canvas)
    {
        // Anchor and pivot are both the bottom-left corner, so the ring's position is its
        // lower-left corner and its size can be set directly to that of the framed widget. The 100
        // by 60 here is just a starting size.
        var ring = UiBuilder.Panel(canvas, "FocusRing", UiAnchor.BottomLeft.WithPivot(0f, 0f), Vector2.Zero, new Vector2(100f, 60f));
        var colour = new Color4(1f, 0.88f, 0.3f, 1f);
        const float w = 4f;
        // The bar's anchors span the ring's full width, so a width of 0 means "as wide as the
        // ring", and the pivot at the top edge keeps the 4-unit thickness inside. On a 100 by 60
        // ring it covers 100 by 4, from height 56 to 60. The other three bars work the same way on
        // their own edges.
        UiBuilder.Image(ring, "Top", new UiAnchor(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f)), Vector2.Zero, new Vector2(0f, w), colour, raycastTarget: false);
        UiBuilder.Image(ring, "Bottom", new UiAnchor(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f)), Vector2.Zero, new Vector2(0f, w), colour, raycastTarget: false);
        UiBuilder.Image(ring, "Left", new UiAnchor(new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(0f, 0.5f)), Vector2.Zero, new Vector2(w, 0f), colour, raycastTarget: false);
        UiBuilder.Image(ring, "Right", new UiAnchor(new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(1f, 0.5f)), Vector2.Zero, new Vector2(w, 0f), colour, raycastTarget: false);
        ring.SceneObject.SetActive(false);
        return ring;
    }

    // ---- building blocks -----------------------------------------------------------------------

    static string T(string key) => LocalizationManager.GetInstance.Text(key);

    /// <summary>A label that shows a key of the text table in the current language.</summary>
    static Label Text(Transform parent, string name, UiAnchor a, Vector2 at, Vector2 size, string key, float font, Color4 colour,
        TextAlignment align = TextAlignment.MiddleCenter, bool shadow = false)
    {
        // The shadow is created first so that it lies behind the real label, shifted 2 right and 2
        // down. It has its own LocalizedText and therefore follows a language change too, but only
        // the front label is returned: a caller that changes that label's text or key leaves the
        // shadow as it was.
        if (shadow)
        {
            var s = UiBuilder.Label(parent, name + "_shadow", a, at + new Vector2(2f, -2f), size, T(key), font, Shadow, align);
            s.SceneObject.AddComponent(new LocalizedText { key = key });
        }
        var l = UiBuilder.Label(parent, name, a, at, size, T(key), font, colour, align);
        l.SceneObject.AddComponent(new LocalizedText { key = key });
        return l;
    }

    /// <summary>
    /// The surface is requested at the card's own size, with fractions cut off by the int casts,
    /// and tinted white so that it keeps the colours of its style.
    /// </summary>
    static Image Card(Transform parent, string name, UiAnchor a, Vector2 at, Vector2 size, MenuArt.Style style) =>
        UiBuilder.Image(parent, name, a, at, size, Color4.White, MenuArt.Surface(style, (int)size.X, (int)size.Y));

    /// <summary>A button in a style with a caption from the table, optionally an icon on its left.</summary>
    static Button Btn(Transform parent, string name, UiAnchor a, Vector2 at, Vector2 size, string key, Action onClick,
        MenuArt.Style style, float font = 28f, Texture2D? icon = null)
    {
        // The built-in caption stays empty because the wording is added below as a child label
        // with a key. The white highlight is brighter than the slightly grey normal state, which
        // is what makes hovering visible.
        var b = UiBuilder.Button(parent, name, a, at, size, "", onClick, Color4.White, font, Ink, MenuArt.Surface(style, (int)size.X, (int)size.Y));
        b.NormalColor = new Color4(0.9f, 0.9f, 0.92f);
        b.HighlightedColor = Color4.White;
        b.PressedColor = new Color4(0.7f, 0.7f, 0.74f);
        b.DisabledColor = new Color4(0.55f, 0.55f, 0.6f, 0.85f);
        // Moving the caption by half the icon space and narrowing it by the whole keeps the right
        // margin fixed at 8. For a 400 by 74 button with an icon the space is 55.5, so the caption
        // runs from 63.5 to 392, clear of the icon that ends at 58.4.
        float iconSpace = icon != null ? size.Y * 0.75f : 0f;
        // The caption is the button's first child: the shop writes its state there.
        var caption = Text(b.Transform, "Text", UiAnchor.Stretch, new Vector2(iconSpace * 0.5f, 0f), new Vector2(-iconSpace - 16f, 0f), key, font, Ink);
        // Best fit without wrapping keeps a long translation on one line by shrinking it instead
        // of breaking it.
        caption.BestFit = true;
        caption.Wrap = false;
        // The icon is added after the caption, so the caption remains child 0, which Row relies
        // on. It ignores raycasts so that clicks reach the button beneath.
        if (icon != null)
            UiBuilder.Image(b.Transform, "Icon", UiAnchor.Left.WithPivot(0f, 0.5f), new Vector2(14f, 0f), new Vector2(size.Y * 0.6f, size.Y * 0.6f), Color4.White, icon, raycastTarget: false);
        return b;
    }

    /// <summary>
    /// A square button without a caption; its centred icon takes 62% of the side, about 53 units on
    /// the 86-unit paging arrows. It has no label at child 0, unlike the buttons from Btn.
    /// </summary>
    static Button IconButton(Transform parent, string name, UiAnchor a, Vector2 at, float size, Texture2D icon, Action onClick, MenuArt.Style style)
    {
        var b = UiBuilder.Button(parent, name, a, at, new Vector2(size, size), "", onClick, Color4.White, 24f, Ink, MenuArt.Surface(style, (int)size, (int)size));
        b.NormalColor = new Color4(0.88f, 0.88f, 0.9f);
        b.HighlightedColor = Color4.White;
        UiBuilder.Image(b.Transform, "Icon", UiAnchor.Center, Vector2.Zero, new Vector2(size * 0.62f, size * 0.62f), Color4.White, icon, raycastTarget: false);
        return b;
    }

    // ---- the title line --------------------------------------------------------------------------

    static (SceneObject back, Label title) TopBar(Canvas canvas, UIManager ui)
    {
        var bar = UiBuilder.Panel(canvas, "TitleLine", new UiAnchor(new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f)), Vector2.Zero, new Vector2(0f, 96f));
        // The callback passes MainTitle, the empty key, so going back hands the manager the main
        // panel's blank title.
        var back = Btn(bar.Transform, "BackButton", UiAnchor.Left.WithPivot(0f, 0.5f), new Vector2(28f, 0f), new Vector2(170f, 58f), "menu_back",
            () => ui.OnBackButton(MainTitle), MenuArt.Quiet, 26f, MenuArt.ChevronLeft);
        ui.BackButton = back.SceneObject;
        var title = Text(bar.Transform, "TitleText", UiAnchor.Center, new Vector2(0f, -4f), new Vector2(640f, 64f), MainTitle, 40f, Ink, shadow: false);
        // The title follows whatever key a panel gives it.
        ui.TitleText = title;
        var pill = Card(bar.Transform, "Balance", UiAnchor.Right.WithPivot(1f, 0.5f), new Vector2(-28f, 0f), new Vector2(230f, 58f), MenuArt.Pill);
        UiBuilder.Image(pill.Transform, "Diamond", UiAnchor.Left.WithPivot(0f, 0.5f), new Vector2(12f, 0f), new Vector2(42f, 42f), Color4.White, MenuArt.DiamondIcon, raycastTarget: false);
        // A plain label without a key, since it shows a number set through the manager. In the
        // 230-wide pill it spans 54 to 196, starting exactly where the diamond icon ends (12 +
        // 42).
        ui.CoinText = UiBuilder.Label(pill.Transform, "CoinText", UiAnchor.Stretch, new Vector2(10f, 0f), new Vector2(-88f, 0f), "0", 30f, Ink, TextAlignment.MiddleRight);
        return (back.SceneObject, title);
    }

    // ---- main panel ------------------------------------------------------------------------------

    static RectTransform MainPanel(Canvas canvas, UIManager ui, PopMgr pop)
    {
        var panel = UiBuilder.Panel(canvas, "MainPanel", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        var t = panel.Transform;
        Text(t, "Logo", UiAnchor.TopLeft, new Vector2(64f, -96f), new Vector2(560f, 96f), "mode_title", 76f, Gold, TextAlignment.MiddleLeft, shadow: true);
        // A soft band under the subtitle, as wide as its longer wording: the clouds behind it are nearly its colour.
        var table = LocalizationManager.GetInstance;
        // Measures the subtitle in both language tables and keeps the larger width, so the band
        // still fits after a language switch without being rebuilt. A missing key counts as empty
        // text. The size 28 must match the Subtitle label's font. The band starts 12 left of the
        // text and its extra 28 leaves 16 on the right.
        float subtitle = MathF.Max(TextLayout.Measure(table.dic1.GetValueOrDefault("mode_subtitle", ""), 28f).X,
            TextLayout.Measure(table.dic2.GetValueOrDefault("mode_subtitle", ""), 28f).X);
        UiBuilder.Image(t, "SubtitleBand", UiAnchor.TopLeft, new Vector2(58f, -190f), new Vector2(subtitle + 28f, 36f), new Color4(0.04f, 0.03f, 0.12f, 0.42f), raycastTarget: false);
        Text(t, "Subtitle", UiAnchor.TopLeft, new Vector2(70f, -186f), new Vector2(560f, 40f), "mode_subtitle", 28f, Muted, TextAlignment.MiddleLeft);

        var column = UiBuilder.Panel(t, "Buttons", UiAnchor.TopLeft, new Vector2(64f, -250f), new Vector2(400f, 420f));
        var c = column.Transform;
        var size = new Vector2(400f, 74f);
        // Buttons are 74 high and placed 92 apart, leaving gaps of 18; the smaller exit button
        // ends at 416 of the column's 420. The callbacks pass title keys, not translated text.
        Btn(c, "Play", UiAnchor.Top, new Vector2(0f, 0f), size, "menu_play", () => ui.OnLevelPanel(LevelsTitle), MenuArt.Primary, 34f, MenuArt.StarIcon);
        Btn(c, "GarageButton", UiAnchor.Top, new Vector2(0f, -92f), size, "menu_garage", () => ui.OpenGarage(GarageTitle), MenuArt.Secondary, 30f);
        Btn(c, "SettingsButton", UiAnchor.Top, new Vector2(0f, -184f), size, "menu_settings", () => ui.OpenSettings(SettingsTitle), MenuArt.Secondary, 30f);
        Btn(c, "BikeGame", UiAnchor.Top, new Vector2(0f, -276f), size, "menu_bike_game", ui.BackToBikeGame, MenuArt.Quiet, 28f, MenuArt.ChevronLeft);
        Btn(c, "ExitButton", UiAnchor.Top, new Vector2(0f, -360f), new Vector2(400f, 56f), "menu_exit", ui.ExitGame, MenuArt.Quiet, 24f);

        Deals(t, pop);
        Text(t, "KeysHint", UiAnchor.Bottom, new Vector2(0f, 14f), new Vector2(900f, 30f), "menu_hint_keys", 20f, new Color4(1f, 1f, 1f, 0.7f));
        return panel;
    }

    /// <summary>The three rewarded-video deals as tiles along the bottom right.</summary>
    static void Deals(Transform parent, PopMgr pop)
    {
        // The width of 690 is exactly three tiles: two steps of 234 plus one tile of 222. Adding a
        // tile or changing DealStep means changing this as well.
        var strip = UiBuilder.Panel(parent, "Deals", UiAnchor.BottomRight.WithPivot(1f, 0f), new Vector2(-28f, 52f), new Vector2(690f, 170f));
        var title = Text(strip.Transform, "DealsTitle", UiAnchor.TopLeft, new Vector2(6f, 0f), new Vector2(400f, 36f), "deal_title", 26f, Gold, TextAlignment.MiddleLeft, shadow: true);
        pop.carPanel = Deal(strip.Transform, "CarDeal", 0, "deal_car", MenuArt.StarIcon, pop.addCar);
        pop.carPanel.AddComponent<Game.Stunt.HideWhenAllCarsOwned>();
        pop.levelPanel = Deal(strip.Transform, "LevelDeal", 1, "deal_level", MenuArt.PadlockIcon, pop.addLevel);
        pop.levelPanel.AddComponent(new Game.Stunt.HideWhenAllLevelsOpen { LevelCount = LevelCount });
        pop.PopPanel = Deal(strip.Transform, "CoinDeal", 2, "deal_coins", MenuArt.DiamondIcon, pop.getCoins);
        // The title's parent is the strip, so Target is the same object this component sits on;
        // the three tiles are what it watches.
        strip.SceneObject.AddComponent(new HideWhenEmpty { Target = title.Transform.Parent!.SceneObject, Watched = [pop.carPanel, pop.levelPanel, pop.PopPanel] });
        // Uses the same step as Deal, so repacked tiles keep the spacing they were built with. The
        // tiles are listed in slot order, left to right.
        strip.SceneObject.AddComponent(new PackRight { Tiles = [pop.carPanel, pop.levelPanel, pop.PopPanel], Step = DealStep });
    }

    /// <summary>
    /// Distance between the left edges of neighbouring tiles: a 222-wide tile plus a gap of 12.
    /// </summary>
    const float DealStep = 234f;

    /// <summary>
    /// Slots count from 0 at the left, giving offsets 0, 234 and 468. The action belongs to the
    /// Watch button, not to the tile as a whole, and the tile is returned so that the caller can
    /// attach its hiding rule.
    /// </summary>
    static SceneObject Deal(Transform parent, string name, int slot, string key, Texture2D icon, Action take)
    {
        var tile = Card(parent, name, UiAnchor.BottomLeft.WithPivot(0f, 0f), new Vector2(slot * DealStep, 0f), new Vector2(222f, 128f), MenuArt.Panel);
        var t = tile.Transform;
        UiBuilder.Image(t, "Icon", UiAnchor.TopLeft, new Vector2(12f, -10f), new Vector2(44f, 44f), Color4.White, icon, raycastTarget: false);
        var label = Text(t, "Text", UiAnchor.TopLeft, new Vector2(62f, -8f), new Vector2(150f, 48f), key, 21f, Ink, TextAlignment.MiddleLeft);
        label.BestFit = true;
        Btn(t, "Watch", UiAnchor.Bottom, new Vector2(0f, 10f), new Vector2(198f, 52f), "deal_watch", take, MenuArt.Video, 24f, MenuArt.VideoIcon);
        return tile.SceneObject;
    }

    // ---- level list -------------------------------------------------------------------------------

    const int LevelButtonSize = 140;

    /// <summary>
    /// Returns the buttons in level order through the out parameter; Interface hands that array to
    /// LevelManager and takes its first entry as the panel's start button.
    /// </summary>
    static RectTransform LevelPanel(Canvas canvas, UIManager ui, PopMgr pop, out SceneObject[] buttons)
    {
        var panel = UiBuilder.Panel(canvas, "LevelPanel", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        UiBuilder.Image(panel, "Dim", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Color4(0.02f, 0.02f, 0.08f, 0.45f), raycastTarget: false);
        // Aims for two rows and goes beyond them only when six columns are not enough; both
        // divisions round up. Ten levels give 5 columns and 2 rows, thirteen give 6 columns and 3
        // rows. LevelCount must be at least 1, because 0 gives zero columns and the row count then
        // divides by zero.
        int columns = Math.Min(6, (LevelCount + 1) / 2), rows = (LevelCount + columns - 1) / columns;
        // Gaps lie only between buttons, hence one fewer than the columns or rows: 5 by 2 gives
        // 812 by 308.
        float gap = 28f, gridW = columns * LevelButtonSize + (columns - 1) * gap, gridH = rows * LevelButtonSize + (rows - 1) * gap;
        // The extra width leaves 48 on each side of the grid. Of the extra 170 in height, 44 is
        // above the grid and 126 below it for the progress text and the extra-level button.
        var card = Card(panel.Transform, "LevelCard", UiAnchor.Center, new Vector2(0f, -20f), new Vector2(gridW + 96f, gridH + 170f), MenuArt.Panel);
        // The buttons are the grid's only children, in level order: a button's place is its level.
        var grid = UiBuilder.Panel(card.Transform, "Grid", UiAnchor.Top, new Vector2(0f, -44f), new Vector2(gridW, gridH));
        buttons = new SceneObject[LevelCount];
        for (int i = 0; i < LevelCount; i++)
        {
            // Fills row by row from the top left, with y going negative downwards. With 5 columns,
            // index 7 lands in column 2, row 1, at (336, -168).
            int col = i % columns, row = i / columns;
            var at = new Vector2(col * (LevelButtonSize + gap), -row * (LevelButtonSize + gap));
            // No click action is passed here; the LevelBtn component is attached to the same
            // object below.
            var b = UiBuilder.Button(grid.Transform, "Level_" + (i + 1), UiAnchor.TopLeft, at, new Vector2(LevelButtonSize, LevelButtonSize), "", null,
                Color4.White, 24f, Ink, MenuArt.Surface(MenuArt.LevelOpen, LevelButtonSize, LevelButtonSize));
            b.NormalColor = new Color4(0.9f, 0.9f, 0.92f);
            b.HighlightedColor = Color4.White;
            // White keeps a disabled button undimmed, so its surface shows in its own colours.
            b.DisabledColor = Color4.White;
            UiBuilder.Label(b.Transform, "Number", UiAnchor.Stretch, new Vector2(0f, 6f), Vector2.Zero, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 56f, Ink);
            var lockIcon = UiBuilder.Image(b.Transform, "Lock", UiAnchor.Center, new Vector2(0f, 6f), new Vector2(62f, 62f), Color4.White, MenuArt.PadlockIcon, raycastTarget: false);
            b.SceneObject.AddComponent(new LevelBtn());
            // Level is the zero-based index, while the object name and the printed number start at
            // 1.
            b.SceneObject.AddComponent(new LevelLockMark { Lock = lockIcon.SceneObject, Level = i });
            buttons[i] = b.SceneObject;
        }
        var footer = card.Transform;
        // Starts at the grid's left edge and ends at its middle; the extra-level button mirrors it
        // by ending at the right edge. The text starts empty and has no LocalizedText, as
        // LevelProgressLabel receives both the label and its key.
        var progress = UiBuilder.Label(footer, "Progress", UiAnchor.Bottom.WithPivot(0f, 0f), new Vector2(-gridW * 0.5f, 34f), new Vector2(gridW * 0.5f, 52f), "", 26f, Muted, TextAlignment.MiddleLeft);
        progress.SceneObject.AddComponent(new LevelProgressLabel { Label = progress, LevelCount = LevelCount, Key = "levels_progress" });
        // The instance is looked up on each click, because Interface adds the LevelManager only
        // after this panel is built. With no instance the click does nothing.
        var extra = Btn(footer, "ExtraLevel", UiAnchor.Bottom.WithPivot(1f, 0f), new Vector2(gridW * 0.5f, 30f), new Vector2(380f, 60f), "levels_extra",
            () => LevelManager.Instance?.AddNolockLevel(), MenuArt.Video, 24f, MenuArt.VideoIcon);
        extra.SceneObject.AddComponent(new Game.Stunt.HideWhenAllLevelsOpen { LevelCount = LevelCount });
        return panel;
    }

    // ---- garage ---------------------------------------------------------------------------------------

    static RectTransform GaragePanel(Canvas canvas, UIManager ui, CarShop shop)
    {
        var panel = UiBuilder.Panel(canvas, "Garage", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        // Created before the widgets because the select button and the paging arrows bind its
        // methods directly.
        var manager = (ShopManager)panel.SceneObject.AddComponent(new ShopManager());
        var card = Card(panel.Transform, "GarageCard", UiAnchor.Left.WithPivot(0f, 0.5f), new Vector2(48f, -40f), new Vector2(430f, 520f), MenuArt.Panel);
        var t = card.Transform;
        Text(t, "VehicleCaption", UiAnchor.Top, new Vector2(0f, -22f), new Vector2(380f, 30f), "garage_vehicle", 22f, Muted);
        // Starts with the name key of vehicle 0; the label is handed to the shop at the end of
        // this method.
        var name = Text(t, "CarNameText", UiAnchor.Top, new Vector2(0f, -54f), new Vector2(390f, 60f), StuntResources.VehicleNameKey(0), 40f, Gold);
        name.BestFit = true;
        name.Wrap = false;
        var price = UiBuilder.Panel(t, "Price", UiAnchor.Top, new Vector2(0f, -126f), new Vector2(380f, 56f));
        var priceIcon = UiBuilder.Image(price.Transform, "PriceDiamond", UiAnchor.Center, new Vector2(-70f, 0f), new Vector2(44f, 44f), Color4.White, MenuArt.DiamondIcon, raycastTarget: false);
        var shopText = UiBuilder.Label(price.Transform, "ShopText", UiAnchor.Center, new Vector2(30f, 0f), new Vector2(160f, 56f), "", 40f, Ink, TextAlignment.MiddleLeft);
        var owned = Text(price.Transform, "Owned", UiAnchor.Center, Vector2.Zero, new Vector2(380f, 56f), "shop_owned", 30f, new Color4(0.55f, 1f, 0.6f));
        // The amount with its icon and the "owned" wording occupy the same box, so PriceTag gets
        // all three to switch between them.
        price.SceneObject.AddComponent(new PriceTag { Price = shopText, Icon = priceIcon.SceneObject, OwnedMark = owned.SceneObject });

        // Select and reward share one position and size, so they overlap whenever both are active.
        // The shop receives references to both.
        var select = Btn(t, "SelectButton", UiAnchor.Top, new Vector2(0f, -200f), new Vector2(360f, 76f), CarShop.SelectKey, manager.SelectCar, MenuArt.Primary, 34f);
        var reward = Btn(t, "RewardButton", UiAnchor.Top, new Vector2(0f, -200f), new Vector2(360f, 76f), "shop_video", shop.RewardCar, MenuArt.Video, 26f, MenuArt.VideoIcon);
        // A child of the reward button, so it disappears along with it. Its top-edge pivot hangs
        // it 6 units below the button, and it takes no raycasts.
        var need = Text(reward.Transform, "NeedMore", UiAnchor.Bottom.WithPivot(0.5f, 1f), new Vector2(0f, -6f), new Vector2(360f, 28f), "shop_need_more", 20f, new Color4(1f, 0.6f, 0.5f));
        need.RaycastTarget = false;

        Text(t, "PaintCaption", UiAnchor.Top, new Vector2(0f, -322f), new Vector2(380f, 32f), "garage_paint", 24f, Muted);
        var swatches = UiBuilder.Panel(t, "Paints", UiAnchor.Top, new Vector2(0f, -364f), new Vector2(376f, 120f));
        for (int i = 0; i < PaintColours.Length; i++)
        {
            // A for loop has one variable shared by all its lambdas, so each swatch needs its own
            // copy; without it every click would pass PaintColours.Length.
            int colour = i;
            // Four swatches to a row: index 5 goes to column 1, row 1, at (96, -62) before the
            // 20-unit indent. Two rows need 114 of the panel's 120, so more than eight paints
            // would overflow it.
            var at = new Vector2((i % 4) * 96f, -(i / 4) * 62f);
            var b = UiBuilder.Button(swatches.Transform, "Paint_" + i, UiAnchor.TopLeft, at + new Vector2(20f, 0f), new Vector2(52f, 52f), "", () => ui.ChangeColor(colour),
                PaintColours[i], 20f, null, MenuArt.SwatchIcon);
            b.NormalColor = new Color4(0.92f, 0.92f, 0.92f);
            b.HighlightedColor = Color4.White;
        }

        // Paging arrows either side of the turntable.
        IconButton(panel.Transform, "PreviousCar", UiAnchor.Center, new Vector2(-30f, -10f), 86f, MenuArt.ChevronLeft, manager.PreviousCar, MenuArt.Quiet);
        IconButton(panel.Transform, "NextCar", UiAnchor.Right.WithPivot(1f, 0.5f), new Vector2(-40f, -10f), 86f, MenuArt.ChevronRight, manager.NextCar, MenuArt.Quiet);

        // The shop was created by the caller, so its widget references are null until this point
        // and it must not use them earlier.
        shop.ShopText = shopText;
        shop.CarNameText = name;
        shop.SelectButton = select;
        shop.RewardButton = reward;
        return panel;
    }

    // ---- settings -------------------------------------------------------------------------------------

    static RectTransform SettingsPanel(Canvas canvas)
    {
        var panel = UiBuilder.Panel(canvas, "SettingsPanel", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        UiBuilder.Image(panel, "Dim", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Color4(0.02f, 0.02f, 0.08f, 0.45f), raycastTarget: false);
        var card = Card(panel.Transform, "SettingsCard", UiAnchor.Center, new Vector2(0f, -30f), new Vector2(640f, 470f), MenuArt.Panel);
        // Both components come before the rows, which bind their toggle methods and store the
        // value labels straight into the settings fields through out arguments.
        var settings = (StuntSettings)panel.SceneObject.AddComponent(new StuntSettings());
        var language = panel.SceneObject.AddComponent<LanguageButton>();
        var t = card.Transform;
        // The language value follows its own key, so its label is discarded; the three on/off rows
        // pass an empty key and keep theirs for the settings component to write.
        Row(t, 0, "settings_language", "Language", "settings_language_value", language.Toggle, out _);
        Row(t, 1, "settings_music", "Music", "", settings.ToggleMusic, out settings.MusicState);
        Row(t, 2, "settings_sound", "Sound", "", settings.ToggleSound, out settings.SoundState);
        Row(t, 3, "settings_haptics", "Haptics", "", settings.ToggleHaptics, out settings.HapticsState);
        Btn(t, "TestVibration", UiAnchor.Bottom, new Vector2(0f, 34f), new Vector2(300f, 60f), "settings_pattern", settings.TestVibration, MenuArt.Quiet, 24f);
        return panel;
    }

    /// <summary>
    /// The name becomes the button's object name, and Interface looks up "SettingsCard/Language" by
    /// it.
    /// </summary>
    static void Row(Transform card, int row, string captionKey, string name, string valueKey, Action toggle, out Label value)
    {
        // Rows start at 40, 126, 212 and 298 below the card's top. The fourth ends at 364, 12
        // above the vibration button, so a fifth needs a taller card.
        float y = -40f - row * 86f;
        Text(card, name + "Caption", UiAnchor.TopLeft, new Vector2(48f, y), new Vector2(260f, 66f), captionKey, 30f, Ink, TextAlignment.MiddleLeft);
        var b = Btn(card, name, UiAnchor.TopRight, new Vector2(-48f, y), new Vector2(250f, 66f), valueKey, toggle, MenuArt.Secondary, 28f);
        // Relies on Btn creating the caption as the button's first child.
        value = b.Transform.GetChild(0).SceneObject.GetComponent<Label>()!;
        // The on/off words are written by the settings component, so this caption does not follow a key.
        if (valueKey.Length == 0) value.GetComponent<LocalizedText>()!.key = "";
    }

    // ---- loading --------------------------------------------------------------------------------------

    static RectTransform LoadingPanel(Canvas canvas)
    {
        var panel = UiBuilder.Panel(canvas, "LoadingPanel", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        // Unlike the dim images of the other panels, the cover does not turn raycasts off, so it
        // catches clicks meant for the menu behind it while loading.
        UiBuilder.Image(panel, "Cover", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, new Color4(0.03f, 0.03f, 0.09f, 0.92f));
        Text(panel.Transform, "LoadingText", UiAnchor.Center, new Vector2(0f, 40f), new Vector2(600f, 70f), "menu_loading", 44f, Ink);
        UiBuilder.Image(panel, "BarBack", UiAnchor.Center, new Vector2(0f, -30f), new Vector2(520f, 16f), new Color4(1f, 1f, 1f, 0.15f), raycastTarget: false);
        // Lies exactly over BarBack and starts with a fill of 0, so just the faint track is
        // visible until the fill amount grows.
        var bar = UiBuilder.Image(panel, "Bar", UiAnchor.Center, new Vector2(0f, -30f), new Vector2(520f, 16f), Gold, raycastTarget: false);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        bar.SceneObject.AddComponent(new LoadingBar { Bar = bar });
        return panel;
    }
}
