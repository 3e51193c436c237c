/*
 * Plays three beef levels from the first press to the prize wheel with the autopilot, then checks
 * the clock, the unlocked level count and the coins. The theory runs on simulated time and writes
 * a step-by-step timing line to the test output, which helps when a level gets stuck.
 */
using Xunit.Abstractions;

namespace Hearth.Game.Tests.kitchen;

public class KitchenBeefAutoplayTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    public void The_autopilot_cooks_a_beef_level_within_its_clock_unlocks_the_next_and_pays_its_coins(int level)
    {
        using var f = new ClassicFixture(level, storedCount: level + 1);
        var coins = f.Save.Coins;
        var pilot = f.Start();
        var kitchen = f.Scene.BeefKitchen;
        var clock = f.Scene.Controller.LevelTime;

        // Logs each change of ButtonID with its time. Because seen starts at 0, the first step is
        // not logged.
        var steps = new System.Text.StringBuilder();
        var seen = 0;
        var finished = f.World.RunUntil(
            () =>
            {
                if (kitchen.Controller.ButtonID != seen)
                {
                    seen = kitchen.Controller.ButtonID;
                    steps.Append(System.Globalization.CultureInfo.InvariantCulture, $" {seen}@{f.World.World.Time.UnscaledSinceStart:0.0}");
                }

                return f.Scene.Ui.spinner.ActiveInHierarchy || f.Scene.Ui.spinner_1.ActiveInHierarchy;
            },
            300f);
        output.WriteLine($"level {level + 1}: {f.World.World.Time.UnscaledSinceStart:0.0} s, {pilot.Drops} gestures, {f.Scene.Controller.LevelTime} s left of {clock}; steps{steps}");
        Assert.True(finished, $"stuck at shelf step {kitchen.Controller.ButtonID}");
        Assert.Same(kitchen.Controller, BeafgamePlay.Live);
        Assert.False(f.Scene.Ui.Dialogues.LevelFailed.ActiveInHierarchy);
        // Levels are indexed from 0 and the stored count from 1: index 4 starts with 5 stored and
        // must end with 6.
        Assert.Equal(level + 2, f.Save.ClassicMode_Level);
        // The wheel is up but not spun, so only the completion coins have been paid.
        Assert.Equal(coins + CareerLevels.CompletionCoins, f.Save.Coins);
        if (f.Scene.Controller.isTimerEnabled)
        {
            Assert.True(f.Scene.Controller.LevelTime > 0f);
        }

        Assert.Empty(f.World.Errors);
    }
}
