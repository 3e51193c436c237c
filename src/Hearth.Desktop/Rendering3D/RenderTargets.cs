using System.Numerics;
using Hearth.Engine.Runtime;
using Raylib_cs;
using EngineRenderTexture = Hearth.Engine.Rendering.RenderTexture;
using EngineTexture = Hearth.Engine.Rendering.Texture2D;

namespace Hearth.Desktop.Rendering3D;

/// <summary>
/// The GPU side of the engine's render textures: a framebuffer with depth that a camera draws
/// into, and an upright copy that stands in for the target's texture wherever it is drawn (the
/// graphics library stores framebuffers bottom row first, textures top row first). One per
/// world, shared by the 3D and the UI renderer; targets not drawn for a while are let go.
/// </summary>
internal sealed class RenderTargets : IDisposable
{
    private readonly Dictionary<EngineTexture, Entry> _byTexture = [];
    private readonly List<EngineTexture> _stale = [];

    /// <summary>The world's shared set.</summary>
    public static RenderTargets Of(World world) => world.Service(static _ => new RenderTargets());

    /// <summary>Targets held on the GPU now.</summary>
    public int Count => _byTexture.Count;

    /// <summary>Starts drawing into <paramref name="target"/>; pair with <see cref="End"/>.</summary>
    public void Begin(EngineRenderTexture target, int frame)
    {
        if (!_byTexture.TryGetValue(target.Texture, out var entry))
        {
            entry = new Entry(Raylib.LoadRenderTexture(target.Width, target.Height), Raylib.LoadRenderTexture(target.Width, target.Height));
            Raylib.SetTextureFilter(entry.Upright.Texture, TextureFilter.Bilinear);
            _byTexture.Add(target.Texture, entry);
        }

        entry.LastFrame = frame;
        Raylib.BeginTextureMode(entry.Drawn);
    }

    /// <summary>Ends drawing into <paramref name="target"/> and turns the picture upright for its texture.</summary>
    public void End(EngineRenderTexture target)
    {
        Raylib.EndTextureMode();
        var entry = _byTexture[target.Texture];
        var w = (float)target.Width;
        var h = (float)target.Height;

        // Both framebuffers count rows from the bottom and the copy draws top-down, so the plain
        // copy is the flip.
        Raylib.BeginTextureMode(entry.Upright);
        Raylib.ClearBackground(Color.Blank);
        Raylib.DrawTexturePro(entry.Drawn.Texture, new Rectangle(0f, 0f, w, h), new Rectangle(0f, 0f, w, h), Vector2.Zero, 0f, Color.White);
        Raylib.EndTextureMode();
        target.DrawCount++;
    }

    /// <summary>The GPU texture id that shows <paramref name="texture"/> when it belongs to a drawn target.</summary>
    public bool TryGetTexture(EngineTexture texture, out uint id)
    {
        var found = TryGetGpu(texture, out var gpu);
        id = gpu.Id;
        return found;
    }

    /// <summary>The GPU texture that shows <paramref name="texture"/> when it belongs to a drawn target.</summary>
    public bool TryGetGpu(EngineTexture texture, out Texture2D gpu)
    {
        if (_byTexture.TryGetValue(texture, out var entry))
        {
            gpu = entry.Upright.Texture;
            return true;
        }

        gpu = default;
        return false;
    }

    /// <summary>Lets go of targets no camera has drawn into since <paramref name="oldestFrameKept"/>.</summary>
    public void Sweep(int oldestFrameKept)
    {
        foreach (var (texture, entry) in _byTexture)
        {
            if (entry.LastFrame < oldestFrameKept)
            {
                _stale.Add(texture);
            }
        }

        for (var i = 0; i < _stale.Count; i++)
        {
            _byTexture[_stale[i]].Unload();
            _byTexture.Remove(_stale[i]);
        }

        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _byTexture.Values)
        {
            entry.Unload();
        }

        _byTexture.Clear();
    }

    private sealed class Entry(RenderTexture2D drawn, RenderTexture2D upright)
    {
        public RenderTexture2D Drawn { get; } = drawn;

        public RenderTexture2D Upright { get; } = upright;

        public int LastFrame { get; set; }

        public void Unload()
        {
            Raylib.UnloadRenderTexture(Drawn);
            Raylib.UnloadRenderTexture(Upright);
        }
    }
}
