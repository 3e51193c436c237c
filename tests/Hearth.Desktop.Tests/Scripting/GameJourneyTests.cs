using Hearth.Desktop.Tests.Support;
using Hearth.Engine.App;
using Hearth.Engine.Storage;
using Hearth.Game;

namespace Hearth.Desktop.Tests.Scripting;

/// <summary>The real game, played from a clean data folder by scripts in child processes, the way a player starts it.</summary>
public class GameJourneyTests
{
    // A first run asks for ad consent over the splash; the flow goes on underneath it.
    private const string ToTheMenu = "wait 1\nclick Accept\nwait 14\nexpect-scene GR_MainMenu\n";
    private const string ToTheSelection = "click Play\nwait 7\nexpect-scene GR_PlayerSelection\n";

    [Fact]
    public void From_the_splash_through_menu_character_and_level_selection_into_the_first_career_level()
    {
        using var temp = new TempFolder();
        var script = ToTheMenu + ToTheSelection +
            "click Play\nwait 7\nexpect-scene GR_LevelSelection\n" +
            "click Mom's Day\nclick 1\nclick Start\nwait 7\nexpect-scene GR_Gameplay_Career\n";

        var (code, _, error) = Play(temp, script);

        Assert.True(code == 0, error);
        using var store = OpenSave(temp);
        Assert.Equal(0, store.GetInt(Keys.SelectedPlayer, -1));
    }

    [Fact]
    public void A_first_run_reaches_the_main_menu_with_nothing_pressed()
    {
        using var temp = new TempFolder();

        var (code, _, error) = Play(temp, "wait 15\nexpect-scene GR_MainMenu\nexpect-text Play\nexpect-text Accept\n");

        // The consent question is still waiting for an answer over the menu.
        Assert.True(code == 0, error);
    }

    [Fact]
    public void A_character_bought_with_given_coins_is_still_unlocked_after_the_game_restarts()
    {
        using var temp = new TempFolder();
        using (var store = OpenSave(temp))
        {
            store.SetInt(Keys.Coins, 600);
            store.Save();
        }

        var buy = ToTheMenu + ToTheSelection + "click Next\nclick Buy\nexpect-text Play\n";
        var (code, _, error) = Play(temp, buy);
        Assert.True(code == 0, error);

        // A new process: no consent question any more, and Play is offered for the second mother.
        var replay = "wait 15\nexpect-scene GR_MainMenu\n" + ToTheSelection + "click Next\nclick Play\nwait 7\nexpect-scene GR_LevelSelection\n";
        (code, _, error) = Play(temp, replay);
        Assert.True(code == 0, error);

        using var saved = OpenSave(temp);
        Assert.Equal(100, saved.GetInt(Keys.Coins, -1));
        Assert.Equal(1, saved.GetInt(Keys.SelectedPlayer, -1));
    }

    private static (int Code, string Output, string Error) Play(TempFolder temp, string script)
    {
        var file = temp.File($"play-{Guid.NewGuid():N}.script");
        File.WriteAllText(file, script);
        // No ad fills, so no interstitial lands over a screen at a moment that depends on the draw.
        return DesktopProcess.Run("--headless", "--ads", "never", "--script", file, "--data-dir", temp.File("data"));
    }

    private static SqliteKeyValueStore OpenSave(TempFolder temp)
    {
        Directory.CreateDirectory(temp.File("data"));
        return SqliteKeyValueStore.Open(temp.File("data", "save.db"), new Logger());
    }
}
