using System.Numerics;
using Engine.App;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.UI;
using Keys = Engine.Input.Input;

namespace Game.Shell;

/// <summary>
/// Keyboard and gamepad for the menus: the arrows (or the pad's cross) move the focus to the nearest button that
/// way, Enter (pad A) clicks it, Esc (pad B) does the top scope's back action; on a settings row Left and Right
/// step the value. The mouse moves the focus too, so the two never disagree. While a rewarded video covers the
/// screen the keys leave the menu under it alone, and Esc skips the video. A frame is drawn round the focused button once the keyboard has been used.
/// </summary>
public sealed class MenuNavigator : Component
{
    public Color4 FrameColor = new(1f, 0.82f, 0.2f, 1f);
    /// <summary>How far to the side, per unit ahead, a button may lie and still be reached by an arrow (about 72°).</summary>
    public const float MaxSideways = 3f;
    public float FrameThickness = 3f;

    [NonSerialized] Button? focused;
    [NonSerialized] MenuScope? scope;
    [NonSerialized] bool keyboardShown;
    [NonSerialized] Vector2 lastMouse;
    [NonSerialized] readonly List<Button> candidates = new();
    [NonSerialized] readonly GuiStyle frameStyle = new();
    static int videoSkippedFrame = -1;

    /// <summary>True in the frame in which Esc skipped a video (a pause key handler must not take that press too).</summary>
    public static bool SkippedVideoThisFrame => videoSkippedFrame == Time.FrameCount;

    public Button? Focused => focused;
    public MenuScope? Scope => scope;
    /// <summary>True while the focus frame shows (after a key, until the mouse moves).</summary>
    public bool FrameShown => keyboardShown;

    protected override void OnEnable() => Application.ClaimEscape();
    protected override void OnDisable() => Application.ReleaseEscape();

    protected override void OnUpdate()
    {
        if (ChannelService.VideoShowing)
        {
            if (Pressed(Key.Escape, GamepadButton.East))
            {
                ChannelService.SkipVideo();
                videoSkippedFrame = Time.FrameCount;
            }
            return;
        }
        var top = Runtime.Current.System<MenuScopes>().Top;
        if (top != scope)
        {
            if (scope != null && !scope.IsDestroyed) scope.LastFocus = focused;
            scope = top;
            focused = null;
        }
        if (scope == null) return;
        Collect(scope.Transform);
        if (focused != null && !candidates.Contains(focused)) focused = null;
        focused ??= Pick(scope.LastFocus) ?? Pick(scope.FirstFocus) ?? TopLeft();

        FollowMouse();
        if (Pressed(Key.Up, GamepadButton.DpadUp)) Move(new Vector2(0, 1));
        else if (Pressed(Key.Down, GamepadButton.DpadDown)) Move(new Vector2(0, -1));
        else if (Pressed(Key.Left, GamepadButton.DpadLeft)) { if (!Step(-1)) Move(new Vector2(-1, 0)); }
        else if (Pressed(Key.Right, GamepadButton.DpadRight)) { if (!Step(1)) Move(new Vector2(1, 0)); }
        else if (Pressed(Key.Enter, GamepadButton.South))
        {
            keyboardShown = true;
            focused?.Click();
        }
        else if (Pressed(Key.Escape, GamepadButton.East)) scope.OnBack.Invoke();
    }

    bool Step(int direction)
    {
        var stepper = focused?.GetComponentInParent<ValueStepper>();
        if (stepper == null || !stepper.Step(direction, out var clicked)) return false;
        keyboardShown = true;
        focused = clicked;
        return true;
    }

    static bool Pressed(Key key, GamepadButton pad) => Keys.GetKeyDown(key) || Keys.GetGamepadButtonDown(pad);

    /// <summary>Focuses a button (a screen that opens may choose where the keyboard starts).</summary>
    public void Focus(Button? b)
    {
        if (b != null) focused = b;
    }

    void Collect(Transform root)
    {
        candidates.Clear();
        Walk(root);
    }

    void Walk(Transform t)
    {
        var o = t.SceneObject;
        if (!o.ActiveInHierarchy) return;
        var b = o.GetComponent<Button>();
        if (b != null && b.IsActiveAndEnabled && b.Interactable) candidates.Add(b);
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i));
    }

    Button? Pick(Button? b) => b != null && candidates.Contains(b) ? b : null;

    Button? TopLeft()
    {
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in candidates)
        {
            var c = Centre(b);
            // Reading order: rows from the top, then left to right.
            float score = -c.Y * 4f + c.X;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        return best;
    }

    void FollowMouse()
    {
        var mouse = Keys.MousePositionTopLeft;
        if (mouse == lastMouse) return;
        lastMouse = mouse;
        keyboardShown = false;
        var hovered = EventSystem.Current.Hovered;
        for (var t = hovered?.Transform; t != null; t = t.Parent)
        {
            var b = t.SceneObject.GetComponent<Button>();
            if (b == null) continue;
            if (candidates.Contains(b)) focused = b;
            return;
        }
    }

    void Move(Vector2 dir)
    {
        keyboardShown = true;
        if (focused == null) return;
        var from = Centre(focused);
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in candidates)
        {
            if (b == focused) continue;
            var d = Centre(b) - from;
            float along = Vector2.Dot(d, dir);
            if (along <= 1f) continue;
            float across = MathF.Abs(dir.X * d.Y - dir.Y * d.X);
            // A button mostly off to the side is not "that way" (Right at the end of a bar stays put).
            if (across > along * MaxSideways) continue;
            // Straight ahead wins over nearer buttons far to the side.
            float score = along + across * 2.5f;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        if (best != null) focused = best;
    }

    static Vector2 Centre(Button b)
    {
        var rt = b.GetComponent<RectTransform>();
        return rt == null ? Vector2.Zero : rt.GetScreenRect().Center;
    }

    protected override void OnGui()
    {
        if (!keyboardShown || focused == null || !focused.IsActiveAndEnabled || ChannelService.VideoShowing) return;
        var rt = focused.GetComponent<RectTransform>();
        if (rt == null) return;
        var r = rt.GetScreenRect();
        float h = Screen.Height, t = FrameThickness, pad = 3f;
        // Screen rectangles have their origin at the bottom left; the GUI pass at the top left.
        var box = new RectF(r.X - pad, h - r.YMax - pad, r.Width + 2 * pad, r.Height + 2 * pad);
        frameStyle.Background = FrameColor;
        Gui.Label(new RectF(box.X, box.Y, box.Width, t), "", frameStyle);
        Gui.Label(new RectF(box.X, box.YMax - t, box.Width, t), "", frameStyle);
        Gui.Label(new RectF(box.X, box.Y, t, box.Height), "", frameStyle);
        Gui.Label(new RectF(box.XMax - t, box.Y, t, box.Height), "", frameStyle);
    }
}
