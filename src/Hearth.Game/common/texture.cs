using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>A list of picture objects kept with a scene for its author; it acts on nothing.</summary>
public sealed class texture : Behaviour
{
    public List<GameObject> images = [];
}
