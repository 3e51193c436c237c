using System.Numerics;

namespace Hearth.Engine.Rendering;

/// <summary>
/// Builds the primitive shapes, centred on the origin, in local units, with outward unit
/// normals and clockwise front faces (see <see cref="Mesh"/>). Round shapes run their seam
/// at +Z and their texture coordinates go round once and from top (v = 0) to bottom.
/// </summary>
public static class MeshFactory
{
    /// <summary>Segments around round shapes when none are given.</summary>
    public const int DefaultSegments = 24;

    /// <summary>Rings from pole to pole of spheres and capsules when none are given.</summary>
    public const int DefaultRings = 16;

    /// <summary>The primitive of <paramref name="type"/> at its standard size.</summary>
    public static Mesh Create(PrimitiveType type) => type switch
    {
        PrimitiveType.Box => Box(Vector3.One),
        PrimitiveType.Sphere => Sphere(),
        PrimitiveType.Cylinder => Cylinder(),
        PrimitiveType.Capsule => Capsule(),
        PrimitiveType.Plane => Plane(),
        PrimitiveType.Quad => Quad(),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "Unknown primitive."),
    };

    /// <summary>A box of <paramref name="size"/> with flat faces (4 vertices and 2 triangles each).</summary>
    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        var half = size * 0.5f;
        Face(b, half, Vector3.UnitX, Vector3.UnitY);
        Face(b, half, -Vector3.UnitX, Vector3.UnitY);
        Face(b, half, Vector3.UnitY, Vector3.UnitZ);
        Face(b, half, -Vector3.UnitY, -Vector3.UnitZ);
        Face(b, half, Vector3.UnitZ, Vector3.UnitY);
        Face(b, half, -Vector3.UnitZ, Vector3.UnitY);
        return b.Build("Box");
    }

    /// <summary>A square quad of side <paramref name="size"/> on XY, facing −Z.</summary>
    public static Mesh Quad(float size = 1f)
    {
        var b = new MeshBuilder();
        var half = size * 0.5f;
        Face(b, new Vector3(half, half, 0f), -Vector3.UnitZ, Vector3.UnitY);
        return b.Build("Quad");
    }

    /// <summary>A square plane of side <paramref name="size"/> on XZ facing +Y, split into <paramref name="subdivisions"/>² quads.</summary>
    public static Mesh Plane(float size = 10f, int subdivisions = 10)
    {
        var n = Math.Max(1, subdivisions);
        var b = new MeshBuilder();
        for (var j = 0; j <= n; j++)
        {
            for (var i = 0; i <= n; i++)
            {
                var position = new Vector3((-0.5f + ((float)i / n)) * size, 0f, (-0.5f + ((float)j / n)) * size);
                b.Add(position, Vector3.UnitY, new Vector2((float)i / n, 1f - ((float)j / n)));
            }
        }

        for (var j = 0; j < n; j++)
        {
            for (var i = 0; i < n; i++)
            {
                var near = (j * (n + 1)) + i;
                var far = near + n + 1;
                b.Quad(near, far, far + 1, near + 1);
            }
        }

        return b.Build("Plane");
    }

    /// <summary>A sphere of <paramref name="radius"/> made of <paramref name="segments"/> × <paramref name="rings"/> bands.</summary>
    public static Mesh Sphere(float radius = 0.5f, int segments = DefaultSegments, int rings = DefaultRings)
    {
        var r = Math.Max(2, rings);
        var profile = new Ring[r + 1];
        for (var i = 0; i <= r; i++)
        {
            var theta = MathF.PI * i / r;
            profile[i] = new Ring(radius * MathF.Cos(theta), radius * MathF.Sin(theta), MathF.Cos(theta), MathF.Sin(theta));
        }

        return Revolve("Sphere", profile, segments, radius);
    }

    /// <summary>
    /// A capsule along Y, <paramref name="height"/> tall overall (at least 2 × radius) with hemispherical ends;
    /// <paramref name="rings"/> (rounded up to even) are shared by the two ends.
    /// </summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = DefaultSegments, int rings = DefaultRings)
    {
        var r = Math.Max(2, rings + (rings & 1));
        var halfBody = MathF.Max(0f, (height * 0.5f) - radius);
        var profile = new Ring[r + 2];
        for (var i = 0; i <= r; i++)
        {
            var theta = MathF.PI * i / r;
            var lift = i <= r / 2 ? halfBody : -halfBody;
            var ring = new Ring(lift + (radius * MathF.Cos(theta)), radius * MathF.Sin(theta), MathF.Cos(theta), MathF.Sin(theta));

            // The equator ring appears twice, once for each end, with the straight body between them.
            profile[i <= r / 2 ? i : i + 1] = ring;
            if (i == r / 2)
            {
                profile[i + 1] = ring with { Y = -halfBody };
            }
        }

        return Revolve("Capsule", profile, segments, halfBody + radius);
    }

    /// <summary>A capped cylinder along Y, <paramref name="height"/> tall.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 2f, int segments = DefaultSegments)
    {
        var half = height * 0.5f;
        var b = new MeshBuilder();
        Revolve(b, [new Ring(half, radius, 0f, 1f), new Ring(-half, radius, 0f, 1f)], segments, half);
        var n = Math.Max(3, segments);
        Cap(b, half, radius, n, Vector3.UnitY);
        Cap(b, -half, radius, n, -Vector3.UnitY);
        return b.Build("Cylinder");
    }

    private static void Face(MeshBuilder b, Vector3 half, Vector3 normal, Vector3 up)
    {
        // Seen from outside, right is normal × up; that order gives clockwise quads.
        var right = Vector3.Cross(normal, up);
        var c = normal * half;
        var u = right * half;
        var v = up * half;
        var bl = b.Add(c - u - v, normal, new Vector2(0f, 1f));
        var tl = b.Add(c - u + v, normal, new Vector2(0f, 0f));
        var tr = b.Add(c + u + v, normal, new Vector2(1f, 0f));
        var br = b.Add(c + u - v, normal, new Vector2(1f, 1f));
        b.Quad(bl, tl, tr, br);
    }

    private static void Cap(MeshBuilder b, float y, float radius, int segments, Vector3 normal)
    {
        var centre = b.Add(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        var first = b.VertexCount;
        for (var j = 0; j <= segments; j++)
        {
            var around = Around(j, segments);
            b.Add(new Vector3(around.X * radius, y, around.Z * radius), normal, new Vector2(0.5f + (around.X * 0.5f), 0.5f - (around.Z * 0.5f)));
        }

        for (var j = 0; j < segments; j++)
        {
            if (normal.Y > 0f)
            {
                b.Triangle(centre, first + j, first + j + 1);
            }
            else
            {
                b.Triangle(centre, first + j + 1, first + j);
            }
        }
    }

    private static Mesh Revolve(string name, Ring[] rings, int segments, float halfHeight)
    {
        var b = new MeshBuilder();
        Revolve(b, rings, segments, halfHeight);
        return b.Build(name);
    }

    private static void Revolve(MeshBuilder b, Ring[] rings, int segments, float halfHeight)
    {
        var n = Math.Max(3, segments);
        var first = b.VertexCount;
        for (var i = 0; i < rings.Length; i++)
        {
            var ring = rings[i];
            var v = halfHeight > 0f ? (halfHeight - ring.Y) / (2f * halfHeight) : 0.5f;
            for (var j = 0; j <= n; j++)
            {
                var around = Around(j, n);
                var position = (around * ring.Radius) + new Vector3(0f, ring.Y, 0f);
                var normal = (around * ring.NormalOut) + new Vector3(0f, ring.NormalUp, 0f);
                b.Add(position, normal, new Vector2(1f - ((float)j / n), v));
            }
        }

        // Growing j turns left as seen from outside, so j + 1 is each quad's left edge.
        for (var i = 0; i + 1 < rings.Length; i++)
        {
            var upper = first + (i * (n + 1));
            var lower = upper + n + 1;
            for (var j = 0; j < n; j++)
            {
                if (rings[i].Radius > 1e-6f)
                {
                    b.Triangle(lower + j + 1, upper + j + 1, upper + j);
                }

                if (rings[i + 1].Radius > 1e-6f)
                {
                    b.Triangle(lower + j + 1, upper + j, lower + j);
                }
            }
        }
    }

    private static Vector3 Around(int j, int segments)
    {
        var phi = 2f * MathF.PI * (j % segments) / segments;
        return new Vector3(MathF.Sin(phi), 0f, MathF.Cos(phi));
    }

    private readonly record struct Ring(float Y, float Radius, float NormalUp, float NormalOut);
}
