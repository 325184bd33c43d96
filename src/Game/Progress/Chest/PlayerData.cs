using System.Globalization;
using Engine.Core;
using Engine.Storage;
using Engine.UI;

namespace Game.Progress.Chest;

/// <summary>The chest's own balance ("PLAYER_COINS"), separate from the bike game's coins; 1000 on a fresh install.</summary>
public sealed class PlayerData : Component
{
    public Label? coinText;
    [NonSerialized] int _coins;

    public const string COINS = "PLAYER_COINS";

    static PlayerData? _instance;

    public static PlayerData? Instance
    {
        get
        {
            if (_instance == null || _instance.IsDestroyed) _instance = SceneObject.FindComponent<PlayerData>();
            return _instance;
        }
    }

    /// <summary>The balance; writing it clamps a negative value to 0, shows it, stores it and saves the store.</summary>
    public int Coins
    {
        get => _coins;
        set
        {
            _coins = Math.Max(0, value);
            if (coinText != null) coinText.Text = _coins.ToString(CultureInfo.InvariantCulture);
            SavedKeys.PlayerCoins.Write(_coins);
            Prefs.Save();
        }
    }

    protected override void OnCreate() => Coins = SavedKeys.PlayerCoins.Read();
}
