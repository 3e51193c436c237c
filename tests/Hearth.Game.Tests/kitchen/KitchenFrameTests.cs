/*
 * Measures managed allocations per frame in the burger kitchen, during a drag with steam rising
 * and while the pan is stirred. The autopilot brings the level to the wanted step, and assertions
 * around each measurement prove that the drag or the stirring was still going on. Frame time is
 * written to the output for reading only.
 */
using System.Diagnostics;
using System.Numerics;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Xunit.Abstractions;

namespace Hearth.Game.Tests.kitchen;

public class KitchenFrameTests(ITestOutputHelper output)
{
    [Fact]
    public void A_kitchen_frame_with_a_drag_in_progress_and_steam_rising_allocates_nothing()
    {
        // Index 3 is a timed level, so the countdown runs during the measured frames as well.
        using var f = new ClassicFixture(level: 3, storedCount: 4);
        var pilot = f.Start();
        // Waits for the second shelf step and for its button to be enabled, because a click on a
        // disabled button would bring out no chicken.
        Assert.True(f.World.RunUntil(() => f.Controller.ButtonID == 1 && f.Controller.AllScrollButton[1].GetComponent<Hearth.Engine.UI.Controls.Button>()!.Enabled, 30f));
        // Stops the autopilot so that the test's own pointer is the only one moving.
        pilot.Enabled = false;
        f.World.Click(f.Controller.AllScrollButton[1]);
        var chicken = f.Kitchen.Items["Chicken"];
        f.World.RunSeconds(0.5f);

        // Held by the finger, moving every frame, away from the stove; the countdown and the steam run on.
        var from = TestPointer.ScreenCenterOf(chicken);
        f.World.PointerDown(from);
        var frame = 0;
        void Wiggle()
        {
            frame++;
            f.World.World.Input.SetPointer(from + new Vector2(60f * MathF.Sin(frame * 0.3f), -40f + (20f * MathF.Cos(frame * 0.2f))));
            f.World.Step();
        }

        // Warm-up frames, so that starting the drag and the first steam particles do not count as
        // steady-state allocations.
        for (var i = 0; i < 120; i++)
        {
            Wiggle();
        }

        Assert.False(chicken.GetComponent<CanvasGroup>()!.BlocksRaycasts, "the chicken is being dragged");
        Assert.True(f.Kitchen.Steam.IsPlaying && f.Kitchen.Steam.ParticleCount > 0);
        var bytes = SteadyStateAllocations.Measure(Wiggle, frames: 120);
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < 600; i++)
        {
            Wiggle();
        }

        clock.Stop();
        // A good drop disables the drag component, so if it is still enabled, all the frames above
        // were real drag frames.
        Assert.True(chicken.GetComponent<MyDragingScript>()!.Enabled, "still in the finger, not poured");
        output.WriteLine($"kitchen drag frame: {bytes} bytes a window of 120, {clock.Elapsed.TotalMilliseconds / 600:0.000} ms per headless frame, {f.Kitchen.Steam.ParticleCount} steam particles");
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void Stirring_the_pan_with_both_particle_systems_running_allocates_nothing_per_frame()
    {
        using var f = new ClassicFixture(level: 0, storedCount: 1);
        var pilot = f.Start();
        Assert.True(f.World.RunUntil(() => pilot.Stirring, 60f));
        f.World.RunSeconds(0.4f);
        // Windows of 30 frames fit inside the stir, which ends by itself; the next check confirms
        // that it had not ended.
        var bytes = SteadyStateAllocations.Measure(() => f.World.Step(), frames: 30);
        Assert.True(pilot.Stirring, "still stirring after the measured windows");
        output.WriteLine($"stirring frame: {bytes} bytes a window of 30");
        Assert.Equal(0, bytes);
    }
}
