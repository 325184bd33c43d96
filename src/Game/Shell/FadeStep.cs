using Engine.Animation;
using Engine.Core;

namespace Game.Shell;

/// <summary>One step of a fade overlay: shown with its clip while the fade runs, hidden once its time has passed the threshold.</summary>
internal static class FadeStep
{
    public const string ClipName = "FadeOff";

    /// <summary>Adds the overlay's clip to a legacy animation on it (before the first frame).</summary>
    public static LegacyAnimation? Prepare(SceneObject? overlay, AnimationClip? clip)
    {
        if (overlay == null) return null;
        var anim = overlay.AddComponent<LegacyAnimation>();
        if (clip != null) anim.AddClip(clip, ClipName);
        return anim;
    }

    public static void Run(ref int animationFade, ref float tiempo, float threshold, SceneObject? overlay, LegacyAnimation? anim)
    {
        if (animationFade == 1)
        {
            overlay?.SetActive(true);
            anim?.Play(ClipName);
            tiempo += Time.DeltaTime;
        }
        if (tiempo >= threshold)
        {
            animationFade = 0;
            overlay?.SetActive(false);
        }
    }
}
