using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>A marker component with no behaviour, kept so scenes that carry it load unchanged.</summary>
public sealed class ver : Behaviour
{
}
