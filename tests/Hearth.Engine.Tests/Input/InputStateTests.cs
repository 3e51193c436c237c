/*
 * Checks InputState on its own, without a world. Key and pointer changes are set first and
 * BeginFrame turns them into the state of the new frame, so down and up each show for one frame.
 * Axes and buttons are looked up by name and combine bound keys with a virtual value from
 * on-screen controls.
 */
using Hearth.Engine.Input;

namespace Hearth.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void Keys_report_down_held_and_up_once_per_frame()
    {
        var input = new InputState();
        input.SetKey(Key.Space, true);
        input.BeginFrame();
        Assert.True(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKey(Key.Space));
        input.BeginFrame();
        Assert.False(input.GetKeyDown(Key.Space));
        Assert.True(input.GetKey(Key.Space));
        input.SetKey(Key.Space, false);
        input.BeginFrame();
        Assert.True(input.GetKeyUp(Key.Space));
        input.BeginFrame();
        Assert.False(input.GetKeyUp(Key.Space));
    }

    [Fact]
    public void Axes_sum_keys_and_on_screen_controls_and_clamp_when_bounded()
    {
        var input = new InputState();
        input.Axis("Horizontal").BindKeys(Key.A, Key.D);
        // A second BindKeys adds a pair and does not replace the first: D and Left both act below.
        input.Axis("Horizontal").BindKeys(Key.Left, Key.Right);
        input.SetKey(Key.D, true);
        input.Axis("Horizontal").SetVirtual(0.5f);
        input.BeginFrame();
        // Key D gives 1 and the control 0.5; the sum of 1.5 is clamped to 1. With Left instead, -1
        // + 0.5 needs no clamping.
        Assert.Equal(1f, input.GetAxis("Horizontal"));

        input.SetKey(Key.D, false);
        input.SetKey(Key.Left, true);
        input.BeginFrame();
        Assert.Equal(-0.5f, input.GetAxis("Horizontal"));

        var look = input.Axis("Mouse X");
        look.Bounded = false;
        look.SetVirtual(3.5f);
        // No BeginFrame comes between, so a virtual axis value can be read as soon as it is set.
        Assert.Equal(3.5f, input.GetAxis("Mouse X"));
        Assert.Equal(0f, input.GetAxis("Unbound"));
    }

    [Fact]
    public void A_tap_shorter_than_a_frame_still_presses_a_virtual_button()
    {
        var input = new InputState();
        input.Button("Jump").BindKey(Key.Space);
        input.Button("Jump").SetVirtual(true);
        input.Button("Jump").SetVirtual(false);
        input.BeginFrame();
        // The press is kept although the release came before the frame began; the release shows
        // one frame later.
        Assert.True(input.GetButtonDown("Jump"));
        input.BeginFrame();
        Assert.True(input.GetButtonUp("Jump"));

        input.SetKey(Key.Space, true);
        input.BeginFrame();
        Assert.True(input.GetButtonDown("Jump"));
        Assert.True(input.GetButton("Jump"));
    }

    [Fact]
    public void Pointer_delta_and_release_all()
    {
        var input = new InputState();
        input.SetPointer(new(10, 10));
        input.SetPointerButton(0, true);
        input.BeginFrame();
        input.SetPointer(new(25, 5));
        input.BeginFrame();
        Assert.Equal(new(15, -5), input.PointerDelta);
        Assert.True(input.GetPointerButton(0));

        // ReleaseAll acts like letting go of the button: the up event shows after the next
        // BeginFrame.
        input.ReleaseAll();
        input.BeginFrame();
        Assert.True(input.GetPointerButtonUp(0));
    }
}
