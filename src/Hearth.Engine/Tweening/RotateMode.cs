namespace Hearth.Engine.Tweening;

/// <summary>How a rotation tween travels to its end angles.</summary>
public enum RotateMode
{
    /// <summary>
    /// The shortest turn from the start orientation to the end orientation (a spherical blend);
    /// never more than half a turn, so whole turns in the end angles add nothing.
    /// </summary>
    Fast,

    /// <summary>
    /// Each Euler axis moves by its own difference wrapped into −180..180 degrees, so whole turns
    /// in the end angles add nothing.
    /// </summary>
    ShortestPath,

    /// <summary>Each Euler axis moves from its start angle (read in 0..360) to the end angle as given, whole turns included.</summary>
    WholeTurns,
}
