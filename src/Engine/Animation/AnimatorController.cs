/*
 * Holds the parameters and layers that an Animator plays. AddParameter returns the controller so
 * calls can be chained, while AddLayer returns the new layer so states can be added to it.
 * Animators store parameter values by position in Parameters, so the order of that list matters.
 */
namespace Engine.Animation;

/// <summary>Parameters and layers of state machines that animators play; shared content, bound per animator.</summary>
public sealed class AnimatorController
{
    public string Name;
    public readonly List<AnimatorParameter> Parameters = new();
    public readonly List<AnimatorLayer> Layers = new();

    public AnimatorController(string name = "controller") { Name = name; }

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        Parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }

    public AnimatorLayer AddLayer(string name, float defaultWeight = 1f)
    {
        // The first layer gets weight 1 whatever is passed: AddLayer("a", 0.3f) on an empty
        // controller gives 1, and a second such call gives 0.3.
        var layer = new AnimatorLayer(name, Layers.Count == 0 ? 1f : defaultWeight);
        Layers.Add(layer);
        return layer;
    }

    public int IndexOfParameter(string name)
    {
        // With duplicate names the first match wins, so a later parameter of that name is
        // unreachable by name.
        for (int i = 0; i < Parameters.Count; i++) if (Parameters[i].Name == name) return i;
        return -1;
    }
}
