namespace Content.Rider;

/// <summary>Which rig a rider sits on: the first ("rigid_bike", red) or the second ("rigid_bike1", blue).</summary>
public enum RiderKind { First, Second }
