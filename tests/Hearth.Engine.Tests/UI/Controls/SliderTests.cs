/*
 * Checks how a Slider turns pointer positions and assigned values into its value, its handle and
 * fill geometry, and its change events. NewSlider builds the same 400-unit control for each test,
 * and a test then sets range, direction or rounding before it acts. Listeners are attached after
 * that setup, so the recorded events come from the action being tested. A pointer x maps to a
 * share of (x + 200) / 400 in the default direction.
 */
using System.Numerics;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Engine.Tests.UI.Controls;

public class SliderTests
{
    /// <summary>
    /// With a range of 0 to 10, x = 0 is half way and gives 5. At x = -52 the share is 148/400, so
    /// 3.7 rounds to 4. The last two rows release beyond the ends and clamp to 10 and 0.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 5f)]
    [InlineData(true, -52f, 4f)]
    [InlineData(false, 300f, 10f)]
    [InlineData(false, -400f, 0f)]
    public void Dragging_the_handle_sets_the_value_from_the_pointer(bool wholeNumbers, float toX, float expected)
    {
        using var ui = new UiFixture();
        var slider = NewSlider(ui, out var handle, out var fill);
        slider.MaxValue = 10f;
        slider.WholeNumbers = wholeNumbers;
        // Starts the handle away from every expected result, and silently, before the listener is
        // attached.
        slider.SetValueWithoutNotify(2f);
        var reported = new List<float>();
        slider.OnValueChanged.AddListener(reported.Add);

        ui.World.Drag(handle.GameObject, UiFixture.At(toX, 0));

        Assert.Equal(expected, slider.Value, 0.0001f);
        // Values passed on the way may be reported too, so only the last report is compared.
        Assert.Equal(expected, reported[^1], 0.0001f);
        var shown = expected / 10f;
        // The handle must sit at the stored value rather than under the pointer: the rounded 4
        // puts it at 760 + 160 = 920.
        Assert.Equal(760f + (400f * shown), TestPointer.ScreenCenterOf(handle.GameObject).X, 0.01f);
        Assert.Equal(400f * shown, fill.GetScreenRect().Width, 0.01f);
    }

    /// <summary>
    /// At value 0 the 40-unit handle spans x -220 to -180, so a press at -190 grips it 10 units
    /// right of its centre and must not change the value. Moving 100 units then adds 100/400 of the
    /// range, 2.5; losing the grip offset would give 2.75.
    /// </summary>
    [Fact]
    public void A_press_on_the_handle_keeps_its_grip_and_a_press_beside_it_jumps()
    {
        using var ui = new UiFixture();
        var slider = NewSlider(ui, out _, out _);
        slider.MaxValue = 10f;

        ui.World.PointerDown(UiFixture.At(-190, 0));
        Assert.Equal(0f, slider.Value);
        ui.World.MoveTo(UiFixture.At(-90, 0));
        ui.World.PointerUp();
        Assert.Equal(2.5f, slider.Value, 0.0001f);

        // The handle is now centred on -100, so x = 100 is beside it and the value jumps to
        // 300/400 of the range.
        ui.World.PointerDown(UiFixture.At(100, 0));
        ui.World.PointerUp();
        Assert.Equal(7.5f, slider.Value, 0.0001f);
    }

    [Fact]
    public void A_reversed_slider_grows_the_other_way_and_a_non_interactable_one_ignores_the_pointer()
    {
        using var ui = new UiFixture();
        var slider = NewSlider(ui, out _, out _);
        slider.Direction = SlideDirection.RightToLeft;

        // Measured from the right edge, x = -100 is 300 of 400 units along, hence 0.75. The later
        // click at 100 would give 0.25 if it were accepted.
        ui.World.Click(UiFixture.At(-100, 0));
        Assert.Equal(0.75f, slider.Value, 0.0001f);

        slider.Interactable = false;
        ui.World.Click(UiFixture.At(100, 0));
        Assert.Equal(0.75f, slider.Value, 0.0001f);
    }

    /// <summary>
    /// Halves round to the even neighbour, so 3.5 becomes 4 but 2.5 becomes 2. NaN falls back to
    /// the minimum.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, false, 1.5f, 1f)]
    [InlineData(0f, 1f, false, -1f, 0f)]
    [InlineData(0f, 10f, true, 3.5f, 4f)]
    [InlineData(0f, 10f, true, 2.5f, 2f)]
    [InlineData(0f, 10f, true, 12f, 10f)]
    [InlineData(0f, 10f, false, float.NaN, 0f)]
    [InlineData(2f, 8f, false, 0f, 2f)]
    [InlineData(0.5f, 2.5f, true, 0.6f, 1f)]
    public void Values_are_clamped_to_the_range_and_rounded_to_whole_numbers(float min, float max, bool whole, float value, float expected)
    {
        using var ui = new UiFixture();
        var slider = NewSlider(ui, out _, out _);
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = whole;
        var changes = 0;
        slider.OnValueChanged.AddListener(_ => changes++);

        slider.Value = value;
        // Repeating the assignment must not notify again. The limit is "at most one" because some
        // rows, such as -1 clamped to 0, end on the value the slider already had.
        slider.Value = value;

        Assert.Equal(expected, slider.Value);
        Assert.True(changes <= 1);
        Assert.Equal(Hearth.Engine.Mathematics.Mathf.InverseLerp(min, max, expected), slider.NormalizedValue, 0.0001f);
    }

    [Fact]
    public void Changing_the_range_clamps_the_value_again_and_reports_it()
    {
        using var ui = new UiFixture();
        var slider = NewSlider(ui, out _, out _);
        slider.MaxValue = 10f;
        slider.Value = 8f;
        var reported = new List<float>();
        slider.OnValueChanged.AddListener(reported.Add);

        // Lowering the maximum pulls 8 down to 5 and reports it, while the silent write of 1 adds
        // nothing to the list.
        slider.MaxValue = 5f;
        slider.SetValueWithoutNotify(1f);

        Assert.Equal([5f], reported);
        Assert.Equal(1f, slider.Value);
    }

    // A 400×40 slider at the canvas centre: x from -200 to 200, so screen x 760 to 1160.
    private static Slider NewSlider(UiFixture ui, out RectTransform handle, out RectTransform fill)
    {
        // The body panel takes presses beside the handle, and the handle's Image takes those on
        // it. The fill has no graphic and serves only for measuring its width.
        var body = UiFixture.Panel("Slider", ui.Root, Vector2.Zero, new Vector2(400, 40));
        fill = RectTransform.Create("Fill", body.Transform);
        fill.FillParent();
        var area = RectTransform.Create("HandleArea", body.Transform);
        area.FillParent();
        handle = RectTransform.Create("Handle", area);
        handle.SizeDelta = new Vector2(40, 0);
        handle.GameObject.AddComponent<Image>();
        var slider = body.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }
}
