namespace Hearth.Game.Tests.career;

/// <summary>The bot plays each career level from start to the complete panel, as a player would, in a time that makes it a day worth playing.</summary>
public class CareerLevelsTests
{
    public static TheoryData<int> Levels()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < CareerLevels.All.Length; i++)
        {
            data.Add(i);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_bot_completes_the_level_in_time_unlocks_the_next_and_is_paid(int index)
    {
        var level = CareerLevels.All[index];
        using var f = new CareerFixture(index, storedCount: index + 1);
        var start = f.World.World.Time.SinceStart;

        var limit = level.IsTimed ? (level.Minutes * 60) + level.Seconds : 600;
        Assert.True(f.Bot.PlayUntil(() => f.Dialogues.LevelComplete.ActiveInHierarchy, limit + 10),
            $"level {index + 1} stuck at {f.Scene.Mother.Transform.Position}, aiming at {Hearth.Engine.Objects.GameObject.FindWithTag("AI")?.Name ?? "nothing"}; taps: {string.Join(", ", f.Bot.Taps)}");

        var played = f.World.World.Time.SinceStart - start;
        // A day worth playing: the pilot, quicker than a first-time player, still needs a minute.
        Assert.InRange(level.Steps.Length, 5, 9);
        Assert.All(level.Steps, step => Assert.NotEmpty(step.Task));
        Assert.True(played is >= 60f and <= 180f, $"level {index + 1} took the pilot {played:0.0} s");

        // A timed day is a race for the pilot too, won with a fifth to a third of the clock to spare.
        if (level.IsTimed)
        {
            var left = f.Scene.Controller.LevelTime / limit;
            Assert.True(left is >= 0.2f and <= 0.35f, $"level {index + 1} left {left:P0} of its {limit} s ({played:0.0} s to the complete panel)");
        }

        Assert.False(f.Dialogues.LevelFailed.ActiveSelf);
        Assert.Equal(index + 2, f.Save.CareerMode_Level);

        // The day's pay, and what the level-end screens paid, which the complete panel shows as the reward.
        var reward = f.Scene.Controller.levels[index].coinReward;
        Assert.True(reward >= 1, $"level {index + 1} ended without a reward");
        Assert.Equal(CareerLevels.CompletionCoins + reward, f.Save.Coins);
        Assert.Equal(reward.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Dialogues.levelCompleteReward.Value);
        Assert.Equal(level.GemReward, f.Save.Gems);
        Assert.True(f.Dialogues.gameCompleteRewardCoinsObj.ActiveSelf);
        Assert.Empty(f.World.Errors);
    }
}
