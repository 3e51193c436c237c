namespace Hearth.Engine.Events;

/// <summary>
/// A list of actions set up by a scene builder (the authored ones) plus listeners added while
/// the game runs. Clearing the run-time listeners never touches the authored ones. Listeners
/// added or removed during an invocation apply from the next one.
/// </summary>
public sealed class AuthoredEvent
{
    private readonly List<Action> _authored = [];
    private readonly List<Action> _listeners = [];
    private Action[] _snapshot = [];
    private int _snapshotCount;
    private bool _dirty;
    private int _depth;

    /// <summary>Number of authored actions.</summary>
    public int AuthoredCount => _authored.Count;

    /// <summary>Number of run-time listeners.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Adds an authored action (scene builders only).</summary>
    public void AddAuthored(Action action)
    {
        _authored.Add(action);
        _dirty = true;
    }

    /// <summary>Adds an authored action with a fixed argument, as an editor binds one.</summary>
    public void AddAuthored<TArg>(Action<TArg> action, TArg argument) => AddAuthored(() => action(argument));

    /// <summary>Adds a run-time listener.</summary>
    public void AddListener(Action listener)
    {
        _listeners.Add(listener);
        _dirty = true;
    }

    /// <summary>Removes the most recently added equal run-time listener, if any.</summary>
    public void RemoveListener(Action listener)
    {
        var index = _listeners.LastIndexOf(listener);
        if (index >= 0)
        {
            _listeners.RemoveAt(index);
            _dirty = true;
        }
    }

    /// <summary>Removes every run-time listener; authored actions stay.</summary>
    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _dirty = true;
    }

    /// <summary>Runs the authored actions, then the run-time listeners, in the order they were added.</summary>
    public void Invoke()
    {
        if (_dirty && _depth == 0)
        {
            Rebuild();
        }

        var snapshot = _snapshot;
        var count = _snapshotCount;
        _depth++;
        try
        {
            for (var i = 0; i < count; i++)
            {
                snapshot[i]();
            }
        }
        finally
        {
            _depth--;
        }
    }

    private void Rebuild()
    {
        _snapshotCount = _authored.Count + _listeners.Count;
        if (_snapshot.Length < _snapshotCount)
        {
            _snapshot = new Action[_snapshotCount];
        }

        _authored.CopyTo(_snapshot, 0);
        _listeners.CopyTo(_snapshot, _authored.Count);
        Array.Clear(_snapshot, _snapshotCount, _snapshot.Length - _snapshotCount);
        _dirty = false;
    }
}
