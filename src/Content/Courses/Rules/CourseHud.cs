using System.Numerics;
using Content.Menus;
using Content.Sounds;
using Engine.Audio;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Game;
using Game.Progress;

namespace Content.Courses.Rules;

/// <summary>
/// The interface of the course world. Two canvases: the frames below (the clock plate, the coin purse, the retry and
/// menu buttons, the result panels with their titles and buttons, the cone notice), shared by every course, and
/// above them one interface object per course (<c>Canvas</c> n), holding what is the course's own: its name, its
/// clock and result, its target or best time, gate count, first-win notice and the values on its result panels. A
/// frame is shown while the course panel it belongs to is: the course's finish line shows its own panels.
/// </summary>
public sealed partial class CourseHud
{
    public const int FrameOrder = 20, ContentOrder = 21;
    public const string FramesName = "CourseHudFrames", ContentsName = "CourseHud";

    static readonly Color4 Glass = MenuKit.Glass;
    static readonly Color4 Ink = MenuKit.Ink;
    static readonly Color4 Muted = MenuKit.Muted;
    static readonly Color4 Gold = MenuKit.Gold;
    static readonly Color4 Dirt = new(0.62f, 0.4f, 0.2f);

    // The clock plate, top centre.
    public static readonly Vector2 PlateSize = new(560, 100);
    const float PlateTop = -12f, BadgeSize = 76f, ColumnX = 372f;
    // The result panels, centred.
    public static readonly Vector2 PanelSize = new(560, 380);
    const float ButtonWidth = 160f, ButtonHeight = 56f, ButtonGap = 172f;

    public readonly HudTexts Texts = new();
    public readonly Canvas Frames, Contents;
    readonly AudioSource click;
    readonly Action retry, menu, pause;

    /// <summary>The frames that follow the course objects: each is shown while any of its list is.</summary>
    readonly List<SceneObject> coursePlates = new(), circuitPlates = new(), wins = new(), losses = new(), results = new();
    readonly RectTransform coursePlate, circuitPlate, winFrame, loseFrame, resultFrame;

    /// <summary>The cone-hit notice, shared by every cone of every course.</summary>
    public readonly SceneObject ConePanel;
    /// <summary>The video offer the restart handler shows when the channel is off line.</summary>
    public readonly SceneObject VideoPanel;
    /// <summary>The coin purse's digits ("MagicCoins").</summary>
    public readonly Label Purse;

    public CourseHud(Action retry, Action menu, Action pause, Action watchVideo, Action closeVideo)
    {
        this.retry = retry;
        this.menu = menu;
        this.pause = pause;
        var clickObject = new SceneObject("HudClickAudio");
        click = clickObject.AddComponent<AudioSource>();
        click.Volume = 0.8f * Game.Shell.GameSettings.EffectsVolume;
        Frames = UiBuilder.Canvas(FramesName, FrameOrder);
        Contents = UiBuilder.Canvas(ContentsName, ContentOrder);

        coursePlate = Plate("CoursePlate", circuit: false);
        circuitPlate = Plate("CircuitPlate", circuit: true);
        Purse = CoinPurse();
        PlayButtons();
        winFrame = ResultFrame("WinFrame", MenuKit.Green, "COURSE PASSED!", "¡PRUEBA SUPERADA!", second: ("COINS", "MONEDAS"), next: true);
        loseFrame = ResultFrame("LoseFrame", MenuKit.Red, "TOO SLOW", "DEMASIADO LENTO", second: ("TARGET", "OBJETIVO"), next: false);
        resultFrame = ResultFrame("ResultFrame", MenuKit.Teal, "CIRCUIT FINISHED", "CIRCUITO TERMINADO", second: ("BEST", "MEJOR"), next: true,
            secondX: ResultBestX);
        Texts.Add(resultFrame.Transform, "CoinsCaption", UiAnchor.Top, new Vector2(ResultCoinsX, ResultSecondY), new Vector2(200, 22), "COINS", "MONEDAS", 16, Muted);
        TargetSlots(resultFrame);
        ConePanel = Notice("PanelColision", MenuKit.Red, "CONE HIT! Press R to retry", "¡CONO! Pulsa R para reintentar");
        VideoPanel = VideoOffer(watchVideo, closeVideo);
    }

    // ---- the frames ---------------------------------------------------------------------------

    RectTransform Plate(string name, bool circuit)
    {
        var plate = MenuKit.Panel(Frames.Transform, name, UiAnchor.Top, new Vector2(0, PlateTop), PlateSize, Glass, 18, raycastTarget: false);
        var t = plate.Transform;
        UiBuilder.Image(t, "Divider", UiAnchor.TopLeft.WithPivot(0.5f, 1f), new Vector2(ColumnX - 14f, -14f), new Vector2(2, PlateSize.Y - 28),
            Muted with { A = 0.25f }, raycastTarget: false);
        if (!circuit)
            Texts.Add(t, "TargetCaption", Column, new Vector2(ColumnX, -14), new Vector2(170, 20), "TARGET", "OBJETIVO", 15, Muted, TextAlignment.MiddleLeft);
        else
        {
            Texts.Add(t, "BestCaption", Column, new Vector2(ColumnX, -12), new Vector2(170, 18), "BEST", "MEJOR", 14, Muted, TextAlignment.MiddleLeft);
            Texts.Add(t, "GatesCaption", Column, new Vector2(ColumnX, -54), new Vector2(170, 18), "GATES", "PUERTAS", 14, Muted, TextAlignment.MiddleLeft);
        }
        plate.SceneObject.SetActive(false);
        return plate.RectTransform!;
    }

    static readonly UiAnchor Column = UiAnchor.TopLeft.WithPivot(0f, 1f);

    Label CoinPurse()
    {
        var purse = MenuKit.Panel(Frames.Transform, "Purse", UiAnchor.TopRight.WithPivot(1f, 1f), new Vector2(-16, -16), new Vector2(190, 52), Glass, 26,
            raycastTarget: false);
        MenuKit.Icon(purse.Transform, "Coin", UiAnchor.Left.WithPivot(0f, 0.5f), new Vector2(10, 0), new Vector2(36, 36), MenuArt.Coin);
        var digits = MenuKit.Value(purse.Transform, SceneNames.MagicCoins, UiAnchor.Left.WithPivot(0f, 0.5f), new Vector2(56, 0), new Vector2(124, 40),
            CoinBalance.Stored.ToString(System.Globalization.CultureInfo.InvariantCulture), 28, Gold, TextAlignment.MiddleLeft);
        digits.SceneObject.AddComponent(new MagicCoins { coinsText = digits });
        return digits;
    }

    void PlayButtons()
    {
        var corner = UiAnchor.TopLeft.WithPivot(0f, 1f);
        Button(Frames.Transform, "Retry", corner, new Vector2(16, -16), new Vector2(170, 52), "RETRY (R)", "REINTENTAR (R)", retry, MenuKit.Accent, 20);
        Button(Frames.Transform, "Menu", corner, new Vector2(16, -76), new Vector2(170, 44), "MENU", "MENÚ", menu, MenuKit.Slate, 20);
        Button(Frames.Transform, "Pause", corner, new Vector2(16, -128), new Vector2(170, 44), "PAUSE (Esc)", "PAUSA (Esc)", pause, MenuKit.Slate, 20);
    }

    /// <summary>A result panel's frame: a coloured header with the title, the time caption, one more caption, Retry and Menu.</summary>
    RectTransform ResultFrame(string name, Color4 accent, string title, string titleEs, (string en, string es) second, bool next, float secondX = 0f)
    {
        var panel = MenuKit.Panel(Frames.Transform, name, UiAnchor.Center, Vector2.Zero, PanelSize, Glass, 24);
        var t = panel.Transform;
        var header = MenuKit.Panel(t, "Header", UiAnchor.Top.WithPivot(0.5f, 1f), new Vector2(0, -8), new Vector2(PanelSize.X - 16, 70), accent, 18,
            raycastTarget: false);
        Texts.Add(header.Transform, "Title", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, title, titleEs, 38, Ink);
        Texts.Add(t, "TimeCaption", UiAnchor.Top, new Vector2(0, -98), new Vector2(300, 22), "YOUR TIME", "TU TIEMPO", 16, Muted);
        Texts.Add(t, "SecondCaption", UiAnchor.Top, new Vector2(secondX, ResultSecondY), new Vector2(200, 22), second.en, second.es, 16, Muted);
        var bottom = UiAnchor.Bottom.WithPivot(0.5f, 0f);
        float x0 = next ? -ButtonGap : -ButtonGap / 2f;
        Button(t, "Retry", bottom, new Vector2(x0, 20), new Vector2(ButtonWidth, ButtonHeight), "RETRY", "REINTENTAR", retry, MenuKit.Accent, 22);
        Button(t, "Menu", bottom, new Vector2(x0 + ButtonGap, 20), new Vector2(ButtonWidth, ButtonHeight), "MENU", "MENÚ", menu, MenuKit.Slate, 22);
        panel.SceneObject.SetActive(false);
        return panel.RectTransform!;
    }

    /// <summary>Height of the result panel's second caption (coins, target or best), from its top.</summary>
    public const float ResultSecondY = -196f, ResultTimeY = -120f;
    /// <summary>Across the circuit panel: the best time's column and the coins' column.</summary>
    public const float ResultBestX = -110f, ResultCoinsX = 110f;
    /// <summary>Where the panel's next-course button sits, from its foot.</summary>
    public static readonly Vector2 NextButtonAt = new(ButtonGap, 20);

    /// <summary>The circuit panel's row of three target slots, filled by each circuit's ticks.</summary>
    void TargetSlots(RectTransform panel)
    {
        for (int j = 0; j < 3; j++)
            MenuKit.Icon(panel.Transform, "Slot" + (j + 1), UiAnchor.Top, new Vector2(TargetSlotX(j), TargetSlotY), new Vector2(34, 34), MenuArt.Slot);
    }

    public static float TargetSlotX(int j) => (j - 1) * 130f - 34f;
    public const float TargetSlotY = -262f;

    SceneObject Notice(string name, Color4 color, string english, string spanish)
    {
        var notice = MenuKit.Panel(Frames.Transform, name, UiAnchor.Top, new Vector2(0, PlateTop - PlateSize.Y - 64), new Vector2(520, 50),
            color with { A = 0.92f }, 25, raycastTarget: false);
        Texts.Add(notice.Transform, "Text", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, english, spanish, 24, Ink);
        notice.SceneObject.SetActive(false);
        return notice.SceneObject;
    }

    SceneObject VideoOffer(Action watch, Action close)
    {
        var panel = MenuKit.Panel(Frames.Transform, "PanelVideo", UiAnchor.Right.WithPivot(1f, 0.5f), new Vector2(-16, 40), new Vector2(300, 150), Glass, 20);
        Texts.Add(panel.Transform, "Text", UiAnchor.Top, new Vector2(0, -14), new Vector2(280, 56), "Watch a video for 500 coins?",
            "¿Ves un vídeo por 500 monedas?", 19, Ink);
        var bottom = UiAnchor.Bottom.WithPivot(0.5f, 0f);
        Button(panel.Transform, "Watch", bottom, new Vector2(-70, 14), new Vector2(124, 48), "WATCH", "VER", watch, MenuKit.Green, 20);
        Button(panel.Transform, "Close", bottom, new Vector2(70, 14), new Vector2(124, 48), "NO, THANKS", "NO, GRACIAS", close, MenuKit.Slate, 16);
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }

    /// <summary>A rounded button with its caption as a text pair; it clicks, then runs <paramref name="onClick"/>.</summary>
    Button Button(Transform parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, string english, string spanish, Action onClick,
        Color4 color, float fontSize)
    {
        var button = Plain(parent, name, anchor, position, size, onClick, color);
        Texts.Add(button.Transform, "Text", UiAnchor.Stretch, Vector2.Zero, new Vector2(-12, 0), english, spanish, fontSize, Ink);
        return button;
    }

    /// <summary>A rounded button with no caption of its own (the caller adds one).</summary>
    Button Plain(Transform parent, string name, UiAnchor anchor, Vector2 position, Vector2 size, Action? onClick, Color4 color)
    {
        var image = UiBuilder.Image(parent, name, anchor, position, size, color, MenuArt.Panel((int)size.X, (int)size.Y, 14));
        var button = (Button)image.SceneObject.AddComponent(new Button
        {
            TargetGraphic = image,
            HighlightedColor = new Color4(1.18f, 1.18f, 1.18f, 1f),
            PressedColor = new Color4(0.75f, 0.75f, 0.75f, 1f),
            DisabledColor = new Color4(0.55f, 0.55f, 0.58f, 0.75f),
        });
        var sound = (Game.Shell.ClickSound)image.SceneObject.AddComponent(new Game.Shell.ClickSound { fuente = click, clip = SoundLibrary.UiClick });
        button.OnClick.AddListener(sound.Reproducir);
        if (onClick != null) button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>Puts the followers in place once every course's objects exist, and hands the text pairs to the switcher.</summary>
    public void Finish(Game.Shell.MagicLanguages1 switcher)
    {
        var follow = Frames.SceneObject;
        Follow(follow, coursePlate.SceneObject, coursePlates);
        Follow(follow, circuitPlate.SceneObject, circuitPlates);
        Follow(follow, winFrame.SceneObject, wins);
        Follow(follow, loseFrame.SceneObject, losses);
        Follow(follow, resultFrame.SceneObject, results);
        Texts.Fill(switcher);
    }

    static void Follow(SceneObject host, SceneObject target, List<SceneObject> watched) =>
        host.AddComponent(new ShowWhileAny { Target = target, Watched = watched.ToArray() });
}
