using System.Globalization;
using Engine.Mathematics;
using Engine.UI;

namespace Game.Bike;

/// <summary>One label of the bike readout: where, what, in which colour and size.</summary>
public struct ReadoutLabel
{
    public RectF Rect;
    public string Text;
    public Color4 Color;
    public int FontSize;
}

/// <summary>The second rig's small on-screen readout: speed, gear, ESP and reverse, laid out for a screen size.</summary>
public sealed class BikeReadout
{
    public const int SpeedIndex = 0, GearIndex = 1, EspIndex = 2, ReverseIndex = 3;

    static readonly Color4 Grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The labels in drawing order.</summary>
    public readonly ReadoutLabel[] Labels = new ReadoutLabel[4];

    // Copies of the default label style; the speed and the gear share the large one.
    readonly GuiStyle large = new(GuiStyle.Label) { FontSize = 25f };
    readonly GuiStyle medium = new(GuiStyle.Label) { FontSize = 22f };
    readonly GuiStyle small = new(GuiStyle.Label) { FontSize = 14f };

    // The speeds shown so far, made once each: riding up and down through the same numbers allocates nothing.
    static readonly string?[] Numbers = new string?[400];

    // Texts are rebuilt only when the value they show changes.
    int shownSpeed = int.MinValue;
    int shownGear = int.MinValue;

    public BikeReadout()
    {
        Labels[SpeedIndex] = new ReadoutLabel { Text = "", Color = Color4.Black, FontSize = 25 };
        Labels[GearIndex] = new ReadoutLabel { Text = "", Color = Color4.Black, FontSize = 25 };
        Labels[EspIndex] = new ReadoutLabel { Text = "ESP", FontSize = 22 };
        Labels[ReverseIndex] = new ReadoutLabel { Text = "REAR", FontSize = 14 };
    }

    public void Layout(float w, float h, float bikeSpeed, int currentGear, bool esp, bool reverseOn)
    {
        // "{0:0.}" shows the speed rounded half away from zero: only a new whole number needs a new text.
        int whole = (int)MathF.Round(bikeSpeed, MidpointRounding.AwayFromZero);
        if (whole != shownSpeed)
        {
            shownSpeed = whole;
            Labels[SpeedIndex].Text = whole >= 0 && whole < Numbers.Length && bikeSpeed >= 0f
                ? Numbers[whole] ??= whole.ToString(CultureInfo.InvariantCulture)
                : string.Format(CultureInfo.InvariantCulture, "{0:0.}", bikeSpeed);
        }
        if (currentGear != shownGear)
        {
            shownGear = currentGear;
            Labels[GearIndex].Text = (currentGear + 1).ToString(CultureInfo.InvariantCulture);
        }
        Labels[SpeedIndex].Rect = new RectF(w * 0.59f, h * 0.9f, 120f, 80f);
        Labels[GearIndex].Rect = new RectF(w * 0.422f, h * 0.91f, 60f, 80f);
        Labels[EspIndex].Rect = new RectF(w * 0.5f, h * 0.92f, 60f, 40f);
        Labels[EspIndex].Color = esp ? Color4.Green : Grey;
        Labels[ReverseIndex].Rect = new RectF(w * 0.4f, h * 0.825f, 60f, 40f);
        Labels[ReverseIndex].Color = reverseOn ? Color4.Red : Grey;
    }

    /// <summary>Draws the labels in the GUI pass.</summary>
    public void Draw()
    {
        for (int i = 0; i < Labels.Length; i++)
        {
            ref readonly var label = ref Labels[i];
            var style = label.FontSize == 25 ? large : label.FontSize == 22 ? medium : small;
            style.TextColor = label.Color;
            Gui.Label(label.Rect, label.Text, style);
        }
    }
}
