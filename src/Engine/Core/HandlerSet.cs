/*
 * Works out which Component handlers a class overrides and packs them into one flags value.
 * HandlerDiscovery.For answers from a cache shared by all threads and runs the reflection in
 * Discover only when a type is not there yet.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>The handlers a component class overrides, found once per type.</summary>
[Flags]
public enum HandlerSet
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    Disable = 1 << 2,
    Start = 1 << 3,
    Update = 1 << 4,
    PhysicsStep = 1 << 5,
    LateUpdate = 1 << 6,
    Gui = 1 << 7,
    TriggerEnter = 1 << 8,
    TriggerExit = 1 << 9,
    AnimatorIK = 1 << 10,
    PointerDown = 1 << 11,
    PointerUp = 1 << 12,
    Drag = 1 << 13,
    Pause = 1 << 14,
    Resume = 1 << 15,
    Quit = 1 << 16,
    Destroyed = 1 << 17,
}

static class HandlerDiscovery
{
    static readonly ConcurrentDictionary<Type, HandlerSet> cache = new();

    /// <summary>
    /// Names are matched as text, so renaming a handler in Component means changing it here too, or
    /// its flag is no longer set.
    /// </summary>
    static readonly (string method, HandlerSet flag)[] table =
    {
        ("OnCreate", HandlerSet.Create), ("OnEnable", HandlerSet.Enable), ("OnDisable", HandlerSet.Disable),
        ("OnStart", HandlerSet.Start), ("OnUpdate", HandlerSet.Update), ("OnPhysicsStep", HandlerSet.PhysicsStep),
        ("OnLateUpdate", HandlerSet.LateUpdate), ("OnGui", HandlerSet.Gui), ("OnTriggerEnter", HandlerSet.TriggerEnter),
        ("OnTriggerExit", HandlerSet.TriggerExit), ("OnAnimatorIK", HandlerSet.AnimatorIK),
        ("OnPointerDown", HandlerSet.PointerDown), ("OnPointerUp", HandlerSet.PointerUp), ("OnDrag", HandlerSet.Drag),
        ("OnPause", HandlerSet.Pause), ("OnResume", HandlerSet.Resume), ("OnQuit", HandlerSet.Quit),
        ("OnDestroyed", HandlerSet.Destroyed),
    };

    public static HandlerSet For(Type type) => cache.GetOrAdd(type, Discover);

    static HandlerSet Discover(Type type)
    {
        var set = HandlerSet.None;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var (name, flag) in table)
        {
            var m = type.GetMethod(name, flags);
            // The first test rejects a method that merely shares the name, such as one declared
            // with new; the second rejects a handler left as Component's empty one. An override
            // inherited from a class in between still counts. Overriding OnStart and OnUpdate
            // alone gives 8 + 16 = 24.
            if (m != null && m.GetBaseDefinition().DeclaringType == typeof(Component) && m.DeclaringType != typeof(Component))
                set |= flag;
        }
        return set;
    }
}
