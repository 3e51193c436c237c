using System.Numerics;
using Hearth.Engine.UI;
using Raylib_cs;

namespace Hearth.Desktop.RenderingUi;

/// <summary>
/// Draws text elements from their cached layouts, as textured quads cut from the font atlas,
/// so turned and scaled text, tints, shadows and clipping all work like any other shape.
/// </summary>
internal sealed class TextDrawer
{
    // Quads per run; a long text is sent in pieces the batch can hold.
    private const int GlyphsPerRun = 512;

    private readonly UiFonts _fonts;
    private readonly TextLayoutBuilder _builder = new();
    private readonly Dictionary<Text, TextLayout> _layouts = [];
    private readonly List<Text> _stale = [];

    public TextDrawer(UiFonts fonts)
    {
        _fonts = fonts;
    }

    /// <summary>Layouts held now.</summary>
    public int Count => _layouts.Count;

    /// <summary>Layouts placed since the start; a steady screen adds none.</summary>
    public int Builds { get; private set; }

    /// <summary>The layout of <paramref name="text"/> as it is now, placed again only when it changed.</summary>
    public TextLayout Layout(Text text, int frame)
    {
        var face = text.Bold ? _fonts.Bold : _fonts.Regular;
        var rect = text.RectTransform.LocalRect;
        if (!_layouts.TryGetValue(text, out var layout))
        {
            layout = new TextLayout();
            _layouts.Add(text, layout);
        }

        if (!layout.Matches(text.Version, rect, face))
        {
            _builder.Build(text, rect, face, layout);
            Builds++;
        }

        layout.LastFrame = frame;
        return layout;
    }

    /// <summary>Draws <paramref name="text"/> with <paramref name="shadow"/> (its enabled shadow, or null) under it.</summary>
    public void Draw(Text text, Shadow? shadow, in ScreenTransform t, float groupAlpha, Rect visible, int frame)
    {
        var color = UiColors.ToBytes(text.GetDrawColor(groupAlpha));
        if (color.A == 0 || t.PixelsPerUnit <= 0f)
        {
            return;
        }

        var layout = Layout(text, frame);
        if (layout.GlyphCount == 0)
        {
            return;
        }

        var margin = shadow is { Enabled: true } ? shadow.Offset.Length() : 0f;
        if (!ScreenTransform.Overlaps(t.Bounds(layout.Bounds, margin), visible))
        {
            return;
        }

        if (shadow is { Enabled: true })
        {
            var shade = UiColors.ToBytes(shadow.Color);
            shade = UiColors.Fade(shade, color.A / 255f);
            if (shade.A > 0)
            {
                var moved = t.Moved(t.Apply(shadow.Offset) - t.Origin);
                Quads(layout, moved, shade);
            }
        }

        Quads(layout, t, color);
    }

    /// <summary>Forgets the layouts of texts not drawn since <paramref name="oldestFrameKept"/>.</summary>
    public void Release(int oldestFrameKept)
    {
        foreach (var (text, layout) in _layouts)
        {
            if (layout.LastFrame < oldestFrameKept)
            {
                _stale.Add(text);
            }
        }

        for (var i = 0; i < _stale.Count; i++)
        {
            _layouts.Remove(_stale[i]);
        }

        _stale.Clear();
    }

    private static void Quads(TextLayout layout, in ScreenTransform t, Color color)
    {
        var face = layout.Face!;
        var snap = t.IsAxisAligned;
        var line = -1;
        var shift = Vector2.Zero;
        var glyphs = layout.Glyphs;
        for (var first = 0; first < layout.GlyphCount; first += GlyphsPerRun)
        {
            var last = Math.Min(layout.GlyphCount, first + GlyphsPerRun);
            QuadSink.Begin(face.TextureId, last - first);
            for (var i = first; i < last; i++)
            {
                ref readonly var g = ref glyphs[i];
                if (snap && g.Line != line)
                {
                    // Baselines on whole pixels keep small text's strokes sharp.
                    line = g.Line;
                    var y = t.Apply(new Vector2(0f, layout.Baselines[line])).Y;
                    shift = new Vector2(0f, MathF.Round(y) - y);
                }

                var a = t.Apply(new Vector2(g.Min.X, g.Max.Y)) + shift;
                var b = t.Apply(g.Max) + shift;
                var c = t.Apply(new Vector2(g.Max.X, g.Min.Y)) + shift;
                var d = t.Apply(g.Min) + shift;
                var uvA = g.UvMin;
                var uvB = new Vector2(g.UvMax.X, g.UvMin.Y);
                var uvC = g.UvMax;
                var uvD = new Vector2(g.UvMin.X, g.UvMax.Y);
                QuadSink.Vertex(a, uvA, color);
                QuadSink.Vertex(d, uvD, color);
                QuadSink.Vertex(c, uvC, color);
                QuadSink.Vertex(b, uvB, color);
            }

            QuadSink.End();
        }
    }
}
