using System.Globalization;

namespace Hearth.Game;

/// <summary>
/// Every key of the key-value store the game uses, in one place. Types and defaults are noted
/// beside each; callers pass the default when they read.
/// </summary>
public static class Keys
{
    // Balances and the chosen character.
    public const string Coins = "coins";                      // int, 0
    public const string Gems = "gems";                        // int, 0
    public const string SelectedPlayer = "selectedPlayer";    // int, 0: index into the controller's players

    // Unlocked level counts per mode (levels 0..value-1 may be played).
    public const string CareerModeLevel = "CareerMode_Level";   // int, 1
    public const string ClassicModeLevel = "ClassicMode_Level"; // int, 1
    public const string StuntModeLevel = "StuntMode_Level";     // int, 1
    public const string FreeModeLevel = "FreeMode_Level";       // int, 1
    public const string PlayMode = "playMode";                  // int, 1: last mode chosen (written only)

    // Scene flow and ad flags.
    public const string SceneName = "sceneName";                   // string, "": opened by the fake loading screen
    public const string AdsMore = "adsMore";                       // int, 0: 5 = show one interstitial next, 1 = shown
    public const string LoadInterstitialAd = "loadInterstitialAD"; // int, 0: 5 after each interstitial request (written only)
    public const string LoadRequest = "loadRequest";               // int, 0: 5 when a level starts (written only)
    public const string Unlock = "Unlock";                         // int, 0: 1 when career level index 3 starts (written only)

    // Sound settings.
    public const string SoundVolume = "soundVolume";       // float, 1.0: listener volume after a sound volume button
    public const string MusicVolume = "_MusicVolume";      // float, 1.0: listener volume after a music volume button
    public const string Percentage = "percentage";         // int, 0: last volume in whole percent, rounded up (written only)
    public const string SoundSlider = "SoundVolume";       // float, 0.0: settings panel's sound slider
    public const string MusicSlider = "MusicVolume";       // float, 0.0: settings panel's music slider
    public const string Sound = "Sound";                   // int, 0: 1 = effects muted
    public const string Music = "Music";                   // int, 0: 1 = music muted

    // Rewards.
    public const string RateUsStatus = "RateUsStatus"; // int, 0: 5 = rated, never offer again
    public const string Reward = "reward";             // float, 0.0: multiplied coins waiting to be paid
    public const string CoinsCount = "COINS_COUNT";    // int, 0: the wheel's own coin counter
    public const string LevelPoints = "LevelPoints";   // int, 0: wheel counter plus the last prize (written only)
    public const string HideButton = "Hidebtn";        // int, 0: 0 = show the watch-video panel on a refused claim

    /// <summary>Stored value meaning done or unlocked, for video unlocks, rewards and ad flags.</summary>
    public const int Done = 5;

    /// <summary>Stored value of a mode key meaning the mode is unlocked.</summary>
    public const int ModeUnlocked = 2;

    /// <summary>Stored value of a sound switch meaning muted.</summary>
    public const int Muted = 1;

    /// <summary>Stored text of an unlocked character.</summary>
    public const string Purchased = "Purchased";

    /// <summary>Int key of a mode's unlock state: the mode's name itself (2 = unlocked).</summary>
    public static string Mode(string modeName) => modeName;

    /// <summary>Int key of a level button unlocked by video: "ID" and the button's ID (5 = unlocked).</summary>
    public static string VideoLevel(int id) => "ID" + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>String key of a character's unlock: "UnlockedPlayer" and its playerID ("Purchased" = unlocked).</summary>
    public static string UnlockedPlayer(int playerId) => "UnlockedPlayer" + playerId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Int key of an item unlocked by video: the item name and its itemID (5 = unlocked).</summary>
    public static string RewardItem(string itemName, int itemId) => itemName + itemId.ToString(CultureInfo.InvariantCulture);

    /// <summary>String key of a wheel's last claim time: the timer's name and "lastClaimTime" (absent = never).</summary>
    public static string LastClaimTime(string timerForWhat) => timerForWhat + "lastClaimTime";
}
