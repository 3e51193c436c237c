/*
 * Turns a text element's string into positioned glyph quads in three passes, run in a fixed order
 * by Build. Decode fills parallel arrays with one entry per kept character, BreakLines cuts those
 * entries into line ranges, and Place writes baselines and quads into the caller's TextLayout. The
 * passes hand results on only through the fields, so each depends on the one before it, and one
 * instance cannot run two builds at once. The arrays stay allocated between builds; _count and
 * _lines mark how much of them is current.
 */
using System.Numerics;
using Hearth.Engine.UI;

namespace Hearth.Desktop.RenderingUi;

/// <summary>
/// Places a text element's glyphs in its rectangle: lines broken at spaces to fit the width
/// (and inside a word too long for a line) when the text wraps, each line aligned, the block
/// aligned. Each line's box is <see cref="LineSpacing"/> times the size high with the capital
/// letters centred in it, so a middle-aligned label looks centred on a button.
/// </summary>
internal sealed class TextLayoutBuilder
{
    /// <summary>Line pitch as a multiple of the font size.</summary>
    public const float LineSpacing = 1.2f;

    /// <summary>
    /// Stands in _glyphs where a glyph index would; BreakLines keeps it out of the line ranges, so
    /// Place never looks it up in the face.
    /// </summary>
    private const int NewLine = -1;

    private int[] _glyphs = new int[64];
    private float[] _advances = new float[64];
    private bool[] _spaces = new bool[64];
    private int[] _lineStarts = new int[8];
    private int[] _lineEnds = new int[8];
    private float[] _lineWidths = new float[8];
    private int _count;
    private int _lines;

    public void Build(Text text, Rect rect, FontFace face, TextLayout into)
    {
        // Must precede the passes: it zeroes the counts that AddLine and AddGlyph append to, and
        // stores the key Matches compares later.
        into.Reset(text.Version, rect, face);
        // Atlas pixels to canvas units: a face of base size 64 drawn at size 32 gives 0.5.
        var scale = text.FontSize / (float)face.BaseSize;
        Decode(text.Value, face, scale);
        // With infinite width the overflow test never passes, so only newlines end lines.
        BreakLines(text.Wrap ? rect.Width : float.PositiveInfinity);
        Place(text, rect, face, scale, into);
    }

    private void Decode(string value, FontFace face, float scale)
    {
        _count = 0;
        foreach (var rune in value.EnumerateRunes())
        {
            // Dropped so that "\r\n" breaks the line once.
            if (rune.Value == '\r')
            {
                continue;
            }

            Grow(ref _glyphs, _count + 1);
            Grow(ref _advances, _count + 1);
            Grow(ref _spaces, _count + 1);
            if (rune.Value == '\n')
            {
                _glyphs[_count] = NewLine;
                _advances[_count] = 0f;
                _spaces[_count] = false;
            }
            else
            {
                var space = rune.Value is ' ' or '\t';
                var glyph = face.Glyph(space ? ' ' : rune.Value);
                _glyphs[_count] = glyph;
                _advances[_count] = face.Advance(glyph) * scale * (rune.Value == '\t' ? 4f : 1f);
                _spaces[_count] = space;
            }

            _count++;
        }
    }

    private void BreakLines(float width)
    {
        _lines = 0;
        var start = 0;
        var used = 0f;
        var lastSpace = -1;
        var i = 0;
        while (i < _count)
        {
            if (_glyphs[i] == NewLine)
            {
                EndLine(start, i);
                start = i + 1;
                used = 0f;
                lastSpace = -1;
                i++;
                continue;
            }

            if (_spaces[i])
            {
                // Spaces never cause a wrap themselves; they may run past the width, and EndLine
                // trims them.
                lastSpace = i;
            }
            else if (used + _advances[i] > width + 0.01f && HasInk(start, i))
            {
                // Break at the last space only if ink precedes it, else inside the word. With
                // width 50 and advances of 10, "aaa bbb" overflows at the second b: the line ends
                // as "aaa" and the next starts at the first b.
                if (lastSpace >= start && HasInk(start, lastSpace))
                {
                    EndLine(start, lastSpace);
                    start = lastSpace + 1;
                }
                else
                {
                    EndLine(start, i);
                    start = i;
                }

                while (start < i && _spaces[start])
                {
                    start++;
                }

                // The glyph at i is tested again on the new line. The HasInk check above lets a
                // line's first inked glyph through however wide it is, so the loop always
                // advances.
                used = Sum(start, i);
                lastSpace = -1;
                continue;
            }

            used += _advances[i];
            i++;
        }

        // Runs even for empty text, so there is at least one line, and a trailing newline adds a
        // blank one to the block's height.
        EndLine(start, _count);
    }

    private void Place(Text text, Rect rect, FontFace face, float scale, TextLayout into)
    {
        var pitch = text.FontSize * LineSpacing;
        var block = _lines * pitch;
        var top = text.Alignment switch
        {
            TextAlignment.UpperLeft or TextAlignment.UpperCenter or TextAlignment.UpperRight => rect.YMax,
            TextAlignment.LowerLeft or TextAlignment.LowerCenter or TextAlignment.LowerRight => rect.YMin + block,
            _ => rect.Center.Y + (block * 0.5f),
        };
        // Relies on the enum's values running left, centre, right in each row of three.
        var column = (int)text.Alignment % 3;
        var pad = face.Padding;
        var uvScale = new Vector2(1f / face.TextureSize.X, 1f / face.TextureSize.Y);

        // The window library measures glyphs down from a line top; put the capitals' middle at the box's middle.
        var capMiddle = (face.CapTop + face.Baseline) * 0.5f * scale;
        for (var line = 0; line < _lines; line++)
        {
            // Y points up. Two lines at size 20 have pitch 24 and block 48; centred on 0, top is
            // 24 and the line middles fall at 12 and -12.
            var lineTop = top - ((line + 0.5f) * pitch) + capMiddle;
            // Added for blank lines too, so a quad's Line always indexes its own baseline.
            into.AddLine(lineTop - (face.Baseline * scale));
            var x = column switch
            {
                0 => rect.XMin,
                1 => rect.XMin + ((rect.Width - _lineWidths[line]) * 0.5f),
                _ => rect.XMax - _lineWidths[line],
            };
            for (var i = _lineStarts[line]; i < _lineEnds[line]; i++)
            {
                var glyph = _glyphs[i];
                var atlas = face.Atlas(glyph);
                if (!_spaces[i] && atlas.Width > 0f && atlas.Height > 0f)
                {
                    var info = face.Info(glyph);
                    var left = x + ((info.OffsetX - pad) * scale);
                    var upper = lineTop - ((info.OffsetY - pad) * scale);
                    // Quad and atlas cut widen by the same pad, so the glyph keeps its size and
                    // place. UvMin is the atlas's top left and belongs to the quad's upper edge,
                    // Max.Y.
                    into.AddGlyph(new GlyphQuad
                    {
                        Min = new Vector2(left, upper - ((atlas.Height + (2 * pad)) * scale)),
                        Max = new Vector2(left + ((atlas.Width + (2 * pad)) * scale), upper),
                        UvMin = new Vector2(atlas.X - pad, atlas.Y - pad) * uvScale,
                        UvMax = new Vector2(atlas.X + atlas.Width + pad, atlas.Y + atlas.Height + pad) * uvScale,
                        Line = line,
                    });
                }

                x += _advances[i];
            }
        }
    }

    private void EndLine(int start, int end)
    {
        // Trailing spaces would push centred and right-aligned lines to the left.
        while (end > start && _spaces[end - 1])
        {
            end--;
        }

        Grow(ref _lineStarts, _lines + 1);
        Grow(ref _lineEnds, _lines + 1);
        Grow(ref _lineWidths, _lines + 1);
        _lineStarts[_lines] = start;
        _lineEnds[_lines] = end;
        _lineWidths[_lines] = Sum(start, end);
        _lines++;
    }

    private bool HasInk(int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            if (!_spaces[i])
            {
                return true;
            }
        }

        return false;
    }

    private float Sum(int start, int end)
    {
        var sum = 0f;
        for (var i = start; i < end; i++)
        {
            sum += _advances[i];
        }

        return sum;
    }

    private static void Grow<T>(ref T[] array, int size)
    {
        if (array.Length < size)
        {
            Array.Resize(ref array, Math.Max(size, array.Length * 2));
        }
    }
}
