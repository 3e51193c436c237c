namespace Hearth.Engine.Runtime;

/// <summary>
/// The rows of a world's system table, in the order they run within their phase. The engine
/// fills its own rows when the world is made; <see cref="ServicePump"/> and
/// <see cref="Renderer"/> are plugged in from outside with <see cref="World.Plug"/>.
/// </summary>
public enum FrameSlot
{
    /// <summary>Input phase: the pointer routed to its handlers. Runs while paused (an ad's buttons).</summary>
    Pointer,

    /// <summary>Input phase: answers of the platform services, plugged in by them. Runs while paused.</summary>
    ServicePump,

    /// <summary>Input phase: the voices' clocks; they hold by themselves while paused.</summary>
    Audio,

    /// <summary>Fixed-step phase: 3D bodies, contacts and triggers.</summary>
    Physics,

    /// <summary>Fixed-step phase: 2D bodies, contacts and triggers.</summary>
    Physics2D,

    /// <summary>Animate phase: tweens. While paused only those of objects that run while paused.</summary>
    Tweens,

    /// <summary>Animate phase: animators. Not while paused.</summary>
    Animators,

    /// <summary>Animate phase: particle simulation. Not while paused.</summary>
    Particles,

    /// <summary>Render phase: the host's renderer, plugged in by the host (none headless). Runs while paused.</summary>
    Renderer,
}
