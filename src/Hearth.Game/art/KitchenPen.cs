/*
 * Collects path commands in a builder and turns them into a path on first use, which the pen owns
 * and frees.
 */
using SkiaSharp;

namespace Hearth.Game;

/// <summary>A path being drawn for a kitchen picture; the finished shape is taken once, when first painted.</summary>
internal sealed class KitchenPen : IDisposable
{
    private readonly SKPathBuilder _builder = new();
    private SKPath? _path;

    /// <summary>
    /// Reading this, or Bounds, freezes the shape: commands added afterwards reach the builder but
    /// not the cached path. Finish the outline before painting, and do not dispose the path or keep
    /// it beyond the pen.
    /// </summary>
    public SKPath Path => _path ??= _builder.Snapshot();

    public SKRect Bounds => Path.Bounds;

    public void MoveTo(float x, float y) => _builder.MoveTo(x, y);

    public void LineTo(float x, float y) => _builder.LineTo(x, y);

    public void QuadTo(float x1, float y1, float x2, float y2) => _builder.QuadTo(x1, y1, x2, y2);

    public void CubicTo(float x1, float y1, float x2, float y2, float x3, float y3) => _builder.CubicTo(x1, y1, x2, y2, x3, y3);

    public void Close() => _builder.Close();

    public void AddOval(SKRect rect) => _builder.AddOval(rect, SKPathDirection.Clockwise);

    public void AddRoundRect(SKRect rect, float r)
    {
        using var round = new SKRoundRect(rect, r, r);
        _builder.AddRoundRect(round, SKPathDirection.Clockwise);
    }

    public void Dispose()
    {
        _path?.Dispose();
        _builder.Dispose();
    }
}
