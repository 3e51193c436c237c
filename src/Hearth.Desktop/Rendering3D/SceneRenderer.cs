using System.Numerics;
using Hearth.Engine.App;
using Hearth.Engine.Rendering;
using Hearth.Engine.Runtime;
using Raylib_cs;
using EngineMaterial = Hearth.Engine.Rendering.Material;

namespace Hearth.Desktop.Rendering3D;

/// <summary>
/// Draws a world's 3D scene into the window: every enabled camera by depth into its viewport,
/// each with its meshes (lit by <see cref="Lighting"/>), then its lines, particles and sprites.
/// Create it after the window opens and dispose it before the window closes; call
/// <see cref="Draw"/> once per frame between the window's begin and end of drawing, after the
/// world has stepped. A steady frame allocates no managed memory.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private const int SweepEvery = 120;

    private readonly World _world;
    private readonly GpuMeshCache _meshes;
    private readonly GpuTextureCache _textures;
    private readonly SurfaceShader _shader;
    private readonly StaticBatcher _batcher;
    private readonly MeshPass _meshPass;
    private readonly RibbonDrawer _ribbons = new();
    private readonly BillboardDrawer _billboards;
    private readonly RenderTargets _targets;

    // The window library only leaves 3D mode through its own begin/end pair; the real matrices
    // replace this camera's straight after it begins.
    private readonly Camera3D _placeholder = new(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective);
    private int _frame;
    private bool _disposed;

    public SceneRenderer(World world)
    {
        _world = world;
        Stats = world.Service(static _ => new RenderStats());
        var fallback = new EngineMaterial(ShaderKind.Lit, "Default");
        _meshes = new GpuMeshCache(Stats);
        _textures = new GpuTextureCache(Stats);
        _shader = new SurfaceShader();
        _batcher = new StaticBatcher(Stats, fallback);
        _meshPass = new MeshPass(_shader, _meshes, _textures, _batcher, fallback, Stats);
        _billboards = new BillboardDrawer(SoftDot.Create());
        _targets = RenderTargets.Of(world);
        _textures.Targets = _targets;
        if (!_shader.IsLit)
        {
            world.Logger.Write(LogLevel.Warning, "The lighting shader could not be built on this GPU; the scene is drawn unlit.");
        }
    }

    /// <summary>Counters of what was drawn and uploaded; also the world's <see cref="RenderStats"/> service.</summary>
    public RenderStats Stats { get; }

    /// <summary>The sun, ambient and fog; changes apply to the next frame.</summary>
    public SceneLighting Lighting { get; } = new();

    /// <summary>Draws every enabled camera of the world, lowest depth first.</summary>
    public void Draw()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _frame++;
        Stats.Frames++;
        Stats.MeshDraws = 0;
        Stats.Cameras = 0;
        var world = RenderWorld.Of(_world);
        _batcher.Update(world.MeshRenderers);
        var cameras = world.CamerasByDepth;
        for (var i = 0; i < cameras.Count; i++)
        {
            DrawCamera(world, cameras[i]);
        }

        if (_frame % SweepEvery == 0)
        {
            _meshes.Sweep(_frame);
            _textures.Sweep(_frame);
            _targets.Sweep(_frame - SweepEvery);
        }
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _meshPass.Dispose();
        _targets.Dispose();
        _batcher.Dispose();
        _shader.Dispose();
        _textures.Dispose();
        _meshes.Dispose();
    }

    private void DrawCamera(RenderWorld world, Camera camera)
    {
        int windowWidth = Raylib.GetRenderWidth(), windowHeight = Raylib.GetRenderHeight();
        var target = camera.TargetTexture;
        int surfaceWidth = target?.Width ?? windowWidth, surfaceHeight = target?.Height ?? windowHeight;
        var view = ViewportPixels.From(camera.ViewportRect, surfaceWidth, surfaceHeight);
        if (view.IsEmpty || (target is not null && target.DrawCount > 0 && _frame % target.RefreshEvery != 0))
        {
            return;
        }

        Stats.Cameras++;
        Rlgl.DrawRenderBatchActive();
        if (target is not null)
        {
            _targets.Begin(target, _frame);
        }

        Rlgl.Viewport(view.X, view.BottomUpY, view.Width, view.Height);
        Clear(camera, view);
        Raylib.BeginMode3D(_placeholder);

        // The engine's own view and projection go straight to clip space (x right, y up, depth
        // into the screen, −1 at the near plane), so the picture matches the engine's screen
        // conversions exactly and nothing is mirrored. The price: front faces arrive clockwise.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(camera.ProjectionMatrix));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(camera.WorldToCameraMatrix));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        _shader.SetScene(Lighting, camera.Transform.Position);
        _meshPass.Draw(world, camera, _frame);
        DrawWorldSpaceQuads(world, camera);
        Raylib.EndMode3D();
        if (target is not null)
        {
            _targets.End(target);
        }

        Rlgl.Viewport(0, 0, windowWidth, windowHeight);
    }

    // Lines, particles and sprites: two-sided, blended, tested against depth but not writing it.
    private void DrawWorldSpaceQuads(RenderWorld world, Camera camera)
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

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(MeshPass.WindowCull);
    }

    private static void Clear(Camera camera, ViewportPixels view)
    {
        if (camera.ClearFlags == CameraClearFlags.Nothing)
        {
            return;
        }

        Rlgl.EnableDepthMask();
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(view.X, view.BottomUpY, view.Width, view.Height);
        if (camera.ClearFlags == CameraClearFlags.SolidColor)
        {
            // The window has no see-through background, so the clear is always opaque.
            var c = Color32.FromColor(camera.BackgroundColor);
            Rlgl.ClearColor(c.R, c.G, c.B, 255);
            Rlgl.ClearScreenBuffers();
        }
        else
        {
            Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            Rlgl.ColorMask(true, true, true, true);
        }

        Rlgl.DisableScissorTest();
    }
}
