using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>
/// Marks a button as what the back key presses while it is the top-most marked button a tap
/// could reach: a dialogue's close, a screen's back, the level's pause. Added through
/// <see cref="BackKey.Answers"/>.
/// </summary>
public sealed class BackKeyAnswer : Behaviour
{
}
