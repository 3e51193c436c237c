/*
 * Ties a slice to the prize at its sibling index, for both the caption written in Start and the
 * selection sent to the wheel, so the order of the slices under their parent must match the prize
 * list.
 */
using System.Globalization;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Rendering;
using Hearth.Engine.UI;

namespace Vantrel;

/// <summary>One slice of the wheel; its trigger tells the wheel which slice is under the pointer.</summary>
public sealed class WheelPart : Behaviour
{
    public SpriteRenderer? spRend;
    public Text? valueText;
    public List<DotForSound> pointCollider = [];
    public int myIndex;

    protected override void Start()
    {
        myIndex = Transform.SiblingIndex;
        var prizes = FortuneWheelConfig.Instance?.prizes;
        if (valueText is not null && prizes is not null && myIndex >= 0 && myIndex < prizes.Count)
        {
            valueText.Value = prizes[myIndex].ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (FortuneWheel.Instance is { } wheel)
        {
            // The last slice to enter wins, since each entry overwrites the selection.
            wheel.SelectedReward = Transform.SiblingIndex;
        }
    }
}
