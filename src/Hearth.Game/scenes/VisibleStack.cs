using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// Lines up the active ones of its Items in a row or a column with even gaps, again whenever one is
/// shown or hidden, so a hidden reward line or button leaves no hole. The Items share one anchor
/// along the stacking axis; their other axis is left alone.
/// </summary>
public sealed class VisibleStack : Behaviour
{
    public List<RectTransform> Items = [];

    /// <summary>Left to right when set, else top to bottom.</summary>
    public bool Horizontal;

    /// <summary>Canvas units between neighbours.</summary>
    public float Spacing;

    /// <summary>Anchored coordinate of the group's centre, or of its leading edge (left or top) when <see cref="FromStart"/> is set, in canvas units.</summary>
    public float Origin;

    public bool FromStart;

    private long _shown = -1;

    protected override void OnEnable() => Restack();

    protected override void LateUpdate()
    {
        if (ShownMask() != _shown)
        {
            Restack();
        }
    }

    /// <summary>Places the active Items now.</summary>
    public void Restack()
    {
        _shown = ShownMask();
        var total = 0f;
        var count = 0;
        for (var i = 0; i < Items.Count; i++)
        {
            if (Items[i].GameObject.ActiveSelf)
            {
                total += Extent(Items[i]);
                count++;
            }
        }

        if (count == 0)
        {
            return;
        }

        total += Spacing * (count - 1);

        // Walks from the leading edge: x grows to the right, y shrinks downwards.
        var edge = FromStart ? Origin : Horizontal ? Origin - (total * 0.5f) : Origin + (total * 0.5f);
        for (var i = 0; i < Items.Count; i++)
        {
            var item = Items[i];
            if (!item.GameObject.ActiveSelf)
            {
                continue;
            }

            var extent = Extent(item);
            var at = item.AnchoredPosition;
            if (Horizontal)
            {
                item.AnchoredPosition = new Vector2(edge + (extent * item.Pivot.X), at.Y);
                edge += extent + Spacing;
            }
            else
            {
                item.AnchoredPosition = new Vector2(at.X, edge - (extent * (1f - item.Pivot.Y)));
                edge -= extent + Spacing;
            }
        }
    }

    private float Extent(RectTransform item) => Horizontal ? item.SizeDelta.X : item.SizeDelta.Y;

    private long ShownMask()
    {
        long mask = 0;
        for (var i = 0; i < Items.Count && i < 63; i++)
        {
            if (Items[i].GameObject.ActiveSelf)
            {
                mask |= 1L << i;
            }
        }

        return mask;
    }
}
