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

    /// <summary>Multiplies the career level's coin reward by <paramref name="factor"/> and pays factor × R / (2 × factor − 1).</summary>
    public static void Multiply(GR_GameController c, int factor)
    {
        if (c.LevelAt(GR_SaveData.instance.CareerMode_CurrentLevel, ModeLevels.CareerIndex) is not { } level)
        {
            return;
        }

        level.coinReward *= factor;
        c.Game_Elements.levelCompleteReward.Value = Digits(level.coinReward);
        var save = GR_SaveData.instance;
        save.Coins = save.Coins + (level.coinReward / ((2 * factor) - 1));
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
