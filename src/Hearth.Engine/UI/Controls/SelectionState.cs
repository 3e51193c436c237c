namespace Hearth.Engine.UI.Controls;

/// <summary>What a control shows.</summary>
public enum SelectionState
{
    /// <summary>At rest.</summary>
    Normal,

    /// <summary>The pointer is over it.</summary>
    Highlighted,

    /// <summary>Held down.</summary>
    Pressed,

    /// <summary>Not interactable (itself or through an input group).</summary>
    Disabled,
}
