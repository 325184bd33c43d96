using System.Numerics;
using Engine.App;
using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The channel service's desktop form: while a rewarded video "plays", a dim full-screen panel with the
/// countdown and a "Skip" button (which gives no reward); toasts at the bottom centre for their remaining time.
/// </summary>
public sealed class ChannelOverlay
{
    public const string SkipName = "Skip";
    public const string VideoTitle = "Rewarded video";

    /// <summary>The video panel's title and skip caption as drawn; the game gives them in the language of the scene shown.</summary>
    public static Func<(string title, string skip)> Texts = static () => (VideoTitle, SkipName);

    static readonly Color4 Dim = new(0.02f, 0.02f, 0.04f, 0.82f);
    static readonly Color4 ButtonColor = new(0.85f, 0.85f, 0.88f, 1f);
    static readonly Color4 ButtonPressed = new(0.62f, 0.62f, 0.66f, 1f);
    static readonly Color4 ButtonText = new(0.08f, 0.08f, 0.1f, 1f);
    static readonly Color4 ToastBack = new(0.1f, 0.1f, 0.12f, 0.85f);
    /// <summary>
    /// Prebuilt texts for 0 to 99, so drawing the countdown each frame allocates no string in that
    /// range.
    /// </summary>
    static readonly string[] seconds = BuildSeconds();
    bool skipArmed;

    /// <summary>True while the video panel covers the scene and takes every press.</summary>
    public bool Blocking => ChannelService.VideoShowing;

    static string[] BuildSeconds()
    {
        var s = new string[100];
        for (int i = 0; i < s.Length; i++) s[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return s;
    }

    /// <summary>
    /// Layout scale relative to a 720 pixel high screen: 1080 gives 1.5, and heights below 360 stay
    /// at 0.5 so that text and button remain usable.
    /// </summary>
    static float Unit(float screenHeight) => MathF.Max(0.5f, screenHeight / 720f);

    /// <summary>The skip button (pixels, origin top left) on a screen of the given size.</summary>
    public static RectF SkipRect(float screenWidth, float screenHeight)
    {
        // At 1920 x 1080 the scale is 1.5, giving a 270 x 90 button at x = 825, y = 712.8.
        float k = Unit(screenHeight);
        float w = 180f * k, h = 60f * k;
        return new RectF((screenWidth - w) * 0.5f, screenHeight * 0.66f, w, h);
    }

    /// <summary>The countdown as whole seconds still to wait.</summary>
    public static string CountdownText
    {
        get
        {
            // Rounding up shows 1 while 0.2 seconds remain, so 0 appears only once the wait is
            // over. Max keeps a negative remainder from showing.
            int s = Math.Max(0, (int)MathF.Ceiling(ChannelService.VideoRemaining));
            return s < seconds.Length ? seconds[s] : s.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    internal bool TryGetScreenCenter(string name, out Vector2 topLeft)
    {
        if (Blocking && name == SkipName)
        {
            topLeft = SkipRect(App.Screen.Width, App.Screen.Height).Center;
            return true;
        }
        topLeft = default;
        return false;
    }

    static bool OverSkip(Vector2 bottomLeft)
    {
        float w = App.Screen.Width, h = App.Screen.Height;
        return SkipRect(w, h).Contains(new Vector2(bottomLeft.X, h - bottomLeft.Y));
    }

    /// <summary>
    /// Each press overwrites the flag, so a press elsewhere disarms the button.
    /// </summary>
    internal void PointerDown(Vector2 bottomLeft) => skipArmed = OverSkip(bottomLeft);

    internal void PointerUp(Vector2 bottomLeft)
    {
        // A click needs both press and release on the button. Blocking is checked at release, so a
        // video that ended in between is not skipped.
        bool click = skipArmed && OverSkip(bottomLeft);
        skipArmed = false;
        if (click && Blocking) ChannelService.SkipVideo();
    }

    public void Draw(IRenderBackend r)
    {
        float w = r.ScreenWidth, h = r.ScreenHeight, k = Unit(h);
        var id = Matrix3x2.Identity;
        if (Blocking)
        {
            r.DrawRect(new RectF(0f, 0f, w, h), Dim, id);
            var (title, skipCaption) = Texts();
            Centered(r, title, 40f * k, w * 0.5f, h * 0.34f, Color4.White);
            Centered(r, CountdownText, 72f * k, w * 0.5f, h * 0.48f, Color4.White);
            var skip = SkipRect(w, h);
            r.DrawRect(skip, skipArmed ? ButtonPressed : ButtonColor, id);
            Centered(r, skipCaption, 28f * k, skip.Center.X, skip.Center.Y, ButtonText);
        }
        var toasts = ChannelService.Toasts;
        float bottom = h - 48f * k;
        float size = 24f * k, pad = 14f * k;
        // The newest toast sits lowest; older ones stack above it.
        for (int i = toasts.Count - 1; i >= 0; i--)
        {
            var (text, remaining) = toasts[i];
            float alpha = Math.Clamp(remaining / 0.3f, 0f, 1f);
            var m = r.MeasureText(text, size);
            var box = new RectF((w - m.X) * 0.5f - pad, bottom - m.Y - pad * 2f, m.X + pad * 2f, m.Y + pad * 2f);
            r.DrawRect(box, new Color4(ToastBack.R, ToastBack.G, ToastBack.B, ToastBack.A * alpha), id);
            r.DrawText(text, new Vector2(box.X + pad, box.Y + pad), size, new Color4(1f, 1f, 1f, alpha), id);
            bottom = box.Y - 10f * k;
        }
    }

    static void Centered(IRenderBackend r, string text, float size, float cx, float cy, Color4 color)
    {
        var m = r.MeasureText(text, size);
        r.DrawText(text, new Vector2(cx - m.X * 0.5f, cy - m.Y * 0.5f), size, color, Matrix3x2.Identity);
    }
}
