using Engine.Core;
using Engine.UI;
using Game.Progress;

namespace Game.Shell.Ads;

/// <summary>
/// Enables the rewarded-video button: always until it has been used once, afterwards only once the bike has been
/// restarted 50 times since. Using it clears the restart count; the cleared count and the used flag are stored
/// 0.1 s later.
/// </summary>
public sealed class ActivarRewardedVideos : Component
{
    public const int RestartsForVideo = 50;

    /// <summary>Restarts since the button was last used, following the stored count.</summary>
    public int ReintentosVideo;
    public Button? Ads;
    /// <summary>1 while the save is waiting.</summary>
    public int StartInt;
    /// <summary>Frame time since the save was asked for.</summary>
    public float FSave;
    public int firstRewarded;

    readonly DelayedSave save;

    public ActivarRewardedVideos() { save = new DelayedSave(Store); }

    protected override void OnStart()
    {
        ReintentosVideo = SavedKeys.ReintentosVideo.Read();
        if (Ads != null) Ads.Interactable = ReintentosVideo >= RestartsForVideo;
        firstRewarded = SavedKeys.FirstRewarded.Read();
    }

    protected override void OnUpdate()
    {
        // The restart handler counts into the store; until the cleared count is written, ours stands.
        if (!save.Pending) ReintentosVideo = SavedKeys.ReintentosVideo.Read();
        if (Ads != null)
        {
            if (firstRewarded == 1) Ads.Interactable = ReintentosVideo >= RestartsForVideo;
            else if (firstRewarded == 0) Ads.Interactable = true;
        }
        StartInt = save.Pending ? 1 : 0;
        FSave = save.Elapsed;
    }

    public void ReiniciarReintentos()
    {
        ReintentosVideo = 0;
        firstRewarded = 1;
        StartInt = 1;
        save.Request();
    }

    void Store()
    {
        SavedKeys.ReintentosVideo.Write(ReintentosVideo);
        SavedKeys.FirstRewarded.Write(firstRewarded);
    }
}
