/*
 * Measures managed allocations while a busy UI handles pointer movement, clicks and scroll drags,
 * and requires the total to be zero. The scene has a hundred buttons beside a clipped scroll view,
 * and the local function Cycle plays one fixed round of input over both. Two rounds run before
 * measuring, so that first-time work is not counted. Time per frame is only printed, since it
 * depends on the machine.
 */
using System.Diagnostics;
using System.Numerics;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;
using Xunit.Abstractions;

namespace Hearth.Engine.Tests.UI.Pointer;

public class EventSystemAllocationTests(ITestOutputHelper output)
{
    [Fact]
    public void Steady_state_frames_allocate_nothing_with_a_hundred_widgets_under_a_moving_pointer()
    {
        using var ui = new UiFixture(1280, 720);
        var clicks = 0;
        var grid = UiFixture.Box("Grid", ui.Root, new Vector2(-300, 0), new Vector2(1000, 1000));
        // Alpha below 1 on the shared parent means every button's draw colour depends on a group.
        grid.GameObject.AddComponent<CanvasGroup>().Alpha = 0.9f;
        var buttons = new List<Button>();
        for (var row = 0; row < 10; row++)
        {
            for (var column = 0; column < 10; column++)
            {
                // Centres run from -450 to 450 in steps of 100, leaving gaps of 10 between the
                // 90-unit buttons. The name strings are allocated here, outside the measurement.
                var button = UiFixture.NewButton($"Button {row}.{column}", grid, new Vector2((column * 100) - 450, 450 - (row * 100)), new Vector2(90, 90), () => clicks++);
                button.Transition = SelectableTransition.ColorTint | SelectableTransition.Scale;
                UiFixture.Box("Label", button.Transform, Vector2.Zero, new Vector2(80, 40)).GameObject.AddComponent<Text>().Value = "Go";
                buttons.Add(button);
            }
        }

        var view = UiFixture.Panel("View", ui.Root, new Vector2(500, 0), new Vector2(300, 600));
        view.GameObject.AddComponent<RectMask>();
        var content = RectTransform.Create("Content", view.Transform);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0, 2000);
        for (var i = 0; i < 8; i++)
        {
            // Rows are placed from the middle of the 2000-unit content, so y = 900 lies 100 units
            // below its top edge.
            UiFixture.Panel($"Row {i}", content, new Vector2(0, 900 - (i * 120)), new Vector2(280, 100));
        }

        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;

        // Hovers every third button, clicks one, then drags the view up and back so each round
        // begins from a similar scroll position. The 30 idle frames let it settle. Code added here
        // must not allocate, or the test fails for its own sake.
        void Cycle()
        {
            for (var i = 0; i < buttons.Count; i += 3)
            {
                ui.World.MoveTo(TestPointer.ScreenCenterOf(buttons[i].GameObject));
            }

            ui.World.Click(buttons[42].GameObject);
            var start = TestPointer.ScreenCenterOf(view.GameObject);
            ui.World.Drag(start, start + new Vector2(0, -200), steps: 20);
            ui.World.Drag(start + new Vector2(0, -200), start, steps: 20);
            ui.World.RunFrames(30);
        }

        Cycle();
        Cycle();
        var frames = ui.World.World.Time.FrameCount;
        var started = Stopwatch.GetTimestamp();
        // Here one measured "frame" is a whole Cycle, so the real number of frames is taken from
        // FrameCount instead.
        var allocated = SteadyStateAllocations.Measure(Cycle, frames: 1);
        var elapsed = Stopwatch.GetElapsedTime(started);
        frames = ui.World.World.Time.FrameCount - frames;

        output.WriteLine($"{allocated} bytes over {frames} frames with {buttons.Count} buttons, a scroll view and its rows, {elapsed.TotalMilliseconds / frames:0.000} ms a frame");
        // Cycle clicks once per round and the warm-up accounts for two, so five proves that the
        // measured rounds really reached the buttons.
        Assert.True(clicks >= 5, $"{clicks} clicks");
        Assert.Equal(0, allocated);
    }
}
