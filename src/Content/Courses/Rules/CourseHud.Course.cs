using System.Globalization;
using System.Numerics;
using Content.Menus;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace Content.Courses.Rules;

/// <summary>What a course's finish line and timer are given from its interface.</summary>
public sealed class CourseView
{
    public required SceneObject Canvas;
    public required Label Time, Result, Coins;
    public required SceneObject Win, Lose, FirstWin;
    public Button? Next;
}

/// <summary>What a circuit's finish line and timer are given from its interface.</summary>
public sealed class CircuitView
{
    public required SceneObject Canvas;
    public required Label Time, Result, Coins, Best, BestTwin, Gates;
    public required SceneObject Panel, NoBest;
    public required SceneObject[] Ticks, TwinTicks;
    public Button? Next;
    /// <summary>The padlock over <see cref="Next"/> where the next circuit needs the motocross bike.</summary>
    public SceneObject? NextCover;
}

public sealed partial class CourseHud
{
    static string Time(float seconds) => seconds.ToString("F", CultureInfo.CurrentCulture);

    /// <summary>The balance as the scene starts: the finish line takes the label over from its first reward on.</summary>
    static string Balance() => Game.Progress.CoinBalance.Stored.ToString(CultureInfo.InvariantCulture);

    /// <summary>The interface of course <paramref name="terms"/>: plate, first-win notice, result time and its two panels' values.</summary>
    public CourseView Course(CourseTerms terms, Action? next)
    {
        int n = terms.Number;
        var canvas = UiBuilder.Panel(Contents.Transform, "Canvas" + n, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        var plate = PlateContents(canvas.Transform, n, terms.English, terms.Spanish, MenuKit.Accent, out var time);
        MenuKit.Value(plate, "Target", Column, new Vector2(ColumnX, -36), new Vector2(170, 46), Time(terms.Target), 36, Gold, TextAlignment.MiddleLeft);
        var firstWin = FirstWinNotice(canvas.Transform, terms.FirstWin);
        var result = ResultTime(canvas.Transform, "TiempoMeta" + n);

        var win = PanelArea(canvas.Transform, "PanelGanador" + n);
        MenuKit.Icon(win, "Coin", UiAnchor.Top, new Vector2(-70, ResultSecondY - 30), new Vector2(40, 40), MenuArt.Coin);
        var coins = MenuKit.Value(win, "TextCoins" + n, UiAnchor.Top.WithPivot(0f, 1f), new Vector2(-40, ResultSecondY - 26), new Vector2(200, 48),
            Balance(), 38, Gold, TextAlignment.MiddleLeft);
        Button? nextButton = next == null ? null : NextButton(win, "Next", "NEXT →", "SIGUIENTE →", next);
        if (next == null) LastOne(win, "LAST COURSE", "ÚLTIMA PRUEBA");

        var lose = PanelArea(canvas.Transform, "PanelPerdedor" + n);
        MenuKit.Value(lose, "Target", UiAnchor.Top, new Vector2(0, ResultSecondY - 26), new Vector2(260, 48), Time(terms.Target), 38, Gold);

        coursePlates.Add(canvas.SceneObject);
        wins.Add(win.SceneObject);
        losses.Add(lose.SceneObject);
        return new CourseView
        {
            Canvas = canvas.SceneObject, Time = time, Result = result, Coins = coins, Win = win.SceneObject, Lose = lose.SceneObject,
            FirstWin = firstWin, Next = nextButton,
        };
    }

    /// <summary>The interface of circuit <paramref name="terms"/>: plate with best time and gate count, target chips, result panel values.</summary>
    public CircuitView Circuit(CircuitTerms terms, bool dirt, Action? next, bool nextNeedsMotocross)
    {
        int n = terms.Number, k = terms.Circuit;
        var canvas = UiBuilder.Panel(Contents.Transform, "CanvasT" + k, UiAnchor.Stretch, Vector2.Zero, Vector2.Zero);
        var plate = PlateContents(canvas.Transform, n, terms.English, terms.Spanish, dirt ? Dirt : MenuKit.Teal, out var time);
        var best = MenuKit.Value(plate, "Highscore", Column, new Vector2(ColumnX, -30), new Vector2(170, 26), " ", 24, Gold, TextAlignment.MiddleLeft);
        // Opaque: it covers the best-time label, which shows a placeholder (and after the first finish the new time) beneath it.
        var noBest = UiBuilder.Panel(plate, "NoHighscore", Column, new Vector2(ColumnX - 4, -29), new Vector2(160, 28));
        var noBestCover = MenuKit.Panel(noBest.Transform, "Cover", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, MenuKit.GlassLight with { A = 1f }, 12,
            raycastTarget: false);
        Texts.Add(noBestCover.Transform, "Text", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, "NO TIME YET", "SIN TIEMPO", 15, Muted);
        // The finish keeps its notice up after the first finish; the cover steps aside once a best time is stored.
        noBest.SceneObject.AddComponent(new CoverUntilBestTime { Cover = noBestCover.SceneObject, Circuit = k });
        noBest.SceneObject.SetActive(false);
        var gates = MenuKit.Value(plate, "Gates", Column, new Vector2(ColumnX, -70), new Vector2(170, 26), "", 24, Ink, TextAlignment.MiddleLeft);
        var ticks = TargetChips(canvas.Transform, terms);
        var result = ResultTime(canvas.Transform, "TiempoMeta" + n);

        var panel = PanelArea(canvas.Transform, "PanelMeta" + n);
        var twin = MenuKit.Value(panel, "HighscoreB", UiAnchor.Top, new Vector2(ResultBestX, ResultSecondY - 24), new Vector2(200, 40), "", 32, Gold);
        MenuKit.Icon(panel, "Coin", UiAnchor.Top, new Vector2(ResultCoinsX - 50, ResultSecondY - 28), new Vector2(32, 32), MenuArt.Coin);
        var coins = MenuKit.Value(panel, "TextCoins" + n, UiAnchor.Top.WithPivot(0f, 1f), new Vector2(ResultCoinsX - 28, ResultSecondY - 24), new Vector2(140, 40),
            Balance(), 30, Gold, TextAlignment.MiddleLeft);
        var twinTicks = new SceneObject[3];
        for (int j = 0; j < 3; j++)
        {
            twinTicks[j] = Tick(panel, "Tick" + k + "o" + (j + 1) + "B", new Vector2(TargetSlotX(j), TargetSlotY), 34);
            MenuKit.Value(panel, "Target" + (j + 1), UiAnchor.Top.WithPivot(0f, 1f), new Vector2(TargetSlotX(j) + 22, TargetSlotY + 2), new Vector2(100, 38),
                Time(terms.Target(j + 1)), 22, Ink, TextAlignment.MiddleLeft);
        }
        Button? nextButton = null;
        SceneObject? cover = null;
        if (next != null)
        {
            nextButton = NextButton(panel, "Next", "NEXT →", "SIGUIENTE →", next);
            if (nextNeedsMotocross)
            {
                var padlock = MenuKit.Panel(nextButton.Transform, "Block", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, MenuKit.Dark with { A = 0.8f }, 14);
                MenuKit.Icon(padlock.Transform, "Padlock", UiAnchor.Center, Vector2.Zero, new Vector2(40, 40), MenuArt.Padlock);
                cover = padlock.SceneObject;
            }
        }

        if (next == null) LastOne(panel, "LAST CIRCUIT", "ÚLTIMO CIRCUITO");

        circuitPlates.Add(canvas.SceneObject);
        results.Add(panel.SceneObject);
        return new CircuitView
        {
            Canvas = canvas.SceneObject, Time = time, Result = result, Coins = coins, Best = best, BestTwin = twin, Gates = gates,
            Panel = panel.SceneObject, NoBest = noBest.SceneObject, Ticks = ticks, TwinTicks = twinTicks, Next = nextButton, NextCover = cover,
        };
    }

    /// <summary>The course's own part of the clock plate: its badge, name and clock. Returns the plate area.</summary>
    Transform PlateContents(Transform canvas, int n, string english, string spanish, Color4 badgeColor, out Label time)
    {
        var plate = UiBuilder.Panel(canvas, "Plate", UiAnchor.Top, new Vector2(0, PlateTop), PlateSize).Transform;
        var badge = MenuKit.Panel(plate, "Badge", Column, new Vector2(12, -12), new Vector2(BadgeSize, BadgeSize), badgeColor, 16, raycastTarget: false);
        MenuKit.Value(badge.Transform, "Number", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, CourseCatalog.Badge(n), n > CourseCatalog.CourseCount ? 30 : 38, Ink);
        Texts.Add(plate, "Title", Column, new Vector2(104, -10), new Vector2(250, 22), english, spanish, 17, Muted, TextAlignment.MiddleLeft);
        time = MenuKit.Value(plate, "TextTime", Column, new Vector2(104, -32), new Vector2(250, 58), "0.00", 52, Ink, TextAlignment.MiddleLeft);
        return plate;
    }

    /// <summary>"First win pays +N": shown by the finish line while the course has never been won.</summary>
    SceneObject FirstWinNotice(Transform canvas, int reward)
    {
        var pill = MenuKit.Panel(canvas, "TextPrimary", UiAnchor.Top, new Vector2(0, PlateTop - PlateSize.Y - 8), new Vector2(340, 40),
            MenuKit.Glass, 20, raycastTarget: false);
        Texts.Add(pill.Transform, "Text", UiAnchor.Left.WithPivot(0f, 0.5f), new Vector2(18, 0), new Vector2(200, 30), "FIRST WIN PAYS", "1.ª VICTORIA:",
            17, Muted, TextAlignment.MiddleLeft);
        MenuKit.Icon(pill.Transform, "Coin", UiAnchor.Right.WithPivot(1f, 0.5f), new Vector2(-86, 0), new Vector2(26, 26), MenuArt.Coin);
        MenuKit.Value(pill.Transform, "Reward", UiAnchor.Right.WithPivot(1f, 0.5f), new Vector2(-14, 0), new Vector2(70, 30),
            "+" + reward.ToString(CultureInfo.InvariantCulture), 22, Gold, TextAlignment.MiddleRight);
        pill.SceneObject.SetActive(false);
        return pill.SceneObject;
    }

    /// <summary>Three target chips under the plate: the target times, each ticked once beaten. Returns the ticks.</summary>
    SceneObject[] TargetChips(Transform canvas, CircuitTerms terms)
    {
        var row = MenuKit.Panel(canvas, "Targets", UiAnchor.Top, new Vector2(0, PlateTop - PlateSize.Y - 8), new Vector2(400, 40), MenuKit.Glass, 20,
            raycastTarget: false);
        var ticks = new SceneObject[3];
        for (int j = 0; j < 3; j++)
        {
            float x = (j - 1) * 128f - 36f;
            MenuKit.Icon(row.Transform, "Slot", UiAnchor.Center, new Vector2(x, 0), new Vector2(26, 26), MenuArt.Slot);
            ticks[j] = Tick(row.Transform, "Tick" + terms.Circuit + "o" + (j + 1), new Vector2(x, 0), 26, UiAnchor.Center);
            MenuKit.Value(row.Transform, "Target", UiAnchor.Left.WithPivot(0f, 0.5f), new Vector2(200 + x + 18, 0), new Vector2(90, 30),
                Time(terms.Target(j + 1)), 19, Ink, TextAlignment.MiddleLeft);
        }
        return ticks;
    }

    static SceneObject Tick(Transform parent, string name, Vector2 at, float size, UiAnchor? anchor = null)
    {
        var tick = MenuKit.Icon(parent, name, anchor ?? UiAnchor.Top, at, new Vector2(size, size), MenuArt.Tick);
        tick.SceneObject.SetActive(false);
        return tick.SceneObject;
    }

    /// <summary>The run's time on the result panel; a blank until the finish is crossed.</summary>
    static Label ResultTime(Transform canvas, string name) =>
        MenuKit.Value(canvas, name, UiAnchor.Center, new Vector2(0, PanelSize.Y / 2f + ResultTimeY - 34f), new Vector2(420, 70), " ", 64, Gold);

    /// <summary>An empty area over a result panel's frame that holds the course's own values; the finish line shows it.</summary>
    static Transform PanelArea(Transform canvas, string name)
    {
        var area = UiBuilder.Panel(canvas, name, UiAnchor.Center, Vector2.Zero, PanelSize);
        area.SceneObject.SetActive(false);
        return area.Transform;
    }

    /// <summary>The last course or circuit has no next one: a plain plate fills the next button's place beside Retry and Menu.</summary>
    void LastOne(Transform panel, string english, string spanish)
    {
        var plate = MenuKit.Panel(panel, LastOneName, UiAnchor.Bottom.WithPivot(0.5f, 0f), NextButtonAt, new Vector2(ButtonWidth, ButtonHeight),
            MenuKit.GlassLight, 14, raycastTarget: false);
        Texts.Add(plate.Transform, "Text", UiAnchor.Stretch, Vector2.Zero, Vector2.Zero, english, spanish, 18, Muted);
    }

    public const string LastOneName = "LastOne";

    Button NextButton(Transform panel, string name, string english, string spanish, Action onClick) =>
        Button(panel, name, UiAnchor.Bottom.WithPivot(0.5f, 0f), NextButtonAt, new Vector2(ButtonWidth, ButtonHeight), english, spanish, onClick,
            MenuKit.Green, 22);
}
