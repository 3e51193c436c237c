namespace Hearth.Game;

/// <summary>Which space clamping and returning work in.</summary>
public enum PositionType
{
    Position = 0,
    LocalPosition = 1,
}
