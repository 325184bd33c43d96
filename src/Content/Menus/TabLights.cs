/*
 * Compares the active flag of the page at the same index every frame and sets the tab image's
 * alpha to 1 or 0.45.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace Content.Menus;

/// <summary>Dims the tabs whose page is not shown.</summary>
public sealed class TabLights : Component
{
    public SceneObject[] Pages = [];
    public Button[] Tabs = [];

    protected override void OnUpdate()
    {
        for (int i = 0; i < Pages.Length && i < Tabs.Length; i++)
        {
            var image = Tabs[i].GetComponent<Image>();
            if (image == null) continue;
            float a = Pages[i].ActiveSelf ? 1f : 0.45f;
            // Writes only on a change and keeps the hue.
            if (image.Color.A != a) image.Color = image.Color with { A = a };
        }
    }
}
