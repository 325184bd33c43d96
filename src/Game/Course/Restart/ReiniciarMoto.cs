using Engine.Core;
using Game.Bike;
using Game.Progress;
using Game.Shell.Ads;

namespace Game.Course.Restart;

/// <summary>
/// The restart handler: turns a press of the restart control into a 0.1 s restart pulse on the first rig's hub,
/// counts restarts (in this scene in driving-course mode, and in the store for the video button), and paces the
/// advert calls: by restart count in driving-course mode, by play time in free riding.
/// </summary>
public sealed class ReiniciarMoto : Component
{
    public const float PulseSeconds = 0.1f;

    [NonSerialized] SceneObject? ctrlHub;
    [NonSerialized] controlHub? outsideControls;
    /// <summary>1 while a restart pulse is requested or running.</summary>
    public int RB;
    /// <summary>Restart pulse clock.</summary>
    public float TiempoM;
    /// <summary>1 in driving-course mode, 0 in free riding, as stored at start.</summary>
    public int Pruebas;
    /// <summary>Restarts in this scene, counted in driving-course mode only.</summary>
    public int reintentos;
    [NonSerialized] SceneObject? Pubbo;
    [NonSerialized] PubboManager1? PubboB;
    /// <summary>Play clock for advert pacing; runs in free riding only.</summary>
    public float Tiempo;
    /// <summary>The stored restart count ("ReintentosVideo").</summary>
    public int ReintentosVideo;
    /// <summary>The panel offering a video.</summary>
    public SceneObject? PanelVideo;
    [NonSerialized] SceneObject? KestraADSGO;
    [NonSerialized] KestraAdsManager1? AdsScript;
    public int NoHayInternetB;
    /// <summary>The video-advert object to switch on.</summary>
    public SceneObject? KestraAds;

    protected override void OnStart()
    {
        ctrlHub = SceneObject.Find(SceneNames.FirstHub);
        outsideControls = ctrlHub?.GetComponent<controlHub>();
        Pruebas = SavedKeys.Pruebas.Read();
        Pubbo = SceneObject.Find(SceneNames.Ads);
        PubboB = Pubbo?.GetComponent<PubboManager1>();
        ReintentosVideo = SavedKeys.ReintentosVideo.Read();
    }

    /// <summary>Bound to the restart control: starts the pulse (a second press inside it extends nothing).</summary>
    public void ReiniciarBike(string restart)
    {
        RB = 1;
        // Counted on the stored value: the video button may have cleared it since this scene started.
        ReintentosVideo = SavedKeys.ReintentosVideo.Read() + 1;
        SavedKeys.ReintentosVideo.Write(ReintentosVideo);
        if (Pruebas == 1) reintentos++;
    }

    /// <summary>Ends the video-offer window at once.</summary>
    public void QuitarVerVideo()
    {
        Tiempo = 70f;
        if (Pruebas == 1) reintentos++;
    }

    protected override void OnUpdate()
    {
        FindVideoHook();
        RestartPulse();
        PaceByRestarts();
        if (Pruebas == 0) Tiempo += Time.DeltaTime;
        PaceByPlayTime();
        OfferVideo();
    }

    void FindVideoHook()
    {
        if (reintentos < 2) return;
        KestraAds?.SetActive(true);
        if (KestraADSGO == null || KestraADSGO.IsDestroyed)
        {
            KestraADSGO = SceneObject.Find(SceneNames.KestraAds);
            AdsScript = KestraADSGO?.GetComponent<KestraAdsManager1>();
        }
        if (AdsScript != null) NoHayInternetB = AdsScript.NoHayInternet;
    }

    void RestartPulse()
    {
        if (RB == 1)
        {
            SavedKeys.ReintentosVideo.Write(ReintentosVideo);
            TiempoM += Time.DeltaTime;
        }
        if (TiempoM > 0f && outsideControls != null) outsideControls.restartBike = true;
        if (TiempoM > PulseSeconds)
        {
            if (outsideControls != null) outsideControls.restartBike = false;
            RB = 0;
            TiempoM = 0f;
        }
    }

    void PaceByRestarts()
    {
        if (PubboB == null) return;
        switch (reintentos)
        {
            case 5: PubboB.ShowInterstitial2(); break;
            case 10: PubboB.ShowInterstitial3(); break;
            case 15: PubboB.ShowInterstitial4(); break;
            case 20: PubboB.ShowInterstitial5(); break;
        }
    }

    void PaceByPlayTime()
    {
        if (Tiempo >= 45f) KestraAds?.SetActive(true);
        if (PubboB == null) return;
        if (Tiempo >= 120f) PubboB.ShowInterstitial();
        if (Tiempo >= 240f) PubboB.ShowInterstitial2();
        if (Tiempo >= 360f) PubboB.ShowInterstitial3();
        if (Tiempo >= 480f) PubboB.ShowInterstitial4();
        if (Tiempo >= 600f) PubboB.ShowInterstitial5();
    }

    void OfferVideo()
    {
        if (NoHayInternetB != 1 || PanelVideo == null) return;
        // Shown from 60 s, hidden again from 70 s, shown at the third restart: one change of state a frame.
        bool show = (Tiempo >= 60f && Tiempo < 70f) || reintentos == 3;
        if (show) PanelVideo.SetActive(true);
        else if (Tiempo >= 70f) PanelVideo.SetActive(false);
    }
}
