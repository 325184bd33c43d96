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

    [NonSerialized] readonly CoverFade fade = new();

    /// <summary>Whether the sign is up (or on its way out with the cover).</summary>
    public bool Showing => fade.Showing;

    protected override void OnCreate()
    {
        Instance = this;
        fade.Take(Parts);
    }

    /// <summary>A fall: the sign comes up with the cover.</summary>
    public void Show() => fade.Show();

    /// <summary>The vehicle is back: the sign goes as the cover lifts.</summary>
    public void Hide() => fade.Hide();

    protected override void OnUpdate() => fade.Follow(Cover);
}
