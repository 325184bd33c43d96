using Engine.Animation;
using Engine.Core;

namespace Game.Shell;

/// <summary>The menu's intro: a start button, then the camera flight, and the menu buttons revealed 2.25 s after the start.</summary>
public sealed class AnimationCameraMenu : Component
{
    public SceneObject? objetoParaAnimar;
    public AnimationClip? CamaraMov;
    [NonSerialized] LegacyAnimation? animacionCamara;
    /// <summary>0 idle, 1 start requested, 2 started.</summary>
    public int Ani1;
    /// <summary>Seconds since the start request.</summary>
    public float time;
    public int AniBoton;
    public SceneObject? BotonPantalla;
    public SceneObject? Boton1, Boton2, Boton3, Boton4;
    public SceneObject? City, Cono, Moto;

    public const float RevealSeconds = 2.25f;

    /// <summary>The camera clip's player (for the intro's skip).</summary>
    public LegacyAnimation? CameraAnimation => animacionCamara;

    protected override void OnStart()
    {
        if (objetoParaAnimar != null)
        {
            animacionCamara = objetoParaAnimar.AddComponent<LegacyAnimation>();
            if (CamaraMov != null) animacionCamara.AddClip(CamaraMov, "CamaraMov");
        }
        SetRevealed(false);
    }

    protected override void OnUpdate()
    {
        if (Ani1 == 1)
        {
            animacionCamara?.Play("CamaraMov");
            Ani1 = 2;
            BotonPantalla?.SetActive(false);
        }
        else if (Ani1 == 2) BotonPantalla?.SetActive(false);
        if (AniBoton == 1) time += Engine.Core.Time.DeltaTime;
        if (time >= RevealSeconds) SetRevealed(true);
    }

    /// <summary>Starts the flight on the next frame and the button timer now.</summary>
    public void StartAni1(string _)
    {
        Ani1 = 1;
        AniBoton = 1;
    }

    void SetRevealed(bool shown)
    {
        Boton1?.SetActive(shown); Boton2?.SetActive(shown); Boton3?.SetActive(shown); Boton4?.SetActive(shown);
        City?.SetActive(shown); Cono?.SetActive(shown); Moto?.SetActive(shown);
    }
}
