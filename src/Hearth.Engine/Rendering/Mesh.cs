using System.Numerics;
using Hearth.Engine.Mathematics;

namespace Hearth.Engine.Rendering;

/// <summary>
/// Triangle geometry in the object's local space: positions, optional normals, texture
/// coordinates and colours (one per vertex), and three vertex indices per triangle.
/// Front faces wind clockwise as seen from outside, so a face's outward normal is
/// cross(b − a, c − a) in this engine's left-handed frame (Y up, +X right, +Z forward);
/// a renderer that mirrors Z to reach a right-handed graphics API sees them counter-clockwise.
/// Texture coordinate (0, 0) is the top-left of the texture. Every change bumps
/// <see cref="Version"/>, which a renderer compares to re-upload only changed meshes.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private int[] _triangles = [];

    /// <summary>An empty mesh.</summary>
    public Mesh(string name = "Mesh")
    {
        Name = name;
    }

    /// <summary>A name for logs and tools.</summary>
    public string Name { get; set; }

    /// <summary>Changes whenever any of the mesh's data change.</summary>
    public int Version { get; private set; }

    /// <summary>Number of vertices.</summary>
    public int VertexCount => _vertices.Length;

    /// <summary>Number of triangles (indices ÷ 3).</summary>
    public int TriangleCount => _triangles.Length / 3;

    /// <summary>Vertex positions in local units.</summary>
    public ReadOnlySpan<Vector3> Vertices => _vertices;

    /// <summary>Unit normals per vertex, or empty.</summary>
    public ReadOnlySpan<Vector3> Normals => _normals;

    /// <summary>Texture coordinates per vertex ((0, 0) top-left), or empty.</summary>
    public ReadOnlySpan<Vector2> Uv => _uv;

    /// <summary>Colours per vertex, or empty.</summary>
    public ReadOnlySpan<Color> Colors => _colors;

    /// <summary>Three vertex indices per triangle, clockwise seen from the front.</summary>
    public ReadOnlySpan<int> Triangles => _triangles;

    /// <summary>The local box around the vertices; recomputed whenever the vertices are set.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>
    /// Replaces the positions. Changing the vertex count is allowed only on a mesh with no other
    /// data (call <see cref="Clear"/> first), so attributes and indices never disagree.
    /// </summary>
    public void SetVertices(ReadOnlySpan<Vector3> vertices)
    {
        if (vertices.Length != _vertices.Length &&
            (_normals.Length > 0 || _uv.Length > 0 || _colors.Length > 0 || _triangles.Length > 0))
        {
            throw new InvalidOperationException($"Mesh '{Name}': clear the mesh before changing its vertex count.");
        }

        Store(ref _vertices, vertices);
        RecalculateBounds();
    }

    /// <summary>Replaces the normals: one per vertex, or none.</summary>
    public void SetNormals(ReadOnlySpan<Vector3> normals)
    {
        RequirePerVertex(normals.Length, "normals");
        Store(ref _normals, normals);
        Version++;
    }

    /// <summary>Replaces the texture coordinates: one per vertex, or none.</summary>
    public void SetUv(ReadOnlySpan<Vector2> uv)
    {
        RequirePerVertex(uv.Length, "texture coordinates");
        Store(ref _uv, uv);
        Version++;
    }

    /// <summary>Replaces the vertex colours: one per vertex, or none.</summary>
    public void SetColors(ReadOnlySpan<Color> colors)
    {
        RequirePerVertex(colors.Length, "colours");
        Store(ref _colors, colors);
        Version++;
    }

    /// <summary>Replaces the triangles: a multiple of three indices, each naming an existing vertex.</summary>
    public void SetTriangles(ReadOnlySpan<int> indices)
    {
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{Name}': {indices.Length} indices do not make whole triangles.", nameof(indices));
        }

        for (var i = 0; i < indices.Length; i++)
        {
            if ((uint)indices[i] >= (uint)_vertices.Length)
            {
                throw new ArgumentException($"Mesh '{Name}': index {indices[i]} at {i} is outside the {_vertices.Length} vertices.", nameof(indices));
            }
        }

        Store(ref _triangles, indices);
        Version++;
    }

    /// <summary>Removes all data.</summary>
    public void Clear()
    {
        _vertices = [];
        _normals = [];
        _uv = [];
        _colors = [];
        _triangles = [];
        RecalculateBounds();
    }

    /// <summary>Recomputes <see cref="Bounds"/> from the vertices.</summary>
    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
        }
        else
        {
            var min = _vertices[0];
            var max = min;
            for (var i = 1; i < _vertices.Length; i++)
            {
                min = Vector3.Min(min, _vertices[i]);
                max = Vector3.Max(max, _vertices[i]);
            }

            Bounds = Bounds.FromMinMax(min, max);
        }

        Version++;
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted outward normals of its triangles.</summary>
    public void RecalculateNormals()
    {
        var normals = _normals.Length == _vertices.Length ? _normals : new Vector3[_vertices.Length];
        Array.Clear(normals);
        for (var t = 0; t + 2 < _triangles.Length; t += 3)
        {
            int a = _triangles[t], b = _triangles[t + 1], c = _triangles[t + 2];
            var face = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            normals[i] = Vectors.NormalizedOrZero(normals[i]);
        }

        _normals = normals;
        Version++;
    }

    /// <summary>A deep copy, with its own version history.</summary>
    public Mesh Clone(string? name = null)
    {
        var copy = new Mesh(name ?? Name);
        copy.SetVertices(_vertices);
        copy.SetNormals(_normals);
        copy.SetUv(_uv);
        copy.SetColors(_colors);
        copy.SetTriangles(_triangles);
        return copy;
    }

    private void RequirePerVertex(int length, string what)
    {
        if (length != 0 && length != _vertices.Length)
        {
            throw new ArgumentException($"Mesh '{Name}': {length} {what} for {_vertices.Length} vertices.");
        }
    }

    private static void Store<T>(ref T[] target, ReadOnlySpan<T> source)
    {
        // Same length: reuse the array, so meshes rebuilt every frame do not allocate.
        if (target.Length != source.Length)
        {
            target = source.ToArray();
        }
        else
        {
            source.CopyTo(target);
        }
    }
}
