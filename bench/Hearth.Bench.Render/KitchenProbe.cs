using System.Diagnostics;
using Hearth.Desktop.Hosting;
using Hearth.Engine.Runtime;
using Hearth.Game;

namespace Hearth.Bench.Render;

/// <summary>
/// Times the frames of a kitchen level while the autopilot's finger stirs the spatula in the pan
/// (a drag in progress, the steam and the mixing particles running), after a few frames of it.
/// </summary>
internal sealed class KitchenProbe : IFrameWatcher
{
    private const int SkipFrames = 20;

    private readonly double[] _milliseconds = new double[4000];
    private readonly long[] _bytes = new long[4000];
    private int _stirFrames;
    private long _lastTicks;
    private long _lastBytes;

    public int Count { get; private set; }

    public int Particles { get; private set; }

    public ReadOnlySpan<double> Milliseconds => _milliseconds.AsSpan(0, Count);

    public ReadOnlySpan<long> Bytes => _bytes.AsSpan(0, Count);

    public bool Stepped(World world)
    {
        var ticks = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var pilot = world.FindObjectOfType<KitchenAutoPilot>(includeInactive: false);
        var stirring = pilot is { Stirring: true };
        if (stirring)
        {
            _stirFrames++;
            if (_stirFrames > SkipFrames + 1 && Count < _milliseconds.Length)
            {
                _milliseconds[Count] = (ticks - _lastTicks) * 1000.0 / Stopwatch.Frequency;
                _bytes[Count] = bytes - _lastBytes;
                Count++;
                Particles = Math.Max(Particles, world.FindObjectOfType<BurgerSceneController>(includeInactive: false)?.particles?.ParticleCount ?? 0);
            }
        }

        _lastTicks = Stopwatch.GetTimestamp();
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
        return !(Count > 0 && !stirring);
    }
}
