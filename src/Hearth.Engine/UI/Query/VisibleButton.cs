using Hearth.Engine.UI.Controls;

namespace Hearth.Engine.UI.Query;

/// <summary>An interactable button on screen, with the label it is known by.</summary>
public readonly struct VisibleButton
{
    /// <summary>Describes a button on screen.</summary>
    public VisibleButton(Button button, string label, bool labelIsName, Rect screenRect, Rect visibleRect, Rect labelRect, int drawOrder)
    {
        Button = button;
        Label = label;
        LabelIsName = labelIsName;
        ScreenRect = screenRect;
        VisibleRect = visibleRect;
        LabelRect = labelRect;
        DrawOrder = drawOrder;
    }

    /// <summary>The button.</summary>
    public Button Button { get; }

    /// <summary>Its visible label, trimmed; its object's name when it shows no text.</summary>
    public string Label { get; }

    /// <summary>True when no visible text is on the button and <see cref="Label"/> is the object's name.</summary>
    public bool LabelIsName { get; }

    /// <summary>The button's whole rectangle in screen pixels (top-left corner, y down).</summary>
    public Rect ScreenRect { get; }

    /// <summary>The part of <see cref="ScreenRect"/> inside the screen and the masks above it, in screen pixels.</summary>
    public Rect VisibleRect { get; }

    /// <summary>The visible part of the label's rectangle in screen pixels; <see cref="VisibleRect"/> for a button known by name.</summary>
    public Rect LabelRect { get; }

    /// <summary>Its place in the draw list (its own graphic, or its label when it has none): higher is on top.</summary>
    public int DrawOrder { get; }
}
