using Hearth.Engine.Runtime;
using Hearth.Engine.UI.Pointer;
using Raylib_cs;

namespace Hearth.Desktop.Platform;

/// <summary>
/// Copies the window's keyboard and mouse into the world's input, once per frame before the step.
/// The mouse is also the one touch, and its drags feed the look axes (<see cref="LookDrag"/>).
/// </summary>
internal sealed class WindowInput
{
    private static readonly MouseButton[] PointerButtons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly bool[] _held = new bool[PointerButtons.Length];
    private readonly World _world;
    private readonly LookDrag _look;

    public WindowInput(World world)
    {
        _world = world;
        _look = new LookDrag(world.Input);
        world.Input.PointerAsTouch = true;
    }

    /// <summary>Feeds the world's input from what the window polled at the end of the last frame.</summary>
    public void Feed()
    {
        var input = _world.Input;
        var pairs = KeyMap.Pairs;
        for (var i = 0; i < pairs.Length; i++)
        {
            // A press and release between two polls still shows as held for one frame.
            var window = pairs[i].Window;
            input.SetKey(pairs[i].Key, Raylib.IsKeyDown(window) || Raylib.IsKeyPressed(window));
        }

        for (var b = 0; b < PointerButtons.Length; b++)
        {
            var button = PointerButtons[b];
            _held[b] = Raylib.IsMouseButtonDown(button) || Raylib.IsMouseButtonPressed(button);
            input.SetPointerButton(b, _held[b]);
        }

        var pointer = Raylib.GetMousePosition();
        input.SetPointer(pointer);
        input.AddScroll(Raylib.GetMouseWheelMove());
        _look.Feed(_world.ServiceOrNull<EventSystem>(), pointer, _held[0], _held[1]);
    }
}
