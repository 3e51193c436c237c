/*
 * Tilts the pointer's art by a fixed kick when a DotForSound collider enters its trigger, then
 * lets Update shrink the angle frame by frame.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Runtime;

namespace Vantrel;

/// <summary>Flicks the pointer's picture aside when a peg passes and lets it swing back.</summary>
public sealed class PointerTick : Behaviour
{
    public Transform? art;
    public float kickDegrees = 16f;
    public float settleSeconds = 0.12f;

    private float _angle;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.GetComponent<DotForSound>() is not null)
        {
            _angle = kickDegrees;
        }
    }

    protected override void Update()
    {
        if (art is null || _angle == 0f)
        {
            return;
        }

        // The decay follows elapsed time, not frame count: 16 degrees fall to about 5.9 after 0.12
        // s. Below 0.05 it becomes exactly 0, written once before Update goes idle.
        _angle = MathF.Abs(_angle) < 0.05f ? 0f : _angle * MathF.Exp(-Time.DeltaTime / settleSeconds);
        art.LocalEulerAngles = new Vector3(0f, 0f, _angle);
    }
}
