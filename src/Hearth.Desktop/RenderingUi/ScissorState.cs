using Hearth.Engine.UI;
using Raylib_cs;

namespace Hearth.Desktop.RenderingUi;

/// <summary>
/// The scissor rectangle the masks ask for, changed only when the next item's clip differs from
/// the last one (each change flushes the batch).
/// </summary>
internal sealed class ScissorState
{
    private bool _on;
    private int _x;
    private int _y;
    private int _width;
    private int _height;

    /// <summary>
    /// Clips what follows to <paramref name="clip"/> (window pixels, top-left, y down) when
    /// <paramref name="clipped"/>, or stops clipping. False when the clip leaves nothing to draw.
    /// </summary>
    public bool Apply(bool clipped, Rect clip)
    {
        if (!clipped)
        {
            Off();
            return true;
        }

        // Edges round to the nearest pixel, as the masks' hit tests see them.
        var x0 = (int)MathF.Round(clip.XMin);
        var y0 = (int)MathF.Round(clip.YMin);
        var x1 = (int)MathF.Round(clip.XMax);
        var y1 = (int)MathF.Round(clip.YMax);
        if (x1 <= x0 || y1 <= y0)
        {
            return false;
        }

        if (!_on || x0 != _x || y0 != _y || x1 - x0 != _width || y1 - y0 != _height)
        {
            _on = true;
            _x = x0;
            _y = y0;
            _width = x1 - x0;
            _height = y1 - y0;
            Raylib.BeginScissorMode(_x, _y, _width, _height);
        }

        return true;
    }

    /// <summary>True when <see cref="Apply"/> would leave something to draw.</summary>
    public static bool HasArea(bool clipped, Rect clip) =>
        !clipped || ((int)MathF.Round(clip.XMax) > (int)MathF.Round(clip.XMin) && (int)MathF.Round(clip.YMax) > (int)MathF.Round(clip.YMin));

    public void Off()
    {
        if (_on)
        {
            _on = false;
            Raylib.EndScissorMode();
        }
    }
}
