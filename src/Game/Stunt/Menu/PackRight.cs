using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Game.Stunt.Menu;

/// <summary>
/// Keeps the tiles of a row that are still on show together at its right end, and moves the row's other children
/// (its heading) along with the first of them, so a taken deal leaves no hole with the heading over it.
/// </summary>
public sealed class PackRight : Component
{
    /// <summary>The tiles, left to right; tile i stands at i * <see cref="Step"/> while all are shown.</summary>
    public SceneObject?[] Tiles = [];
    public float Step;

    [NonSerialized] List<(RectTransform Rect, float X)>? others;

    protected override void OnLateUpdate()
    {
        others ??= Others();
        int shown = 0;
        foreach (var t in Tiles) if (Shown(t)) shown++;
        if (shown == 0) return;
        int first = Tiles.Length - shown, slot = first;
        foreach (var t in Tiles)
            if (Shown(t) && t!.GetComponent<RectTransform>() is { } rt) MoveTo(rt, slot++ * Step);
        foreach (var (rt, x) in others) MoveTo(rt, x + first * Step);
    }

    List<(RectTransform, float)> Others()
    {
        var list = new List<(RectTransform, float)>();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (Array.IndexOf(Tiles, child) < 0 && child.GetComponent<RectTransform>() is { } rt) list.Add((rt, rt.AnchoredPosition.X));
        }
        return list;
    }

    static bool Shown(SceneObject? o) => o != null && !o.IsDestroyed && o.ActiveSelf;

    static void MoveTo(RectTransform rt, float x)
    {
        var p = rt.AnchoredPosition;
        if (p.X != x) rt.AnchoredPosition = new Vector2(x, p.Y);
    }
}
