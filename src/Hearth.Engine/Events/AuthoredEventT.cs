namespace Hearth.Engine.Events;

/// <summary>
/// An <see cref="AuthoredEvent"/> that passes an argument (a slider's value, say) to its actions.
/// </summary>
public sealed class AuthoredEvent<T>
{
    private readonly List<Action<T>> _authored = [];
    private readonly List<Action<T>> _listeners = [];
    private Action<T>[] _snapshot = [];
    private int _snapshotCount;
    private bool _dirty;
    private int _depth;

    /// <summary>Number of authored actions.</summary>
    public int AuthoredCount => _authored.Count;

    /// <summary>Number of run-time listeners.</summary>
    public int ListenerCount => _listeners.Count;

    /// <summary>Adds an authored action that receives the invocation's argument.</summary>
    public void AddAuthored(Action<T> action)
    {
        _authored.Add(action);
        _dirty = true;
    }

    /// <summary>Adds an authored action with a fixed argument of its own, ignoring the invocation's.</summary>
    public void AddAuthored<TArg>(Action<TArg> action, TArg argument) => AddAuthored(_ => action(argument));

    /// <summary>Adds a run-time listener.</summary>
    public void AddListener(Action<T> listener)
    {
        _listeners.Add(listener);
        _dirty = true;
    }

    /// <summary>Removes the most recently added equal run-time listener, if any.</summary>
    public void RemoveListener(Action<T> listener)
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

    /// <summary>Runs the authored actions, then the run-time listeners, with <paramref name="argument"/>.</summary>
    public void Invoke(T argument)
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
                snapshot[i](argument);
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
            _snapshot = new Action<T>[_snapshotCount];
        }

        _authored.CopyTo(_snapshot, 0);
        _listeners.CopyTo(_snapshot, _authored.Count);
        Array.Clear(_snapshot, _snapshotCount, _snapshot.Length - _snapshotCount);
        _dirty = false;
    }
}
