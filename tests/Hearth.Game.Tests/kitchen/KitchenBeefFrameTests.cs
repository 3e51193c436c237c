/*
 * Measures managed allocations per frame in the beef kitchen at two busy moments: an onion held by
 * the finger over a steaming pan, and the spoon stirring. Each test drives the level to the wanted
 * step with the autopilot, checks that the scene really is in that state, measures, and then
 * checks that the state lasted. Without those checks a zero could come from an idle scene.
 */
using System.Diagnostics;
using System.Numerics;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;
using Xunit.Abstractions;

namespace Hearth.Game.Tests.kitchen;

public class KitchenBeefFrameTests(ITestOutputHelper output)
{
    /// <summary>
    /// Values of ButtonID at which the tests stop; Veggies also indexes the shelf button to press.
    /// </summary>
    private const int Veggies = 5;
    private const int Stir = 7;

    [Fact]
    public void A_beef_kitchen_frame_with_an_onion_in_the_finger_and_the_pan_steaming_allocates_nothing()
    {
        using var f = new ClassicFixture(level: 4, storedCount: 5);
        var pilot = f.Start();
        var kitchen = f.Scene.BeefKitchen;
        var shelf = kitchen.Controller.AllScrollButton;
        // The step number alone is not enough: the button must also be enabled, or the click below
        // would do nothing.
        Assert.True(f.World.RunUntil(() => kitchen.Controller.ButtonID == Veggies && shelf[Veggies].GetComponent<Button>()!.Enabled, 60f));
        // From here the test moves the pointer itself, so the autopilot must not go on making
        // gestures.
        pilot.Enabled = false;
        f.World.Click(shelf[Veggies]);
        var onion = kitchen.Items["Onion"];
        f.World.RunSeconds(0.5f);

        // Held by the finger, moving every frame, away from the stove; the countdown and the steam run on.
        var from = TestPointer.ScreenCenterOf(onion);
        f.World.PointerDown(from);
        var frame = 0;
        // Swings up to 60 px sideways and 20 to 60 px above the press point, since screen y grows
        // downwards. The frame counter carries on between loops, so the path never jumps.
        void Wiggle()
        {
            frame++;
            f.World.World.Input.SetPointer(from + new Vector2(60f * MathF.Sin(frame * 0.3f), -40f + (20f * MathF.Cos(frame * 0.2f))));
            f.World.Step();
        }

        // Warm-up: the start of the drag and other first-time work fall outside the measured
        // window.
        for (var i = 0; i < 120; i++)
        {
            Wiggle();
        }

        Assert.False(onion.GetComponent<CanvasGroup>()!.BlocksRaycasts, "the onion is being dragged");
        Assert.True(kitchen.Steam.IsPlaying && kitchen.Steam.ParticleCount > 0);
        Assert.Equal(0.24f, kitchen.Steam.StartColor.A, 4);
        var bytes = SteadyStateAllocations.Measure(Wiggle, frames: 120);
        // The timing is only reported, never asserted, so a slow machine cannot fail the test.
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < 600; i++)
        {
            Wiggle();
        }

        clock.Stop();
        Assert.True(onion.GetComponent<MyDragingScript>()!.Enabled, "still in the finger, not poured");
        output.WriteLine($"beef kitchen drag frame: {bytes} bytes a window of 120, {clock.Elapsed.TotalMilliseconds / 600:0.000} ms per headless frame, {kitchen.Steam.ParticleCount} steam particles");
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void The_spoon_stirring_the_curry_with_the_pan_turning_allocates_nothing_per_frame()
    {
        using var f = new ClassicFixture(level: 1, storedCount: 2);
        f.Start();
        var kitchen = f.Scene.BeefKitchen;
        var spoon = kitchen.Items[MyDragingScript.MixtureName];
        // A spoon that is shown while its drag component is off has been dropped and is stirring.
        Assert.True(f.World.RunUntil(() => kitchen.Controller.ButtonID == Stir && spoon.ActiveSelf && spoon.GetComponent<MyDragingScript>() is { Enabled: false }, 90f));
        f.World.RunSeconds(0.5f);
        var pan = kitchen.Pan.GetComponent<Hearth.Engine.Animation.Animator>()!;
        Assert.True(pan.Enabled && pan.IsInState("Mix"));
        // The stir ends by itself, so the window is 30 frames; the check after it proves that
        // stirring outlasted the measurement.
        var bytes = SteadyStateAllocations.Measure(() => f.World.Step(), frames: 30);
        Assert.True(pan.Enabled, "still stirring after the measured windows");
        output.WriteLine($"beef stirring frame: {bytes} bytes a window of 30");
        Assert.Equal(0, bytes);
    }
}
