using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Engine.UI;

/// <summary>
/// The enabled canvases of a world, their layers in draw order and the draw list the renderer
/// and the pointer hit tests share, so what is hit is always what is drawn on top.
/// </summary>
public sealed class CanvasRegistry
{
    private readonly List<Canvas> _canvases = [];
    private readonly Screen _screen;

    private CanvasRegistry(World world)
    {
        _screen = Screen.Of(world);
        _screen.Changed += OnScreenChanged;
    }

    /// <summary>The enabled canvases, in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    /// <summary>The registry of <paramref name="world"/>.</summary>
    public static CanvasRegistry Of(World world) => world.Service(static w => new CanvasRegistry(w));

    /// <summary>
    /// Fills <paramref name="into"/> with the canvas layers, bottom first: by sort order, then
    /// by root canvas creation order, a root before the layers nested in it.
    /// </summary>
    public void CollectLayers(List<Canvas> into)
    {
        into.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.DrawsOwnLayer)
            {
                continue;
            }

            // Insertion keeps equal keys in a stable order without a comparer allocation.
            var at = into.Count;
            while (at > 0 && Compare(into[at - 1], canvas) > 0)
            {
                at--;
            }

            into.Insert(at, canvas);
        }
    }

    /// <summary>
    /// Fills <paramref name="into"/> with every visible graphic in draw order (bottom first):
    /// layer by layer, and in each layer depth first, a parent before its children and earlier
    /// siblings before later ones. Inactive objects and disabled graphics are left out.
    /// </summary>
    public void CollectDrawList(List<UiDrawItem> into, List<Canvas> layers)
    {
        into.Clear();
        CollectLayers(layers);
        for (var i = 0; i < layers.Count; i++)
        {
            var layer = layers[i];
            var above = CanvasGroup.Resolve(layer.Transform.Parent);
            var first = into.Count;
            Walk(layer.Transform, layer, above, false, default, into, true, layer.Transform.Parent?.PoseStamp ?? 0L);
            layer.NoteDrawn(into, first, _screen.Width, _screen.Height);
        }
    }

    internal void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    internal void Remove(Canvas canvas) => _canvases.Remove(canvas);

    private static int Compare(Canvas a, Canvas b)
    {
        if (a.SortOrder != b.SortOrder)
        {
            return a.SortOrder.CompareTo(b.SortOrder);
        }

        var rootA = a.RootCanvas;
        var rootB = b.RootCanvas;
        if (rootA != rootB)
        {
            return rootA.InstanceId.CompareTo(rootB.InstanceId);
        }

        var nestedA = a == rootA ? 0 : 1;
        var nestedB = b == rootB ? 0 : 1;
        return nestedA != nestedB ? nestedA.CompareTo(nestedB) : a.InstanceId.CompareTo(b.InstanceId);
    }

    // pathStamp: the latest pose change above t, so an item knows when anything placing it moved.
    private static void Walk(Transform t, Canvas layer, GroupState above, bool clipped, Rect clip, List<UiDrawItem> into, bool isLayerRoot, long pathStamp)
    {
        var go = t.GameObject;
        if (go.IsDestroyed || !go.ActiveInHierarchy)
        {
            return;
        }

        pathStamp = Math.Max(pathStamp, t.Stamp);
        if (t is RectTransform laid)
        {
            pathStamp = Math.Max(pathStamp, laid.LayoutStamp);
        }

        Graphic? graphic = null;
        Shadow? shadow = null;
        var shadowSeen = false;
        var masked = false;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas { Enabled: true, IsDestroyed: false, OverrideSorting: true } when !isLayerRoot:
                    return; // drawn as a layer of its own
                case Graphic { Enabled: true, IsDestroyed: false } g when graphic is null:
                    graphic = g;
                    break;
                case RectMask { Enabled: true, IsDestroyed: false }:
                    masked = true;
                    break;
                case Shadow { IsDestroyed: false } s when !shadowSeen:
                    // The first shadow counts, and only while enabled, as the renderer has always read it.
                    shadowSeen = true;
                    shadow = s.Enabled ? s : null;
                    break;
            }
        }

        var state = CanvasGroup.Apply(above, go);
        if (masked && t is RectTransform rect)
        {
            var area = rect.GetScreenRect();
            clip = clipped ? Rect.Intersect(clip, area) : area;
            clipped = true;
        }

        if (graphic is not null)
        {
            var stamp = Math.Max(pathStamp, graphic.LookStamp);
            if (shadow is not null)
            {
                stamp = Math.Max(stamp, shadow.LookStamp);
            }

            into.Add(new UiDrawItem(graphic, layer, state, clipped, clip, shadow, stamp));
        }

        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i], layer, state, clipped, clip, into, false, pathStamp);
        }
    }

    private void OnScreenChanged()
    {
        for (var i = 0; i < _canvases.Count; i++)
        {
            _canvases[i].LayOut();
        }
    }
}
