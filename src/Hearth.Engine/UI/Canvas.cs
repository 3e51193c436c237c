using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI.Pointer;

namespace Hearth.Engine.UI;

/// <summary>
/// The root of a screen-space overlay UI layer. A root canvas covers the screen: its rectangle is
/// the screen in canvas units (the reference resolution scaled to the screen) and its transform
/// maps canvas units to overlay pixels by <see cref="ScaleFactor"/>. Root canvases draw in
/// <see cref="SortOrder"/> (higher on top). A canvas nested in another draws as part of it,
/// unless it sets <see cref="OverrideSorting"/>: then it draws, and takes pointer hits, as a
/// layer of its own at its own sort order, in front of its parent canvas at equal order
/// (draw-on-top). A root canvas belongs at the scene root; it lays out its own rect transform.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly Vector2 Half = new(0.5f);

    private Vector2 _referenceResolution = new(1920f, 1080f);
    private float _matchWidthOrHeight = 0.5f;
    private readonly List<UiDrawItem> _drawn = [];
    private CanvasRegistry? _registry;
    private int _drawnWidth;
    private int _drawnHeight;

    /// <summary>The layout size in canvas units at which the scale factor is 1; both parts positive.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (!(value.X > 0f) || !(value.Y > 0f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A reference resolution needs a positive width and height.");
            }

            _referenceResolution = value;
            LayOut();
        }
    }

    /// <summary>0 scales with the screen width, 1 with its height, in between a blend of the two in log space; clamped to 0..1.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set
        {
            _matchWidthOrHeight = float.IsNaN(value) ? 0.5f : Math.Clamp(value, 0f, 1f);
            LayOut();
        }
    }

    /// <summary>Draw order among canvas layers: higher draws on top and is hit first. Used by root canvases and by nested ones that override sorting.</summary>
    public int SortOrder { get; set; }

    /// <summary>For a nested canvas: draw as a layer of its own at <see cref="SortOrder"/> (draw-on-top). Takes effect from the next draw or hit test.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>The canvas's rect transform.</summary>
    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"'{Name}' needs a RectTransform to carry a canvas.");

    /// <summary>True when no enabled canvas lies above this one.</summary>
    public bool IsRootCanvas => FindParentCanvas() is null;

    /// <summary>The outermost enabled canvas this one lies in (itself for a root canvas).</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            for (var parent = FindParentCanvas(); parent is not null; parent = parent.FindParentCanvas())
            {
                root = parent;
            }

            return root;
        }
    }

    /// <summary>
    /// Screen pixels per canvas unit: exp of the blend of ln(screen width / reference width) and
    /// ln(screen height / reference height) by <see cref="MatchWidthOrHeight"/>. Nested canvases
    /// report their root's.
    /// </summary>
    public float ScaleFactor
    {
        get
        {
            var root = RootCanvas;
            var screen = Screen.Of(World);
            var logWidth = MathF.Log(screen.Width / root._referenceResolution.X);
            var logHeight = MathF.Log(screen.Height / root._referenceResolution.Y);
            return MathF.Exp(logWidth + ((logHeight - logWidth) * root._matchWidthOrHeight));
        }
    }

    /// <summary>
    /// Moves (to a larger value) whenever what this canvas draws as a layer changes: a graphic
    /// shown, hidden, reordered, recoloured, refilled, re-laid-out or moved, a group's alpha, a
    /// mask's clip, the screen size. Worked out when the draw list is collected, so a renderer
    /// can keep the layer's shapes and build them again only when it moves. Particles are not
    /// included: they move every frame and are drawn afresh.
    /// </summary>
    public long DrawStamp { get; private set; } = ChangeStamp.Next();

    internal bool DrawsOwnLayer => IsRootCanvas || OverrideSorting;

    /// <inheritdoc />
    protected internal override void Awake()
    {
        _ = RectTransform;
        _registry = CanvasRegistry.Of(World);
        _ = EventSystem.Of(World);
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        _registry?.Add(this);
        LayOut();
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        _registry?.Remove(this);
        _drawn.Clear();
        DrawStamp = ChangeStamp.Next();
    }

    /// <summary>Compares the layer's items (from <paramref name="first"/> on in <paramref name="items"/>) with the last ones collected, moving <see cref="DrawStamp"/> when they differ.</summary>
    internal void NoteDrawn(List<UiDrawItem> items, int first, int screenWidth, int screenHeight)
    {
        var count = items.Count - first;
        var same = count == _drawn.Count && screenWidth == _drawnWidth && screenHeight == _drawnHeight;
        for (var i = 0; same && i < count; i++)
        {
            same = items[first + i].DrawsLike(_drawn[i]);
        }

        if (same)
        {
            return;
        }

        _drawn.Clear();
        for (var i = 0; i < count; i++)
        {
            _drawn.Add(items[first + i]);
        }

        _drawnWidth = screenWidth;
        _drawnHeight = screenHeight;
        DrawStamp = ChangeStamp.Next();
    }

    /// <summary>Fits a root canvas to the screen; nested canvases are laid out by their parents.</summary>
    internal void LayOut()
    {
        if (!IsRootCanvas)
        {
            return;
        }

        var screen = Screen.Of(World);
        var scale = ScaleFactor;
        var rect = RectTransform;
        rect.AnchorMin = Half;
        rect.AnchorMax = Half;
        rect.Pivot = Half;
        rect.SizeDelta = new Vector2(screen.Width / scale, screen.Height / scale);
        rect.AnchoredPosition = new Vector2(screen.Width * 0.5f, screen.Height * 0.5f);
        rect.LocalScale = new Vector3(scale, scale, 1f);
        rect.LocalRotation = Quaternion.Identity;
    }

    private Canvas? FindParentCanvas()
    {
        for (var t = Transform.Parent; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Canvas { Enabled: true, IsDestroyed: false } canvas)
                {
                    return canvas;
                }
            }
        }

        return null;
    }
}
