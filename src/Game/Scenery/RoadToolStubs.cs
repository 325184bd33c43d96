using Engine.Core;

namespace Game.Scenery;

/// <summary>
/// What is left of a road-building tool on scenery objects: components that only exist in the editor. All but the
/// road system switch themselves off before their first frame.
/// </summary>
public abstract class RoadToolStub : Component
{
    protected virtual bool SwitchesOff => true;

    protected override void OnStart()
    {
        if (SwitchesOff) Enabled = false;
    }
}

/// <summary>A road piece of the road tool.</summary>
public sealed class Road : RoadToolStub { }

/// <summary>The road tool's network of roads; it stays on, doing nothing.</summary>
public sealed class RoadSystem : RoadToolStub
{
    protected override bool SwitchesOff => false;
}

/// <summary>A Bezier spline of the road tool.</summary>
public sealed class BezierSpline : RoadToolStub { }

/// <summary>A Catmull-Rom spline of the road tool.</summary>
public sealed class CatmullRomSpline : RoadToolStub { }

/// <summary>A straight-segment spline of the road tool.</summary>
public sealed class LinearSpline : RoadToolStub { }

/// <summary>The terrain the road tool shapes.</summary>
public sealed class RoadTerrain : RoadToolStub { }
