/*
 * Checks how InputState presents the mouse pointer as a single touch when PointerAsTouch is set.
 * The tests feed raw pointer and button state, call BeginFrame to turn it into that frame's touch,
 * and then read the phase, position and delta. Nothing set between frames shows up as a touch
 * until the next BeginFrame.
 */
using System.Numerics;
using Hearth.Engine.Input;

namespace Hearth.Engine.Tests.Input;

public class TouchTests
{
    [Fact]
    public void The_pointer_as_a_touch_begins_moves_rests_and_ends_once_each()
    {
        var input = new InputState { PointerAsTouch = true };
        // A frame with the button up gives the pointer a known position, so the first touch starts
        // with a zero delta.
        input.SetPointer(new(100, 100));
        input.BeginFrame();
        Assert.Equal(0, input.TouchCount);

        var seen = new List<string>();
        void Frame(Vector2 at, bool held)
        {
            input.SetPointer(at);
            input.SetPointerButton(0, held);
            input.BeginFrame();
            seen.Add(input.TouchCount == 0 ? "none" : Describe(input.GetTouch(0)));
        }

        Frame(new(100, 100), true);
        Frame(new(130, 90), true);
        Frame(new(130, 90), true);
        // The release frame also moves by 10, and the Ended touch still reports that last delta.
        Frame(new(140, 90), false);
        Frame(new(140, 90), false);

        Assert.Equal(
            ["Began (100, 100) d(0, 0)", "Moved (130, 90) d(30, -10)", "Stationary (130, 90) d(0, 0)", "Ended (140, 90) d(10, 0)", "none"],
            seen);
    }

    [Fact]
    public void Losing_focus_cancels_the_touch_and_a_new_press_begins_a_new_one()
    {
        var input = new InputState { PointerAsTouch = true };
        input.SetPointerButton(0, true);
        input.BeginFrame();

        input.ReleaseAll();
        input.BeginFrame();
        // Canceled, unlike Ended, tells a game that the touch was cut off. It lasts one frame, as
        // the next BeginFrame leaves no touch.
        Assert.Equal(TouchPhase.Canceled, input.GetTouch(0).Phase);

        input.BeginFrame();
        Assert.Equal(0, input.TouchCount);
        input.SetPointerButton(0, true);
        input.BeginFrame();
        Assert.Equal(TouchPhase.Began, input.GetTouch(0).Phase);
    }

    [Fact]
    public void Without_the_host_asking_the_pointer_is_no_touch_and_reading_past_the_count_throws()
    {
        var input = new InputState();
        input.SetPointerButton(0, true);
        input.BeginFrame();

        Assert.Equal(0, input.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => input.GetTouch(0));
        input.PointerAsTouch = true;
        input.BeginFrame();
        Assert.Throws<ArgumentOutOfRangeException>(() => input.GetTouch(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => input.GetTouch(-1));
    }

    /// <summary>
    /// Invariant formatting keeps the expected strings the same under any machine culture.
    /// </summary>
    private static string Describe(Touch t) =>
        FormattableString.Invariant($"{t.Phase} ({t.Position.X}, {t.Position.Y}) d({t.DeltaPosition.X}, {t.DeltaPosition.Y})");
}
