using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;

namespace Vantrel;

/// <summary>One light of the rim; the wheel swaps its sprite between unlit and lit.</summary>
public sealed class DotLight : Behaviour
{
    public SpriteRenderer? spRend;
}
