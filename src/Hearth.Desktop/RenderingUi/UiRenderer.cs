using Hearth.Engine.App;
using Hearth.Engine.Runtime;
using Hearth.Engine.UI;
using Raylib_cs;
using Image = Hearth.Engine.UI.Image;

namespace Hearth.Desktop.RenderingUi;

/// <summary>
/// Draws a world's UI canvases into the window, bottom layer first, in the order and with the
/// group alphas and mask clips the engine's draw list gives. Call once per frame between the
/// world's 3D pass and the debug overlay. Needs the window open: it loads the font on creation.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    // Cached textures and layouts not drawn for this many frames are let go.
    private const int KeepFrames = 600;
    private const int SweepEveryFrames = 120;

    private readonly List<UiDrawItem> _items = [];
    private readonly List<Canvas> _layers = [];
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
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            var alpha = item.Groups.Alpha;
            if (!(alpha > 0f) || !_scissor.Apply(item.IsClipped, item.ClipRect))
            {
                continue;
            }

            var visible = item.IsClipped ? item.ClipRect : whole;
            var t = ScreenTransform.Of(item.Graphic.RectTransform, screen.Height);
            switch (item.Graphic)
            {
                case Image image:
                    _images.Draw(image, t, alpha, visible, _frame);
                    break;
                case Text text:
                    _texts.Draw(text, t, alpha, visible, _frame);
                    break;
                case UiParticles particles:
                    _particles.Draw(particles, t, alpha, _frame);
                    break;
            }
        }

        _scissor.Off();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        if (_frame % SweepEveryFrames == 0)
        {
            _textures.Release(_frame - KeepFrames);
            _texts.Release(_frame - KeepFrames);
        }
    }

    public void Dispose()
    {
        _textures.Dispose();
        _fonts.Dispose();
    }
}
