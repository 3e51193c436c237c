namespace Hearth.Game;

/// <summary>
/// One authored career level: objective, spawn anchors, countdown (0:00 = untimed), the reward
/// paid on top of the completion coins, and the checkpoint chain in order. When
/// <see cref="EndsOnUnlock"/> is set the last checkpoint opens the item panel and the level
/// completes once the player has answered it. <see cref="Child"/>: the son follows her through
/// the level.
/// </summary>
public sealed record CareerLevel(
    string Title,
    string Objective,
    string Spawn,
    string DogSpawn,
    int Minutes,
    int Seconds,
    int CoinReward,
    int GemReward,
    CareerStep[] Steps,
    bool EndsOnUnlock = false,
    string ItemName = "",
    int ItemPrice = 0,
    bool Child = false)
{
    public bool IsTimed => Minutes > 0 || Seconds > 0;

    public bool IsRewarded => CoinReward > 0 || GemReward > 0;
}
