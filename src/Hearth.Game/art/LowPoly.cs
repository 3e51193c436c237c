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
