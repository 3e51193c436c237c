using System.Numerics;
using Hearth.Engine.Objects;

namespace Hearth.Engine.UI;

/// <summary>
/// The transform of a UI element: a rectangle placed on its parent's rectangle by anchors, in
/// canvas units with y up. <see cref="Transform.LocalPosition"/> is the pivot's place in the
/// parent (relative to the parent's pivot) and always agrees with <see cref="AnchoredPosition"/>:
/// writing either one moves the other, and resizing a parent moves anchored children at once.
/// Local scale and rotation apply about the pivot, to drawing and to pointer hits alike.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Half = new(0.5f);

    private Vector2 _anchorMin = Half;
    private Vector2 _anchorMax = Half;
    private Vector2 _pivot = Half;
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f, 100f);

    // What the last layout wrote and what it was based on: a local position that differs from
    // _laidLocal was written through the plain transform and becomes the new anchored position.
    private Vector2 _laidLocal;
    private Vector2 _laidReference;
    private Vector2 _laidSize = new(100f, 100f);
    private Vector2 _laidPivot = Half;
    private Transform? _laidParent;

    /// <summary>Lower-left anchor as a fraction of the parent's rectangle (0..1 each way); takes effect at once.</summary>
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            Refresh();
            _anchorMin = value;
            LayOut();
        }
    }

    /// <summary>Upper-right anchor as a fraction of the parent's rectangle; takes effect at once.</summary>
    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            Refresh();
            _anchorMax = value;
            LayOut();
        }
    }

    /// <summary>The point the element is placed by, scales and turns about, as a fraction of its own size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            Refresh();
            _pivot = value;
            LayOut();
        }
    }

    /// <summary>The pivot's offset from the anchor reference point, in canvas units; takes effect at once.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Refresh();
            return _anchoredPosition;
        }

        set
        {
            Refresh();
            _anchoredPosition = value;
            LayOut();
        }
    }

    /// <summary>Size minus the span between the anchors, in canvas units (the plain size when both anchors meet).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            Refresh();
            _sizeDelta = value;
            LayOut();
        }
    }

    /// <summary>Width and height of the rectangle in canvas units, before the element's own scale.</summary>
    public Vector2 Size
    {
        get
        {
            Refresh();
            return _laidSize;
        }
    }

    /// <summary>The rectangle relative to the element's own pivot, in canvas units.</summary>
    public Rect LocalRect
    {
        get
        {
            Refresh();
            return PivotRect;
        }
    }

    /// <summary>The rectangle in the parent's space (relative to the parent's pivot), before the element's own scale and rotation.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return new Rect(_laidLocal.X - (_pivot.X * _laidSize.X), _laidLocal.Y - (_pivot.Y * _laidSize.Y), _laidSize.X, _laidSize.Y);
        }
    }

    /// <summary>When the rectangle's size or pivot last changed (its place is stamped as the transform's pose).</summary>
    internal long LayoutStamp { get; private set; } = ChangeStamp.Next();

    private Rect PivotRect => new(-_laidPivot.X * _laidSize.X, -_laidPivot.Y * _laidSize.Y, _laidSize.X, _laidSize.Y);

    /// <summary>Creates an object named <paramref name="name"/> with a rect transform under <paramref name="parent"/>, keeping its authored (local) placement.</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var rect = new RectTransform();
        _ = new GameObject(name, rect);
        rect.SetParent(parent, worldPositionStays: false);
        return rect;
    }

    /// <summary>Sets the size in canvas units whatever the anchors, by adjusting <see cref="SizeDelta"/>.</summary>
    public void SetSize(Vector2 size)
    {
        Refresh();
        _sizeDelta = size - ((_anchorMax - _anchorMin) * ParentRect().Size);
        LayOut();
    }

    /// <summary>Stretches the element over its whole parent: anchors 0..1, no size delta, no offset.</summary>
    public void FillParent()
    {
        Refresh();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchoredPosition = Vector2.Zero;
        LayOut();
    }

    /// <summary>
    /// The screen area the element covers, in pixels with the origin at the top-left and y down
    /// (the corner in the result is the top-left one). Scale and rotation of the element and its
    /// parents are included; a turned element gives its bounding box.
    /// </summary>
    public Rect GetScreenRect()
    {
        Refresh();
        var screen = Screen.Of(World);
        var r = PivotRect;
        var a = screen.OverlayToScreen(TransformPoint(new Vector3(r.XMin, r.YMin, 0f)));
        var b = screen.OverlayToScreen(TransformPoint(new Vector3(r.XMax, r.YMin, 0f)));
        var c = screen.OverlayToScreen(TransformPoint(new Vector3(r.XMin, r.YMax, 0f)));
        var d = screen.OverlayToScreen(TransformPoint(new Vector3(r.XMax, r.YMax, 0f)));
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>
    /// A screen position (pixels, y down) as a point relative to this element's pivot, in its own
    /// canvas units. False when the element or a parent is scaled to zero on x or y.
    /// </summary>
    public bool ScreenPointToLocal(Vector2 screenPosition, out Vector2 localPoint)
    {
        Refresh();
        for (Transform? t = this; t is not null; t = t.Parent)
        {
            if (t.LocalScale.X == 0f || t.LocalScale.Y == 0f)
            {
                localPoint = default;
                return false;
            }
        }

        var local = InverseTransformPoint(Screen.Of(World).ScreenToOverlay(screenPosition));
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    /// <summary>A point relative to this element's pivot, in canvas units, as a screen position (pixels, y down).</summary>
    public Vector2 LocalPointToScreen(Vector2 localPoint)
    {
        Refresh();
        return Screen.Of(World).OverlayToScreen(TransformPoint(new Vector3(localPoint, 0f)));
    }

    /// <summary>True when the screen position (pixels, y down) falls on the element's rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPosition) =>
        ScreenPointToLocal(screenPosition, out var local) && PivotRect.Contains(local);

    /// <summary>Brings the layout up to date after changes made through the plain transform (re-parenting, position writes).</summary>
    public void Refresh()
    {
        var parent = Parent;
        if (parent is RectTransform rectParent)
        {
            rectParent.Refresh();
        }

        var local = LocalPosition;
        if (!ReferenceEquals(parent, _laidParent) || local.X != _laidLocal.X || local.Y != _laidLocal.Y)
        {
            LayOut();
        }
    }

    private Rect ParentRect() => Parent is RectTransform rectParent ? rectParent.PivotRect : default;

    private void LayOut()
    {
        var parent = Parent;
        var parentRect = ParentRect();
        var anchorMinPoint = parentRect.Min + (_anchorMin * parentRect.Size);
        var anchorMaxPoint = parentRect.Min + (_anchorMax * parentRect.Size);
        var reference = anchorMinPoint + ((anchorMaxPoint - anchorMinPoint) * _pivot);
        var size = anchorMaxPoint - anchorMinPoint + _sizeDelta;

        var local3 = LocalPosition;
        var local = new Vector2(local3.X, local3.Y);
        if (local != _laidLocal)
        {
            // Moved through the plain transform: relative to the old reference, or to the new
            // parent's when the move came with a re-parenting that kept the world place.
            _anchoredPosition = local - (ReferenceEquals(parent, _laidParent) ? _laidReference : reference);
        }

        var placed = reference + _anchoredPosition;
        if (placed != local)
        {
            LocalPosition = new Vector3(placed, local3.Z);
        }

        var reshaped = size != _laidSize || _pivot != _laidPivot;
        _laidLocal = placed;
        _laidReference = reference;
        _laidSize = size;
        _laidPivot = _pivot;
        _laidParent = parent;
        if (!reshaped)
        {
            return;
        }

        LayoutStamp = ChangeStamp.Next();

        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is RectTransform child)
            {
                child.LayOut();
            }
        }
    }
}
