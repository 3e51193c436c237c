namespace Hearth.Game;

/// <summary>How a dragged item goes back to its start.</summary>
public enum Movement
{
    Smooth = 0,
    Fast = 1,
}
