using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// The game's look in one place: the soft pastel palette, type sizes and the factories every
/// screen builds its canvas, panels, titles, labels and bars from. Sizes are canvas units on
/// the 1920×1080 reference layout.
/// </summary>
public static class Theme
{
    public static readonly Vector2 Reference = new(1920f, 1080f);

    public static readonly Color Cream = Color.FromHex("#FFF6EC");
    public static readonly Color CreamDeep = Color.FromHex("#F6E7D6");
    public static readonly Color Blush = Color.FromHex("#FDEAF0");
    public static readonly Color Pink = Color.FromHex("#F7BFD0");
    public static readonly Color Mint = Color.FromHex("#BFEBD9");
    public static readonly Color Sky = Color.FromHex("#BFDFF6");
    public static readonly Color Butter = Color.FromHex("#FCE7A6");
    public static readonly Color Lavender = Color.FromHex("#D8CBF4");
    public static readonly Color Violet = Color.FromHex("#B6A1EA");
    public static readonly Color Peach = Color.FromHex("#FFD6BF");
    public static readonly Color Ink = Color.FromHex("#4B3F57");
    public static readonly Color SoftInk = Color.FromHex("#8A7B96");
    public static readonly Color Track = Color.FromHex("#EADCEB");
    public static readonly Color Dim = new(0.16f, 0.13f, 0.2f, 0.55f);

    public const int TitleSize = 120;
    public const int HeadingSize = 64;
    public const int ButtonSize = 48;
    public const int BodySize = 36;
    public const int SmallSize = 28;

    public const float PanelRadius = 36f;

    /// <summary>A full-screen root canvas on the reference layout, drawn at <paramref name="sortOrder"/> (higher on top).</summary>
    public static Canvas Canvas(string name, int sortOrder = 0)
    {
        var rect = RectTransform.Create(name);
        var canvas = rect.GameObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = Reference;
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An element with anchors and pivot on one point of the parent, moved from it by <paramref name="offset"/>.</summary>
    public static RectTransform Place(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>A plain colour over the whole parent that takes no pointer hits.</summary>
    public static Image Backdrop(string name, Transform parent, Color color)
    {
        var rect = RectTransform.Create(name, parent);
        rect.FillParent();
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The dim over the whole parent behind a dialogue; it takes every press, so nothing under it can be pressed.</summary>
    public static Image Blocker(string name, Transform parent)
    {
        var dim = Backdrop(name, parent, Dim);
        dim.RaycastTarget = true;
        return dim;
    }

    /// <summary>A rounded card with a light shadow under it.</summary>
    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Color color, float radius = PanelRadius)
    {
        var image = Place(name, parent, anchor, offset, size).GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.GameObject.AddComponent<Shadow>().Softness = 18f;
        return image;
    }

    /// <summary>A rounded shape without a shadow that takes no pointer hits (a dot, a ring, a piece of an icon).</summary>
    public static Image Shape(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Color color, float radius)
    {
        var image = Place(name, parent, anchor, offset, size).GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Large bold centred text in ink with a soft shadow.</summary>
    public static Text Title(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, string value, int fontSize = TitleSize)
    {
        var text = Label(name, parent, anchor, offset, size, value, fontSize, Ink, TextAlignment.MiddleCenter, bold: true);
        var shadow = text.GameObject.AddComponent<Shadow>();
        shadow.Color = new Color(1f, 1f, 1f, 0.85f);
        shadow.Offset = new Vector2(0f, -5f);
        return text;
    }

    /// <summary>A label on one line that takes no pointer hits.</summary>
    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, string value, int fontSize, Color color, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false)
    {
        var text = Place(name, parent, anchor, offset, size).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        text.Wrap = false;
        text.RaycastTarget = false;
        return text;
    }

    /// <summary>A pill-shaped track with a fill that grows from the left; returns the fill, empty.</summary>
    public static Image ProgressBar(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Color fill)
    {
        var track = Panel(name, parent, anchor, offset, size, Track, size.Y * 0.5f);
        track.RaycastTarget = false;
        var inset = 8f;
        var bar = Shape("Fill", track.Transform, new Vector2(0.5f), Vector2.Zero, size - new Vector2(inset * 2f), fill, (size.Y * 0.5f) - inset);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillOrigin = FillOrigin.Left;
        bar.FillAmount = 0f;
        return bar;
    }
}
