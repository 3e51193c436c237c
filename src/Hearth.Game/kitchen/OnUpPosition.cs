namespace Hearth.Game;

/// <summary>Where a dragged item goes when the finger lifts.</summary>
public enum OnUpPosition
{
    CurrentPosition = 0,
    StartPosition = 1,
}
