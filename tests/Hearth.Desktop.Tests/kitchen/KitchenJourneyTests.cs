using Hearth.Desktop.Tests.Support;
using Hearth.Engine.App;
using Hearth.Engine.Storage;
using Hearth.Game;

namespace Hearth.Desktop.Tests.kitchen;

/// <summary>Kitchen level 1 played from a clean data folder by a script in a child process, from the main menu out through its level end.</summary>
public class KitchenJourneyTests
{
    private const string Journey =
        "wait 1\nclick Accept\nwait 14\nexpect-scene GR_MainMenu\n" +
        "click Play\nwait 7\nclick Play\nwait 7\nexpect-scene GR_LevelSelection\n" +
        "click Kitchen\nclick 1\nclick Start\nwait-until-text \"Let's go\" 15\nexpect-scene GR_Gameplay_Classic\n" +
        "click Let's go\nautopilot on\n" +
        "wait-until-text Spin 120\nclick Spin\nwait-until-text Continue 12\nclick Continue\n" +
        "wait-until-text Level complete! 10\nclick Next\n" +
        "wait-until-text \"Let's go\" 30\nexpect-scene GR_Gameplay_Classic\n";

    [Fact]
    public void From_the_main_menu_into_kitchen_level_1_cooked_by_the_autopilot_and_on_to_level_2()
    {
        using var temp = new TempFolder();
        var file = temp.File("kitchen.script");
        File.WriteAllText(file, Journey);

        var (code, _, error) = DesktopProcess.Run("--headless", "--ads", "never", "--script", file, "--data-dir", temp.File("data"));

        Assert.True(code == 0, error);
        Directory.CreateDirectory(temp.File("data"));
        using var store = SqliteKeyValueStore.Open(temp.File("data", "save.db"), new Logger());
        Assert.Equal(2, store.GetInt(Keys.ClassicModeLevel, -1));
        // The day's pay, the level's 50 and whatever the prize wheel gave (10 to 250).
        Assert.InRange(store.GetInt(Keys.Coins, -1), 260, 500);
    }
}
