/*
 * Checks how LookDrag turns pointer drags into the "Mouse X" and "Mouse Y" axes, and when a press
 * on the UI keeps a drag from looking around. Each simulated frame feeds the drag, sets the
 * pointer and button in the world's input, steps the world and then reads the axes.
 */
using System.Numerics;
using Hearth.Desktop.Platform;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;
using Hearth.Engine.UI.Pointer;

namespace Hearth.Desktop.Tests.Platform;

public class LookDragTests
{
    // A 1920×1080 window with a 400×200 button in its middle.
    private static readonly Vector2 OnButton = new(960, 540);
    /// <summary>
    /// The button covers x 760 to 1160 and y 440 to 640, so this point misses it both ways.
    /// </summary>
    private static readonly Vector2 Outside = new(300, 800);

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(0, true, false)]
    [InlineData(1, true, true)]
    [InlineData(1, false, true)]
    public void ADrag_TurnsTheLookAxes_UnlessItsLeftPressLandedOnTheUi(int button, bool pressOnButton, bool looks)
    {
        using var test = new TestWorld();
        var clicks = 0;
        Screen.Of(test.World).SetSize(1920, 1080);
        var canvas = RectTransform.Create("Canvas").GameObject.AddComponent<Canvas>();
        var rect = RectTransform.Create("Button", canvas.Transform);
        rect.SizeDelta = new Vector2(400, 200);
        rect.GameObject.AddComponent<Image>();
        rect.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        var events = EventSystem.Of(test.World);
        var look = new LookDrag(test.World.Input);
        var start = pressOnButton ? OnButton : Outside;
        var seen = new List<(float X, float Y)>();
        // Feed runs before the step, so the axes read after the step hold this frame's movement.
        void Frame(Vector2 at, bool held)
        {
            look.Feed(events, at, held && button == 0, held && button == 1);
            test.World.Input.SetPointer(at);
            test.World.Input.SetPointerButton(button, held);
            test.Step();
            seen.Add((Hearth.Engine.Input.Input.GetAxis("Mouse X"), Hearth.Engine.Input.Input.GetAxis("Mouse Y")));
        }

        // The pointer rests at the start for a frame before the press, so the press itself carries
        // no movement.
        Frame(start, false);
        Frame(start, true);
        Frame(start + new Vector2(30, 20), true);

        // Across the button, or off it: what counts is where the press was.
        Frame(pressOnButton ? Outside : OnButton, true);
        Frame(start, false);
        Frame(start + new Vector2(50, 50), false);

        // Axes are a tenth of the pixels moved, with Y flipped: (30, 20) gives (3, -2). From
        // Outside the drag goes from (330, 820) to (960, 540), a crossing of (630, -280), which
        // gives about (63, 28). The release and the moves after it give zero.
        var crossing = (pressOnButton ? Outside : OnButton) - (start + new Vector2(30, 20));
        (float, float)[] expected = looks
            ? [(0, 0), (0, 0), (3, -2), (crossing.X * 0.1f, -crossing.Y * 0.1f), (0, 0), (0, 0)]
            : [(0, 0), (0, 0), (0, 0), (0, 0), (0, 0), (0, 0)];
        Assert.Equal(expected, seen);

        // The button keeps its press: released back on it, it clicks.
        Assert.Equal(button == 0 && pressOnButton ? 1 : 0, clicks);
    }

    [Fact]
    public void WithoutAnyUi_ALeftDragLooks_AndTheLookAxesAreUnbounded()
    {
        using var test = new TestWorld();
        var look = new LookDrag(test.World.Input);

        // With a null event system no UI can claim the press. The first call only sets the
        // starting point; the second moves by (-200, 150), giving -20 and -15, far outside the -1
        // to 1 of a key axis.
        look.Feed(null, Vector2.Zero, true, false);
        look.Feed(null, new Vector2(-200, 150), true, false);
        test.Step();

        Assert.Equal(-20f, test.World.Input.GetAxis("Mouse X"));
        Assert.Equal(-15f, test.World.Input.GetAxis("Mouse Y"));
    }
}
