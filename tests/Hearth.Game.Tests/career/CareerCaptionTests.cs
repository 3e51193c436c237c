/*
 * Lets the bot play the first three checkpoints of career level index 9 and compares the heading
 * and the message on screen with that level's own data.
 */
using Hearth.Engine.Objects;

namespace Hearth.Game.Tests.career;

/// <summary>The day is named at its start and the "Now" card follows the steps.</summary>
public class CareerCaptionTests
{
    [Fact]
    public void The_objective_card_names_the_day_and_the_now_card_says_each_step_in_turn()
    {
        using var f = new CareerFixture(9, storedCount: 10);
        var level = CareerLevels.All[9];
        f.World.Step();
        Assert.Equal("Day 10 · A Gift for Grandma", f.Scene.Ui.ObjectiveHeading!.Value);
        Assert.True(f.Scene.Ui.ObjectiveHeading.FontSize < 76, "a long day's name shrinks into the heading");

        var message = f.Scene.Ui._message;
        for (var step = 0; step < 3; step++)
        {
            // The trailing space stops "Checkpoint 1 " from also matching "Checkpoint 10"; one
            // more frame then runs before the message is read.
            var name = $"Checkpoint {step + 1} ";
            Assert.True(f.Bot.PlayUntil(() => GameObject.FindWithTag(AutoPilot.TargetTag)?.Name.StartsWith(name, StringComparison.Ordinal) == true, 60f));
            f.World.Step();
            Assert.Equal(level.Steps[step].Task, message.Value);
        }
    }
}
