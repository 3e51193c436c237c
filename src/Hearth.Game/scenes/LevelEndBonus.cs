using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>
/// Sits on the multiplier screen: a level without a coin reward of its own offers multiples of a
/// small bonus, so neither the hand nor the bar ever offers nothing. The change lives in memory
/// only, like every change to a level's reward, and is gone when the scene loads again.
/// </summary>
public sealed class LevelEndBonus : Behaviour
{
    public const int BonusCoins = 25;

    protected override void OnEnable()
    {
        if (GR_GameController.Live is not { } c)
        {
            return;
        }

        var save = GR_SaveData.instance;
        Lift(c, save.CareerMode_CurrentLevel);
        Lift(c, save.ClassingMode_CurrentLevel);
    }

    private static void Lift(GR_GameController c, int index)
    {
        if (index >= 0 && index < c.levels.Count && c.levels[index] is { coinReward: < 1 } level)
        {
            level.coinReward = BonusCoins;
        }
    }
}
