using System.Diagnostics;
using Hearth.Desktop.Hosting;
using Hearth.Engine.Runtime;
using Hearth.Engine.UI;

namespace Hearth.Bench.Render;

/// <summary>
/// Times one scene frame by frame in the host's own loop: a frame is the span between two
/// successive steps, so it holds the draw, the present, input and the next step. Samples go into
/// arrays made up front, so the probe adds no allocation to the frames it measures.
/// </summary>
internal sealed class SceneProbe : IFrameWatcher
{
    private readonly string _scene;
    private readonly int _warmupFrames;
    private readonly double _warmupSeconds;
    private readonly double[] _milliseconds;
    private readonly long[] _bytes;
    private readonly List<Canvas> _layers = [];
    private readonly Dictionary<Canvas, long> _drawStamps = [];
    private int _stepped;
    private bool _baseline;
    private long _lastTicks;
    private long _lastBytes;

    /// <summary>Warms up for <paramref name="warmupFrames"/> frames and <paramref name="warmupSeconds"/> of game time, then keeps up to <paramref name="frames"/> samples.</summary>
    public SceneProbe(string scene, int warmupFrames, double warmupSeconds, int frames)
    {
        _scene = scene;
        _warmupFrames = warmupFrames;
        _warmupSeconds = warmupSeconds;
        _milliseconds = new double[frames];
        _bytes = new long[frames];
    }

    /// <summary>Frames measured so far.</summary>
    public int Count { get; private set; }

    /// <summary>True when the scene moved on by itself before all frames were measured.</summary>
    public bool MovedOn { get; private set; }

    /// <summary>True once the scene was seen on screen.</summary>
    public bool Opened { get; private set; }

    /// <summary>Game seconds at the first and the last measured frame.</summary>
    public (double From, double To) GameTime { get; private set; }

    /// <summary>Canvas layers whose shapes had to be built again, summed over the measured frames (a still screen builds none).</summary>
    public int LayerRebuilds { get; private set; }

    public ReadOnlySpan<double> Milliseconds => _milliseconds.AsSpan(0, Count);

    /// <summary>Managed bytes the game thread allocated over all measured frames.</summary>
    public long TotalBytes
    {
        get
        {
            long sum = 0;
            for (var i = 0; i < Count; i++)
            {
                sum += _bytes[i];
            }

            return sum;
        }
    }

    /// <summary>Measured frames that allocated anything.</summary>
    public int AllocatingFrames
    {
        get
        {
            var n = 0;
            for (var i = 0; i < Count; i++)
            {
                n += _bytes[i] > 0 ? 1 : 0;
            }

            return n;
        }
    }

    public bool Stepped(World world)
    {
        var ticks = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        if (!string.Equals(world.Scenes.ActiveSceneName, _scene, StringComparison.Ordinal))
        {
            // The frame that loaded the next scene is not this scene's; it is dropped.
            MovedOn = Opened;
            return false;
        }

        Opened = true;
        _stepped++;
        var now = world.Time.SinceStart;
        if (_stepped > _warmupFrames && now >= _warmupSeconds)
        {
            if (_baseline)
            {
                _milliseconds[Count] = (ticks - _lastTicks) * 1000.0 / Stopwatch.Frequency;
                _bytes[Count] = bytes - _lastBytes;
                Count++;
                GameTime = (GameTime.From, now);
                LayerRebuilds += ChangedLayers(world);
            }
            else
            {
                _baseline = true;
                GameTime = (now, now);
                _ = ChangedLayers(world);
            }
        }

        // Read again so the probe's own work stays out of the next sample.
        _lastTicks = Stopwatch.GetTimestamp();
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
        return Count < _milliseconds.Length;
    }

    // Layers whose draw stamp moved since the last look: the renderer built those again in the frame just drawn.
    private int ChangedLayers(World world)
    {
        CanvasRegistry.Of(world).CollectLayers(_layers);
        var changed = 0;
        for (var i = 0; i < _layers.Count; i++)
        {
            var layer = _layers[i];
            if (!_drawStamps.TryGetValue(layer, out var seen) || seen != layer.DrawStamp)
            {
                changed++;
                _drawStamps[layer] = layer.DrawStamp;
            }
        }

        return changed;
    }
}
