using Engine.Core;
using Engine.UI;

namespace Content.Courses.Rules;

/// <summary>
/// The gate count of a circuit, "n/N": the gate shown is the next one to pass, so n is its place in the chain; with
/// no gate shown the chain is done. The texts are made once, so counting allocates nothing.
/// </summary>
public sealed class GateCounter : Component
{
    public Label? Target;
    public SceneObject?[] Gates = [];

    [NonSerialized] string[] texts = [];
    [NonSerialized] int shown = -1;

    /// <summary>Gates passed as last shown.</summary>
    public int Passed => shown;

    protected override void OnStart()
    {
        int n = Gates.Length;
        texts = new string[n + 1];
        for (int i = 0; i <= n; i++) texts[i] = i + "/" + n;
    }

    protected override void OnUpdate()
    {
        int passed = Gates.Length;
        for (int i = 0; i < Gates.Length; i++)
            if (Gates[i] != null && Gates[i]!.ActiveSelf) { passed = i; break; }
        if (passed == shown || Target == null) return;
        shown = passed;
        Target.Text = texts[passed];
    }
}
