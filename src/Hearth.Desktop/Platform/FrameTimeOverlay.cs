using System.Globalization;
using System.Text.Unicode;
using Raylib_cs;

namespace Hearth.Desktop.Platform;

/// <summary>A small frame-time line in the window's corner, redrawn from a fixed buffer so it allocates nothing.</summary>
internal sealed unsafe class FrameTimeOverlay
{
    private const double RefreshSeconds = 0.5;
    private static readonly Color Ink = new(90, 70, 80, 200);

    private readonly byte[] _text = new byte[64];
    private double _sinceRefresh;
    private double _sumSeconds;
    private int _frames;

    /// <summary>Adds a frame of <paramref name="seconds"/> and draws the average of the last half second.</summary>
    public void Draw(double seconds, int x, int y)
    {
        _sumSeconds += seconds;
        _frames++;
        _sinceRefresh += seconds;
        if (_sinceRefresh >= RefreshSeconds || _text[0] == 0)
        {
            var ms = _sumSeconds * 1000.0 / _frames;
            var fps = ms > 0 ? 1000.0 / ms : 0;
            var span = _text.AsSpan(0, _text.Length - 1);
            Utf8.TryWrite(span, CultureInfo.InvariantCulture, $"{ms:0.00} ms  {fps:0} fps", out var written);
            _text[written] = 0;
            _sinceRefresh = 0;
            _sumSeconds = 0;
            _frames = 0;
        }

        fixed (byte* text = _text)
        {
            Raylib.DrawText((sbyte*)text, x, y, 16, Ink);
        }
    }
}
