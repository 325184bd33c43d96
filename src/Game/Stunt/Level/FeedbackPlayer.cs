using Engine.Core;

namespace Game.Stunt.Level;

/// <summary>A configured feedback sequence (the nitro effect): playing shows its effect objects, stopping hides them.</summary>
public sealed class FeedbackPlayer : Component
{
    /// <summary>What the sequence shows while it plays (a speed-lines overlay, a flame, ...).</summary>
    public SceneObject[] Effects = [];
    [NonSerialized] public bool IsPlaying;

    public void PlayFeedbacks()
    {
        IsPlaying = true;
        Show(true);
    }

    public void StopFeedbacks()
    {
        IsPlaying = false;
        Show(false);
    }

    void Show(bool on)
    {
        foreach (var e in Effects)
            if (e != null && e.ActiveSelf != on) e.SetActive(on);
    }
}
