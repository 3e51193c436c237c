using System.Numerics;

namespace Hearth.Engine.UI.Controls;

/// <summary>Axis arithmetic shared by sliders and scroll bars.</summary>
internal static class SlideAxis
{
    public static bool IsHorizontal(SlideDirection direction) => direction is SlideDirection.LeftToRight or SlideDirection.RightToLeft;

    public static bool IsReversed(SlideDirection direction) => direction is SlideDirection.RightToLeft or SlideDirection.TopToBottom;

    public static float Along(SlideDirection direction, Vector2 v) => IsHorizontal(direction) ? v.X : v.Y;

    /// <summary>Anchors spanning <paramref name="from"/>..<paramref name="to"/> along the axis and 0..1 across it.</summary>
    public static void Span(RectTransform rect, SlideDirection direction, float from, float to)
    {
        if (IsHorizontal(direction))
        {
            rect.AnchorMin = new Vector2(from, 0f);
            rect.AnchorMax = new Vector2(to, 1f);
        }
        else
        {
            rect.AnchorMin = new Vector2(0f, from);
            rect.AnchorMax = new Vector2(1f, to);
        }
    }

    /// <summary>Where the screen position falls along <paramref name="area"/>, in canvas units from its minimum edge; false when it cannot be mapped.</summary>
    public static bool Locate(RectTransform area, SlideDirection direction, Vector2 screenPosition, out float along, out float length)
    {
        var rect = area.LocalRect;
        length = Along(direction, rect.Size);
        if (!area.ScreenPointToLocal(screenPosition, out var local) || length <= 0f)
        {
            along = 0f;
            return false;
        }

        along = Along(direction, local) - Along(direction, rect.Min);
        return true;
    }

    /// <summary>
    /// When a press lands on <paramref name="handle"/>, how far from the handle's centre it
    /// landed along the axis, so a drag keeps that grip; false for a press beside the handle.
    /// </summary>
    public static bool TryGrab(RectTransform? handle, RectTransform area, SlideDirection direction, Vector2 screenPosition, out float offset)
    {
        offset = 0f;
        if (handle is null || !handle.ContainsScreenPoint(screenPosition) || !Locate(area, direction, screenPosition, out var along, out _))
        {
            return false;
        }

        offset = along - (Along(direction, handle.Rect.Center) - Along(direction, area.LocalRect.Min));
        return true;
    }
}
