/*
 * Loads the proving ground once for each stored language and compares the texts of its buttons and
 * boards. The language goes into the preference store before the scene is loaded, and a few frames
 * run before the labels are read. Caption reads the label inside a button, while Text reads a
 * label by its name under a canvas.
 */
using Content.ProvingGround;
using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Engine.UI;

namespace Content.Tests.ProvingGround;

/// <summary>The proving ground is opened from the bike game's menu, so its texts are in the language chosen there.</summary>
public sealed class TestTrackLanguageTests : IDisposable
{
    public void Dispose()
    {
        Engine.Input.Input.Reset();
        Runtime.Reset();
    }

    [Theory]
    [InlineData(0, "Restart (R)", "Back to start", "Menu", "Coins", "Layout", "Controls: ")]
    [InlineData(1, "Reiniciar (R)", "Volver a la salida", "Menú", "Monedas", "Mandos", "Controles: ")]
    public void The_helpers_and_boards_follow_the_stored_language(int language, string restart, string back, string menu, string coins,
        string layout, string captionStart)
    {
        var rt = Runtime.Reset();
        PreferenceStore.Current = new PreferenceStore(null);
        // Has to be in place before the scene is built, since nothing here changes the language
        // afterwards. In the rows above, 0 is English and 1 is Spanish.
        PreferenceStore.Current.SetInt("langaugeINT", language);
        Engine.Input.Input.Reset();
        var state = new InputState();
        rt.ReadInput = () => Engine.Input.Input.NewFrame(state, 720);
        TestTrack.Register(rt.Scenes);
        rt.Scenes.LoadNow(TestTrack.SceneName);
        for (int i = 0; i < 3; i++) rt.Frame(1f / 60f);

        Assert.Equal(restart, Caption(TestTrack.RestartButtonName));
        Assert.Equal(back, Caption("BackToStart"));
        Assert.Equal(menu, Caption(TestTrack.MenuButtonName));
        Assert.Equal(layout, Caption("Layout"));
        Assert.Equal(coins, Text("TrackHelpers", "CoinsCaption"));
        // Only the start is compared; what follows the colon is left open.
        Assert.StartsWith(captionStart, Text("TouchLayoutSwitch", "LayoutName"));
    }

    /// <summary>
    /// The label sits on the button or below it, and it is found even when it is inactive.
    /// </summary>
    static string Caption(string button) =>
        Runtime.Current.AllObjects.First(o => o.Name == button).GetComponentInChildren<Label>(includeInactive: true)!.Text;

    static string Text(string canvas, string name) =>
        Runtime.Current.AllObjects.First(o => o.Name == canvas).Transform.Find(name)!.SceneObject.GetComponent<Label>()!.Text;
}
