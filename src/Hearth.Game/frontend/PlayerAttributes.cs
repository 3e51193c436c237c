using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>One character of the selection screen, in paging order.</summary>
public sealed class PlayerAttributes
{
    // Names the character's unlock key: "UnlockedPlayer" and this number.
    public int playerID;
    public GameObject PlayerObject = null!;

    // Stats, 0 to 100.
    public int Speed;
    public int Health;
    public int Acceleration;

    // Recomputed from the store on every refresh, except for the first character.
    public bool Locked;
    public bool UnlockThroughGems;
    public bool UnlockThroughWatchVideo;
    public bool UnlockThroughCoins;

    // In coins or in gems, as the unlock kind says.
    public int CoinsPrice;
    public string playerStats = "";
}
