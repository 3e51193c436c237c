using System.Numerics;
using Hearth.Engine.Input;
using Hearth.Engine.UI.Pointer;

namespace Hearth.Desktop.Platform;

/// <summary>
/// The desktop's look area, until the game has its own on screen: a drag with the right button
/// anywhere, or with the left button from a press that did not land on the UI, turns the view.
/// It feeds the unbounded "Mouse X" and "Mouse Y" axes with the drag's movement since the last
/// frame at <see cref="AxisPerPixel"/> per screen pixel; "Mouse Y" grows as the pointer moves up.
/// Without a drag both read 0.
/// </summary>
internal sealed class LookDrag
{
    /// <summary>Axis units per pixel of pointer movement: a 10-pixel move in one frame reads 1.</summary>
    public const float AxisPerPixel = 0.1f;

    private readonly VirtualAxis _x;
    private readonly VirtualAxis _y;
    private bool _leftWasDown;
    private bool _leftLooks;
    private bool _wasLooking;
    private Vector2 _last;

    public LookDrag(InputState input)
    {
        _x = input.Axis("Mouse X");
        _y = input.Axis("Mouse Y");
        _x.Bounded = false;
        _y.Bounded = false;
    }

    /// <summary>
    /// Takes the pointer as the window polled it, before the world steps; the axes hold the result
    /// for that frame. <paramref name="ui"/> is the world's event system, or null when it has none.
    /// </summary>
    public void Feed(EventSystem? ui, Vector2 pointer, bool left, bool right)
    {
        if (left && !_leftWasDown)
        {
            // Decided once, at the press: a drag that starts on a button stays the button's.
            _leftLooks = ui is null || !ui.IsPointerOverUi(pointer);
        }

        _leftWasDown = left;
        var looking = right || (left && _leftLooks);
        var delta = looking && _wasLooking ? pointer - _last : Vector2.Zero;
        _wasLooking = looking;
        _last = pointer;
        _x.SetVirtual(delta.X * AxisPerPixel);
        _y.SetVirtual(-delta.Y * AxisPerPixel);
    }
}
