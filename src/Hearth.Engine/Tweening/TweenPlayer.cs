using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Engine.Tweening;

/// <summary>
/// Holds authored tweens under text ids on one object. Its tweens are built when it wakes (those
/// marked autoplay start playing) and are never auto-killed, so a finished one stays available to
/// be restarted. Calls take effect at once; a tween started by them counts from the next frame.
/// Several entries may share an id: a call reaches all of them.
/// </summary>
public sealed class TweenPlayer : Behaviour
{
    private readonly List<AuthoredTween> _entries = [];
    private readonly List<Tween?> _tweens = [];
    private bool _built;

    /// <summary>Created by AddComponent; joins its world's list of players at once.</summary>
    public TweenPlayer() => TweenPlayerRegistry.Of(World).Register(this);

    /// <summary>The authored entries, in the order they were added.</summary>
    public IReadOnlyList<AuthoredTween> Entries => _entries;

    /// <summary>Adds an authored entry (scene builders); after the player has woken it is built at once.</summary>
    public TweenPlayer Add(AuthoredTween entry)
    {
        ArgumentNullException.ThrowIfNull(entry);
        ThrowIfDestroyed();
        _entries.Add(entry);
        _tweens.Add(_built ? Build(entry) : null);
        return this;
    }

    /// <summary>Starts or resumes the tweens of <paramref name="id"/>; a finished tween is not replayed.</summary>
    public void Play(string id)
    {
        ThrowIfDestroyed();
        EnsureBuilt();
        for (var i = 0; i < _entries.Count; i++)
        {
            if (Matches(i, id))
            {
                Live(i).Play();
            }
        }
    }

    /// <summary>Rewinds the tweens of <paramref name="id"/> to their start and plays them again, delay included.</summary>
    public void Restart(string id)
    {
        ThrowIfDestroyed();
        EnsureBuilt();
        for (var i = 0; i < _entries.Count; i++)
        {
            if (Matches(i, id))
            {
                Live(i).Restart();
            }
        }
    }

    /// <summary>Pauses the tweens of <paramref name="id"/> where they are.</summary>
    public void Pause(string id)
    {
        ThrowIfDestroyed();
        for (var i = 0; i < _tweens.Count; i++)
        {
            if (Matches(i, id))
            {
                _tweens[i]?.Pause();
            }
        }
    }

    /// <summary>Pauses every tween of this player.</summary>
    public void Pause()
    {
        ThrowIfDestroyed();
        for (var i = 0; i < _tweens.Count; i++)
        {
            _tweens[i]?.Pause();
        }
    }

    /// <summary>The first tween of <paramref name="id"/>, building the player's tweens if needed; null when no entry has the id.</summary>
    public Tween? Find(string id)
    {
        ThrowIfDestroyed();
        EnsureBuilt();
        for (var i = 0; i < _entries.Count; i++)
        {
            if (Matches(i, id))
            {
                return Live(i);
            }
        }

        return null;
    }

    /// <summary>Plays the tweens of <paramref name="id"/> on every tween player of the current world.</summary>
    public static void PlayAll(string id) => ForAll(id, static (p, i) => p.Play(i));

    /// <summary>Restarts the tweens of <paramref name="id"/> on every tween player of the current world.</summary>
    public static void RestartAll(string id) => ForAll(id, static (p, i) => p.Restart(i));

    /// <summary>Pauses the tweens of <paramref name="id"/> on every tween player of the current world.</summary>
    public static void PauseAll(string id) => ForAll(id, static (p, i) => p.Pause(i));

    /// <inheritdoc />
    protected internal override void Awake() => EnsureBuilt();

    internal void KillTweens()
    {
        for (var i = 0; i < _tweens.Count; i++)
        {
            _tweens[i]?.Kill();
            _tweens[i] = null;
        }
    }

    private static void ForAll(string id, Action<TweenPlayer, string> call)
    {
        var registry = TweenPlayerRegistry.Of(World.Current);
        for (var i = 0; i < registry.Count; i++)
        {
            var player = registry[i];
            if (!player.IsDestroyed)
            {
                call(player, id);
            }
        }
    }

    private bool Matches(int index, string id) => string.Equals(_entries[index].Id, id, StringComparison.Ordinal);

    private void EnsureBuilt()
    {
        if (_built)
        {
            return;
        }

        _built = true;
        for (var i = 0; i < _entries.Count; i++)
        {
            _tweens[i] ??= Build(_entries[i]);
        }
    }

    // A tween killed from outside (say by killing every tween of the transform) is authored data
    // all the same: it is built again when asked for.
    private Tween Live(int index)
    {
        var tween = _tweens[index];
        if (tween is null || !tween.IsActive)
        {
            tween = Build(_entries[index]);
            tween.Pause();
            _tweens[index] = tween;
        }

        return tween;
    }

    private Tween Build(AuthoredTween entry)
    {
        var tween = entry.Motion(GameObject, entry.Duration)
            .SetDelay(entry.Delay)
            .SetEase(entry.Ease)
            .SetLoops(entry.Loops, entry.LoopType)
            .SetUpdate(entry.RealTime)
            .SetRelative(entry.Relative)
            .SetAutoKill(false)
            .OnComplete(entry.Completed.Invoke);
        if (tween.Target is null)
        {
            tween.SetTarget(this);
        }

        if (!entry.Autoplay)
        {
            tween.Pause();
        }

        return tween;
    }
}
