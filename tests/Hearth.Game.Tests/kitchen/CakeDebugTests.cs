/*
 * Plays one cake level with the autopilot for 4200 steps and writes a line of state whenever the
 * gesture count changes; it asserts nothing itself, so it fails only if something throws.
 */
using Xunit.Abstractions;

namespace Hearth.Game.Tests.kitchen;

public class CakeDebugTests(ITestOutputHelper output)
{
    [Fact]
    public void Debug()
    {
        using var f = new ClassicFixture(2, storedCount: 3);
        var pilot = f.Start();
        var cake = f.Scene.Cake!;
        // Starts at -1, which differs from a count of zero, so the state is written on the first
        // step before any gesture.
        var last = -1;
        for (var i = 0; i < 60 * 70; i++)
        {
            f.World.Step();
            if (pilot.Drops != last)
            {
                last = pilot.Drops;
                var next = cake.Moves.Next();
                output.WriteLine($"{string.Join(",", cake.Choices.Select(c => c.chosen))} {f.World.World.Time.UnscaledSinceStart:0.00} drops {pilot.Drops} next {next?.Kind} {next?.Item.Name} stir {pilot.Stirring} batter {cake.Controller.cakefinalimage!.ActiveSelf} oven {cake.Oven.ActiveSelf}");
            }
        }

        output.WriteLine($"level {f.Save.ClassicMode_Level}");
    }
}
