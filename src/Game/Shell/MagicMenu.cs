using Engine.Animation;
using Engine.Core;
using Engine.UI;

namespace Game.Shell;

/// <summary>
/// The menu's two views: the main view with its scenery and buttons, and the garage view with its own camera and
/// panel; a short fade overlay when the player comes back from the garage, and the licence padlock on bike 1's
/// equip button.
/// </summary>
public sealed class MagicMenu : Component
{
    /// <summary>View request: 0 none, 1 garage view, 2 main view.</summary>
    public int MotosMenu;
    public SceneObject? Moto;
    public SceneObject? Moto1;
    public SceneObject? Moto2;
    public SceneObject? MotoTimeTrial, Edificios, Conos;
    public SceneObject? BCity, BSchool, Pruebas, BGarage;
    public SceneObject? PanelSchool;
    public SceneObject? FadeOffObj;
    public AnimationClip? FadeOff;
    [NonSerialized] LegacyAnimation? OffFade;
    public int AnimationFade;
    [NonSerialized] float tiempo;
    public SceneObject? CamaraPrincipal;
    public SceneObject? CamaraGarage;
    public SceneObject? PanelMoto1;
    public Button? EquiparMoto1;
    public SceneObject? Candado;
    public SceneObject? Explicacion;
    public int MotoCarnet;
    [NonSerialized] float tiempo2;

    public const float FadeSeconds = 0.6f;
    public const float ViewRequestSeconds = 0.2f;

    /// <summary>Fade time so far (it grows twice per frame, see <see cref="OnUpdate"/>).</summary>
    public float FadeTime => tiempo;

    protected override void OnStart()
    {
        Moto1?.SetActive(false);
        Moto2?.SetActive(false);
        OffFade = Shell.FadeStep.Prepare(FadeOffObj, FadeOff);
        CamaraGarage?.SetActive(false);
        MotoCarnet = Progress.SavedKeys.MotoCarnet.Read();
    }

    protected override void OnUpdate()
    {
        if (MotosMenu == 1) GarageView();
        FadeStep();
        LicenceGate();
        if (MotosMenu == 2)
        {
            MainView();
            tiempo2 += Engine.Core.Time.DeltaTime;
        }
        if (tiempo2 >= ViewRequestSeconds) MotosMenu = 0;
        // The fade step runs twice a frame, so the overlay goes after about half its nominal time.
        FadeStep();
    }

    /// <summary>Back from the garage: fade and the main view.</summary>
    public void BotonMotoBack(string _)
    {
        AnimationFade = 1;
        tiempo = 0f;
        MotosMenu = 2;
    }

    void GarageView()
    {
        Show(Moto1, CamaraGarage, PanelMoto1);
        Hide(Moto, Moto2, MotoTimeTrial, Edificios, Conos);
        Hide(BCity, BSchool, Pruebas, BGarage, PanelSchool);
        CamaraPrincipal?.SetActive(false);
    }

    void MainView()
    {
        Show(Moto, MotoTimeTrial, Edificios, Conos);
        Show(BCity, BSchool, Pruebas, BGarage, PanelSchool);
        CamaraPrincipal?.SetActive(true);
        Hide(Moto1, Moto2, CamaraGarage, PanelMoto1);
    }

    void FadeStep() => Shell.FadeStep.Run(ref AnimationFade, ref tiempo, FadeSeconds, FadeOffObj, OffFade);

    void LicenceGate()
    {
        if (MotoCarnet <= 2)
        {
            if (EquiparMoto1 != null) EquiparMoto1.Enabled = false;
            return;
        }
        if (EquiparMoto1 != null) EquiparMoto1.Enabled = true;
        Candado?.SetActive(false);
        Explicacion?.SetActive(false);
    }

    static void Show(SceneObject? a, SceneObject? b = null, SceneObject? c = null, SceneObject? d = null, SceneObject? e = null)
    {
        a?.SetActive(true); b?.SetActive(true); c?.SetActive(true); d?.SetActive(true); e?.SetActive(true);
    }

    static void Hide(SceneObject? a, SceneObject? b = null, SceneObject? c = null, SceneObject? d = null, SceneObject? e = null)
    {
        a?.SetActive(false); b?.SetActive(false); c?.SetActive(false); d?.SetActive(false); e?.SetActive(false);
    }
}
