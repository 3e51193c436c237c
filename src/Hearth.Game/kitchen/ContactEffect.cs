namespace Hearth.Game;

/// <summary>What a row of the shared kitchen contact table does.</summary>
public enum ContactEffect
{
    /// <summary>The item lets go: its box area, drag and pointer hits go off and its parent plays the row's tween.</summary>
    Release,

    /// <summary>The cake knife starts the cutting animation and takes itself off the screen.</summary>
    CuttingStart,

    /// <summary>The cake goes into the oven, whose contact object leaves so no second cake follows.</summary>
    IntoOven,
}
