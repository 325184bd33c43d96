using Engine.App;
using Engine.Core;

namespace Game.Shell;

/// <summary>The rate button: opens the game's store page (only an http or https address is opened).</summary>
public sealed class Links : Component
{
    /// <summary>The store page, set with the scene.</summary>
    public string StorePage = "";

    /// <summary>Opens the store page; where no browser can be started the player is told so, with the address to open.</summary>
    public void RateUS()
    {
        if (Application.OpenUrl(StorePage) || string.IsNullOrWhiteSpace(StorePage)) return;
        ChannelService.Toast((SettingsActions.Language == TextPairSwitch.Spanish ? NoBrowserSpanish : NoBrowserEnglish) + StorePage);
    }

    public const string NoBrowserEnglish = "Could not open the browser: ";
    public const string NoBrowserSpanish = "No se pudo abrir el navegador: ";
}
