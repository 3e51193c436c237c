/*
 * Checks the spacing rule for checkpoints twice: as a plain calculation on made-up positions, and
 * in play, where finishing one step must not set off the next from the same spot.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using static Hearth.Game.CareerChore;

namespace Hearth.Game.Tests.career;

public class CheckpointSpacingTests
{
    public static TheoryData<float, bool> Gaps() => new()
    {
        { 0f, true },
        { 1.47f, true },
        { 2.05f, true },
        { 2.07f, false },
        { 6f, false },
    };

    [Theory]
    [MemberData(nameof(Gaps))]
    public void Two_checkpoints_in_a_row_closer_than_two_triggers_and_a_body_are_refused(float gap, bool crowded)
    {
        // B is raised 0.9 m to show that only the distance along the floor counts. At a gap of
        // 2.05 the straight-line distance is about 2.24 m, more than the accepted 2.07, yet the
        // pair must still be refused.
        var at = new Dictionary<string, Vector3>
        {
            ["A"] = new(1f, 0f, 2f),
            ["B"] = new(1f, 0.9f, 2f + gap),
            ["Far"] = new(30f, 0f, 30f),
        };
        // "Far" comes first, about 40 m from A, so the crowded pair is steps 2 and 3 and the
        // message must count from 1.
        CareerStep[] steps = [new(Walk, "Far"), new(Grab, "A"), new(Drop, "B")];

        var problem = CheckpointSpacing.Crowded(steps, name => at[name]);

        Assert.Equal(crowded, problem is not null);
        if (crowded)
        {
            Assert.Contains("checkpoints 2 (A) and 3 (B)", problem, StringComparison.Ordinal);
        }
    }

    [Fact]
    public void On_the_breakfast_level_putting_the_tray_down_leaves_the_juice_for_its_own_walk()
    {
        using var f = new CareerFixture(1, storedCount: 2);
        static string? Current() => GameObject.FindWithTag("AI")?.Name;
        Assert.True(f.Bot.PlayUntil(() => Current() is { } name && name.StartsWith("Checkpoint 3", StringComparison.Ordinal), 60f), $"never got past {Current()}");

        // She stands where she put the tray down; nothing more may happen until she walks on.
        f.World.RunSeconds(2f);

        Assert.StartsWith("Checkpoint 3", Current(), StringComparison.Ordinal);
        Assert.False(f.Dialogues.LevelComplete.ActiveInHierarchy);
        Assert.True(f.Bot.PlayUntil(() => f.Dialogues.LevelComplete.ActiveInHierarchy, 150f));
    }
}
