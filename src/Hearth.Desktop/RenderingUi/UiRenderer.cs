using Hearth.Engine.App;
using Hearth.Engine.Runtime;
using Hearth.Engine.UI;
using Raylib_cs;
using Image = Hearth.Engine.UI.Image;

namespace Hearth.Desktop.RenderingUi;

/// <summary>
/// Draws a world's UI canvases into the window, bottom layer first, in the order and with the
/// group alphas and mask clips the engine's draw list gives. Each layer's shapes are kept in a
/// buffer of their own and built again only when the canvas's draw stamp moves, so a still
/// screen costs a few draw calls. Call once per frame between the world's 3D pass and the
/// debug overlay. Needs the window open: it loads the font on creation.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    // Cached textures, layouts and layers not drawn for this many frames are let go.
    private const int KeepFrames = 600;
    private const int SweepEveryFrames = 120;

    private readonly List<UiDrawItem> _items = [];
    private readonly List<Canvas> _layers = [];
    private readonly Dictionary<Canvas, LayerBuffer> _kept = [];
    private readonly List<Canvas> _stale = [];
    private readonly ScissorState _scissor = new();
    private readonly TextureCache _textures = new();
    private readonly UiFonts _fonts;
    private readonly ImageDrawer _images;
    private readonly TextDrawer _texts;
    private readonly ParticleDrawer _particles;
    private int _frame;

    public UiRenderer(Logger logger, string? fontFolder = null)
        : this(new UiFonts(logger, fontFolder))
    {
    }

    /// <summary>A renderer drawing with <paramref name="fonts"/>, which it then owns.</summary>
    public UiRenderer(UiFonts fonts)
    {
        _fonts = fonts;
        _images = new ImageDrawer(_textures);
        _texts = new TextDrawer(_fonts);
        _particles = new ParticleDrawer(_textures);
    }

    /// <summary>Items in the last frame's draw list.</summary>
    public int LastItemCount => _items.Count;

    /// <summary>Layer builds since the start; a still screen adds none.</summary>
    public int LayerBuilds { get; private set; }

    /// <summary>Keep each layer's shapes between frames (the default); off draws every shape afresh each frame, for comparing the two.</summary>
    public bool KeepsLayers { get; set; } = true;

    /// <summary>Draw calls and vertices of the layers kept now.</summary>
    internal (int DrawCalls, int Vertices) KeptSize
    {
        get
        {
            var calls = 0;
            var vertices = 0;
            foreach (var kept in _kept.Values)
            {
                calls += kept.DrawCalls;
                vertices += kept.VertexCount;
            }

            return (calls, vertices);
        }
    }

    internal UiFonts Fonts => _fonts;

    internal TextDrawer Texts => _texts;

    internal TextureCache Textures => _textures;

    public void Draw(World world)
    {
        _frame++;
        _textures.Targets = Hearth.Desktop.Rendering3D.RenderTargets.Of(world);
        CanvasRegistry.Of(world).CollectDrawList(_items, _layers);
        var screen = Screen.Of(world);
        var whole = new Rect(0f, 0f, screen.Width, screen.Height);

        // Mirrored elements turn their triangles around; the UI never needs face culling.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (var start = 0; start < _items.Count;)
        {
            var layer = _items[start].Layer;
            var end = start + 1;
            while (end < _items.Count && _items[end].Layer == layer)
            {
                end++;
            }

            if (!KeepsLayers)
            {
                DrawAfresh(start, end, screen.Height, whole);
                start = end;
                continue;
            }

            var kept = Kept(layer);
            kept.LastFrame = _frame;
            if (!kept.IsCurrent(layer.DrawStamp, _textures, _frame))
            {
                Build(kept, start, end, screen.Height, whole, layer.DrawStamp);
            }

            kept.Draw(_scissor, _particles, _frame);
            start = end;
        }

        _scissor.Off();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        if (_frame % SweepEveryFrames == 0)
        {
            _textures.Release(_frame - KeepFrames);
            _texts.Release(_frame - KeepFrames);
            ReleaseLayers(_frame - KeepFrames);
        }
    }

    public void Dispose()
    {
        foreach (var kept in _kept.Values)
        {
            kept.Dispose();
        }

        _kept.Clear();
        _textures.Dispose();
        _fonts.Dispose();
    }

    private LayerBuffer Kept(Canvas layer)
    {
        if (!_kept.TryGetValue(layer, out var kept))
        {
            kept = new LayerBuffer();
            _kept.Add(layer, kept);
        }

        return kept;
    }

    // The layer's items [start, end) into its buffer, as they are now.
    private void Build(LayerBuffer kept, int start, int end, int screenHeight, Rect whole, long stamp)
    {
        LayerBuilds++;
        kept.StartBuild(_textures);
        QuadSink.Recorder = kept;
        try
        {
            for (var i = start; i < end; i++)
            {
                var item = _items[i];
                if (item.Groups.Alpha > 0f && ScissorState.HasArea(item.IsClipped, item.ClipRect))
                {
                    kept.Clip(item.IsClipped, item.ClipRect);
                    Shapes(item, screenHeight, whole, kept);
                }
            }
        }
        finally
        {
            QuadSink.Recorder = null;
            kept.FinishBuild(stamp, _textures);
        }
    }

    private void DrawAfresh(int start, int end, int screenHeight, Rect whole)
    {
        for (var i = start; i < end; i++)
        {
            var item = _items[i];
            if (item.Groups.Alpha > 0f && _scissor.Apply(item.IsClipped, item.ClipRect))
            {
                Shapes(item, screenHeight, whole, null);
            }
        }
    }

    // One item's shapes into the quad sink; particles go to the kept layer as a step of their own, or are drawn at once.
    private void Shapes(in UiDrawItem item, int screenHeight, Rect whole, LayerBuffer? kept)
    {
        var alpha = item.Groups.Alpha;
        var visible = item.IsClipped ? item.ClipRect : whole;
        var t = ScreenTransform.Of(item.Graphic.RectTransform, screenHeight);
        switch (item.Graphic)
        {
            case Image image:
                _images.Draw(image, item.Shadow, t, alpha, visible, _frame);
                break;
            case Text text:
                _texts.Draw(text, item.Shadow, t, alpha, visible, _frame);
                break;
            case UiParticles particles when kept is not null:
                kept.Particles(particles, t, alpha);
                break;
            case UiParticles particles:
                _particles.Draw(particles, t, alpha, _frame);
                break;
        }
    }

    private void ReleaseLayers(int oldestFrameKept)
    {
        foreach (var (canvas, kept) in _kept)
        {
            if (kept.LastFrame < oldestFrameKept)
            {
                _stale.Add(canvas);
            }
        }

        for (var i = 0; i < _stale.Count; i++)
        {
            _kept[_stale[i]].Dispose();
            _kept.Remove(_stale[i]);
        }

        _stale.Clear();
    }
}
