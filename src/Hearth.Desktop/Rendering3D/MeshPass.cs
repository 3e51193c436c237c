using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = Hearth.Engine.Rendering.Material;
using EngineMesh = Hearth.Engine.Rendering.Mesh;
using GpuMaterial = Raylib_cs.Material;
using GpuMesh = Raylib_cs.Mesh;

namespace Hearth.Desktop.Rendering3D;

/// <summary>
/// Draws one camera's meshes: the merged static meshes, then every other mesh and skinned renderer
/// with its own world matrix, opaque ones at once, see-through ones afterwards from back to front
/// without writing depth.
/// </summary>
internal sealed unsafe class MeshPass : IDisposable
{
    // Engine front faces reach the window clockwise (see SceneRenderer), so the face to cull is the
    // one the graphics library calls front.
    private const int CullFront = 0;
    private const int CullBack = 1;

    private readonly SurfaceShader _shader;
    private readonly GpuMeshCache _meshes;
    private readonly GpuTextureCache _textures;
    private readonly StaticBatcher _batcher;
    private readonly EngineMaterial _fallback;
    private readonly RenderStats _stats;
    private GpuMaterial _material;
    private TransparentDraw[] _queue = new TransparentDraw[32];
    private int _queued;
    private bool _mirrored;

    public MeshPass(SurfaceShader shader, GpuMeshCache meshes, GpuTextureCache textures, StaticBatcher batcher, EngineMaterial fallback, RenderStats stats)
    {
        _shader = shader;
        _meshes = meshes;
        _textures = textures;
        _batcher = batcher;
        _fallback = fallback;
        _stats = stats;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader.Shader;
    }

    /// <summary>The cull setting every pass leaves behind for the 2D drawing that follows.</summary>
    public static int WindowCull => CullBack;

    public void Draw(RenderWorld world, Camera camera, int frame)
    {
        var mask = camera.CullingMask;
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        _mirrored = false;
        for (var i = 0; i < _batcher.Count; i++)
        {
            var batch = _batcher[i];
            if (mask.Contains(batch.Layer))
            {
                DrawMesh(batch.Mesh, batch.Material, Matrix4x4.Identity, frame);
            }
        }

        _queued = 0;
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        var renderers = world.MeshRenderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            if (!_batcher.IsMerged(i))
            {
                var r = renderers[i];
                Submit(r, r.Mesh, mask, eye, forward, frame);
            }
        }

        var skinned = world.SkinnedMeshRenderers;
        for (var i = 0; i < skinned.Count; i++)
        {
            var r = skinned[i];
            Submit(r, r.SharedMesh, mask, eye, forward, frame);
        }

        DrawTransparent(frame);
        Rlgl.SetCullFace(CullBack);
    }

    public void Dispose()
    {
        // The maps belong to this material alone; the shader and textures are owned elsewhere.
        Raylib.MemFree(_material.Maps);
        _material = default;
    }

    private void Submit(Renderer renderer, EngineMesh? mesh, LayerMask mask, Vector3 eye, Vector3 forward, int frame)
    {
        if (mesh is null || !mask.Contains(renderer.GameObject.Layer) || !_meshes.TryGet(mesh, frame, out var gpu))
        {
            return;
        }

        var slots = renderer.MaterialSlots;
        var material = (slots.Length > 0 ? slots[0] : null) ?? _fallback;
        var model = renderer.LocalToWorldMatrix;
        if (SurfaceKinds.IsOpaque(material.Shader))
        {
            DrawMesh(gpu, material, model, frame);
            return;
        }

        if (_queued == _queue.Length)
        {
            Array.Resize(ref _queue, _queue.Length * 2);
        }

        _queue[_queued++] = new TransparentDraw
        {
            Mesh = gpu,
            Material = material,
            Model = model,
            Depth = Vector3.Dot(Vector3.Transform(mesh.Bounds.Center, model) - eye, forward),
        };
    }

    private void DrawTransparent(int frame)
    {
        if (_queued == 0)
        {
            return;
        }

        SortFarFirst();
        Rlgl.DisableDepthMask();
        for (var i = 0; i < _queued; i++)
        {
            ref var item = ref _queue[i];
            Rlgl.SetBlendMode(SurfaceKinds.Blend(item.Material.Shader));
            DrawMesh(item.Mesh, item.Material, item.Model, frame);
        }

        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();

        // Drop the references so a destroyed material is not kept alive by the queue.
        Array.Clear(_queue, 0, _queued);
        _queued = 0;
    }

    // Stable insertion sort: the order barely changes between frames, so this stays near linear.
    private void SortFarFirst()
    {
        for (var i = 1; i < _queued; i++)
        {
            var item = _queue[i];
            var j = i - 1;
            while (j >= 0 && _queue[j].Depth < item.Depth)
            {
                _queue[j + 1] = _queue[j];
                j--;
            }

            _queue[j + 1] = item;
        }
    }

    private void DrawMesh(GpuMesh mesh, EngineMaterial material, Matrix4x4 model, int frame)
    {
        // A mirroring transform turns the winding over, so the other face is the back one.
        var mirrored = model.GetDeterminant() < 0f;
        if (mirrored != _mirrored)
        {
            _mirrored = mirrored;
            Rlgl.SetCullFace(mirrored ? CullBack : CullFront);
        }

        _shader.SetMaterial(material);
        _material.Maps[0].Texture = _textures.Get(material.MainTexture, frame);
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(model));
        _stats.MeshDraws++;
    }
}
