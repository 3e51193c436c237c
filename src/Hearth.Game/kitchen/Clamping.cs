namespace Hearth.Game;

/// <summary>Whether a dragged item is kept inside its bounds.</summary>
public enum Clamping
{
    Clamp = 0,
    NonClamp = 1,
}
