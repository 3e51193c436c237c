using System.Numerics;
using Hearth.Engine.Runtime;

namespace Hearth.Engine.UI.Pointer;

/// <summary>
/// Hit tests the UI canvases topmost first: the reverse of the draw order, so layers with a
/// higher sort order come first and, inside a layer, later siblings and children before what
/// they cover. Graphics that are not raycast targets, groups that do not block raycasts and
/// points outside a <see cref="RectMask"/> let the pointer through to what lies below.
/// </summary>
public sealed class CanvasRaycaster : IPointerRaycaster
{
    /// <summary>The canvases' priority among raycasters: above anything in the world.</summary>
    public const int UiPriority = 1000;

    private readonly CanvasRegistry _registry;
    private readonly Screen _screen;
    private readonly List<UiDrawItem> _items = [];
    private readonly List<Canvas> _layers = [];

    internal CanvasRaycaster(World world)
    {
        _registry = CanvasRegistry.Of(world);
        _screen = Screen.Of(world);
    }

    /// <inheritdoc />
    public int Priority => UiPriority;

    /// <inheritdoc />
    public bool Raycast(Vector2 screenPosition, out PointerHit hit)
    {
        _registry.CollectDrawList(_items, _layers);
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            var item = _items[i];
            var graphic = item.Graphic;
            if (!graphic.RaycastTarget || !item.Groups.BlocksRaycasts)
            {
                continue;
            }

            if ((item.IsClipped && !item.ClipRect.Contains(screenPosition)) || !graphic.Raycast(screenPosition))
            {
                continue;
            }

            hit = new PointerHit(graphic.GameObject, this, 0f, _screen.ScreenToOverlay(screenPosition));
            return true;
        }

        hit = default;
        return false;
    }
}
