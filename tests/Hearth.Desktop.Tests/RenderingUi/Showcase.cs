/*
 * Builds one fixed screen from a canvas, a settings panel, a timer, a scrolled card list and two
 * counters. Register ties Build to the scene name, and Build calls the section helpers, which in
 * turn make their objects through Panel and Label. Positions passed to those two are relative to
 * the parent, while the public centres are canvas points. The public constants feed both the
 * layout and anything that samples it, so a place moved by a literal in Build would no longer
 * match them.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Runtime;
using Hearth.Engine.UI;

namespace Hearth.Desktop.Tests.RenderingUi;

/// <summary>
/// A settings-style screen built the way a scene builder would, using every look the UI
/// renderer draws. The places the pixel tests look at are kept here as canvas points
/// (1920×1080, origin at the centre, y up).
/// </summary>
internal static class Showcase
{
    public const string Scene = "UiShowcase";

    public static readonly Color Ink = Color.FromHex("#5B4650");
    public static readonly Color Cream = Color.FromHex("#FFF9F3");
    public static readonly Color Coral = Color.FromHex("#F49A8C");
    public static readonly Color Track = Color.FromHex("#EADFD8");
    public static readonly Color Mint = Color.FromHex("#A8DCC6");
    public static readonly Color Sky = Color.FromHex("#A9CBEF");
    public static readonly Color Pink = Color.FromHex("#F6B5C8");
    public static readonly Color Butter = Color.FromHex("#FFE08A");
    public static readonly Color Lavender = Color.FromHex("#C9B6E4");

    // The settings panel: rounded, shadowed.
    public static readonly Vector2 PanelCenter = new(-400f, -40f);
    /// <summary>
    /// Around PanelCenter this spans x from -800 to 0 and y from -430 to 350.
    /// </summary>
    public static readonly Vector2 PanelSize = new(800f, 780f);
    public const float PanelRadius = 48f;

    // The title text over the panel's top.
    public static readonly Vector2 TitleCenter = new(-400f, 270f);
    public static readonly Vector2 TitleSize = new(600f, 110f);

    // The timer: a track circle with the right half filled.
    public static readonly Vector2 TimerCenter = new(420f, 240f);
    /// <summary>
    /// The hole in Build is 150 wide, so the visible ring is (300 - 150) / 2 = 75 units thick.
    /// </summary>
    public const float TimerDiameter = 300f;

    // The level list: a masked viewport in a panel, its cards scrolled half a card up.
    public static readonly Vector2 ListCenter = new(420f, -250f);
    public static readonly Vector2 ListSize = new(560f, 400f);
    /// <summary>
    /// Leaves a border of 30 units at the sides and 40 at the top and bottom inside ListSize.
    /// </summary>
    public static readonly Vector2 ViewportSize = new(500f, 320f);
    public const float CardHeight = 90f;
    /// <summary>
    /// Card height and gap add up to a step of 106 units from one card to the next. List and
    /// CardCenter both use it, which keeps the computed centres on the drawn cards.
    /// </summary>
    public const float CardGap = 16f;

    /// <summary>
    /// Only hands over Build under the scene's name. The signature fits the register argument of
    /// ShowcaseRun.Screenshot.
    /// </summary>
    public static void Register(World world) => world.Scenes.Register(Scene, Build);

    /// <summary>
    /// Siblings are created from back to front, so moving a call can hide one shape behind another.
    /// </summary>
    public static void Build()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.GameObject.AddComponent<Canvas>();

        // Money sits in the top-right corner whatever the window's shape.
        Counter(canvas, new Vector2(-420f, -80f), ShowcaseIcons.Coin(), "1,250");
        Counter(canvas, new Vector2(-150f, -80f), ShowcaseIcons.Gem(), "35");

        var panel = Panel("Settings", canvas, PanelCenter, PanelSize, Cream, PanelRadius);
        Soft(panel);
        // A child of the canvas and not of the panel, because TitleCenter is a canvas point. It
        // has to come after the panel to lie over it.
        Label("Title", canvas, TitleCenter, TitleSize, "Settings", 72, true, Ink, TextAlignment.MiddleCenter);
        // From here on, the children of the panel are placed from its centre: y = 150 in the panel
        // is 110 on the canvas.
        Row(panel.Transform, 150f, "Music", Mint, 0.75f);
        Row(panel.Transform, 40f, "Effects", Sky, 0.4f);
        Label("Hint", panel.Transform, new Vector2(0f, -90f), new Vector2(660f, 100f),
            "Sounds play while the window has focus • tap × to close", 30, false, Ink.WithAlpha(0.75f), TextAlignment.UpperLeft);
        BigButton(panel.Transform, new Vector2(-170f, -270f), "Play", Pink, ShowcaseIcons.Play());
        BigButton(panel.Transform, new Vector2(170f, -270f), "Back", Lavender, null);

        // An infinite radius asks for the roundest corners the rectangle allows: a circle for a
        // square such as this one, a pill for the bars and counters.
        var track = Panel("Timer track", canvas, TimerCenter, new Vector2(TimerDiameter), Track, float.PositiveInfinity);
        Soft(track);
        var fill = Panel("Timer fill", track.Transform, Vector2.Zero, new Vector2(TimerDiameter), Coral, float.PositiveInfinity);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = FillOrigin.Top;
        // Half a turn starting at the top covers the right side, so a point on the ring left of
        // the centre still shows the track.
        fill.FillAmount = 0.5f;
        // Covers the middle of both track and fill, which turns the disc into a ring, so it has to
        // follow the fill and precede the text.
        Panel("Timer hole", track.Transform, Vector2.Zero, new Vector2(150f), Cream, float.PositiveInfinity);
        Label("Timer text", track.Transform, Vector2.Zero, new Vector2(150f, 80f), "0:30", 40, true, Ink, TextAlignment.MiddleCenter);

        List(canvas);
    }

    /// <summary>The canvas point of card <paramref name="index"/>'s centre: the list is scrolled so that the first one's lies on the viewport's top edge.</summary>
    public static Vector2 CardCenter(int index) =>
        ListCenter + new Vector2(0f, (ViewportSize.Y * 0.5f) - (index * (CardHeight + CardGap)));

    /// <summary>
    /// Nests box, viewport, content and cards. The mask sits on the viewport, so the cards are
    /// clipped to it while the box around it stays whole.
    /// </summary>
    private static void List(RectTransform canvas)
    {
        var box = Panel("Levels", canvas, ListCenter, ListSize, Cream, 36f);
        Soft(box);
        var viewport = RectTransform.Create("Viewport", box.Transform);
        viewport.SizeDelta = ViewportSize;
        viewport.GameObject.AddComponent<RectMask>();
        var content = RectTransform.Create("Content", viewport);
        // Both anchors lie on the viewport's top edge and span its width, so a SizeDelta of 0 in x
        // means full width and y is the plain height. The pivot at the top makes positions count
        // down from that edge.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        // The 8 is the number of colours below; change them together. The height comes to 8 × 106
        // = 848 units.
        content.SizeDelta = new Vector2(0f, 8 * (CardHeight + CardGap));

        // Scrolled up by half a card: the first card is cut by the viewport's top edge.
        content.AnchoredPosition = new Vector2(0f, CardHeight * 0.5f);
        Color[] colours = [Butter, Mint, Sky, Pink, Lavender, Butter, Mint, Sky];
        for (var i = 0; i < colours.Length; i++)
        {
            var card = RectTransform.Create($"Card {i + 1}", content);
            card.AnchorMin = new Vector2(0f, 1f);
            card.AnchorMax = new Vector2(1f, 1f);
            card.Pivot = new Vector2(0.5f, 1f);
            card.SizeDelta = new Vector2(0f, CardHeight);
            // Card i starts i steps below the content's top. With the scroll of 45, the first card
            // reaches from 45 above the viewport's edge to 45 below, so its centre is at canvas y
            // = -250 + 160 = -90, and the second's is at -196, as CardCenter says.
            card.AnchoredPosition = new Vector2(0f, -i * (CardHeight + CardGap));
            var image = card.GameObject.AddComponent<Image>();
            image.Color = colours[i];
            image.CornerRadius = 24f;
            Label("Name", card, new Vector2(-40f, 0f), new Vector2(380f, CardHeight), $"Level {i + 1}", 40, true, Ink, TextAlignment.MiddleLeft);
        }
    }

    private static void Counter(RectTransform canvas, Vector2 at, Sprite icon, string value)
    {
        // Created at zero because the position only makes sense once the anchors below are moved
        // to the corner.
        var pill = Panel("Counter", canvas, Vector2.Zero, new Vector2(240f, 84f), Cream, float.PositiveInfinity);
        pill.RectTransform.AnchorMin = Vector2.One;
        pill.RectTransform.AnchorMax = Vector2.One;
        // Counts from the canvas's top-right corner: on a 1920 × 1080 canvas, (-420, -80) lies at
        // (540, 460).
        pill.RectTransform.AnchoredPosition = at;
        pill.OutlineWidth = 4f;
        pill.OutlineColor = Butter;
        Soft(pill);
        // White leaves the sprite's own colours untinted.
        var image = Panel("Icon", pill.Transform, new Vector2(-78f, 0f), new Vector2(64f), Color.White, 0f);
        image.Sprite = icon;
        image.PreserveAspect = true;
        Label("Value", pill.Transform, new Vector2(22f, 0f), new Vector2(150f, 84f), value, 40, true, Ink, TextAlignment.MiddleCenter);
    }

    private static void Row(Transform panel, float y, string name, Color colour, float level)
    {
        Label(name, panel, new Vector2(-200f, y), new Vector2(260f, 80f), name, 44, false, Ink, TextAlignment.MiddleLeft);
        var bar = Panel(name + " bar", panel, new Vector2(130f, y), new Vector2(340f, 44f), Track, float.PositiveInfinity);
        // The level is as large as its track and is cut down by FillAmount: at 0.75 it shows 340 ×
        // 0.75 = 255 units.
        var fill = Panel(name + " level", bar.Transform, Vector2.Zero, new Vector2(340f, 44f), colour, float.PositiveInfinity);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = level;
        fill.OutlineWidth = 3f;
        fill.OutlineColor = Color.White.WithAlpha(0.6f);
    }

    private static void BigButton(Transform panel, Vector2 at, string word, Color colour, Sprite? icon)
    {
        var button = Panel(word, panel, at, new Vector2(300f, 120f), colour, 36f);
        var shadow = button.GameObject.AddComponent<Shadow>();
        shadow.Offset = new Vector2(0f, -8f);
        shadow.Softness = 10f;
        // The shadow is a darker shade of the button's own colour at half opacity; green is
        // darkened most and red least.
        shadow.Color = colour with { R = colour.R * 0.6f, G = colour.G * 0.5f, B = colour.B * 0.55f, A = 0.5f };
        var offset = 0f;
        if (icon is not null)
        {
            var image = Panel("Icon", button.Transform, new Vector2(-70f, 0f), new Vector2(56f), Color.White, 0f);
            image.Sprite = icon;
            // Moves the word right to make room for the icon. A button without one keeps its word
            // centred.
            offset = 30f;
        }

        var label = Label("Word", button.Transform, new Vector2(offset, 0f), new Vector2(200f, 120f), word, 52, true, Color.White, TextAlignment.MiddleCenter);
        var textShadow = label.GameObject.AddComponent<Shadow>();
        textShadow.Offset = new Vector2(0f, -3f);
        textShadow.Color = Ink.WithAlpha(0.35f);
    }

    /// <summary>
    /// Leaves the Shadow at its default settings, unlike BigButton, which sets its own offset,
    /// softness and colour.
    /// </summary>
    private static void Soft(Image image) => image.GameObject.AddComponent<Shadow>();

    /// <summary>
    /// Makes each filled shape of the screen, the icons included; callers set fill, outline or
    /// sprite on the Image it returns.
    /// </summary>
    private static Image Panel(string name, Transform parent, Vector2 at, Vector2 size, Color colour, float radius)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = colour;
        image.CornerRadius = radius;
        return image;
    }

    private static Text Label(string name, Transform parent, Vector2 at, Vector2 size, string value, int fontSize, bool bold, Color colour, TextAlignment alignment)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchoredPosition = at;
        rect.SizeDelta = size;
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Bold = bold;
        text.Color = colour;
        text.Alignment = alignment;
        return text;
    }
}
