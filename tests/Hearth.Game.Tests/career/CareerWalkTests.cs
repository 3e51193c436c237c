using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.career;

/// <summary>A mother's Speed and Acceleration stats are felt in her walk and in how long a day takes.</summary>
public class CareerWalkTests
{
    [Fact]
    public void The_quickest_mother_picks_up_pace_sooner_walks_faster_and_finishes_the_day_sooner()
    {
        // The first mother has the lowest stats (60 speed, 50 acceleration), the third the highest (85, 80).
        var (slowStart, slowWalk, slowDay) = Walk(0);
        var (quickStart, quickWalk, quickDay) = Walk(2);

        Assert.True(quickStart > slowStart * 1.15f, $"0.3 s from standing: {quickStart:0.00} m against {slowStart:0.00} m");
        Assert.True(quickWalk > slowWalk * 1.3f, $"1.5 s of walking: {quickWalk:0.00} m against {slowWalk:0.00} m");
        Assert.True(quickDay < slowDay * 0.85f, $"the first day took the pilot {quickDay:0.0} s against {slowDay:0.0} s");
    }

    // Metres covered 0.3 s and 1.5 s after setting off straight ahead, then the first day's time under the pilot.
    private static (float Start, float Walk, float Day) Walk(int mother)
    {
        // The second day: the first opens on a cutscene that holds her.
        using var f = new CareerFixture(1, storedCount: 2, selectedMother: mother);
        f.World.Click(f.Scene.Ui.ObjectiveOkButton.GameObject);
        var body = f.Scene.Mother.Transform;

        // Along the living room, clear of its furniture.
        body.Position = new Vector3(-8.4f, 0f, -6.0f);
        body.Rotation = Rotations.Euler(0f, 90f, 0f);
        f.World.RunFrames(2);
        var right = f.World.World.Input.Axis("Horizontal");
        var from = body.Position;
        var start = 0f;
        for (var i = 1; i <= 90; i++)
        {
            right.SetVirtual(1f);
            f.World.Step();
            if (i == 18)
            {
                start = Vector3.Distance(from, body.Position);
            }
        }

        right.SetVirtual(0f);
        var walk = Vector3.Distance(from, body.Position);

        using var day = new CareerFixture(0, storedCount: 1, selectedMother: mother);
        var began = day.World.World.Time.SinceStart;
        Assert.True(day.Bot.PlayUntil(() => day.Dialogues.LevelComplete.ActiveInHierarchy, 300f));
        return (start, walk, (float)(day.World.World.Time.SinceStart - began));
    }
}
