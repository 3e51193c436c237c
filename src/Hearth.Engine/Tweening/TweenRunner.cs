using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Engine.Tweening;

/// <summary>
/// Steps every live tween of one world in the frame's tween phase (after routines, before
/// LateUpdate), by the frame's scaled seconds or, for real-time tweens, its real seconds; while
/// the application is paused, only tweens of objects that run while paused. Kills
/// the tweens of destroyed objects and components; a tween whose step throws is reported and
/// killed. One per world.
/// </summary>
public sealed class TweenRunner : IWorldSystem
{
    private readonly World _world;
    private readonly List<Tween> _tweens = [];
    private int _killedSinceCompact;

    private TweenRunner(World world)
    {
        _world = world;
        world.ObjectDestroyed += OnObjectDestroyed;
        world.ComponentDestroyed += OnComponentDestroyed;
    }

    /// <summary>Live tweens (playing, paused or finished but kept).</summary>
    public int Count => _tweens.Count - _killedSinceCompact;

    internal int FrameCount => _world.Time.FrameCount;

    /// <summary>The runner of <paramref name="world"/>, made with the world's system table.</summary>
    public static TweenRunner Of(World world) => world.Service(static w => new TweenRunner(w));

    /// <summary>Kills every live tween whose target is <paramref name="target"/>, at once; returns how many.</summary>
    public int Kill(EngineObject target, bool complete = false)
    {
        var killed = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    void IWorldSystem.Run(FramePhase phase)
    {
        var time = _world.Time;
        var frame = time.FrameCount;
        var scaled = time.FrameDelta;
        var real = time.UnscaledDeltaTime;
        var paused = _world.App.IsPaused;

        // Tweens made by callbacks join the end of the list and wait for the next frame anyway.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsPlaying || (paused && !RunsWhilePaused(tween.Target)))
            {
                continue;
            }

            try
            {
                tween.Advance(tween.IsRealTime ? real : scaled, frame);
            }
            catch (Exception e)
            {
                // A broken setter or callback would fail again every frame: report it once.
                tween.Kill();
                _world.ReportException(e);
            }
        }

        Compact();
    }

    internal void Add(Tween tween) => _tweens.Add(tween);

    private static bool RunsWhilePaused(EngineObject? target) => target switch
    {
        GameObject go => go.RunsWhilePausedInHierarchy,
        Component c => c.GameObject.RunsWhilePausedInHierarchy,
        _ => false,
    };

    internal void OnKilled() => _killedSinceCompact++;

    private void Compact()
    {
        if (_killedSinceCompact == 0)
        {
            return;
        }

        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (tween.IsActive)
            {
                _tweens[write++] = tween;
            }
        }

        _tweens.RemoveRange(write, _tweens.Count - write);
        _killedSinceCompact = 0;
    }

    private void OnObjectDestroyed(GameObject gameObject) => Kill(gameObject);

    private void OnComponentDestroyed(Component component) => Kill(component);
}
