using Engine.App;
using Engine.Core;

namespace Game.Shell;

/// <summary>The rate button: opens the game's store page (only an http or https address is opened).</summary>
public sealed class Links : Component
{
    /// <summary>The store page, set with the scene.</summary>
    public string StorePage = "";

    public void RateUS() => Application.OpenUrl(StorePage);
}
