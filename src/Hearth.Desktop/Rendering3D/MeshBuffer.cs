using System.Numerics;
using Hearth.Engine.Rendering;
using Raylib_cs;
using EngineMesh = Hearth.Engine.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Hearth.Desktop.Rendering3D;

/// <summary>
/// Vertices gathered from one or more engine meshes (moved into world space when merging), then
/// copied into a GPU mesh. Positions stay in the engine's own frame: the camera matrices do the
/// conversion, so nothing here mirrors anything.
/// </summary>
internal sealed unsafe class MeshBuffer
{
    /// <summary>Most vertices one indexed GPU mesh can hold: its indices are 16-bit.</summary>
    public const int MaxIndexedVertices = ushort.MaxValue + 1;

    private Vector3[] _positions = new Vector3[256];
    private Vector3[] _normals = new Vector3[256];
    private Vector2[] _uv = new Vector2[256];
    private Color32[] _colors = new Color32[256];
    private int[] _indices = new int[768];
    private Vector3[] _scratchNormals = [];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    /// <summary>True when <paramref name="vertices"/> more still fit one indexed mesh.</summary>
    public bool Fits(int vertices) => VertexCount + vertices <= MaxIndexedVertices;

    /// <summary>Adds <paramref name="mesh"/> moved by <paramref name="toWorld"/> (row vectors).</summary>
    public void Append(EngineMesh mesh, in Matrix4x4 toWorld)
    {
        var start = VertexCount;
        var n = mesh.VertexCount;
        Reserve(n, mesh.Triangles.Length);
        var identity = toWorld.IsIdentity;
        var normalMatrix = Matrix4x4.Identity;
        if (!identity && Matrix4x4.Invert(toWorld, out var inverse))
        {
            normalMatrix = Matrix4x4.Transpose(inverse);
        }

        var vertices = mesh.Vertices;
        var normals = mesh.Normals.Length == n ? mesh.Normals : SmoothNormals(mesh);
        var uv = mesh.Uv;
        var colors = mesh.Colors;
        for (var i = 0; i < n; i++)
        {
            var at = start + i;
            _positions[at] = identity ? vertices[i] : Vector3.Transform(vertices[i], toWorld);
            var normal = identity ? normals[i] : Vector3.TransformNormal(normals[i], normalMatrix);
            var length = normal.Length();
            _normals[at] = length > 1e-12f ? normal / length : Vector3.UnitY;
            _uv[at] = uv.Length == n ? uv[i] : Vector2.Zero;
            _colors[at] = colors.Length == n ? Color32.FromColor(colors[i]) : new Color32(255, 255, 255);
        }

        // A mirroring transform turns the winding over; swap two corners so front faces stay front.
        var flip = !identity && toWorld.GetDeterminant() < 0f;
        var triangles = mesh.Triangles;
        for (var t = 0; t + 2 < triangles.Length; t += 3)
        {
            _indices[IndexCount++] = start + triangles[t];
            _indices[IndexCount++] = start + triangles[flip ? t + 2 : t + 1];
            _indices[IndexCount++] = start + triangles[flip ? t + 1 : t + 2];
        }

        VertexCount += n;
    }

    /// <summary>
    /// Copies the gathered triangles into a new GPU mesh (native memory the mesh owns, freed by
    /// unloading it). Too many vertices for 16-bit indices: the triangles are spelled out instead.
    /// </summary>
    public GpuMesh Upload()
    {
        var indexed = VertexCount <= MaxIndexedVertices;
        var count = indexed ? VertexCount : IndexCount;
        var mesh = new GpuMesh
        {
            VertexCount = count,
            TriangleCount = IndexCount / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float))),
            Colors = (byte*)Raylib.MemAlloc((uint)(count * 4)),
        };
        for (var i = 0; i < count; i++)
        {
            var v = indexed ? i : _indices[i];
            var p = _positions[v];
            var nrm = _normals[v];
            var uv = _uv[v];
            var c = _colors[v];
            mesh.Vertices[(i * 3) + 0] = p.X;
            mesh.Vertices[(i * 3) + 1] = p.Y;
            mesh.Vertices[(i * 3) + 2] = p.Z;
            mesh.Normals[(i * 3) + 0] = nrm.X;
            mesh.Normals[(i * 3) + 1] = nrm.Y;
            mesh.Normals[(i * 3) + 2] = nrm.Z;
            mesh.TexCoords[(i * 2) + 0] = uv.X;
            mesh.TexCoords[(i * 2) + 1] = uv.Y;
            mesh.Colors[(i * 4) + 0] = c.R;
            mesh.Colors[(i * 4) + 1] = c.G;
            mesh.Colors[(i * 4) + 2] = c.B;
            mesh.Colors[(i * 4) + 3] = c.A;
        }

        if (indexed)
        {
            mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(IndexCount * sizeof(ushort)));
            for (var i = 0; i < IndexCount; i++)
            {
                mesh.Indices[i] = (ushort)_indices[i];
            }
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private void Reserve(int vertices, int indices)
    {
        var needVertices = VertexCount + vertices;
        if (needVertices > _positions.Length)
        {
            var size = Math.Max(needVertices, _positions.Length * 2);
            Array.Resize(ref _positions, size);
            Array.Resize(ref _normals, size);
            Array.Resize(ref _uv, size);
            Array.Resize(ref _colors, size);
        }

        var needIndices = IndexCount + indices;
        if (needIndices > _indices.Length)
        {
            Array.Resize(ref _indices, Math.Max(needIndices, _indices.Length * 2));
        }
    }

    // Meshes built without normals still get shaded: area-weighted normals of their own triangles.
    private ReadOnlySpan<Vector3> SmoothNormals(EngineMesh mesh)
    {
        if (_scratchNormals.Length < mesh.VertexCount)
        {
            _scratchNormals = new Vector3[mesh.VertexCount];
        }

        var normals = _scratchNormals.AsSpan(0, mesh.VertexCount);
        normals.Clear();
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (var i = 0; i + 2 < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            normals[t[i]] += face;
            normals[t[i + 1]] += face;
            normals[t[i + 2]] += face;
        }

        return normals;
    }
}
