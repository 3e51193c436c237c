namespace Hearth.Engine.Input;

/// <summary>Where a touch is in its life, as seen in one frame.</summary>
public enum TouchPhase
{
    /// <summary>The finger went down this frame.</summary>
    Began,

    /// <summary>The finger is down and moved since the last frame.</summary>
    Moved,

    /// <summary>The finger is down and did not move since the last frame.</summary>
    Stationary,

    /// <summary>The finger was lifted this frame; the touch is gone next frame.</summary>
    Ended,

    /// <summary>The system stopped tracking the finger (focus lost, a full-screen ad); gone next frame.</summary>
    Canceled,
}
