namespace Content.Bikes;

/// <summary>
/// Which bike a rig is: its frame, wheels, bodywork and rider's posture, independent of the rig's kind. The bike game's
/// garage order: the road bike every player has, two sports bikes, and the motocross bike the dirt circuits need.
/// </summary>
public enum BikeModel
{
    /// <summary>An upright naked roadster with a round headlamp.</summary>
    Road,
    /// <summary>A faired sports bike: rounded nose, twin headlamps.</summary>
    Sport,
    /// <summary>A sharper, lower and faster faired sports bike.</summary>
    SuperSport,
    /// <summary>A tall dirt bike: knobby tyres, long-travel suspension, high front fender and a number plate.</summary>
    Motocross,
}
