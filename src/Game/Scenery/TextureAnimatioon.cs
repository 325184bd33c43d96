using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Scenery;

/// <summary>Scrolls the texture of its own material copy along x or y (a moving banner, a conveyor, running water).</summary>
public sealed class TextureAnimatioon : Component
{
    public bool x;
    public bool y;
    [NonSerialized] Vector2 Offset;
    public float speed = 0.1f;
    [NonSerialized] MeshRenderer? meshRenderer;

    protected override void OnUpdate()
    {
        if (!x && !y) return;
        meshRenderer ??= GetComponent<MeshRenderer>();
        if (meshRenderer == null) return;
        float t = Time.TimeSinceStart;
        if (x)
        {
            Offset = new Vector2(t * speed, 0f);
            meshRenderer.Material.TextureOffset = Offset;
        }
        if (y)
        {
            Offset = new Vector2(0f, t * speed);
            meshRenderer.Material.TextureOffset = Offset;
        }
    }
}
