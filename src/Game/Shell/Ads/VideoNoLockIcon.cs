using Engine.App;
using Engine.Core;
using Engine.UI;
using Game.Progress;

namespace Game.Shell.Ads;

/// <summary>
/// A lock icon that a watched rewarded video removes for good: the icon's own object name is its saved key, 1 once
/// unlocked; from then on the icon is hidden whenever its scene loads.
/// </summary>
public sealed class VideoNoLockIcon : Component
{
    [NonSerialized] string gameName = "";
    readonly Action unlocked;

    public VideoNoLockIcon() { unlocked = Unlocked; }

    protected override void OnStart()
    {
        OnceCheck();
        GetComponent<Button>()?.OnClick.AddListener(NoLock);
    }

    public void OnceCheck()
    {
        gameName = SceneObject.Name;
        if (SavedKeys.LockIcon(gameName).Read() == 1) SceneObject.SetActive(false);
    }

    /// <summary>Asks for a rewarded video; the icon is unlocked only if it is watched.</summary>
    public void NoLock() => ChannelService.ShowRewardedVideo(unlocked);

    void Unlocked()
    {
        if (SavedKeys.IsCatalogued(gameName))
        {
            // Storing 1 under another key's name would overwrite it (a balance, a bike): hide the icon for now only.
            DebugLog.Warning($"Lock icon '{gameName}' is named like a saved key; its unlock is not stored");
            if (!IsDestroyed) SceneObject.SetActive(false);
            return;
        }
        SavedKeys.LockIcon(gameName).Write(1);
        // The call-back may come after the icon's scene has gone; the unlock is stored all the same.
        if (!IsDestroyed) OnceCheck();
    }
}
