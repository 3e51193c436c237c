using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>Carried by some scenes; it has no fields and does nothing.</summary>
public sealed class reloadinterstitial : Behaviour
{
}
