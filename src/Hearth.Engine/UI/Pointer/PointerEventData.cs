using System.Numerics;
using Hearth.Engine.Objects;

namespace Hearth.Engine.UI.Pointer;

/// <summary>
/// The pointer's state as handlers see it. One instance per event system, reused for every
/// event: read it during the call, do not keep it. Positions are screen pixels, origin top-left.
/// </summary>
public sealed class PointerEventData
{
    internal PointerEventData()
    {
    }

    /// <summary>Pointer position now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>For drag events: movement since the previous drag event (since the press for the first); otherwise movement since the previous frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object that received the pointer-down (or, without one, the click target); null when not pressed.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object under the pointer when the press began.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that receives this press's drag events, or null.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object the pointer is over now, or null.</summary>
    public GameObject? PointerEnter { get; internal set; }

    /// <summary>True once the press moved past the drag threshold and a drag target took it.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>True while a release can still click (no drag has begun).</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>The pointer button: 0, the primary one (a finger, the left mouse button).</summary>
    public int Button { get; internal set; }

    /// <summary>Wheel movement this frame, for scroll events.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>What lies under the pointer now.</summary>
    public PointerHit CurrentHit { get; internal set; }

    /// <summary>What lay under the pointer when the press began.</summary>
    public PointerHit PressHit { get; internal set; }
}
