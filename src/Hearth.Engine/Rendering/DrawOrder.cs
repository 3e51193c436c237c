/*
 * Puts cameras and sprites into drawing order, each Sort growing a sorted front part of the list
 * and asking its own Before overload where the next item belongs. Registration order settles ties.
 */
namespace Hearth.Engine.Rendering;

/// <summary>
/// Stable in-place insertion sorts for draw lists: they are nearly sorted between frames, so this
/// is linear in practice, and it allocates nothing (no comparison delegates).
/// </summary>
internal static class DrawOrder
{
    public static void Sort(List<Camera> cameras)
    {
        for (var i = 1; i < cameras.Count; i++)
        {
            var item = cameras[i];
            var j = i - 1;
            // Shifts later-drawn cameras one slot right until the item fits: depths 0, 2, 1 become
            // 0, 1, 2 after one shift. An item already in place costs one comparison.
            while (j >= 0 && Before(item, cameras[j]))
            {
                cameras[j + 1] = cameras[j];
                j--;
            }

            cameras[j + 1] = item;
        }
    }

    public static void Sort(List<SpriteRenderer> sprites)
    {
        for (var i = 1; i < sprites.Count; i++)
        {
            var item = sprites[i];
            var j = i - 1;
            while (j >= 0 && Before(item, sprites[j]))
            {
                sprites[j + 1] = sprites[j];
                j--;
            }

            sprites[j + 1] = item;
        }
    }

    private static bool Before(Camera a, Camera b) =>
        a.Depth < b.Depth || (a.Depth == b.Depth && a.RegistrationOrder < b.RegistrationOrder);

    /// <summary>
    /// The sorting layer outranks the order within it: layer 0, order 9 still comes before layer 1,
    /// order 0.
    /// </summary>
    private static bool Before(SpriteRenderer a, SpriteRenderer b)
    {
        if (a.SortingLayer != b.SortingLayer)
        {
            return a.SortingLayer < b.SortingLayer;
        }

        if (a.SortingOrder != b.SortingOrder)
        {
            return a.SortingOrder < b.SortingOrder;
        }

        return a.RegistrationOrder < b.RegistrationOrder;
    }
}
