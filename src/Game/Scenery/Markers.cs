using Engine.Core;
using Engine.Rendering;

namespace Game.Scenery;

// Scenery components that only mark or hold something: scenes carry them, nothing in the running game reads them.

/// <summary>Marks a scenery car.</summary>
public sealed class MainCar : Component { }

/// <summary>Holds the mesh of a scenery object.</summary>
public sealed class MeshSize : Component
{
    public MeshRenderer? meshFilter;
}

#pragma warning disable CS8981 // the scenes know it by this name
/// <summary>An empty marker.</summary>
public sealed class xxx : Component { }
#pragma warning restore CS8981

/// <summary>An empty marker left from testing.</summary>
public sealed class Bpruebas : Component { }

/// <summary>An empty marker.</summary>
public sealed class EmptyClass : Component { }

/// <summary>A traffic light's three lamps.</summary>
public sealed class lightBox : Component
{
    public SceneObject? redLight;
    public SceneObject? yellowLight;
    public SceneObject? greenLight;
}
