using Engine.Input;

namespace Engine.Hosting;

/// <summary>A source of input laid over what the devices report each frame (a script, a random player).</summary>
public interface IInputFeed
{
    /// <summary>Adds this frame's input to <paramref name="state"/>; <paramref name="sceneTime"/> is seconds since the scene loaded.</summary>
    void Apply(InputState state, float sceneTime);
}
