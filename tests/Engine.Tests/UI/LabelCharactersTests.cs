using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A label given characters (clocks, speeds) must look exactly like one given the same text as a string.</summary>
public class LabelCharactersTests
{
    [Theory]
    [InlineData("12.34", 200f, 30f, true, false)]          // fits
    [InlineData("abcdefghij", 100f, 40f, false, true)]     // too wide: shrunk to fit
    [InlineData("aaaa bbbb cccc", 100f, 20f, true, false)] // too wide: wrapped (the string path)
    [InlineData("one\ntwo", 200f, 20f, true, false)]       // two lines (the string path)
    [InlineData("abcdefghij", 100f, 40f, false, false)]    // too wide, neither: runs over, as a string does
    public void Characters_draw_as_the_same_text_does(string text, float width, float fontSize, bool wrap, bool bestFit)
    {
        Assert.Equal(Draw(text, width, fontSize, wrap, bestFit, asCharacters: false), Draw(text, width, fontSize, wrap, bestFit, asCharacters: true));
    }

    static List<(string?, Vector2, float)> Draw(string text, float width, float fontSize, bool wrap, bool bestFit, bool asCharacters)
    {
        using var rig = new UiTestRig();
        var backend = new RecordingBackend();
        rig.Runtime.Renderer = backend;
        var canvas = UiBuilder.Canvas("Canvas");
        var label = UiBuilder.Label(canvas, "Label", UiAnchor.BottomLeft, new Vector2(10, 10), new Vector2(width, 60), "", fontSize,
            alignment: TextAlignment.MiddleCenter);
        label.Wrap = wrap;
        label.BestFit = bestFit;
        if (asCharacters) label.SetText(text);
        else label.Text = text;
        rig.Frame();
        return backend.OfKind("text").Select(c => (c.Text, c.At, c.FontSize)).ToList();
    }

    [Fact]
    public void Characters_read_back_as_text_and_a_string_replaces_them()
    {
        var label = new Label { Text = "old" };
        label.SetText("9.87".AsSpan());
        Assert.Equal("9.87", label.Text);
        var read = label.Text;
        label.SetText("9.87".AsSpan());
        Assert.Same(read, label.Text); // the same characters again change nothing
        label.SetText("10.01 s".AsSpan());
        Assert.Equal("10.01 s", label.Text);
        label.Text = "done";
        Assert.Equal("done", label.Shown.ToString());
        label.SetText(ReadOnlySpan<char>.Empty);
        Assert.Equal("", label.Text);
    }
}
