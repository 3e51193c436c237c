using Hearth.Engine.Input;
using Raylib_cs;

namespace Hearth.Desktop.Platform;

/// <summary>Copies the window's keyboard and mouse into the world's input, once per frame before the step.</summary>
internal static class WindowInput
{
    private static readonly MouseButton[] PointerButtons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    /// <summary>Feeds <paramref name="input"/> from what the window polled at the end of the last frame.</summary>
    public static void Feed(InputState input)
    {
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
            input.SetPointerButton(b, Raylib.IsMouseButtonDown(button) || Raylib.IsMouseButtonPressed(button));
        }

        input.SetPointer(Raylib.GetMousePosition());
        input.AddScroll(Raylib.GetMouseWheelMove());
    }
}
