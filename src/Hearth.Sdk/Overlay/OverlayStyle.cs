/*
 * Creates the overlays' panels, labels and buttons from code, in one palette and with one way of
 * placing them. Place makes the bare element; Panel and Label add an image or a text to it, and
 * Button combines a Panel, a shadow, a click handler and a centred Label. Nothing is kept between
 * calls: each call makes new objects under the given parent and returns the component for further
 * changes. AnchorOf turns an ad position into the anchor that these builders take.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Sdk.Overlay;

/// <summary>The overlays' soft pastel look and the few building blocks they share.</summary>
internal static class OverlayStyle
{
    /// <summary>
    /// The last value is the alpha, so 0.82 lets the scene behind show through faintly.
    /// </summary>
    public static readonly Color Backdrop = new(0.16f, 0.13f, 0.2f, 0.82f);
    public static readonly Color Card = Color.FromHex("#FFF6EC");
    public static readonly Color Mint = Color.FromHex("#CDEFE2");
    public static readonly Color Peach = Color.FromHex("#FFD9C2");
    public static readonly Color Lavender = Color.FromHex("#D9CCF5");
    public static readonly Color Rose = Color.FromHex("#F7C1CF");
    public static readonly Color Sky = Color.FromHex("#C6E2F7");
    public static readonly Color Ink = Color.FromHex("#4B3F57");
    public static readonly Color SoftInk = Color.FromHex("#7A6C86");

    /// <summary>An element with its anchors and pivot on one point of the parent, moved by <paramref name="offset"/>.</summary>
    public static RectTransform Place(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        // Anchors and pivot share one point, so offsets count from the matching corner or edge:
        // anchor (1, 1) with offset (-20, -20) puts the element's top right corner 20 units inside
        // the parent's.
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>
    /// The corner radius is a quarter of the shorter side, capped at 28: a 200 by 60 panel gets 15,
    /// while a 400 by 300 one would get 75 and is held to 28.
    /// </summary>
    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Color color)
    {
        var image = Place(name, parent, anchor, offset, size).GameObject.AddComponent<Image>();
        image.Color = color;

        // Soft corners in proportion, never more than a card's.
        image.CornerRadius = MathF.Min(28f, MathF.Min(size.X, size.Y) * 0.25f);
        return image;
    }

    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, string value, int fontSize, Color color, bool bold = false)
    {
        var text = Place(name, parent, anchor, offset, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Bold = bold;
        // Text must not catch pointer hits, or a caption as large as its button would lie over the
        // image that is meant to receive them.
        text.RaycastTarget = false;
        return text;
    }

    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Color color, string caption, int fontSize, Action onClick)
    {
        var image = Panel(name, parent, anchor, offset, size, color);
        image.GameObject.AddComponent<Shadow>();
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
        var label = Label("Caption", image.Transform, new Vector2(0.5f), Vector2.Zero, size, caption, fontSize, Ink, bold: true);
        // The caption has the button's full size but stays on one line, so callers choose a font
        // size that fits the width.
        label.Wrap = false;
        return button;
    }

    /// <summary>The anchor point of an ad position on its parent.</summary>
    public static Vector2 AnchorOf(Mediation.AdPosition position) => position switch
    {
        Mediation.AdPosition.TopLeft => new Vector2(0f, 1f),
        Mediation.AdPosition.TopCenter => new Vector2(0.5f, 1f),
        Mediation.AdPosition.TopRight => new Vector2(1f, 1f),
        Mediation.AdPosition.Centered => new Vector2(0.5f, 0.5f),
        Mediation.AdPosition.CenterLeft => new Vector2(0f, 0.5f),
        Mediation.AdPosition.CenterRight => new Vector2(1f, 0.5f),
        Mediation.AdPosition.BottomLeft => new Vector2(0f, 0f),
        Mediation.AdPosition.BottomCenter => new Vector2(0.5f, 0f),
        _ => new Vector2(1f, 0f),
    };
}
