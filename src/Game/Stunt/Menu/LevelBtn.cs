using Engine.App;
using Engine.Core;
using Engine.UI;
using Game.Progress;

namespace Game.Stunt.Menu;

/// <summary>One level button: its place among its siblings is its level; a click stores it and loads the level scene.</summary>
public sealed class LevelBtn : Component
{
    protected override void OnStart() => GetComponent<Button>()?.OnClick.AddListener(Click);

    void Click()
    {
        ChannelService.StateNotice(2);
        int level = Transform.GetSiblingIndex();
        SavedKeys.LevelClicked.Write(level);
        DebugLog.Log("LevelClicked" + SavedKeys.LevelClicked.Read());
        UIManager.Instance?.OnNextScene();
    }
}
