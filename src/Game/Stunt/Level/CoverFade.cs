using Engine.UI;

namespace Game.Stunt.Level;

/// <summary>
/// A sign on the screen cover: its parts fade in and out with the cover's opacity, from their own colours' alpha,
/// and it is done once it has been let go and the cover has lifted.
/// </summary>
sealed class CoverFade
{
    Graphic[] parts = [];
    float[] fullAlpha = [];

    public bool Showing { get; private set; }
    bool leaving;

    /// <summary>Takes the parts' full opacity from their colours and hides them.</summary>
    public void Take(Graphic[] signParts)
    {
        parts = signParts;
        fullAlpha = parts.Select(p => p.Color.A).ToArray();
        Apply(0f);
    }

    public void Show()
    {
        Showing = true;
        leaving = false;
    }

    public void Hide() => leaving = true;

    /// <summary>Follows the cover for a frame.</summary>
    public void Follow(Graphic? cover)
    {
        if (!Showing) return;
        float opacity = cover?.Color.A ?? 0f;
        if (leaving && opacity <= 0.01f) { Showing = false; opacity = 0f; }
        Apply(opacity);
    }

    void Apply(float opacity)
    {
        for (int i = 0; i < parts.Length; i++)
        {
            var c = parts[i].Color;
            c.A = fullAlpha[i] * opacity;
            parts[i].Color = c;
        }
    }
}
