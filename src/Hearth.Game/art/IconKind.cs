namespace Hearth.Game;

/// <summary>The simple icons a themed button can carry beside its word.</summary>
public enum IconKind
{
    None,
    Play,
    Close,
    Coin,
    Gem,
    Gear,
    Video,
    Heart,
}
