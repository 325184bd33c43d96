using Engine.Core;
using Engine.UI;
using Game.Shell;

namespace Content.Menus;

/// <summary>Collects the menu's English/Spanish text pairs as they are built and hands them to the language switcher.</summary>
public sealed class TextPairs
{
    readonly List<(SceneObject en, SceneObject es)> pairs = new();

    public int Count => pairs.Count;

    /// <summary>The pairs in build order, English object first.</summary>
    public IReadOnlyList<(SceneObject en, SceneObject es)> Pairs => pairs;

    /// <summary>Two labels in one place, English and Spanish; the switcher shows one of them.</summary>
    public (Label en, Label es) Add(Transform parent, string name, UiAnchor anchor, System.Numerics.Vector2 position, System.Numerics.Vector2 size,
        string english, string spanish, float fontSize, Engine.Mathematics.Color4? color = null, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var en = UiBuilder.Label(parent, name + " (en)", anchor, position, size, english, fontSize, color, alignment);
        var es = UiBuilder.Label(parent, name + " (es)", anchor, position, size, spanish, fontSize, color, alignment);
        es.SceneObject.SetActive(false);
        pairs.Add((en.SceneObject, es.SceneObject));
        return (en, es);
    }

    /// <summary>Fills the switcher's pair slots in build order; more pairs than slots is a build fault.</summary>
    public void Fill(MagicLanguages switcher)
    {
        if (pairs.Count > MagicLanguages.Pairs)
            throw new InvalidOperationException($"the menu has {pairs.Count} text pairs, its switcher {MagicLanguages.Pairs}");
        for (int i = 0; i < pairs.Count; i++)
        {
            switcher.TextING[i] = pairs[i].en;
            switcher.TextESP[i] = pairs[i].es;
        }
    }
}
