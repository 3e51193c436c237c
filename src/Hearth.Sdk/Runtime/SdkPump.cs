using Hearth.Engine.Runtime;

namespace Hearth.Sdk.Runtime;

/// <summary>
/// Delivers the stand-ins' asynchronous answers on the game thread, at the start of a frame
/// (input phase), once their real-time delay has passed, in the order they fell due. An answer
/// posted while the pump runs waits for the next frame, so a chain of answers cannot spin.
/// </summary>
public sealed class SdkPump : IWorldSystem
{
    private readonly World _world;
    private readonly List<Pending> _pending = [];
    private long _sequence;

    private SdkPump(World world)
    {
        _world = world;
        world.Plug(FrameSlot.ServicePump, this);
    }

    /// <summary>Answers still waiting.</summary>
    public int Count => _pending.Count;

    /// <summary>The pump of <paramref name="world"/>, plugged into its frame on first use.</summary>
    public static SdkPump Of(World world) => world.Service(static w => new SdkPump(w));

    /// <summary>Runs <paramref name="action"/> at the first frame at least <paramref name="delaySeconds"/> of real time from now.</summary>
    public void Post(double delaySeconds, Action action)
    {
        var due = _world.Time.UnscaledSinceStart + Math.Max(0.0, delaySeconds);
        var entry = new Pending(due, _sequence++, _world.Time.FrameCount, action);
        var index = _pending.Count;
        while (index > 0 && Later(_pending[index - 1], entry))
        {
            index--;
        }

        _pending.Insert(index, entry);
    }

    /// <inheritdoc />
    public void Run(FramePhase phase)
    {
        if (_pending.Count == 0)
        {
            return;
        }

        var now = _world.Time.UnscaledSinceStart;
        var frame = _world.Time.FrameCount;
        var i = 0;
        while (i < _pending.Count)
        {
            var entry = _pending[i];
            if (entry.Due > now)
            {
                break;
            }

            if (entry.PostedFrame >= frame)
            {
                i++;
                continue;
            }

            _pending.RemoveAt(i);
            try
            {
                entry.Action();
            }
            catch (Exception e)
            {
                _world.ReportException(e);
            }
        }
    }

    private static bool Later(Pending a, Pending b) => a.Due > b.Due || (a.Due == b.Due && a.Sequence > b.Sequence);

    private readonly record struct Pending(double Due, long Sequence, int PostedFrame, Action Action);
}
