using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Game;

/// <summary>Keeps a checkpoint marker alive: the ring turns and breathes, the arrow bobs and spins above it.</summary>
public sealed class MarkerGlow : Behaviour
{
    private float _clock;

    /// <summary>The ring on the floor.</summary>
    public Transform? Ring { get; set; }

    /// <summary>The arrow floating above.</summary>
    public Transform? Arrow { get; set; }

    /// <summary>Height of the arrow's middle above the floor, metres.</summary>
    public float ArrowHeight { get; set; } = 2.3f;

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        var wave = MathF.Sin(_clock * 3f);
        if (Ring is not null)
        {
            var scale = 1f + (0.06f * wave);
            Ring.LocalScale = new Vector3(scale, 1f, scale);
            Ring.LocalRotation = Rotations.Euler(0f, _clock * 40f, 0f);
        }

        if (Arrow is not null)
        {
            Arrow.LocalPosition = new Vector3(0f, ArrowHeight + (0.12f * wave), 0f);
            Arrow.LocalRotation = Rotations.Euler(0f, _clock * 90f, 0f);
        }
    }
}
