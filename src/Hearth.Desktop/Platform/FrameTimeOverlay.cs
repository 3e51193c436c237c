using System.Globalization;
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
            var written = Format(_text.AsSpan(0, _text.Length - 1), ms, fps);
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

    // Formats each number directly: the interpolated form boxes them until the JIT optimises it.
    private static int Format(Span<byte> into, double ms, double fps)
    {
        var culture = CultureInfo.InvariantCulture;
        ms.TryFormat(into, out var at, "F2", culture);
        at += Append(into[at..], " ms  "u8);
        fps.TryFormat(into[at..], out var more, "F0", culture);
        at += more;
        return at + Append(into[at..], " fps"u8);
    }

    private static int Append(Span<byte> into, ReadOnlySpan<byte> text)
    {
        var n = Math.Min(into.Length, text.Length);
        text[..n].CopyTo(into);
        return n;
    }
}
