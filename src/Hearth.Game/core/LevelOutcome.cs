using System.Globalization;
using Hearth.Engine.Scenes;

namespace Hearth.Game;

/// <summary>How a level ends: progress, rewards, the reward wheel and the way on. The controller's buttons call in here.</summary>
internal static class LevelOutcome
{
    // Level indices (zero-based) whose end shows the first wheel; every other index gets the second.
    private static readonly int[] CareerFirstWheel = [0, 2, 4, 6, 8, 10];
    private static readonly int[] ClassicFirstWheel = [0, 2, 4, 10];

    /// <summary>Coins every level pays when it is completed, before any reward of its own.</summary>
    public const int CompletionCoins = 200;

    public static void Completed(GR_GameController c)
    {
        // A level ends once: walking back into its last checkpoint must not pay it again.
        if (c.IsCompleted)
        {
            return;
        }

        c.IsCompleted = true;
        if (ModeLevels.TryGetIndex(c.modeName, out var index))
        {
            var count = ModeLevels.StoredCount(c.modeName);
            if (count == index + 1 && count <= c.playableLevels)
            {
                ModeLevels.SetStoredCount(c.modeName, count + 1);
            }
        }

        c.EndCutscene();
        var save = GR_SaveData.instance;
        save.Coins = save.Coins + CompletionCoins;
        c.TimerPaused = true;
    }

    /// <summary>1 for <c>spinner</c>, 2 for <c>spinner_1</c>, 0 when the scene rewards by no wheel.</summary>
    public static int Wheel(GR_GameController c)
    {
        var save = GR_SaveData.instance;
        if (c.Mode_1)
        {
            return Array.IndexOf(CareerFirstWheel, save.CareerMode_CurrentLevel) >= 0 ? 1 : 2;
        }

        if (c.Mode_2)
        {
            return Array.IndexOf(ClassicFirstWheel, save.ClassingMode_CurrentLevel) >= 0 ? 1 : 2;
        }

        return 0;
    }

    public static void CheckReward(GR_GameController c)
    {
        if (!ModeLevels.TryGetIndex(c.modeName, out var index) || c.LevelAt(index, ModeLevels.IndexName(c.modeName)) is not { } level)
        {
            return;
        }

        var ui = c.Game_Elements;
        if (!level.isRewardBase)
        {
            ui.gameCompleteRewardCoinsObj.SetActive(false);
            ui.gameCompleteRewardGemsObj.SetActive(false);
            ui.doubleRewardBtn.SetActive(false);
            return;
        }

        var save = GR_SaveData.instance;
        if (level.coinReward >= 1)
        {
            ui.levelCompleteReward.Value = Digits(level.coinReward);
            save.Coins = save.Coins + level.coinReward;
        }
        else
        {
            ui.gameCompleteRewardCoinsObj.SetActive(false);
        }

        if (level.gemReward < 1)
        {
            ui.gameCompleteRewardGemsObj.SetActive(false);
            return;
        }

        if (ui.levelCompleteGem is { } gemText)
        {
            gemText.Value = Digits(level.gemReward);
            save.Gems = save.Gems + level.gemReward;
        }
    }

    public static void Double(GR_GameController c)
    {
        var ui = c.Game_Elements;
        if (ModeLevels.TryGetIndex(c.modeName, out var index) && c.LevelAt(index, ModeLevels.IndexName(c.modeName)) is { } level)
        {
            level.coinReward *= 2;
            level.gemReward *= 2;
            ui.levelCompleteReward.Value = Digits(level.coinReward);
            var save = GR_SaveData.instance;
            save.Coins = save.Coins + (level.coinReward / 2);

            // Gems were only paid where the panel shows them, so only there are they paid again.
            if (ui.levelCompleteGem is { } gemText)
            {
                gemText.Value = Digits(level.gemReward);
                save.Gems = save.Gems + (level.gemReward / 2);
            }
        }

        ui.doubleRewardBtn.SetActive(false);
    }

    /// <summary>
    /// Multiplies the played level's coin reward by <paramref name="factor"/> and pays the
    /// difference, so the reward shown is the reward paid once the level's own reward is in.
    /// </summary>
    public static void Multiply(GR_GameController c, int factor)
    {
        if (c.PlayedLevel() is not { } level)
        {
            return;
        }

        var before = level.coinReward;
        level.coinReward *= factor;
        c.Game_Elements.levelCompleteReward.Value = Digits(level.coinReward);
        var save = GR_SaveData.instance;
        save.Coins = save.Coins + (level.coinReward - before);
    }

    /// <summary>Marks the start of the level-end reward screens: what they pay from here on is the level's reward.</summary>
    public static void BeginRewards(GR_GameController c)
    {
        if (!c.RewardsOpen)
        {
            c.RewardsOpen = true;
            c.RewardsStartBalance = GR_SaveData.instance.Coins;
        }
    }

    /// <summary>
    /// Ends the reward screens on the complete panel: the coins they paid become the level's coin
    /// reward (which the double button doubles), the gems are paid here, and the panel shows both.
    /// Without reward screens it is the usual level reward.
    /// </summary>
    public static void FinishRewards(GR_GameController c)
    {
        if (!c.RewardsOpen)
        {
            CheckReward(c);
            c.levelComplete();
            return;
        }

        c.RewardsOpen = false;
        var ui = c.Game_Elements;
        var paid = GR_SaveData.instance.Coins - c.RewardsStartBalance;
        var level = c.PlayedLevel();
        if (level is not null)
        {
            level.coinReward = Math.Max(0, paid);
        }

        ui.gameCompleteRewardCoinsObj.SetActive(paid >= 1);
        if (paid >= 1)
        {
            ui.levelCompleteReward.Value = Digits(paid);
        }

        var gems = level?.gemReward ?? 0;
        var gemsShown = gems >= 1 && ui.levelCompleteGem is not null;
        ui.gameCompleteRewardGemsObj.SetActive(gemsShown);
        if (gemsShown)
        {
            ui.levelCompleteGem!.Value = Digits(gems);
            var save = GR_SaveData.instance;
            save.Gems = save.Gems + gems;
        }

        ui.doubleRewardBtn.SetActive(paid >= 1 || gemsShown);
        c.levelComplete();
    }

    public static void SelectPanel(GR_GameController c)
    {
        c.selected_penal?.SetActive(true);
        var save = GR_SaveData.instance;
        if (c.Mode_1)
        {
            GR_GameController.Alive(c.LevelAt(save.CareerMode_CurrentLevel, ModeLevels.CareerIndex)?.Obj)?.SetActive(true);
        }
        else if (c.Mode_2)
        {
            GR_GameController.Alive(c.LevelAt(save.ClassingMode_CurrentLevel, ModeLevels.ClassicIndex)?.Obj)?.SetActive(true);
        }
    }

    public static void Restart()
    {
        GR_SoundManager.PlayButtonClick();
        SceneFlow.GoTo(SceneManager.ActiveSceneName);
    }

    public static void ToMenu(GR_GameController c)
    {
        GR_SoundManager.PlayButtonClick();
        SceneFlow.GoTo(c.MainMenu.ToString());
    }

    private static string Digits(int value) => value.ToString(CultureInfo.InvariantCulture);
}
