using System.Numerics;
using Hearth.Engine.Runtime;

namespace Hearth.Engine.UI;

/// <summary>
/// The size of the window the world is drawn in, one per world. The host sets it when the
/// window changes; tests set it directly. Overlay space, where screen-space canvases live, is
/// screen pixels with the origin at the bottom-left and y up; screen positions (the pointer's)
/// have the origin at the top-left and y down.
/// </summary>
public sealed class Screen : Rendering.IScreenSize
{
    /// <summary>Width before the host sets one, in pixels.</summary>
    public const int DefaultWidth = 1920;

    /// <summary>Height before the host sets one, in pixels.</summary>
    public const int DefaultHeight = 1080;

    private Screen()
    {
    }

    /// <summary>Raised after the size changed; canvases lay themselves out again at once.</summary>
    public event Action? Changed;

    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; } = DefaultWidth;

    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; } = DefaultHeight;

    /// <summary>The screen of the current world.</summary>
    public static Screen Current => Of(World.Current);

    /// <summary>The screen of <paramref name="world"/>.</summary>
    public static Screen Of(World world) => world.Service(static _ => new Screen());

    /// <summary>
    /// Sets the size in pixels; takes effect at once. A size that is not positive (a minimised
    /// window) is ignored, so the layout keeps its last real size.
    /// </summary>
    public void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == Width && height == Height))
        {
            return;
        }

        Width = width;
        Height = height;
        Changed?.Invoke();
    }

    /// <summary>A screen position (pixels, y down) as a point of overlay space (pixels, y up, z 0).</summary>
    public Vector3 ScreenToOverlay(Vector2 screenPosition) => new(screenPosition.X, Height - screenPosition.Y, 0f);

    /// <summary>A point of overlay space as a screen position (pixels, y down).</summary>
    public Vector2 OverlayToScreen(Vector3 overlayPoint) => new(overlayPoint.X, Height - overlayPoint.Y);
}
