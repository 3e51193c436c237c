using System.Numerics;

namespace Hearth.Engine.UI.Controls;

/// <summary>Where a scroll view's content lies against its viewport, and how far it may move.</summary>
internal static class ScrollBounds
{
    /// <summary>The viewport's rectangle and the content's bounds, both in viewport space; false without content.</summary>
    public static bool Measure(RectTransform viewport, RectTransform? content, out Rect view, out Rect bounds)
    {
        view = viewport.LocalRect;
        if (content is null || content.IsDestroyed)
        {
            bounds = default;
            return false;
        }

        var local = content.LocalRect;
        var a = viewport.InverseTransformPoint(content.TransformPoint(new Vector3(local.XMin, local.YMin, 0f)));
        var b = viewport.InverseTransformPoint(content.TransformPoint(new Vector3(local.XMax, local.YMax, 0f)));
        bounds = Rect.FromMinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
        return true;
    }

    /// <summary>
    /// The part of a move along one axis that keeps the viewport covered; content that fits
    /// inside the viewport does not move on that axis.
    /// </summary>
    public static float ClampAxis(float delta, float viewMin, float viewMax, float contentMin, float contentMax)
    {
        if (contentMax - contentMin <= viewMax - viewMin)
        {
            return 0f;
        }

        if (contentMin + delta > viewMin)
        {
            delta = viewMin - contentMin;
        }

        if (contentMax + delta < viewMax)
        {
            delta = viewMax - contentMax;
        }

        return delta;
    }
}
