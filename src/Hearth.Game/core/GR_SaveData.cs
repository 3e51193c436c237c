using Hearth.Engine.Runtime;
using Hearth.Engine.Storage;

namespace Hearth.Game;

/// <summary>
/// The one record of player progress. Stored progress is read from and written to the store
/// on every access (no caching); the level indices and the current player live in memory for
/// the life of the process.
/// </summary>
/// <remarks>
/// The single instance belongs to the running world, which in the game is the process. Tests
/// run many worlds side by side, so none of them sees another's record or subscribers.
/// </remarks>
public sealed class GR_SaveData
{
    // Zero-based index of the level being played in each mode; not stored.
    public int CareerMode_CurrentLevel = 6;
    public int ClassingMode_CurrentLevel = 0;
    public int StuntMode_CurrentLevel = 1;
    public int FreeMode_CurrentLevel = 1;

    // Index of the current character in the controller's players; nothing assigns it.
    public int CurrentPlayer = 0;

    private Action? _allCashUpdate;
    private Action? _allGemsUpdate;

    private GR_SaveData()
    {
    }

    /// <summary>The single instance, created the first time any code touches the record.</summary>
    public static GR_SaveData instance => World.Current.Service(static _ => new GR_SaveData());

    /// <summary>The single instance.</summary>
    public static GR_SaveData Instance => instance;

    /// <summary>
    /// Runs after every write of the coin balance. Subscribing appends; unsubscribing removes the
    /// most recently added equal callback. A change during a notification applies from the next write.
    /// </summary>
    public static event Action allCashUpdate
    {
        add => instance._allCashUpdate += value;
        remove => instance._allCashUpdate -= value;
    }

    /// <summary>Runs after every write of the gem balance.</summary>
    public static event Action allGemsUpdate
    {
        add => instance._allGemsUpdate += value;
        remove => instance._allGemsUpdate -= value;
    }

    public int Coins
    {
        get => KeyValueStore.GetInt(Keys.Coins, 0);
        set
        {
            KeyValueStore.SetInt(Keys.Coins, value);
            _allCashUpdate?.Invoke();
        }
    }

    public int Gems
    {
        get => KeyValueStore.GetInt(Keys.Gems, 0);
        set
        {
            KeyValueStore.SetInt(Keys.Gems, value);
            _allGemsUpdate?.Invoke();
        }
    }

    public int finalPlayer
    {
        get => KeyValueStore.GetInt(Keys.SelectedPlayer, 0);
        set => KeyValueStore.SetInt(Keys.SelectedPlayer, value);
    }

    public int CareerMode_Level
    {
        get => KeyValueStore.GetInt(Keys.CareerModeLevel, 1);
        set => KeyValueStore.SetInt(Keys.CareerModeLevel, value);
    }

    public int ClassicMode_Level
    {
        get => KeyValueStore.GetInt(Keys.ClassicModeLevel, 1);
        set => KeyValueStore.SetInt(Keys.ClassicModeLevel, value);
    }

    public int StuntMode_Level
    {
        get => KeyValueStore.GetInt(Keys.StuntModeLevel, 1);
        set => KeyValueStore.SetInt(Keys.StuntModeLevel, value);
    }

    public int FreeMode_Level
    {
        get => KeyValueStore.GetInt(Keys.FreeModeLevel, 1);
        set => KeyValueStore.SetInt(Keys.FreeModeLevel, value);
    }

    public int ModeID
    {
        get => KeyValueStore.GetInt(Keys.PlayMode, 1);
        set => KeyValueStore.SetInt(Keys.PlayMode, value);
    }
}
