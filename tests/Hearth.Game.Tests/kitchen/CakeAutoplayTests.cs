/*
 * Lets the autopilot play whole cake levels and checks the outcome: the next level unlocked, the
 * coins paid and no errors logged. The condition passed to RunUntil also builds a log of stage
 * changes. That log is written out before the first assert, so a failing run still shows where its
 * time went.
 */
using Xunit.Abstractions;

namespace Hearth.Game.Tests.kitchen;

public class CakeAutoplayTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(8)]
    [InlineData(9)]
    public void The_autopilot_bakes_and_decorates_a_cake_level_within_its_clock_unlocks_the_next_and_pays_its_coins(int level)
    {
        // The level is counted from zero: level 2 is printed as level 3, and the save must read 4
        // afterwards.
        using var f = new ClassicFixture(level, storedCount: level + 1);
        var coins = f.Save.Coins;
        var pilot = f.Start();
        var cake = f.Scene.Cake!;
        var clock = f.Scene.Controller.LevelTime;
        var stages = new System.Text.StringBuilder();
        var stage = "";
        var finished = f.World.RunUntil(
            () =>
            {
                // Decoration is tested first and the oven second; when neither is active the level
                // is still at the batter.
                var now = cake.Decoration.ActiveSelf ? "decoration" : cake.Oven.ActiveSelf ? "oven" : "batter";
                if (now != stage)
                {
                    stage = now;
                    stages.Append(System.Globalization.CultureInfo.InvariantCulture, $" {now}@{f.World.World.Time.UnscaledSinceStart:0.0}");
                }

                // Either spinner ends the run, so the LevelFailed check below is what tells a win
                // from a loss.
                return f.Scene.Ui.spinner.ActiveInHierarchy || f.Scene.Ui.spinner_1.ActiveInHierarchy;
            },
            300f);
        output.WriteLine($"level {level + 1}: {f.World.World.Time.UnscaledSinceStart:0.0} s, {pilot.Drops} gestures, {f.Scene.Controller.LevelTime} s left of {clock};{stages}, category {cake.Controller.categariescounter}");
        Assert.True(finished, $"stuck in the {stage} stage at category {cake.Controller.categariescounter}, door pressed {cake.Controller.BTCount} times");
        Assert.False(f.Scene.Ui.Dialogues.LevelFailed.ActiveInHierarchy);
        Assert.Equal(level + 2, f.Save.ClassicMode_Level);
        Assert.Equal(coins + CareerLevels.CompletionCoins, f.Save.Coins);
        if (f.Scene.Controller.isTimerEnabled)
        {
            Assert.True(f.Scene.Controller.LevelTime > 0f);
        }

        Assert.Empty(f.World.Errors);
    }
}
