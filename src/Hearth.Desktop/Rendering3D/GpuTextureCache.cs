using Hearth.Engine.Rendering;
using Raylib_cs;
using EngineTexture = Hearth.Engine.Rendering.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Hearth.Desktop.Rendering3D;

/// <summary>
/// One GPU copy of each engine texture that is drawn, sent again when its version changes
/// (in place when the size is the same), with its filter and wrap modes kept in step.
/// Textures undrawn for a while are unloaded.
/// </summary>
internal sealed unsafe class GpuTextureCache : IDisposable
{
    /// <summary>Frames a texture may go undrawn before its GPU copy is dropped.</summary>
    public const int IdleFrames = 600;

    private readonly Dictionary<EngineTexture, Entry> _entries = [];
    private readonly List<EngineTexture> _idle = [];
    private readonly RenderStats _stats;

    public GpuTextureCache(RenderStats stats)
    {
        _stats = stats;
        White = new GpuTexture
        {
            Id = Rlgl.GetTextureIdDefault(),
            Width = 1,
            Height = 1,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }

    /// <summary>The plain white texture that untextured surfaces sample.</summary>
    public GpuTexture White { get; }

    public int Count => _entries.Count;

    /// <summary>The world's render targets, whose pictures stand in for their textures.</summary>
    public RenderTargets? Targets { get; set; }

    /// <summary>The GPU copy of <paramref name="texture"/>, current as of now; white for null.</summary>
    public GpuTexture Get(EngineTexture? texture, int frame)
    {
        if (texture is null)
        {
            return White;
        }

        if (Targets is not null && Targets.TryGetGpu(texture, out var drawn))
        {
            return drawn;
        }

        if (!_entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { Version = texture.Version - 1 };
            _entries.Add(texture, entry);
        }

        entry.LastDrawn = frame;
        if (entry.Version != texture.Version || entry.Gpu.Id == 0)
        {
            Upload(entry, texture);
        }

        if (entry.Filter != texture.FilterMode)
        {
            entry.Filter = texture.FilterMode;
            Raylib.SetTextureFilter(entry.Gpu, texture.FilterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        }

        if (entry.Wrap != texture.WrapMode)
        {
            entry.Wrap = texture.WrapMode;
            Raylib.SetTextureWrap(entry.Gpu, texture.WrapMode == WrapMode.Clamp ? TextureWrap.Clamp : TextureWrap.Repeat);
        }

        return entry.Gpu;
    }

    /// <summary>Drops the GPU copies of textures not drawn in the last <see cref="IdleFrames"/> frames.</summary>
    public void Sweep(int frame)
    {
        _idle.Clear();
        foreach (var (texture, entry) in _entries)
        {
            if (frame - entry.LastDrawn > IdleFrames)
            {
                Unload(entry);
                _idle.Add(texture);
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

    private void Upload(Entry entry, EngineTexture texture)
    {
        entry.Version = texture.Version;
        fixed (Color32* pixels = texture.Pixels)
        {
            if (entry.Gpu.Id != 0 && entry.Gpu.Width == texture.Width && entry.Gpu.Height == texture.Height)
            {
                Raylib.UpdateTexture(entry.Gpu, pixels);
            }
            else
            {
                Unload(entry);
                var image = new Image
                {
                    Data = pixels,
                    Width = texture.Width,
                    Height = texture.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
                entry.Gpu = Raylib.LoadTextureFromImage(image);

                // A fresh GPU texture starts with the library's defaults; set both modes again.
                entry.Filter = null;
                entry.Wrap = null;
            }
        }

        _stats.TextureUploads++;
    }

    private static void Unload(Entry entry)
    {
        if (entry.Gpu.Id != 0)
        {
            Raylib.UnloadTexture(entry.Gpu);
            entry.Gpu = default;
        }
    }

    private sealed class Entry
    {
        public GpuTexture Gpu;
        public int Version;
        public int LastDrawn;
        public FilterMode? Filter;
        public WrapMode? Wrap;
    }
}
