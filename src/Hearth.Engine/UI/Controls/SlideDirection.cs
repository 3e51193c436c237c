namespace Hearth.Engine.UI.Controls;

/// <summary>Which way a slider's or scroll bar's value grows.</summary>
public enum SlideDirection
{
    /// <summary>Minimum at the left.</summary>
    LeftToRight,

    /// <summary>Minimum at the right.</summary>
    RightToLeft,

    /// <summary>Minimum at the bottom.</summary>
    BottomToTop,

    /// <summary>Minimum at the top.</summary>
    TopToBottom,
}
