namespace Hearth.Game;

/// <summary>What a finger does for one move of the cake kitchen.</summary>
public enum CakeMoveKind
{
    /// <summary>Press and lift on a button.</summary>
    Tap,

    /// <summary>Take an item to its contact area and let go.</summary>
    Drag,

    /// <summary>Hold the whisk in the bowl and stir until it is taken out of the finger.</summary>
    Stir,
}
