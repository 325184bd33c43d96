using System.Reflection;
using Engine.Core;
using Game.Course.Timing;

namespace Content.Courses.Rules;

/// <summary>
/// The numbered component families (<c>Crono</c> .. <c>Crono25</c>, <c>Meta1</c> .. <c>Meta25</c>, ...) as the scene
/// builder wires them: a member by its family and number, its fields and operations by their numbered names. A name
/// that does not exist is a fault of the builder and throws while the scene is built.
/// </summary>
public static class Family
{
    static readonly Assembly Rules = typeof(Crono).Assembly;

    /// <summary>The suffix of member n in the families whose first member carries no number ("", "2", "3", ...).</summary>
    public static string Suffix(int n) => n == 1 ? "" : n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A new member of a family: <paramref name="fullName"/> is the class, e.g. "Game.Course.Timing.Crono7".</summary>
    public static Component Create(string fullName) =>
        (Component)Activator.CreateInstance(Rules.GetType(fullName, throwOnError: true)!)!;

    public static Component StartTrigger(int n) => Create("Game.Course.Timing.StartCrono" + Suffix(n));
    public static Component Timer(int n) => Create("Game.Course.Timing.Crono" + Suffix(n));
    public static Component Finish(int n) => Create(n <= CourseCatalog.CourseCount ? "Game.Course.Finish.Meta" + n : "Game.Course.Circuit.Meta" + n);
    public static Component LastCheckpoint(int k) => Create("Game.Course.Circuit.Checkpoint" + k);
    public static Component GateLift(int k) => Create("Game.Course.Circuit.CC" + k);

    /// <summary>Sets a public field by name.</summary>
    public static void Set(Component c, string field, object? value)
    {
        var f = c.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new InvalidOperationException($"{c.GetType().Name} has no field {field}");
        f.SetValue(c, value);
    }

    /// <summary>A public operation with one text argument, bound to its component (a scene control's binding).</summary>
    public static Action<string> Operation(Component c, string name)
    {
        var m = c.GetType().GetMethod(name, BindingFlags.Public | BindingFlags.Instance, [typeof(string)])
            ?? throw new InvalidOperationException($"{c.GetType().Name} has no operation {name}(string)");
        return m.CreateDelegate<Action<string>>(c);
    }
}
