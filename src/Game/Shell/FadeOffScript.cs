using Engine.Animation;
using Engine.Core;

namespace Game.Shell;

/// <summary>A fade overlay for any scene: shown with its clip for 0.72 s after <see cref="Fade"/>.</summary>
public sealed class FadeOffScript : Component
{
    public SceneObject? FadeOffObj;
    public AnimationClip? FadeOff;
    [NonSerialized] LegacyAnimation? OffFade;
    public int AnimationFade;
    public float tiempo;

    public const float FadeSeconds = 0.72f;

    protected override void OnStart() => OffFade = FadeStep.Prepare(FadeOffObj, FadeOff);

    protected override void OnUpdate() => FadeStep.Run(ref AnimationFade, ref tiempo, FadeSeconds, FadeOffObj, OffFade);

    public void Fade(string _)
    {
        AnimationFade = 1;
        tiempo = 0f;
    }
}
