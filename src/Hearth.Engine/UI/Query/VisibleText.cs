namespace Hearth.Engine.UI.Query;

/// <summary>A text a player can see now, as <see cref="UiQuery.VisibleTexts"/> found it.</summary>
public readonly struct VisibleText
{
    /// <summary>Describes a visible text.</summary>
    public VisibleText(Text text, string value, Rect screenRect, Rect visibleRect, int drawOrder)
    {
        Text = text;
        Value = value;
        ScreenRect = screenRect;
        VisibleRect = visibleRect;
        DrawOrder = drawOrder;
    }

    /// <summary>The text component.</summary>
    public Text Text { get; }

    /// <summary>What it showed when found, without leading and trailing white space.</summary>
    public string Value { get; }

    /// <summary>Its whole rectangle in screen pixels (top-left corner, y down).</summary>
    public Rect ScreenRect { get; }

    /// <summary>The part of <see cref="ScreenRect"/> inside the screen and every mask above it, in screen pixels.</summary>
    public Rect VisibleRect { get; }

    /// <summary>Its place in the draw list: higher is drawn later, on top.</summary>
    public int DrawOrder { get; }
}
