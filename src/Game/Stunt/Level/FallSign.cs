using Engine.Core;
using Engine.UI;

namespace Game.Stunt.Level;

/// <summary>
/// What the covered screen says after a fall that brings a respawn, so the two dark seconds read as the way back
/// and not as a stall. It follows the cover's opacity and goes when the vehicle is back and the cover lifts.
/// </summary>
public sealed class FallSign : Component
{
    /// <summary>The screen cover whose opacity the sign follows.</summary>
    public Graphic? Cover;
    /// <summary>The sign's parts; their own colours set the full opacity.</summary>
    public Graphic[] Parts = [];

    public static FallSign? Instance;
    public static FallSign? Live => Instance is { IsDestroyed: false } s ? s : null;

    [NonSerialized] float[] fullAlpha = [];
    [NonSerialized] bool showing, leaving;

    /// <summary>Whether the sign is up (or on its way out with the cover).</summary>
    public bool Showing => showing;

    protected override void OnCreate()
    {
        Instance = this;
        fullAlpha = Parts.Select(p => p.Color.A).ToArray();
        Apply(0f);
    }

    /// <summary>A fall: the sign comes up with the cover.</summary>
    public void Show()
    {
        showing = true;
        leaving = false;
    }

    /// <summary>The vehicle is back: the sign goes as the cover lifts.</summary>
    public void Hide() => leaving = true;

    protected override void OnUpdate()
    {
        if (!showing) return;
        float cover = Cover?.Color.A ?? 0f;
        if (leaving && cover <= 0.01f) { showing = false; cover = 0f; }
        Apply(cover);
    }

    void Apply(float opacity)
    {
        for (int i = 0; i < Parts.Length; i++)
        {
            var c = Parts[i].Color;
            c.A = fullAlpha[i] * opacity;
            Parts[i].Color = c;
        }
    }
}
