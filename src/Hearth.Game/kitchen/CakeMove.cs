using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>One move of the cake kitchen as a finger makes it: tap a button, drag an item onto a target, or stir.</summary>
public sealed class CakeMove
{
    public CakeMove(CakeMoveKind kind, GameObject item, GameObject? target = null, bool once = false)
    {
        Kind = kind;
        Item = item;
        Target = target;
        Once = once;
    }

    public CakeMoveKind Kind { get; }

    public GameObject Item { get; }

    public GameObject? Target { get; }

    /// <summary>A choice: made once, not repeated while its button stays open.</summary>
    public bool Once { get; }

    public bool Made { get; set; }
}
