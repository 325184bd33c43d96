using System.Numerics;
using Engine.App;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Engine.Hosting;

/// <summary>
/// A seeded random player: holds and lets go riding keys, taps every other key (restarts, views, layouts, pause),
/// presses and drags interface objects it finds on screen at run time, and taps empty screen. The same seed gives
/// the same input frame by frame.
/// </summary>
public sealed class SoakPlayer : IInputFeed
{
    /// <summary>Held for seconds at a time, as a rider would.</summary>
    static readonly Key[] RidingKeys = [Key.Up, Key.Down, Key.Left, Key.Right, Key.W, Key.S, Key.A, Key.D, Key.Space];
    /// <summary>Tapped: restarts, reverse, ESP, rig, views, layouts, crash, and whatever else a keyboard offers.
    /// F11 and F12 are left out: they act on the desktop (full screen, a picture file), not on the game.</summary>
    static readonly Key[] TapKeys = BuildTapKeys();
    static readonly Key[] FavouriteTaps = [Key.R, Key.F, Key.V, Key.E, Key.Tab, Key.K, Key.C, Key.L, Key.Enter];

    readonly Random rng;
    readonly int[] releaseAt = new int[(int)Key.Count];
    readonly bool[] held = new bool[(int)Key.Count];
    readonly List<(SceneObject obj, RectTransform rect)> targets = new();
    int frame;
    int pointerReleaseAt = -1;
    Vector2 pointer, dragStep;
    bool pointerDown;
    int resumeAt = -1;
    bool escHeld;

    /// <summary>Frames spent paused by this player's own Esc taps.</summary>
    public int PausedFrames { get; private set; }
    public int Presses { get; private set; }
    public int KeyTaps { get; private set; }

    /// <summary>Told of every action (frame, what); the soak logs them with --verbose, to retrace a fault.</summary>
    public Action<int, string>? Acted;

    public SoakPlayer(int seed) { rng = new Random(seed); }

    static Key[] BuildTapKeys()
    {
        var list = new List<Key>();
        for (var k = Key.None + 1; k < Key.Count; k++)
            if (k is not (Key.F11 or Key.F12 or Key.Escape)) list.Add(k);
        return list.ToArray();
    }

    /// <summary>Lets go of everything (before a scene change the player makes itself).</summary>
    public void ReleaseAll()
    {
        Array.Clear(held);
        pointerDown = false;
        pointerReleaseAt = -1;
    }

    public void Apply(InputState state, float sceneTime)
    {
        frame++;
        for (int k = 0; k < held.Length; k++)
            if (held[k] && frame >= releaseAt[k]) held[k] = false;
        if (pointerDown && frame >= pointerReleaseAt) pointerDown = false;
        else if (pointerDown) pointer += dragStep;

        Act();

        for (int k = 0; k < held.Length; k++) if (held[k]) state.Keys[k] = true;
        // The pause key: a tap now and another a little later to resume.
        if (escHeld) { state.Keys[(int)Key.Escape] = true; escHeld = false; }
        if (resumeAt >= 0)
        {
            PausedFrames++;
            if (frame >= resumeAt) { escHeld = true; resumeAt = -1; }
        }
        state.MousePosition = pointer;
        state.MouseButtons[0] = pointerDown;
    }

    void Act()
    {
        double roll = rng.NextDouble();
        if (roll < 0.045) Hold(RidingKeys[rng.Next(RidingKeys.Length)], rng.Next(10, 300));
        else if (roll < 0.055) Tap(FavouriteTaps[rng.Next(FavouriteTaps.Length)]);
        else if (roll < 0.060) Tap(TapKeys[rng.Next(TapKeys.Length)]);
        else if (roll < 0.075) { if (!pointerDown) PressSomething(); }
        else if (roll < 0.077) { if (!pointerDown) PressAnywhere(); }
        else if (roll < 0.0775)
        {
            if (resumeAt >= 0 || escHeld) return;
            escHeld = true;
            resumeAt = frame + rng.Next(2, 90);
            Acted?.Invoke(frame, "pause");
        }
    }

    void Hold(Key k, int frames)
    {
        Acted?.Invoke(frame, $"{k} for {frames} frames");
        held[(int)k] = true;
        releaseAt[(int)k] = frame + frames;
    }

    void Tap(Key k)
    {
        KeyTaps++;
        Hold(k, rng.Next(1, 8));
    }

    void PressSomething()
    {
        CollectTargets();
        if (targets.Count == 0) { PressAnywhere(); return; }
        var (_, rect) = targets[rng.Next(targets.Count)];
        var r = rect.GetScreenRect();
        // Somewhere on the object, not only its centre; the screen's y runs down.
        float x = r.X + (float)rng.NextDouble() * r.Width, y = r.Y + (float)rng.NextDouble() * r.Height;
        StartPress(new Vector2(x, Screen.Height - y));
    }

    void PressAnywhere() =>
        StartPress(new Vector2((float)rng.NextDouble() * Screen.Width, (float)rng.NextDouble() * Screen.Height));

    void StartPress(Vector2 at)
    {
        Presses++;
        Acted?.Invoke(frame, $"press at ({at.X:0}, {at.Y:0})");
        pointer = at;
        pointerDown = true;
        pointerReleaseAt = frame + rng.Next(1, 60);
        // Some presses drag (sticks, sliders); most stay put.
        dragStep = rng.NextDouble() < 0.3 ? new Vector2((float)rng.NextDouble() * 16f - 8f, (float)rng.NextDouble() * 16f - 8f) : Vector2.Zero;
    }

    /// <summary>Active interface objects that take a press, a release or a drag, in every active canvas.</summary>
    void CollectTargets()
    {
        targets.Clear();
        foreach (var canvas in EventSystem.Current.Canvases)
            if (canvas.IsActiveAndEnabled) Collect(canvas.SceneObject);
    }

    void Collect(SceneObject o)
    {
        var t = o.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (!child.ActiveInHierarchy) continue;
            var rect = child.GetComponent<RectTransform>();
            if (rect != null && TakesPointer(child)) targets.Add((child, rect));
            Collect(child);
        }
    }

    static bool TakesPointer(SceneObject o)
    {
        const HandlerSet pointerHandlers = HandlerSet.PointerDown | HandlerSet.PointerUp | HandlerSet.Drag;
        foreach (var c in o.components)
            if ((c.handlers & pointerHandlers) != 0 && c.IsActiveAndEnabled) return true;
        return false;
    }
}
