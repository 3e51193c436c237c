using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>The contact areas and parts of a kitchen object that the contact rules switch off.</summary>
internal static class ContactAreas
{
    public static void DisableBox(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is RectBoxCollider2D or BoxCollider2D)
            {
                ((Collider2D)components[i]).Enabled = false;
                return;
            }
        }
    }

    public static void DisableCircle(GameObject go)
    {
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is RectCircleCollider2D or CircleCollider2D)
            {
                ((Collider2D)components[i]).Enabled = false;
                return;
            }
        }
    }

    /// <summary>Stops the item being dragged and, when <paramref name="unblock"/>, being hit by the pointer at all.</summary>
    public static void StopDragging(GameObject item, bool unblock)
    {
        if (item.GetComponent<MyDragingScript>() is { } drag)
        {
            drag.Enabled = false;
        }

        if (unblock && item.GetComponent<CanvasGroup>() is { } group)
        {
            group.BlocksRaycasts = false;
        }
    }
}
