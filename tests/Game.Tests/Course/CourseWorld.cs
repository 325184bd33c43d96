using System.Globalization;
using System.Numerics;
using System.Reflection;
using Engine.Core;
using Engine.Physics;
using Engine.Storage;
using Engine.UI;
using Game.Course.Timing;
using Game.Shell.Ads;

namespace Game.Tests.Course;

/// <summary>
/// A small course scene: a fresh engine with an empty in-memory store, an "ADS" object, start and finish lines
/// made of trigger boxes across a track along +z, and a floating "bike" (a body without gravity) carrying one
/// collider tagged "Player" and one tagged "Moto_Meta", as a rig does. Numbered members are picked by name, so one
/// test can run for every member of a family.
/// </summary>
sealed class CourseWorld : IDisposable
{
    public const float Dt = 1 / 60f;
    static readonly Assembly GameAssembly = typeof(StartLine).Assembly;
    readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public readonly PreferenceStore Store;
    public readonly RigidBody Bike;

    public CourseWorld(PreferenceStore? store = null)
    {
        Runtime.Reset();
        // Times are shown in the player's own number format; the fixture pins one.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        Store = store ?? new PreferenceStore(null);
        PreferenceStore.Current = Store;
        new SceneObject(SceneNames.Ads).AddComponent<PubboManager1>();
        var rig = new SceneObject("rigid_bike");
        rig.Transform.Position = new Vector3(0f, 1f, -20f);
        Bike = (RigidBody)rig.AddComponent(new RigidBody { Mass = 200f, UseGravity = false });
        Part(rig, "collider_body", SceneTags.Player, new Vector3(0.4f, 0.6f, 1.1f), Vector3.Zero);
        Part(rig, "collider_meta", SceneTags.MotoMeta, new Vector3(0.3f, 0.25f, 0.3f), new Vector3(0f, 0.25f, 0.7f));
    }

    static void Part(SceneObject rig, string name, string tag, Vector3 size, Vector3 at)
    {
        var o = new SceneObject(name, rig.Transform) { Tag = tag };
        o.Transform.LocalPosition = at;
        o.AddComponent(new BoxCollider { Size = size });
    }

    public static Type Family(string stem, int n) =>
        GameAssembly.GetTypes().Single(t => t.Name == (n == 1 && stem is "StartCrono" or "Crono" ? stem : stem + n));

    /// <summary>A trigger box across the track at <paramref name="z"/> (or at <paramref name="at"/>), named and carrying the components given.</summary>
    public static SceneObject Gate(string name, Vector3 at, params Component[] components)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.AddComponent(new BoxCollider { Size = new Vector3(12f, 4f, 4f), IsTrigger = true });
        foreach (var c in components) o.AddComponent(c);
        return o;
    }

    public static Label Label(string name, string text = "") => new SceneObject(name).AddComponent(new Label { Text = text }) as Label ?? throw new InvalidOperationException();

    public static SceneObject Shown(string name, bool active = false)
    {
        var o = new SceneObject(name);
        o.SetActive(active);
        return o;
    }

    /// <summary>Start line n at z = <paramref name="z"/> with its start trigger and its timer (the time label set).</summary>
    public (StartLine start, CourseTimer timer, Label label) StartLine(int n, float z = 0f)
    {
        var start = (StartLine)Activator.CreateInstance(Family("StartCrono", n))!;
        var timer = (CourseTimer)Activator.CreateInstance(Family("Crono", n))!;
        var label = Label("TextTime" + n, "scene text");
        Set(timer, n == 1 ? "TextTime" : "TextTime" + n, label);
        Gate(SceneNames.StartLine(n), new Vector3(0f, 1f, z), start, timer);
        return (start, timer, label);
    }

    /// <summary>Puts the bike at a point with no motion.</summary>
    public void Put(Vector3 at)
    {
        Bike.Position = at;
        Bike.Velocity = Vector3.Zero;
    }

    /// <summary>Puts the bike into the trigger at <paramref name="z"/> and out again, a physics step each.</summary>
    public void Cross(float z)
    {
        Put(new Vector3(0f, 1f, z));
        Frames(2);
        Put(new Vector3(0f, 1f, z + 30f));
        Frames(2);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Runtime.Current.Frame(Dt);
    }

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds / Dt));

    public static void Set(object component, string field, object? value) => FieldOf(component, field).SetValue(component, value);
    public static T Get<T>(object component, string field) => (T)FieldOf(component, field).GetValue(component)!;

    static FieldInfo FieldOf(object component, string field) =>
        component.GetType().GetField(field, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
        ?? throw new MissingFieldException(component.GetType().Name, field);

    public static void Call(object component, string operation, params object[] args) =>
        component.GetType().GetMethod(operation, BindingFlags.Instance | BindingFlags.Public)!.Invoke(component, args);

    public void Dispose()
    {
        Runtime.Reset();
        PreferenceStore.Current = new PreferenceStore(null);
        CultureInfo.CurrentCulture = culture;
    }
}
