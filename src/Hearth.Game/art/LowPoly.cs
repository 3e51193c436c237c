using System.Numerics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Runtime;

namespace Hearth.Game;

/// <summary>
/// Faceted meshes for the low-poly look: few segments and one normal per triangle, so spheres
/// and cylinders read as cut facets under the scene light. One set per world, shared by every model.
/// </summary>
public sealed class LowPoly
{
    private LowPoly()
    {
        Box = MeshFactory.Box(Vector3.One);
        Sphere = Facet(MeshFactory.Sphere(0.5f, 10, 7), "LowPoly Sphere");
        Cylinder = Facet(MeshFactory.Cylinder(0.5f, 1f, 10), "LowPoly Cylinder");
        Capsule = Facet(MeshFactory.Capsule(0.5f, 2f, 10, 6), "LowPoly Capsule");
        Ring = RingMesh(0.5f, 0.09f, 28);
        Cone = Tapered(0f, 0.5f, 10, "LowPoly Cone");
        Flare = Tapered(0.3f, 0.5f, 10, "LowPoly Flare");
    }

    /// <summary>A 1×1×1 box centred on the origin.</summary>
    public Mesh Box { get; }

    /// <summary>A faceted sphere of diameter 1.</summary>
    public Mesh Sphere { get; }

    /// <summary>A faceted cylinder 1 tall with diameter 1, along Y (unlike the primitive's 2).</summary>
    public Mesh Cylinder { get; }

    /// <summary>A faceted capsule 2 tall with diameter 1, along Y.</summary>
    public Mesh Capsule { get; }

    /// <summary>A flat ring on XZ facing up: outer radius 0.5, band 0.09 wide.</summary>
    public Mesh Ring { get; }

    /// <summary>A faceted cone 1 tall, base diameter 1 at the bottom, point at the top.</summary>
    public Mesh Cone { get; }

    /// <summary>A faceted flared drum 1 tall: diameter 0.6 at the top, 1 at the bottom (skirts, lamp shades).</summary>
    public Mesh Flare { get; }

    /// <summary>The meshes of the current world.</summary>
    public static LowPoly Current => World.Current.Service(static _ => new LowPoly());

    private static Mesh Facet(Mesh smooth, string name)
    {
        var vertices = smooth.Vertices;
        var normals = smooth.Normals;
        var triangles = smooth.Triangles;
        var positions = new Vector3[triangles.Length];
        var faceNormals = new Vector3[triangles.Length];
        var indices = new int[triangles.Length];
        for (var t = 0; t < triangles.Length; t += 3)
        {
            var a = vertices[triangles[t]];
            var b = vertices[triangles[t + 1]];
            var c = vertices[triangles[t + 2]];
            var n = Vector3.Cross(c - a, b - a);
            n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : normals[triangles[t]];

            // Whatever the winding convention, a facet faces the way its smooth normals did.
            if (Vector3.Dot(n, normals[triangles[t]] + normals[triangles[t + 1]] + normals[triangles[t + 2]]) < 0f)
            {
                n = -n;
            }

            for (var k = 0; k < 3; k++)
            {
                positions[t + k] = vertices[triangles[t + k]];
                faceNormals[t + k] = n;
                indices[t + k] = t + k;
            }
        }

        var mesh = new Mesh(name);
        mesh.SetVertices(positions);
        mesh.SetNormals(faceNormals);
        mesh.SetTriangles(indices);
        mesh.RecalculateBounds();
        return mesh;
    }

    private static Mesh Tapered(float top, float bottom, int segments, string name)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var up = new Vector3(0f, 0.5f, 0f);
        for (var i = 0; i < segments; i++)
        {
            var a = Around(i, segments);
            var b = Around(i + 1, segments);
            var outward = Vector3.Normalize(a + b);
            Facet(positions, normals, (a * bottom) - up, (b * bottom) - up, (b * top) + up, outward);
            if (top > 0f)
            {
                Facet(positions, normals, (a * bottom) - up, (b * top) + up, (a * top) + up, outward);
                Facet(positions, normals, up, (a * top) + up, (b * top) + up, Vector3.UnitY);
            }

            Facet(positions, normals, -up, (b * bottom) - up, (a * bottom) - up, -Vector3.UnitY);
        }

        var indices = new int[positions.Count];
        for (var i = 0; i < indices.Length; i++)
        {
            indices[i] = i;
        }

        var mesh = new Mesh(name);
        mesh.SetVertices(positions.ToArray());
        mesh.SetNormals(normals.ToArray());
        mesh.SetTriangles(indices);
        mesh.RecalculateBounds();
        return mesh;
    }

    private static Vector3 Around(int i, int segments)
    {
        var phi = 2f * MathF.PI * (i % segments) / segments;
        return new Vector3(MathF.Sin(phi), 0f, MathF.Cos(phi));
    }

    // Adds one triangle wound so that it faces roughly along `outward`, with its true face normal.
    private static void Facet(List<Vector3> positions, List<Vector3> normals, Vector3 a, Vector3 b, Vector3 c, Vector3 outward)
    {
        var n = Vector3.Cross(b - a, c - a);
        if (Vector3.Dot(n, outward) < 0f)
        {
            (b, c) = (c, b);
            n = -n;
        }

        n = Vector3.Normalize(n);
        positions.Add(a);
        positions.Add(b);
        positions.Add(c);
        normals.Add(n);
        normals.Add(n);
        normals.Add(n);
    }

    private static Mesh RingMesh(float outer, float band, int segments)
    {
        var inner = outer - band;
        var positions = new Vector3[segments * 2];
        var normals = new Vector3[segments * 2];
        var indices = new int[segments * 6];
        for (var i = 0; i < segments; i++)
        {
            var phi = 2f * MathF.PI * i / segments;
            var dir = new Vector3(MathF.Sin(phi), 0f, MathF.Cos(phi));
            positions[i * 2] = dir * outer;
            positions[(i * 2) + 1] = dir * inner;
            normals[i * 2] = Vector3.UnitY;
            normals[(i * 2) + 1] = Vector3.UnitY;
        }

        for (var i = 0; i < segments; i++)
        {
            var o0 = i * 2;
            var i0 = o0 + 1;
            var o1 = ((i + 1) % segments) * 2;
            var i1 = o1 + 1;

            // Clockwise seen from above, like the engine's own up-facing plane.
            indices[(i * 6) + 0] = o0;
            indices[(i * 6) + 1] = o1;
            indices[(i * 6) + 2] = i0;
            indices[(i * 6) + 3] = o1;
            indices[(i * 6) + 4] = i1;
            indices[(i * 6) + 5] = i0;
        }

        var mesh = new Mesh("LowPoly Ring");
        mesh.SetVertices(positions);
        mesh.SetNormals(normals);
        mesh.SetTriangles(indices);
        mesh.RecalculateBounds();
        return mesh;
    }
}
