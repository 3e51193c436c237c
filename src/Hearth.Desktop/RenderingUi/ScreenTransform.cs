using System.Numerics;
using Hearth.Engine.UI;

namespace Hearth.Desktop.RenderingUi;

/// <summary>
/// Where an element's canvas units land in the window: an affine map from a point relative to
/// the element's pivot (y up) to window pixels (y down). Taken once per element per frame, so
/// the parent chain is walked three times instead of once per vertex.
/// </summary>
internal readonly struct ScreenTransform
{
    public ScreenTransform(Vector2 origin, Vector2 axisX, Vector2 axisY)
    {
        Origin = origin;
        AxisX = axisX;
        AxisY = axisY;
    }

    /// <summary>Window position of the pivot, in pixels.</summary>
    public Vector2 Origin { get; }

    /// <summary>Pixels moved per canvas unit along the element's x.</summary>
    public Vector2 AxisX { get; }

    /// <summary>Pixels moved per canvas unit along the element's y (up), so usually negative in window y.</summary>
    public Vector2 AxisY { get; }

    /// <summary>Window pixels per canvas unit, averaged over both axes; 0 when the element is squashed flat.</summary>
    public float PixelsPerUnit => MathF.Sqrt(MathF.Abs((AxisX.X * AxisY.Y) - (AxisX.Y * AxisY.X)));

    /// <summary>True when the element is neither turned nor sheared on screen, so whole-pixel snapping is safe.</summary>
    public bool IsAxisAligned => AxisX.Y == 0f && AxisY.X == 0f;

    public static ScreenTransform Of(RectTransform rect, int screenHeight)
    {
        var o = rect.TransformPoint(Vector3.Zero);
        var x = rect.TransformPoint(Vector3.UnitX) - o;
        var y = rect.TransformPoint(Vector3.UnitY) - o;
        return new ScreenTransform(new Vector2(o.X, screenHeight - o.Y), new Vector2(x.X, -x.Y), new Vector2(y.X, -y.Y));
    }

    public Vector2 Apply(Vector2 local) => Origin + (AxisX * local.X) + (AxisY * local.Y);

    /// <summary>The same map moved by <paramref name="pixels"/> on screen.</summary>
    public ScreenTransform Moved(Vector2 pixels) => new(Origin + pixels, AxisX, AxisY);

    /// <summary>The window-pixel bounding box (top-left corner, y down) of a local rectangle grown by <paramref name="margin"/> canvas units.</summary>
    public Rect Bounds(Rect local, float margin)
    {
        var a = Apply(new Vector2(local.XMin - margin, local.YMin - margin));
        var b = Apply(new Vector2(local.XMax + margin, local.YMin - margin));
        var c = Apply(new Vector2(local.XMin - margin, local.YMax + margin));
        var d = Apply(new Vector2(local.XMax + margin, local.YMax + margin));
        return Rect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>True when the two window rectangles share some area.</summary>
    public static bool Overlaps(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
