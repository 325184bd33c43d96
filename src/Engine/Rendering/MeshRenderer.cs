using Engine.Core;

namespace Engine.Rendering;

/// <summary>Draws a mesh at its object's pose with a material.</summary>
public sealed class MeshRenderer : Component
{
    public Mesh? Mesh;
    /// <summary>The material as shared between objects; edit <see cref="Material"/> to change this object alone.</summary>
    public Material? SharedMaterial;
    [NonSerialized] bool ownsMaterial;
    public bool CastShadows = true;

    /// <summary>This object's own material: the shared one is copied on first access.</summary>
    public Material Material
    {
        get
        {
            if (!ownsMaterial || SharedMaterial == null)
            {
                SharedMaterial = SharedMaterial?.Clone() ?? new Material();
                ownsMaterial = true;
            }
            return SharedMaterial;
        }
        set { SharedMaterial = value; ownsMaterial = true; }
    }

    protected override void OnCreate() => Runtime.Current.System<RenderRegistry>().Add(this);

    protected override void OnCloned(Component source)
    {
        // A copy of an object with its own material gets its own copy again.
        if (((MeshRenderer)source).ownsMaterial && SharedMaterial != null) { SharedMaterial = SharedMaterial.Clone(); ownsMaterial = true; }
    }
}

/// <summary>The renderers of the scene and its groups of instanced copies.</summary>
public sealed class RenderRegistry : IEngineSystem
{
    public readonly List<MeshRenderer> Renderers = new();
    public readonly List<MeshInstances> Instances = new();
    public void Add(MeshRenderer r) { if (!Renderers.Contains(r)) Renderers.Add(r); }
    public void Add(MeshInstances g) { if (!Instances.Contains(g)) Instances.Add(g); }

    public void ComponentRemoved(Component c)
    {
        if (c is MeshRenderer r) Renderers.Remove(r);
        else if (c is MeshInstances g) Instances.Remove(g);
    }
}
