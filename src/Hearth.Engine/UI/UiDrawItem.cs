namespace Hearth.Engine.UI;

/// <summary>One graphic in draw order, with what its input groups and masks make of it.</summary>
public readonly struct UiDrawItem
{
    /// <summary>Builds an entry of the draw list.</summary>
    public UiDrawItem(Graphic graphic, Canvas layer, GroupState groups, bool isClipped, Rect clipRect)
    {
        Graphic = graphic;
        Layer = layer;
        Groups = groups;
        IsClipped = isClipped;
        ClipRect = clipRect;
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
}
