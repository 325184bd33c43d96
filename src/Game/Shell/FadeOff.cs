using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Game.Shell;

/// <summary>A black veil that fades out and then removes itself (a scene's fade-in).</summary>
public sealed class FadeOff : Component
{
    public Material? colorInicial;
    /// <summary>Alpha lost per second.</summary>
    public float velocidadFade = 0.1f;
    [NonSerialized] float alpha = 1f;
    [NonSerialized] MeshRenderer? own;

    public float Alpha => alpha;

    protected override void OnUpdate()
    {
        own ??= GetComponent<MeshRenderer>();
        if (own != null && colorInicial != null)
        {
            // The shared material itself is changed, as every user of it fades together.
            own.SharedMaterial = colorInicial;
            colorInicial.Color = new Color4(0f, 0f, 0f, alpha);
        }
        alpha -= velocidadFade * Engine.Core.Time.DeltaTime;
        if (alpha <= 0f) SceneObject.Destroy(SceneObject);
    }
}
