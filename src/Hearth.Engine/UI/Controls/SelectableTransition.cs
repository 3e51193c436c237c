namespace Hearth.Engine.UI.Controls;

/// <summary>How a control shows its state; the two kinds combine.</summary>
[Flags]
public enum SelectableTransition
{
    /// <summary>No change.</summary>
    None = 0,

    /// <summary>Tint the target graphic with the state's colour.</summary>
    ColorTint = 1,

    /// <summary>Scale the control by its pressed scale while pressed.</summary>
    Scale = 2,
}
