using System.Numerics;
using Engine.App;
using Engine.Core;
using Engine.Input;
using Engine.Mathematics;
using Engine.UI;

namespace Game.Stunt.Menu;

/// <summary>
/// Keyboard and gamepad for the stunt menu: the arrows (or the d-pad) move a focus ring between the buttons on
/// show, Enter (or A) clicks the one in focus, Esc (or B) goes back a panel, and from the main panel back to the
/// bike game. The mouse keeps working beside it; moving it hides the ring.
/// </summary>
public sealed class MenuNavigator : Component
{
    /// <summary>The canvas whose buttons take the focus.</summary>
    public Canvas? Canvas;
    /// <summary>The ring drawn around the button in focus (on a canvas above the menu's).</summary>
    public RectTransform? Ring;
    public UIManager? Menu;
    /// <summary>The title shown when Esc leads back to the main panel.</summary>
    public string MainTitle = "";
    /// <summary>Where the focus starts in each panel: the first of these on show.</summary>
    public Button[] StartButtons = [];
    /// <summary>Canvas units the ring stands out from its button.</summary>
    public float RingPadding = 6f;

    [NonSerialized] Button? focused;
    [NonSerialized] bool keyboard;
    [NonSerialized] bool claimed;
    [NonSerialized] Vector2 lastMouse;
    [NonSerialized] List<Button>? found;

    public Button? Focused => focused;
    public bool RingShown => keyboard && Usable(focused);

    protected override void OnEnable()
    {
        if (claimed) return;
        Application.ClaimEscape();
        claimed = true;
    }

    protected override void OnDisable() => Release();
    protected override void OnDestroyed() => Release();

    void Release()
    {
        if (!claimed) return;
        Application.ReleaseEscape();
        claimed = false;
    }

    protected override void OnUpdate()
    {
        var mouse = Engine.Input.Input.MousePosition;
        if (mouse != lastMouse) { keyboard = false; lastMouse = mouse; }

        if (Pressed(Key.Escape, GamepadButton.East)) { Back(); return; }
        // The video panel covers the menu: only Esc (its skip) reaches it.
        if ((Menu != null && Menu.Loading) || ChannelService.VideoShowing) return;

        var move = Vector2.Zero;
        if (Pressed(Key.Left, GamepadButton.DpadLeft)) move = -Vector2.UnitX;
        else if (Pressed(Key.Right, GamepadButton.DpadRight)) move = Vector2.UnitX;
        else if (Pressed(Key.Up, GamepadButton.DpadUp)) move = Vector2.UnitY;
        else if (Pressed(Key.Down, GamepadButton.DpadDown)) move = -Vector2.UnitY;
        bool enter = Pressed(Key.Enter, GamepadButton.South);
        if (move == Vector2.Zero && !enter)
        {
            // A click can close the panel the focus was in: the focus moves on with the ring.
            if (keyboard && !Usable(focused)) focused = FirstOnShow();
            return;
        }
        if (!keyboard || !Usable(focused))
        {
            keyboard = true;
            if (!Usable(focused)) focused = FirstOnShow();
            if (!enter) return;
        }
        if (move != Vector2.Zero) { focused = Nearest(focused!, move) ?? focused; return; }
        var clicked = focused;
        clicked?.Click();
        if (!Usable(focused)) focused = FirstOnShow();
    }

    static bool Pressed(Key key, GamepadButton pad) =>
        Engine.Input.Input.GetKeyDown(key) || Engine.Input.Input.GetGamepadButtonDown(pad);

    /// <summary>Esc: skips a video on show, else closes the open panel, else leaves for the bike game.</summary>
    public void Back()
    {
        if (ChannelService.VideoShowing) { ChannelService.SkipVideo(); return; }
        if (Menu == null || Menu.Loading) return;
        if (Menu.InSubPanel) Menu.OnBackButton(MainTitle);
        else Menu.BackToBikeGame();
        focused = null;
        if (keyboard) focused = FirstOnShow();
    }

    static bool Usable(Button? b) => b != null && !b.IsDestroyed && b.Interactable && b.IsActiveAndEnabled;

    Button? FirstOnShow()
    {
        foreach (var b in StartButtons) if (Usable(b)) return b;
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in Buttons())
        {
            var c = b.GetComponent<RectTransform>()!.GetScreenRect().Center;
            // Reading order: top rows first, then left to right.
            float score = -c.Y * 4f + c.X;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        return best;
    }

    List<Button> Buttons()
    {
        found ??= new List<Button>();
        found.Clear();
        if (Canvas == null) return found;
        foreach (var b in Canvas.SceneObject.GetComponentsInChildren<Button>())
            if (Usable(b) && b.GetComponent<RectTransform>() != null) found.Add(b);
        return found;
    }

    /// <summary>The button nearest in a direction (screen axes, y up): along it counts once, across it three times.</summary>
    Button? Nearest(Button from, Vector2 dir)
    {
        var origin = from.GetComponent<RectTransform>()!.GetScreenRect().Center;
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in Buttons())
        {
            if (b == from) continue;
            var d = b.GetComponent<RectTransform>()!.GetScreenRect().Center - origin;
            float along = Vector2.Dot(d, dir);
            if (along <= 1f) continue;
            float across = MathF.Abs(d.X * dir.Y - d.Y * dir.X);
            float score = along + 3f * across;
            if (score < bestScore) { bestScore = score; best = b; }
        }
        return best;
    }

    protected override void OnLateUpdate()
    {
        if (Ring == null) return;
        bool show = RingShown;
        if (Ring.SceneObject.ActiveSelf != show) Ring.SceneObject.SetActive(show);
        if (!show) return;
        var rect = focused!.GetComponent<RectTransform>()!.GetScreenRect();
        float scale = Ring.Canvas?.ScaleFactor ?? 1f;
        Ring.AnchoredPosition = new Vector2(rect.X / scale - RingPadding, rect.Y / scale - RingPadding);
        Ring.SizeDelta = new Vector2(rect.Width / scale + 2f * RingPadding, rect.Height / scale + 2f * RingPadding);
    }
}
