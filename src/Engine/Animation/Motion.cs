namespace Engine.Animation;

/// <summary>What an animator state plays: a clip or a blend tree of motions.</summary>
public abstract class Motion
{
    public string Name = "";

    /// <summary>Length in seconds of one cycle at normal speed.</summary>
    public abstract float Length { get; }

    /// <summary>Whether the state playing this motion wraps around at its end.</summary>
    public abstract bool IsLooping { get; }
}
