namespace Hearth.Engine.Runtime;

/// <summary>Points of the frame at which engine systems run.</summary>
public enum FramePhase
{
    /// <summary>After input is latched: pointer events, service answers, sound.</summary>
    Input,

    /// <summary>Once per fixed step, after the behaviours' FixedUpdate: physics and triggers.</summary>
    FixedStep,

    /// <summary>After routines: tweens, animation and particles.</summary>
    Animate,

    /// <summary>After LateUpdate and the destroys it asked for: drawing.</summary>
    Render,
}

/// <summary>An engine system run by the world at a phase of each frame.</summary>
public interface IWorldSystem
{
    /// <summary>Runs the system for <paramref name="phase"/>.</summary>
    void Run(FramePhase phase);
}
