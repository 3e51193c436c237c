/*
 * Drives an on-screen stick, look area and button with a simulated pointer and checks what reaches
 * the shared input state. A test builds its own OnScreenControlsFixture, presses and drags through
 * f.World, then reads the axes and buttons of f.Input or the values f.Probe noted while frames
 * ran. Probe values change only when a frame runs, so the order of pointer calls, steps and
 * asserts matters. The last test repeats the same gestures to check that they allocate nothing
 * once warmed up.
 */
using System.Numerics;
using Hearth.Engine.Input;
using Hearth.Engine.Testing;
using Hearth.Engine.Tests.UI;

namespace Hearth.Engine.Tests.Input.OnScreen;

public class OnScreenControlsTests
{
    /// <summary>
    /// The ring's radius is 100, so 50 right gives 0.5. A drag past the rim is clamped by length,
    /// not per axis: (300, 300) is about 424 long and gives 300 / 424 = 0.7071 on both axes. The
    /// last row, only 5 long, falls in a dead zone and gives 0, not 0.04.
    /// </summary>
    [Theory]
    [InlineData(50f, 0f, 0.5f, 0f)]
    [InlineData(0f, 100f, 0f, 1f)]
    [InlineData(-300f, 0f, -1f, 0f)]
    [InlineData(300f, 300f, 0.70710677f, 0.70710677f)]
    [InlineData(4f, -3f, 0f, 0f)]
    public void The_stick_writes_its_offset_within_the_ring_and_recentres_on_release(float dx, float dy, float h, float v)
    {
        using var f = new OnScreenControlsFixture();
        var centre = OnScreenControlsFixture.RingCentre;
        f.World.PointerDown(centre);
        // Screen y grows downwards while the vertical axis grows upwards, hence the minus sign.
        f.World.MoveTo(centre + new Vector2(dx, -dy));
        f.World.Step();

        Assert.Equal(h, f.Input.GetAxis("Horizontal"), 4);
        Assert.Equal(v, f.Input.GetAxis("Vertical"), 4);
        // The probe samples in the fixed step, so the Step above must have run before this holds.
        Assert.Equal(new Vector2(h, v), f.Probe.MoveInFixedStep, new Vector2Comparer(4));
        var knob = f.Joystick.Knob!.AnchoredPosition;
        Assert.True(knob.Length() <= 100.001f, $"knob at {knob}");

        // The exact zeros below show that release resets the axes and knob outright, rather than
        // easing them back, with no further Step.
        f.World.PointerUp();
        Assert.Equal(0f, f.Input.GetAxis("Horizontal"));
        Assert.Equal(0f, f.Input.GetAxis("Vertical"));
        Assert.Equal(Vector2.Zero, f.Joystick.Knob.AnchoredPosition);
    }

    [Fact]
    public void The_stick_adds_to_the_keys_and_lets_go_when_hidden_mid_drag()
    {
        using var f = new OnScreenControlsFixture();
        f.Input.Axis("Horizontal").BindKeys(Key.A, Key.D);
        f.Input.SetKey(Key.A, true);
        var centre = OnScreenControlsFixture.RingCentre;
        // Pressing off centre deflects the stick by 0.5 without any move. Key A contributes -1, so
        // the sum is -0.5.
        f.World.PointerDown(centre + new Vector2(50, 0));
        Assert.Equal(-0.5f, f.Input.GetAxis("Horizontal"), 4);
        f.Input.SetKey(Key.A, false);

        f.World.MoveTo(centre + new Vector2(0, -100));
        Assert.Equal(1f, f.Input.GetAxis("Vertical"), 4);
        // The pointer is still down here, so only the deactivation can end the hold.
        f.Joystick.GameObject.SetActive(false);
        f.World.Step();

        Assert.False(f.Joystick.IsHeld);
        Assert.Equal(0f, f.Input.GetAxis("Vertical"));
        Assert.Equal(Vector2.Zero, f.Joystick.Knob!.AnchoredPosition);
    }

    [Fact]
    public void The_look_area_reports_each_frames_drag_once_and_adds_to_other_feeds()
    {
        using var f = new OnScreenControlsFixture();
        var start = UiFixture.At(400, 0);
        f.World.PointerDown(start);
        f.World.MoveTo(start + new Vector2(30, 0));
        // Ten units of drag make one unit of look, so 30 gives 3. MoveTo runs the frame itself,
        // which is why no Step is needed before reading the probe.
        Assert.Equal(new Vector2(3f, 0f), f.Probe.LookInLateUpdate, new Vector2Comparer(4));

        f.World.MoveTo(start + new Vector2(30, -20));
        // Only the change since the last frame counts: x stayed at 30 and gives 0, and 20 upwards
        // gives +2.
        Assert.Equal(new Vector2(0f, 2f), f.Probe.LookInLateUpdate, new Vector2Comparer(4));

        // Held still: no change this frame.
        f.World.Step();
        Assert.Equal(Vector2.Zero, f.Probe.LookInLateUpdate);

        // A feed that writes before the frame (the desktop's mouse look) is summed, not replaced.
        f.Input.Axis("Mouse X").SetVirtual(0.5f);
        f.World.MoveTo(start + new Vector2(40, -20));
        // The 10 units moved give 1, plus the 0.5 already on the axis.
        Assert.Equal(1.5f, f.Probe.LookInLateUpdate.X, 4);
        // The virtual value stays until it is overwritten, so it must be cleared or the zero check
        // below would read 0.5.
        f.Input.Axis("Mouse X").SetVirtual(0f);

        f.World.PointerUp();
        f.World.MoveTo(start + new Vector2(200, 0));
        Assert.Equal(Vector2.Zero, f.Probe.LookInLateUpdate);
        Assert.False(f.Look.IsDragging);
    }

    [Fact]
    public void The_button_presses_jump_once_per_press_and_shares_the_name_with_keys_and_other_buttons()
    {
        using var f = new OnScreenControlsFixture();
        var jump = f.Input.Button("Jump");
        jump.BindKey(Key.Space);
        f.World.PointerDown(TestPointer.ScreenCenterOf(f.Button.GameObject));
        f.World.Step();
        Assert.Equal(1, f.Probe.JumpDowns);
        Assert.True(f.Input.GetButton("Jump"));

        // A second holder (another on-screen control) keeps it held when the first lets go.
        jump.Press();
        // Two holders were down, the pointer and the direct Press. Lifting the pointer leaves one,
        // so the button stays held until Release.
        f.World.PointerUp();
        f.World.Step();
        Assert.True(f.Input.GetButton("Jump"));
        jump.Release();
        f.World.Step();
        Assert.False(f.Input.GetButton("Jump"));
        Assert.True(f.Input.GetButtonUp("Jump"));

        // Hidden while held: the hold goes with it, so jump is not stuck down.
        f.World.PointerDown(TestPointer.ScreenCenterOf(f.Button.GameObject));
        f.Button.GameObject.SetActive(false);
        f.World.RunFrames(2);
        Assert.False(f.Input.GetButton("Jump"));
        // Two presses from idle so far, the first tap and this one. The Press made while jump was
        // already down did not count.
        Assert.Equal(2, f.Probe.JumpDowns);

        f.Input.SetKey(Key.Space, true);
        f.World.Step();
        Assert.Equal(3, f.Probe.JumpDowns);
    }

    [Fact]
    public void Driving_the_stick_and_the_look_area_allocates_nothing_per_frame()
    {
        using var f = new OnScreenControlsFixture();
        var centre = OnScreenControlsFixture.RingCentre;
        var look = UiFixture.At(400, 0);

        void Cycle()
        {
            // The offset (80, -60) is exactly 100 long, so the stick is driven all the way to its
            // rim.
            f.World.Drag(centre, centre + new Vector2(80, -60), steps: 12);
            f.World.Drag(look, look + new Vector2(-150, 40), steps: 12);
            f.World.PointerDown(TestPointer.ScreenCenterOf(f.Button.GameObject));
            f.World.PointerUp();
        }

        // One unmeasured run lets first-use allocations happen before the count starts.
        Cycle();
        Assert.Equal(0, SteadyStateAllocations.Measure(Cycle, frames: 5));
    }

    private sealed class Vector2Comparer(int digits) : IEqualityComparer<Vector2>
    {
        /// <summary>
        /// Rounds the difference, not the values, so two numbers either side of a rounding boundary
        /// still match. With 4 digits a gap of 0.00004 passes and 0.00006 fails.
        /// </summary>
        public bool Equals(Vector2 a, Vector2 b) => MathF.Round(a.X - b.X, digits) == 0f && MathF.Round(a.Y - b.Y, digits) == 0f;

        /// <summary>
        /// Vectors that compare equal within the tolerance must not hash apart, so the hash is
        /// constant.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
