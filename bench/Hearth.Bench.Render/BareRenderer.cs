/*
 * Draws a world with direct window-library calls, as the baseline the engine's renderer is timed
 * against. Draw takes the cameras in list order, and DrawCamera gives each one its viewport and
 * matrices, an opaque pass and a see-through pass through DrawOne, then lines, particles and
 * sprites through DrawQuads. The frame number goes along with the cache lookups, and one GPU
 * material is refilled for each mesh draw. Much of the work is render state that outlives a call,
 * so the order of setting, flushing and restoring it matters. The window must be open from
 * construction until Dispose.
 */
using System.Numerics;
using Hearth.Desktop.Rendering3D;
using Hearth.Engine.Rendering;
using Hearth.Engine.Runtime;
using Raylib_cs;
using EngineMaterial = Hearth.Engine.Rendering.Material;
using EngineMesh = Hearth.Engine.Rendering.Mesh;
using GpuMaterial = Raylib_cs.Material;

namespace Hearth.Bench.Render;

/// <summary>
/// The floor the engine's 3D pass is compared against: what a plain program written straight on
/// the window library would do with the same world. Each mesh is uploaded once and drawn object by
/// object with its own matrix, through the same surface shader and light, see-through ones after
/// the others; lines, particles and sprites go through the same drawers. No merging, no sorting.
/// </summary>
internal sealed unsafe class BareRenderer : IDisposable
{
    private readonly World _world;
    private readonly RenderStats _stats = new();
    private readonly GpuMeshCache _meshes;
    private readonly GpuTextureCache _textures;
    private readonly SurfaceShader _shader = new();
    private readonly SceneLighting _lighting = new();
    private readonly BillboardDrawer _billboards = new(SoftDot.Create());
    private readonly RibbonDrawer _ribbons = new();
    private readonly EngineMaterial _fallback = new(ShaderKind.Lit, "Default");
    /// <summary>
    /// BeginMode3D needs some camera to enter 3D mode; DrawCamera replaces both of its matrices
    /// straight after, so these values never shape the picture.
    /// </summary>
    private readonly Camera3D _placeholder = new(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective);
    private GpuMaterial _material;
    private int _frame;

    public BareRenderer(World world)
    {
        _world = world;
        _meshes = new GpuMeshCache(_stats);
        _textures = new GpuTextureCache(_stats);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
    }

    /// <summary>Mesh draws in the last frame.</summary>
    public int MeshDraws { get; private set; }

    public void Draw()
    {
        _frame++;
        MeshDraws = 0;
        var world = RenderWorld.Of(_world);
        var cameras = world.CamerasByDepth;
        for (var i = 0; i < cameras.Count; i++)
        {
            DrawCamera(world, cameras[i]);
        }
    }

    public void Dispose()
    {
        // Frees only the map array that LoadMaterialDefault allocated. UnloadMaterial would also
        // release the shader and the texture in the map, which _shader and _textures dispose of
        // themselves.
        Raylib.MemFree(_material.Maps);
        _shader.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
    }

    private void DrawCamera(RenderWorld world, Camera camera)
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        var view = ViewportPixels.From(camera.ViewportRect, width, height);
        if (view.IsEmpty)
        {
            return;
        }

        // Shapes still queued in the batch must reach the GPU before the viewport moves, or they
        // would land in this camera's rectangle.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(view.X, view.BottomUpY, view.Width, view.Height);
        if (camera.ClearFlags != CameraClearFlags.Nothing)
        {
            // Clearing ignores the viewport but obeys the scissor. Without it, a camera on the
            // right half of the window would also wipe what another drew on the left.
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(view.X, view.BottomUpY, view.Width, view.Height);
            var c = Color32.FromColor(camera.BackgroundColor);
            Rlgl.ClearColor(c.R, c.G, c.B, 255);
            Rlgl.ClearScreenBuffers();
            Rlgl.DisableScissorTest();
        }

        Raylib.BeginMode3D(_placeholder);
        // System.Numerics keeps translation in the fourth row and raylib in the fourth column, so
        // matrices are transposed on their way to the library.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.ProjectionMatrix));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.WorldToCameraMatrix));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(0);
        _shader.SetScene(_lighting, camera.Transform.Position);
        var mask = camera.CullingMask;
        for (var pass = 0; pass < 2; pass++)
        {
            var seeThrough = pass == 1;
            if (seeThrough)
            {
                // See-through surfaces are still tested against the opaque depth from the first
                // pass, but write none, so they don't cut holes in one another.
                Rlgl.DisableDepthMask();
            }

            var renderers = world.MeshRenderers;
            for (var i = 0; i < renderers.Count; i++)
            {
                var r = renderers[i];
                if (mask.Contains(r.GameObject.Layer))
                {
                    DrawOne(r, r.Mesh, seeThrough);
                }
            }

            var skinned = world.SkinnedMeshRenderers;
            for (var i = 0; i < skinned.Count; i++)
            {
                var r = skinned[i];
                if (mask.Contains(r.GameObject.Layer))
                {
                    DrawOne(r, r.SharedMesh, seeThrough);
                }
            }
        }

        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        DrawQuads(world, camera);
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, width, height);
    }

    private void DrawOne(Renderer renderer, EngineMesh? mesh, bool seeThrough)
    {
        var slots = renderer.MaterialSlots;
        var material = (slots.Length > 0 ? slots[0] : null) ?? _fallback;
        // An opaque material in the opaque pass compares true with false and goes on; in the
        // see-through pass it compares true with true and is skipped. Each renderer is thus drawn
        // in one pass at most, and its mesh is looked up only in that pass.
        if (mesh is null || SurfaceKinds.IsOpaque(material.Shader) == seeThrough || !_meshes.TryGet(mesh, _frame, out var gpu))
        {
            return;
        }

        if (seeThrough)
        {
            Rlgl.SetBlendMode(SurfaceKinds.Blend(material.Shader));
        }

        var model = renderer.LocalToWorldMatrix;
        // A mirrored object, such as one scaled by (-1, 1, 1), has a negative determinant and
        // reversed triangle winding, so the culled side must switch with it.
        Rlgl.SetCullFace(model.GetDeterminant() < 0f ? 1 : 0);
        _shader.SetMaterial(material);
        _material.Maps[0].Texture = _textures.Get(material.MainTexture, _frame);
        Raylib.DrawMesh(gpu, _material, Matrix4x4.Transpose(model));
        MeshDraws++;
    }

    private void DrawQuads(RenderWorld world, Camera camera)
    {
        var mask = camera.CullingMask;
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        var lines = world.LineRenderers;
        for (var i = 0; i < lines.Count; i++)
        {
            if (mask.Contains(lines[i].GameObject.Layer))
            {
                _ribbons.Draw(lines[i], camera, _textures, _frame);
            }
        }

        var systems = world.ParticleSystems;
        for (var i = 0; i < systems.Count; i++)
        {
            if (mask.Contains(systems[i].GameObject.Layer))
            {
                _billboards.Draw(systems[i], camera, _textures, _frame);
            }
        }

        var sprites = world.SpritesInDrawOrder;
        for (var i = 0; i < sprites.Count; i++)
        {
            if (mask.Contains(sprites[i].GameObject.Layer))
            {
                SpriteDrawer.Draw(sprites[i], _textures, _frame);
            }
        }

        // Quads still in the batch have to be drawn before the state below changes. Depth writes
        // must come back on for the next camera too, since clearing the depth buffer obeys the
        // depth mask.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(MeshPass.WindowCull);
    }
}
