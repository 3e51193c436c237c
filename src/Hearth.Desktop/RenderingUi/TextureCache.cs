using Hearth.Engine.Rendering;
using Raylib_cs;
using EngineTexture = Hearth.Engine.Rendering.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Hearth.Desktop.RenderingUi;

/// <summary>
/// The GPU copies of the engine textures the UI draws: uploaded on first use, uploaded again
/// when the texture's version moves, and released once unused for a while (a closed screen's
/// pictures), so nothing is held after the scene that made them is gone.
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, Entry> _entries = [];
    private readonly List<EngineTexture> _stale = [];

    /// <summary>The world's render targets, whose pictures stand in for their textures; null draws every texture from its pixels.</summary>
    public Hearth.Desktop.Rendering3D.RenderTargets? Targets { get; set; }

    /// <summary>Textures held on the GPU now.</summary>
    public int Count => _entries.Count;

    /// <summary>While set, every texture handed out is noted in it with its id, so shapes kept from that time can check theirs later.</summary>
    public List<(EngineTexture Texture, uint Id)>? Uses { get; set; }

    /// <summary>The GPU texture id for <paramref name="texture"/>, up to date with its pixels, marked as used in <paramref name="frame"/>.</summary>
    public uint Get(EngineTexture texture, int frame)
    {
        if (Targets is not null && Targets.TryGetTexture(texture, out var drawn))
        {
            return drawn;
        }

        if (!_entries.TryGetValue(texture, out var entry))
        {
            var smooth = texture.FilterMode == FilterMode.Bilinear;
            entry = new Entry { Gpu = Upload(texture, smooth), Version = texture.Version, Mipmapped = smooth };
            _entries.Add(texture, entry);
            Configure(entry, texture);
        }
        else if (entry.Version != texture.Version)
        {
            fixed (Color32* pixels = texture.Pixels)
            {
                Raylib.UpdateTexture(entry.Gpu, pixels);
            }

            entry.Version = texture.Version;
            entry.Mipmapped = false;
            Configure(entry, texture);
        }
        else if (entry.Filter != texture.FilterMode || entry.Wrap != texture.WrapMode)
        {
            Configure(entry, texture);
        }

        entry.LastFrame = frame;
        if (Uses is { } uses && !uses.Contains((texture, entry.Gpu.Id)))
        {
            uses.Add((texture, entry.Gpu.Id));
        }

        return entry.Gpu.Id;
    }

    /// <summary>Releases every texture not drawn since <paramref name="oldestFrameKept"/>.</summary>
    public void Release(int oldestFrameKept)
    {
        foreach (var (texture, entry) in _entries)
        {
            if (entry.LastFrame < oldestFrameKept)
            {
                _stale.Add(texture);
            }
        }

        for (var i = 0; i < _stale.Count; i++)
        {
            Raylib.UnloadTexture(_entries[_stale[i]].Gpu);
            _entries.Remove(_stale[i]);
        }

        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
        {
            Raylib.UnloadTexture(entry.Gpu);
        }

        _entries.Clear();
    }

    // Smooth textures go up with their mipmaps, made on the CPU.
    private static GpuTexture Upload(EngineTexture texture, bool mipmapped)
    {
        var levels = 1;
        var data = mipmapped ? MipChain.Build(texture.Pixels, texture.Width, texture.Height, out levels) : texture.Pixels;
        fixed (Color32* pixels = data)
        {
            var image = new Image
            {
                Data = pixels,
                Width = texture.Width,
                Height = texture.Height,
                Mipmaps = levels,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            return Raylib.LoadTextureFromImage(image);
        }
    }

    // Smooth textures get mipmaps: icons are often drawn well below their pixel size.
    private static void Configure(Entry entry, EngineTexture texture)
    {
        var smooth = texture.FilterMode == FilterMode.Bilinear;
        if (smooth && !entry.Mipmapped)
        {
            var gpu = entry.Gpu;
            Raylib.GenTextureMipmaps(&gpu);
            entry.Gpu = gpu;
            entry.Mipmapped = true;
        }

        Raylib.SetTextureFilter(entry.Gpu, smooth ? TextureFilter.Trilinear : TextureFilter.Point);
        Raylib.SetTextureWrap(entry.Gpu, texture.WrapMode == WrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
        entry.Filter = texture.FilterMode;
        entry.Wrap = texture.WrapMode;
    }

    private sealed class Entry
    {
        public GpuTexture Gpu;
        public int Version;
        public int LastFrame;
        public bool Mipmapped;
        public FilterMode Filter;
        public WrapMode Wrap;
    }
}
