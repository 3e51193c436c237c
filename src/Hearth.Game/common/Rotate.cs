using System.Numerics;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>Spins its object at 100° a second about the vertical, keeping the tilt it started with: pick-ups and prizes.</summary>
public sealed class Rotate : Behaviour
{
    public const float DegreesPerSecond = 100f;

    public Vector3 angle;

    protected override void Start() => angle = Transform.EulerAngles;

    protected override void Update()
    {
        angle.Y += DegreesPerSecond * World.Time.DeltaTime;
        Transform.EulerAngles = angle;
    }
}
