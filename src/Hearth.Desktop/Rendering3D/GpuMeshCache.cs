using System.Numerics;
using Raylib_cs;
using EngineMesh = Hearth.Engine.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Hearth.Desktop.Rendering3D;

/// <summary>
/// One GPU copy of each engine mesh that is drawn, sent again only when the mesh's version
/// changes, and unloaded once it has gone undrawn for a while (after a scene change, say).
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    /// <summary>Frames a mesh may go undrawn before its GPU copy is dropped.</summary>
    public const int IdleFrames = 600;

    private readonly Dictionary<EngineMesh, Entry> _entries = [];
    private readonly List<EngineMesh> _idle = [];
    private readonly MeshBuffer _buffer = new();
    private readonly RenderStats _stats;

    public GpuMeshCache(RenderStats stats)
    {
        _stats = stats;
    }

    public int Count => _entries.Count;

    /// <summary>The GPU copy of <paramref name="mesh"/>, current as of now; false for a mesh with no triangles.</summary>
    public bool TryGet(EngineMesh mesh, int frame, out GpuMesh gpu)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Version = mesh.Version - 1 };
            _entries.Add(mesh, entry);
        }

        entry.LastDrawn = frame;
        if (entry.Version != mesh.Version)
        {
            Replace(entry, mesh);
        }

        gpu = entry.Gpu;
        return entry.Loaded;
    }

    /// <summary>Drops the GPU copies of meshes not drawn in the last <see cref="IdleFrames"/> frames.</summary>
    public void Sweep(int frame)
    {
        _idle.Clear();
        foreach (var (mesh, entry) in _entries)
        {
            if (frame - entry.LastDrawn > IdleFrames)
            {
                Unload(entry);
                _idle.Add(mesh);
            }
        }

        for (var i = 0; i < _idle.Count; i++)
        {
            _entries.Remove(_idle[i]);
        }

        _idle.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Unload(entry);
        }

        _entries.Clear();
    }

    private void Replace(Entry entry, EngineMesh mesh)
    {
        Unload(entry);
        entry.Version = mesh.Version;
        if (mesh.VertexCount == 0 || mesh.TriangleCount == 0)
        {
            return;
        }

        _buffer.Clear();
        _buffer.Append(mesh, Matrix4x4.Identity);
        entry.Gpu = _buffer.Upload();
        entry.Loaded = true;
        _stats.MeshUploads++;
    }

    private static void Unload(Entry entry)
    {
        if (entry.Loaded)
        {
            Raylib.UnloadMesh(entry.Gpu);
            entry.Gpu = default;
            entry.Loaded = false;
        }
    }

    private sealed class Entry
    {
        public GpuMesh Gpu;
        public bool Loaded;
        public int Version;
        public int LastDrawn;
    }
}
