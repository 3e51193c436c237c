namespace Hearth.Game;

/// <summary>Whether a dragged item mirrors as it crosses its line.</summary>
public enum RotatePoint
{
    No = 0,
    Yes = 1,
}
