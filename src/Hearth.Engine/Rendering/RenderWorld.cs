using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Engine.Rendering;

/// <summary>
/// The world's drawable things, for the renderer: cameras, mesh, skinned, sprite and line
/// renderers and particle systems that are enabled and active, each list in the order they were
/// enabled. Components join when enabled and leave when disabled, deactivated or destroyed,
/// so nothing scans the scene per frame. It also runs the particle simulation in the frame's
/// animate phase, and holds the screen size cameras convert with.
/// </summary>
public sealed class RenderWorld : IWorldSystem
{
    private readonly World _world;
    private readonly RenderSet<Camera> _camerasByDepth = new();
    private readonly RenderSet<SpriteRenderer> _spritesInOrder = new();
    private readonly Mesh?[] _primitives = new Mesh?[Enum.GetValues<PrimitiveType>().Length];
    private long _nextOrder;
    private bool _orderDirty;

    /// <summary>Builds the registry of <paramref name="world"/>; use <see cref="Of"/> to get the world's one.</summary>
    public RenderWorld(World world)
    {
        _world = world;
        Screen = UI.Screen.Of(world);
    }

    /// <summary>The registry of <paramref name="world"/>, made on first use.</summary>
    public static RenderWorld Of(World world) => world.Service(static w => new RenderWorld(w));

    /// <summary>The window size in pixels that cameras convert with: the world's UI screen unless replaced.</summary>
    public IScreenSize Screen { get; set; }

    /// <summary>Enabled cameras, in the order they were enabled.</summary>
    public RenderSet<Camera> Cameras { get; } = new();

    /// <summary>Enabled mesh renderers.</summary>
    public RenderSet<MeshRenderer> MeshRenderers { get; } = new();

    /// <summary>Enabled skinned mesh renderers.</summary>
    public RenderSet<SkinnedMeshRenderer> SkinnedMeshRenderers { get; } = new();

    /// <summary>Enabled sprite renderers, in the order they were enabled.</summary>
    public RenderSet<SpriteRenderer> SpriteRenderers { get; } = new();

    /// <summary>Enabled line renderers.</summary>
    public RenderSet<LineRenderer> LineRenderers { get; } = new();

    /// <summary>Enabled particle systems; these are the ones simulated.</summary>
    public RenderSet<ParticleSystem> ParticleSystems { get; } = new();

    /// <summary>
    /// Changes whenever a member joins or leaves or a renderer's static flag changes, so the
    /// renderer knows when to rebuild what it merged.
    /// </summary>
    public int Version { get; private set; }

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in Cameras)
            {
                if (camera.CompareTag(Tags.MainCamera))
                {
                    return camera;
                }
            }

            return null;
        }
    }

    /// <summary>Enabled cameras by increasing depth (enable order among equals): the order to draw them in.</summary>
    public RenderSet<Camera> CamerasByDepth
    {
        get
        {
            SortIfDirty();
            return _camerasByDepth;
        }
    }

    /// <summary>Enabled sprite renderers by sorting layer, then order in layer, then enable order: back to front.</summary>
    public RenderSet<SpriteRenderer> SpritesInDrawOrder
    {
        get
        {
            SortIfDirty();
            return _spritesInOrder;
        }
    }

    /// <summary>The world's shared mesh of a primitive shape, built once; do not edit it (copy it first).</summary>
    public Mesh Primitive(PrimitiveType type) => _primitives[(int)type] ??= MeshFactory.Create(type);

    void IWorldSystem.Run(FramePhase phase)
    {
        var dt = _world.Time.FrameDelta;
        var systems = ParticleSystems.Items;
        for (var i = 0; i < systems.Count; i++)
        {
            systems[i].Simulate(dt);
        }
    }

    internal void Register(Renderer renderer)
    {
        if (renderer.Registry is not null)
        {
            return;
        }

        renderer.Registry = this;
        renderer.RegistrationOrder = _nextOrder++;
        renderer.JoinList(this);
        Touch();
    }

    internal void Unregister(Renderer renderer)
    {
        if (renderer.Registry != this)
        {
            return;
        }

        renderer.LeaveList(this);
        renderer.Registry = null;
        Touch();
    }

    internal void Register(Camera camera)
    {
        camera.RegistrationOrder = _nextOrder++;
        Cameras.Add(camera);
        _camerasByDepth.Add(camera);
        MarkOrderDirty();
        Touch();
    }

    internal void Unregister(Camera camera)
    {
        Cameras.Remove(camera);
        _camerasByDepth.Remove(camera);
        Touch();
    }

    internal void Register(ParticleSystem system)
    {
        ParticleSystems.Add(system);
        Touch();
    }

    internal void Unregister(ParticleSystem system)
    {
        ParticleSystems.Remove(system);
        Touch();
    }

    internal void AddSprite(SpriteRenderer sprite)
    {
        SpriteRenderers.Add(sprite);
        _spritesInOrder.Add(sprite);
        MarkOrderDirty();
    }

    internal void RemoveSprite(SpriteRenderer sprite)
    {
        SpriteRenderers.Remove(sprite);
        _spritesInOrder.Remove(sprite);
    }

    internal void MarkOrderDirty() => _orderDirty = true;

    internal void Touch() => Version++;

    private void SortIfDirty()
    {
        if (!_orderDirty)
        {
            return;
        }

        _orderDirty = false;
        DrawOrder.Sort(_camerasByDepth.Items);
        DrawOrder.Sort(_spritesInOrder.Items);
    }
}
