/*
 * Ticks a world's active animators from one shared list. Add enlists an animator once, guarded by
 * its Listed flag; Run ticks those present when the pass begins, then drops inactive or destroyed
 * ones and clears their flag, so a dropped animator plays again only after another Add.
 */
using Hearth.Engine.Runtime;

namespace Hearth.Engine.Animation;

/// <summary>Runs every enabled animator of a world once a frame, in the animation phase.</summary>
internal sealed class AnimatorSystem : IWorldSystem
{
    private readonly World _world;
    private readonly List<Animator> _animators = [];

    private AnimatorSystem(World world)
    {
        _world = world;
    }

    public static AnimatorSystem For(World world) => world.Service(static w => new AnimatorSystem(w));

    public void Add(Animator animator)
    {
        if (!animator.Listed)
        {
            animator.Listed = true;
            _animators.Add(animator);
        }
    }

    public void Run(FramePhase phase)
    {
        var time = _world.Time;
        var idle = 0;

        // Animators enabled by an event during this pass start next frame.
        var count = _animators.Count;
        for (var i = 0; i < count; i++)
        {
            var animator = _animators[i];
            if (!animator.IsActiveAndEnabled || animator.IsDestroyRequested)
            {
                idle++;
                continue;
            }

            // Catching per animator lets the rest of the list still tick when one throws.
            try
            {
                animator.Tick(animator.UnscaledTime ? time.UnscaledDeltaTime : time.FrameDelta);
            }
            catch (Exception e)
            {
                _world.ReportException(e);
            }
        }

        if (idle > 0)
        {
            // State is read afresh here: an animator re-enabled later in the pass stays listed,
            // and one with destruction only requested stays while it is still active.
            _animators.RemoveAll(static a =>
            {
                if (a.IsActiveAndEnabled && !a.IsDestroyed)
                {
                    return false;
                }

                a.Listed = false;
                return true;
            });
        }
    }
}
