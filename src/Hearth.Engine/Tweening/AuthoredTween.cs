using Hearth.Engine.Events;
using Hearth.Engine.Objects;

namespace Hearth.Engine.Tweening;

/// <summary>
/// One tween as a scene builder authors it on a <see cref="TweenPlayer"/>: a text id, what it
/// animates (see <see cref="TweenMotions"/>), and its timing. Give each player its own entries:
/// the completion event belongs to the entry. Settings are read when the player builds its
/// tweens (at its Awake, or at the first call that needs them).
/// </summary>
public sealed class AuthoredTween
{
    /// <summary>An entry that animates with <paramref name="motion"/> over <paramref name="duration"/> seconds.</summary>
    public AuthoredTween(string id, Func<GameObject, float, Tween> motion, float duration)
    {
        ArgumentNullException.ThrowIfNull(id);
        ArgumentNullException.ThrowIfNull(motion);
        Id = id;
        Motion = motion;
        Duration = duration;
    }

    /// <summary>The text id that code plays it by (compared exactly).</summary>
    public string Id { get; }

    /// <summary>Builds the tween on the player's object, given the duration in seconds.</summary>
    public Func<GameObject, float, Tween> Motion { get; }

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; }

    /// <summary>Seconds waited before it starts, each time it is started or restarted.</summary>
    public float Delay { get; set; }

    /// <summary>The ease curve; out-quad by default.</summary>
    public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>Number of passes; -1 loops for ever.</summary>
    public int Loops { get; set; } = 1;

    /// <summary>What each new pass does.</summary>
    public LoopType LoopType { get; set; }

    /// <summary>True (the default): plays as soon as the player wakes. False: waits for Play or Restart.</summary>
    public bool Autoplay { get; set; } = true;

    /// <summary>True: runs on real seconds, unaffected by time scale.</summary>
    public bool RealTime { get; set; }

    /// <summary>True: the motion's end value is an offset from the start value.</summary>
    public bool Relative { get; set; }

    /// <summary>Run each time the tween completes.</summary>
    public AuthoredEvent Completed { get; } = new();
}
