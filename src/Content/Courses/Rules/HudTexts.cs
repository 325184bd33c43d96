using System.Numerics;
using Content.Menus;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;
using Game.Shell;

namespace Content.Courses.Rules;

/// <summary>
/// The course world's English/Spanish text pairs as they are built, handed to the scene's language switcher
/// (<see cref="MagicLanguages1"/>) in build order. Slot 137 of the switcher has no Spanish object, so it is left out.
/// </summary>
public sealed class HudTexts
{
    readonly TextPairs pairs = new();

    public int Count => pairs.Count;

    /// <summary>Two labels in one place, English and Spanish; the switcher shows one of them.</summary>
    public (Label en, Label es) Add(Transform parent, string name, UiAnchor anchor, Vector2 position, Vector2 size,
        string english, string spanish, float fontSize, Color4? color = null, TextAlignment alignment = TextAlignment.MiddleCenter) =>
        pairs.Add(parent, name, anchor, position, size, english, spanish, fontSize, color, alignment);

    /// <summary>Fills the switcher's slots in build order, past the one English-only slot; more pairs than slots is a build fault.</summary>
    public void Fill(MagicLanguages1 switcher)
    {
        int slot = 0;
        foreach (var (en, es) in pairs.Pairs)
        {
            if (slot == MagicLanguages1.EnglishOnly) slot++;
            if (slot >= MagicLanguages1.Pairs)
                throw new InvalidOperationException($"the course world has {pairs.Count} text pairs, its switcher {MagicLanguages1.Pairs - 1} usable slots");
            switcher.TextING[slot] = en;
            switcher.TextESP[slot] = es;
            slot++;
        }
    }
}
