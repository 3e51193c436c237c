using System.Numerics;
using Hearth.Engine.Mathematics;

namespace Hearth.Engine.Rendering;

/// <summary>Start points and directions of particles, in the system's local space.</summary>
internal static class ParticleShapes
{
    public static (Vector3 Position, Vector3 Direction) Sample(ParticleShape shape, float radius, float angleDegrees, RandomSource random)
    {
        switch (shape)
        {
            case ParticleShape.Cone:
            {
                var disc = InDisc(random);
                var spread = MathF.Tan(Mathf.Clamp(angleDegrees, 0f, 89f) * Mathf.Deg2Rad);

                // Particles from the rim leave at the full angle, those from the centre straight up.
                var direction = Vector3.Normalize(new Vector3(disc.X * spread, 1f, disc.Y * spread));
                return (new Vector3(disc.X * radius, 0f, disc.Y * radius), direction);
            }

            case ParticleShape.Sphere:
            {
                var p = InBall(random);
                var length = p.Length();
                var direction = length > 1e-4f ? p / length : Vector3.UnitY;
                return (p * radius, direction);
            }

            default:
                return (Vector3.Zero, Vector3.UnitY);
        }
    }

    private static Vector2 InDisc(RandomSource random)
    {
        // Rejection keeps the points uniform; 16 misses in a row are vanishingly rare.
        for (var i = 0; i < 16; i++)
        {
            var p = new Vector2(random.Range(-1f, 1f), random.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
            {
                return p;
            }
        }

        return Vector2.Zero;
    }

    private static Vector3 InBall(RandomSource random)
    {
        for (var i = 0; i < 16; i++)
        {
            var p = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
            {
                return p;
            }
        }

        return Vector3.Zero;
    }
}
