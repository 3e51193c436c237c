namespace Hearth.Engine.UI;

/// <summary>One graphic in draw order, with what its input groups and masks make of it.</summary>
public readonly struct UiDrawItem
{
    /// <summary>Builds an entry of the draw list.</summary>
    public UiDrawItem(Graphic graphic, Canvas layer, GroupState groups, bool isClipped, Rect clipRect)
        : this(graphic, layer, groups, isClipped, clipRect, graphic.GetComponent<Shadow>() is { Enabled: true } shadow ? shadow : null, 0L)
    {
    }

    internal UiDrawItem(Graphic graphic, Canvas layer, GroupState groups, bool isClipped, Rect clipRect, Shadow? shadow, long stamp)
    {
        Graphic = graphic;
        Layer = layer;
        Groups = groups;
        IsClipped = isClipped;
        ClipRect = clipRect;
        Shadow = shadow;
        Stamp = stamp;
    }

    /// <summary>The graphic to draw.</summary>
    public Graphic Graphic { get; }

    /// <summary>The canvas whose layer draws it (a root canvas, or a nested one that overrides sorting).</summary>
    public Canvas Layer { get; }

    /// <summary>The input groups over it: alpha product, interactable, blocks raycasts.</summary>
    public GroupState Groups { get; }

    /// <summary>True when a <see cref="RectMask"/> clips it to <see cref="ClipRect"/>.</summary>
    public bool IsClipped { get; }

    /// <summary>The visible area in screen pixels (top-left corner, y down) when <see cref="IsClipped"/>.</summary>
    public Rect ClipRect { get; }

    /// <summary>The enabled shadow drawn under the graphic, or null.</summary>
    public Shadow? Shadow { get; }

    /// <summary>The latest change to anything the item is drawn from: its graphic, its shadow, and the poses and layouts from its layer down to it.</summary>
    internal long Stamp { get; }

    /// <summary>True when both entries draw the same thing the same way.</summary>
    internal bool DrawsLike(in UiDrawItem other) =>
        ReferenceEquals(Graphic, other.Graphic)
        && ReferenceEquals(Shadow, other.Shadow)
        && Stamp == other.Stamp
        && Groups.Alpha == other.Groups.Alpha
        && IsClipped == other.IsClipped
        && (!IsClipped || ClipRect == other.ClipRect);
}
