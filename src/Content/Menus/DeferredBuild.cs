using Engine.Core;

namespace Content.Menus;

/// <summary>Builds the rest of a scene in its second frame, once a light first frame has been drawn, then removes the splash.</summary>
public sealed class DeferredBuild : Component
{
    public Action? Build;
    public SceneObject? Splash;

    [NonSerialized] int createdFrame;

    protected override void OnCreate() => createdFrame = Time.FrameCount;

    protected override void OnUpdate()
    {
        if (Time.FrameCount <= createdFrame + 1) return;
        var build = Build;
        Build = null;
        build?.Invoke();
        using (var self = System.Diagnostics.Process.GetCurrentProcess())
            DebugLog.Log($"Menu built {(DateTime.Now - self.StartTime).TotalMilliseconds:0} ms after launch");
        if (Splash != null) SceneObject.Destroy(Splash);
        SceneObject.Destroy(SceneObject);
    }
}
