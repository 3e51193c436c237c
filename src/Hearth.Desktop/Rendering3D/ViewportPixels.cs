using RectangleF = System.Drawing.RectangleF;

namespace Hearth.Desktop.Rendering3D;

/// <summary>
/// A camera's viewport rectangle (fractions from the top-left) as whole pixels of the drawing
/// surface, clipped to it, with the bottom-up row the graphics library counts from.
/// </summary>
internal readonly record struct ViewportPixels(int X, int Y, int Width, int Height, int BottomUpY)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static ViewportPixels From(RectangleF viewport, int surfaceWidth, int surfaceHeight)
    {
        // Round the edges, not the size, so neighbouring viewports share their border exactly.
        var left = Edge(viewport.X, surfaceWidth);
        var right = Edge(viewport.X + viewport.Width, surfaceWidth);
        var top = Edge(viewport.Y, surfaceHeight);
        var bottom = Edge(viewport.Y + viewport.Height, surfaceHeight);
        var width = Math.Max(0, right - left);
        var height = Math.Max(0, bottom - top);
        return new ViewportPixels(left, top, width, height, surfaceHeight - bottom);
    }

    private static int Edge(float fraction, int size)
    {
        var f = float.IsFinite(fraction) ? Math.Clamp(fraction, 0f, 1f) : 0f;
        return (int)MathF.Round(f * size);
    }
}
