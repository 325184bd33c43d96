using System.Numerics;
using Engine.App;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The interface system: keeps the canvases, lays them out, turns the mouse (the touch pointer) into press,
/// release and drag events on the interface object under it, draws the canvases and the channel overlay.
/// </summary>
public sealed partial class EventSystem : IEngineSystem
{
    readonly List<Canvas> canvases = new();
    readonly List<Canvas> ordered = new();

    /// <summary>The interface system of the running engine (created on first use).</summary>
    public static EventSystem Current => Runtime.Current.System<EventSystem>();

    /// <summary>The rewarded-video panel and toasts, drawn over everything and served before the scene's interface.</summary>
    public ChannelOverlay Overlay { get; } = new();

    public IReadOnlyList<Canvas> Canvases => canvases;

    internal void Register(Canvas c)
    {
        if (!canvases.Contains(c)) canvases.Add(c);
    }

    public void ComponentRemoved(Component c)
    {
        if (c is Canvas canvas) canvases.Remove(canvas);
    }

    public void SceneUnloading() => ForgetPointer();

    public void Shutdown() => ForgetPointer();

    /// <summary>Active canvases, lowest sort order first (creation order among equals); no allocation.</summary>
    IReadOnlyList<Canvas> InDrawOrder()
    {
        ordered.Clear();
        foreach (var c in canvases) if (c.IsActiveAndEnabled) ordered.Add(c);
        for (int i = 1; i < ordered.Count; i++)
        {
            var c = ordered[i]; int j = i - 1;
            while (j >= 0 && ordered[j].SortOrder > c.SortOrder) { ordered[j + 1] = ordered[j]; j--; }
            ordered[j + 1] = c;
        }
        return ordered;
    }

    /// <summary>
    /// Centre on screen (pixels, origin top left) of the named active interface object: the overlay's "Skip" while a
    /// video shows, else the first match in the top-most canvas. The input script's "press NAME" aims with it.
    /// </summary>
    public bool TryGetScreenCenter(string objectName, out Vector2 topLeftPixels)
    {
        if (Overlay.TryGetScreenCenter(objectName, out topLeftPixels)) return true;
        var list = InDrawOrder();
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var rt = FindNamed(list[i].Transform, objectName);
            if (rt == null) continue;
            var r = rt.GetScreenRect();
            var c = r.Center;
            topLeftPixels = new Vector2(c.X, Screen.Height - c.Y);
            return true;
        }
        topLeftPixels = default;
        return false;
    }

    static RectTransform? FindNamed(Transform t, string name)
    {
        for (int i = 0; i < t.ChildCount; i++)
        {
            var o = t.GetChild(i).SceneObject;
            if (!o.ActiveInHierarchy) continue;
            if (o.Name == name)
            {
                var rt = o.GetComponent<RectTransform>();
                if (rt != null) return rt;
            }
            var found = FindNamed(o.Transform, name);
            if (found != null) return found;
        }
        return null;
    }
}
