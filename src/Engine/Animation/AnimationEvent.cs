namespace Engine.Animation;

/// <summary>A call made by a clip when its playhead passes <see cref="Time"/>: the named operation of every component on the animated object.</summary>
public sealed class AnimationEvent
{
    public float Time;
    public string FunctionName;
    /// <summary>Passed to operations that take one text argument.</summary>
    public string StringParameter;

    public AnimationEvent(float time, string functionName, string stringParameter = "")
    {
        Time = time;
        FunctionName = functionName;
        StringParameter = stringParameter;
    }
}
