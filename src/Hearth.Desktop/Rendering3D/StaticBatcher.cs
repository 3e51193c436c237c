using Hearth.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Hearth.Engine.Rendering.Material;

namespace Hearth.Desktop.Rendering3D;

/// <summary>
/// Merges the opaque static mesh renderers into one world-space GPU mesh per material and layer
/// (split where 16-bit indices run out), so a house of hundreds of pieces costs a handful of draws.
/// The merge is checked every frame against what each static renderer shows, and rebuilt only
/// when that changed: a static renderer joined or left, or its mesh, material or layer changed.
/// Static transforms are taken at their word and not re-read.
/// </summary>
internal sealed class StaticBatcher : IDisposable
{
    private readonly List<StaticBatch> _batches = [];
    private readonly MeshBuffer _buffer = new();
    private readonly RenderStats _stats;
    private readonly EngineMaterial _fallback;
    private StaticSnapshot[] _snapshots = [];
    private int _snapshotCount = -1;
    private bool[] _merged = [];

    public StaticBatcher(RenderStats stats, EngineMaterial fallback)
    {
        _stats = stats;
        _fallback = fallback;
    }

    public int Count => _batches.Count;

    public StaticBatch this[int index] => _batches[index];

    /// <summary>True when the mesh renderer at <paramref name="index"/> of the world's list is drawn by the merge this frame.</summary>
    public bool IsMerged(int index) => _merged[index];

    /// <summary>Brings the merge up to date with <paramref name="renderers"/>; call once per frame before drawing.</summary>
    public void Update(RenderSet<MeshRenderer> renderers)
    {
        var count = renderers.Count;
        if (_merged.Length < count)
        {
            Array.Resize(ref _merged, Math.Max(count, _merged.Length * 2));
        }

        var stale = _snapshotCount < 0;
        var s = 0;
        for (var i = 0; i < count; i++)
        {
            var r = renderers[i];
            if (!r.IsStatic)
            {
                _merged[i] = false;
                continue;
            }

            var now = Snapshot(r);
            _merged[i] = now.Merged;
            if (!stale && (s >= _snapshotCount || !Same(_snapshots[s], now)))
            {
                stale = true;
            }

            s++;
        }

        if (stale || s != _snapshotCount)
        {
            Rebuild(renderers);
        }
    }

    public void Dispose()
    {
        Unload();
    }

    private StaticSnapshot Snapshot(MeshRenderer r)
    {
        var mesh = r.Mesh;
        var slots = r.MaterialSlots;
        var material = slots.Length > 0 ? slots[0] : null;
        var opaque = SurfaceKinds.IsOpaque((material ?? _fallback).Shader);
        return new StaticSnapshot
        {
            Renderer = r,
            Mesh = mesh,
            MeshVersion = mesh?.Version ?? 0,
            Material = material,
            MaterialOpaque = opaque,
            Layer = r.GameObject.Layer,
            Merged = opaque && mesh is not null && mesh.TriangleCount > 0 && mesh.VertexCount <= MeshBuffer.MaxIndexedVertices,
        };
    }

    private static bool Same(in StaticSnapshot a, in StaticSnapshot b) =>
        a.Renderer == b.Renderer && a.Mesh == b.Mesh && a.MeshVersion == b.MeshVersion && a.Material == b.Material &&
        a.MaterialOpaque == b.MaterialOpaque && a.Layer == b.Layer;

    private void Rebuild(RenderSet<MeshRenderer> renderers)
    {
        Unload();
        _snapshotCount = 0;
        var groups = new List<(EngineMaterial Material, int Layer, List<StaticSnapshot> Members)>();
        var merged = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsStatic)
            {
                continue;
            }

            var snap = Snapshot(r);
            if (_snapshots.Length <= _snapshotCount)
            {
                Array.Resize(ref _snapshots, Math.Max(16, _snapshots.Length * 2));
            }

            _snapshots[_snapshotCount++] = snap;
            if (snap.Merged)
            {
                GroupOf(groups, snap.Material ?? _fallback, snap.Layer).Add(snap);
                merged++;
            }
        }

        foreach (var (material, layer, members) in groups)
        {
            _buffer.Clear();
            foreach (var member in members)
            {
                var mesh = member.Mesh!;
                if (!_buffer.Fits(mesh.VertexCount))
                {
                    Flush(material, layer);
                }

                _buffer.Append(mesh, member.Renderer.LocalToWorldMatrix);
            }

            Flush(material, layer);
        }

        _stats.StaticBuilds++;
        _stats.StaticBatches = _batches.Count;
        _stats.StaticRenderers = merged;
    }

    private static List<StaticSnapshot> GroupOf(List<(EngineMaterial Material, int Layer, List<StaticSnapshot> Members)> groups, EngineMaterial material, int layer)
    {
        foreach (var group in groups)
        {
            if (group.Material == material && group.Layer == layer)
            {
                return group.Members;
            }
        }

        var members = new List<StaticSnapshot>();
        groups.Add((material, layer, members));
        return members;
    }

    private void Flush(EngineMaterial material, int layer)
    {
        if (_buffer.VertexCount > 0)
        {
            _batches.Add(new StaticBatch(_buffer.Upload(), material, layer));
            _buffer.Clear();
        }
    }

    private void Unload()
    {
        foreach (var batch in _batches)
        {
            Raylib.UnloadMesh(batch.Mesh);
        }

        _batches.Clear();
    }
}
