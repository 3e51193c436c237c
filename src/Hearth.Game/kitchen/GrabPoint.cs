namespace Hearth.Game;

/// <summary>Where the finger holds a dragged item.</summary>
public enum GrabPoint
{
    AnyWhere = 0,
    Pivot = 1,
}
