using System.Numerics;
using Hearth.Engine.Mathematics;

namespace Hearth.Engine.Rendering;

/// <summary>A half-line from <see cref="Origin"/> along the unit vector <see cref="Direction"/>, in world units.</summary>
public readonly record struct Ray
{
    /// <summary>A ray; the direction is normalised (a zero direction stays zero).</summary>
    public Ray(Vector3 origin, Vector3 direction)
    {
        Origin = origin;
        Direction = Vectors.NormalizedOrZero(direction);
    }

    /// <summary>Where the ray starts.</summary>
    public Vector3 Origin { get; }

    /// <summary>Unit direction.</summary>
    public Vector3 Direction { get; }

    /// <summary>The point <paramref name="distance"/> world units along the ray.</summary>
    public Vector3 GetPoint(float distance) => Origin + (Direction * distance);
}
