/*
 * Checks the built-in primitive meshes and the rules that Mesh applies to edits. The primitives
 * run through one theory that compares size and triangle count with a table, then walks the
 * normals, texture coordinates and triangles. Front faces are tested by comparing each triangle's
 * cross product with the direction that should be outside. The edit test builds one small mesh
 * step by step, so its later checks depend on the vertices and triangles set earlier.
 */
using System.Numerics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Mathematics;

namespace Hearth.Engine.Tests.Rendering;

public class MeshFactoryTests
{
    /// <summary>
    /// The last column is false for the flat shapes because their triangle centres lie in the plane
    /// of the face. The dot product with the face direction would be zero and could not tell front
    /// from back.
    /// </summary>
    public static TheoryData<PrimitiveType, int, Vector3, bool> Primitives => new()
    {
        // type, triangles, bounds extents, convex (outward = away from the centre)
        { PrimitiveType.Box, 12, new Vector3(0.5f), true },
        { PrimitiveType.Sphere, 2 * 24 * 15, new Vector3(0.5f), true },
        { PrimitiveType.Cylinder, 4 * 24, new Vector3(0.5f, 1f, 0.5f), true },
        { PrimitiveType.Capsule, 2 * 24 * 16, new Vector3(0.5f, 1f, 0.5f), true },
        { PrimitiveType.Plane, 200, new Vector3(5f, 0f, 5f), false },
        { PrimitiveType.Quad, 2, new Vector3(0.5f, 0.5f, 0f), false },
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitives_have_their_size_unit_outward_normals_and_clockwise_front_faces(PrimitiveType type, int triangles, Vector3 extents, bool convex)
    {
        var mesh = MeshFactory.Create(type);
        Assert.Equal(triangles, mesh.TriangleCount);
        Assert.True(Vector3.Distance(Vector3.Zero, mesh.Bounds.Center) < 1e-5f);
        Assert.True(Vector3.Distance(extents, mesh.Bounds.Extents) < 1e-5f, $"extents {mesh.Bounds.Extents}");
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Uv.Length);

        var v = mesh.Vertices;
        var n = mesh.Normals;
        foreach (var normal in n)
        {
            Assert.Equal(1f, normal.Length(), 4);
        }

        foreach (var uv in mesh.Uv)
        {
            Assert.InRange(uv.X, 0f, 1f);
            Assert.InRange(uv.Y, 0f, 1f);
        }

        var tris = mesh.Triangles;
        // Indices come in threes, one triple for each triangle.
        for (var i = 0; i < tris.Length; i += 3)
        {
            Vector3 a = v[tris[i]], b = v[tris[i + 1]], c = v[tris[i + 2]];
            // The cross product follows the winding order, so swapping two corners reverses it.
            // Its length is twice the triangle's area.
            var face = Vector3.Cross(b - a, c - a);
            // A triangle without area has no direction, so the facing checks below would mean
            // nothing for it.
            Assert.True(face.Length() > 1e-7f, $"triangle {i / 3} is degenerate");
            var centroid = (a + b + c) / 3f;
            // The convex shapes are centred on the origin, so a triangle's centroid also points
            // outwards. Flat shapes use the sum of their corner normals instead.
            var outward = convex ? centroid : (n[tris[i]] + n[tris[i + 1]] + n[tris[i + 2]]);
            Assert.True(Vector3.Dot(face, outward) > 0f, $"triangle {i / 3} faces inwards");
            Assert.True(Vector3.Dot(face, n[tris[i]]) > 0f, $"triangle {i / 3} disagrees with its normals");
        }
    }

    [Fact]
    public void Plane_faces_up_and_quad_faces_a_camera_looking_along_forward()
    {
        Assert.All(MeshFactory.Plane().Normals.ToArray(), x => Assert.Equal(Vector3.UnitY, x));
        Assert.All(MeshFactory.Quad().Normals.ToArray(), x => Assert.Equal(-Vector3.UnitZ, x));

        // Texture top (v = 0) is at the top of the quad.
        var quad = MeshFactory.Quad();
        // The quad's corners lie at y = 0.5 and y = -0.5, so the sign of y tells the top edge from
        // the bottom one.
        for (var i = 0; i < quad.VertexCount; i++)
        {
            Assert.Equal(quad.Vertices[i].Y > 0f ? 0f : 1f, quad.Uv[i].Y);
        }
    }

    [Fact]
    public void Mesh_edits_are_checked_and_each_bumps_the_version()
    {
        var mesh = new Mesh("m");
        var version = mesh.Version;
        mesh.SetVertices([Vector3.Zero, Vector3.UnitX, Vector3.UnitY]);
        Assert.True(mesh.Version > version);
        // The corners span (0, 0, 0) to (1, 1, 0), giving a centre of (0.5, 0.5, 0). The second
        // argument is the half size, not the full size.
        Assert.Equal(new Bounds(new Vector3(0.5f, 0.5f, 0f), new Vector3(0.5f, 0.5f, 0f)), mesh.Bounds);

        version = mesh.Version;
        mesh.SetTriangles([0, 2, 1]);
        Assert.True(mesh.Version > version);
        // Three ways to be rejected: index 3 with only three vertices, two indices that do not
        // fill a triangle, and one normal for three vertices.
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1, 3]));
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1]));
        Assert.Throws<ArgumentException>(() => mesh.SetNormals([Vector3.UnitZ]));

        // A different vertex count would leave indices pointing nowhere.
        Assert.Throws<InvalidOperationException>(() => mesh.SetVertices([Vector3.Zero]));
        // The rejected calls must leave the earlier triangles as they were.
        Assert.Equal([0, 2, 1], mesh.Triangles.ToArray());

        // The winding 0, 2, 1 gives the cross product of +Y and +X, which is -Z.
        mesh.RecalculateNormals();
        Assert.Equal(-Vector3.UnitZ, mesh.Normals[0]);
    }
}
