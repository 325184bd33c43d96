using Engine.Core;
using Game.Progress;

namespace Game.Stunt;

/// <summary>
/// Puts a one-more-level-for-a-video offer away once the open-level mark reaches the last of the levels: a video
/// would open nothing.
/// </summary>
public sealed class HideWhenAllLevelsOpen : Component
{
    /// <summary>How many levels there are.</summary>
    public int LevelCount;

    protected override void OnEnable() => Check();

    protected override void OnUpdate() => Check();

    void Check()
    {
        if (LevelCount > 0 && SavedKeys.StuntLevel.Read() >= LevelCount - 1) SceneObject.SetActive(false);
    }
}
