using Engine.Core;
using Engine.UI;

namespace Game.Stunt.Menu;

/// <summary>The loading cover's bar: it fills while the level scene loads behind it.</summary>
public sealed class LoadingBar : Component
{
    public Image? Bar;
    public float Seconds = 0.6f;
    [NonSerialized] float shown;

    protected override void OnEnable() => shown = 0f;

    protected override void OnUpdate()
    {
        if (Bar == null) return;
        // Unscaled: a load can start with the time scale at 0.
        shown += Time.UnscaledDeltaTime;
        Bar.FillAmount = MathF.Min(1f, shown / Seconds);
    }
}
