using System.Globalization;
using Engine.Core;
using Engine.UI;

namespace Game.Scenery;

/// <summary>A countdown at a start: its own image empties from full over <c>timeAmt</c> seconds while a label counts the seconds down.</summary>
public sealed class Timer : Component
{
    [NonSerialized] Image? filling;
    [NonSerialized] float timeAmt = 10f;
    public float time;
    public Label? timeText;

    [NonSerialized] int shown = int.MinValue;
    static readonly string[] texts = BuildTexts(100);

    static string[] BuildTexts(int n)
    {
        var s = new string[n];
        for (int i = 0; i < n; i++) s[i] = " " + i.ToString(CultureInfo.InvariantCulture);
        return s;
    }

    /// <summary>Seconds the countdown lasts (10 unless a scene asks for another length before it starts).</summary>
    public float Length { get => timeAmt; set => timeAmt = value > 0f ? value : timeAmt; }

    protected override void OnStart()
    {
        filling = GetComponent<Image>();
        time = timeAmt;
    }

    protected override void OnUpdate()
    {
        if (time <= 0f) return;
        time -= Time.DeltaTime;
        if (filling != null) filling.FillAmount = time / timeAmt;
        // The last step can leave the time a hair below 0: the label shows 0 then, not "-0".
        int whole = (int)Math.Round(Math.Max(time, 0f), MidpointRounding.AwayFromZero);
        if (whole == shown || timeText == null) return;
        shown = whole;
        timeText.Text = whole < texts.Length ? texts[whole] : " " + whole.ToString(CultureInfo.InvariantCulture);
    }
}
