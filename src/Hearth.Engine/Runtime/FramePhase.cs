namespace Hearth.Engine.Runtime;

/// <summary>Points of the frame at which engine systems run.</summary>
public enum FramePhase
{
    /// <summary>After input is latched: pointer events.</summary>
    Input,

    /// <summary>Once per fixed step, after the behaviours' FixedUpdate: physics and triggers.</summary>
    FixedStep,

    /// <summary>After routines: tweens and animation.</summary>
    Animate,

    /// <summary>After LateUpdate: drawing.</summary>
    Render,

    /// <summary>Last thing in the frame, after destroys and scene loads.</summary>
    AfterFrame,
}

/// <summary>An engine system run by the world at a phase of each frame.</summary>
public interface IWorldSystem
{
    /// <summary>Runs the system for <paramref name="phase"/>.</summary>
    void Run(FramePhase phase);
}
