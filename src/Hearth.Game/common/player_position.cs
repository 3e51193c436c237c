using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>Marks where a character may be placed; it acts on nothing.</summary>
public sealed class player_position : Behaviour
{
}
