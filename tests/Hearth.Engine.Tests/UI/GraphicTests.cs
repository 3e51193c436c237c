/*
 * Checks the values that UI graphics compute before they are drawn: clamped fractions, filled
 * rectangles, radial arcs, aspect fitting, the text version counter and the combined draw colour.
 * Each test builds one graphic in a fresh fixture, sets properties and reads the result straight
 * away, with no frame run in between. Rectangles are given in the graphic's own space, with the
 * origin at its centre, y upwards, and x and y naming the lower left corner.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Engine.Tests.UI;

public class GraphicTests
{
    /// <summary>
    /// One input is written to four properties that must share the same clamping rule. NaN becomes
    /// 0, and positive infinity becomes 1 like any other value above the range.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 1f)]
    public void Fractions_set_out_of_range_are_clamped(float value, float expected)
    {
        using var ui = new UiFixture();
        var image = UiFixture.Panel("Bar", ui.Root, Vector2.Zero, new Vector2(100, 10));
        var group = image.GameObject.AddComponent<CanvasGroup>();
        var bar = image.GameObject.AddComponent<Scrollbar>();

        image.FillAmount = value;
        group.Alpha = value;
        bar.Value = value;
        bar.Size = value;

        Assert.Equal(expected, image.FillAmount);
        Assert.Equal(expected, group.Alpha);
        Assert.Equal(expected, bar.Value);
        Assert.Equal(expected, bar.Size);
    }

    /// <summary>
    /// The full rectangle is (-100, -50, 200, 100). A quarter from the right is 50 wide and so
    /// starts at 100 - 50 = 50; half from the top starts at y = 0. A radial fill keeps the whole
    /// rectangle, because its share is expressed as an arc instead.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.25f, -100f, -50f, 50f, 100f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 50f, -50f, 50f, 100f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.5f, -100f, -50f, 200f, 50f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.5f, -100f, 0f, 200f, 50f)]
    [InlineData(FillMethod.Radial360, FillOrigin.Top, 0.5f, -100f, -50f, 200f, 100f)]
    public void Filled_images_show_their_share_from_the_origin_edge(FillMethod method, FillOrigin origin, float amount, float x, float y, float width, float height)
    {
        using var ui = new UiFixture();
        var image = UiFixture.Panel("Bar", ui.Root, Vector2.Zero, new Vector2(200, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;

        Assert.Equal(new Rect(x, y, width, height), image.GetFilledRect());
    }

    [Fact]
    public void Radial_fills_sweep_from_their_origin_in_their_direction()
    {
        using var ui = new UiFixture();
        var image = UiFixture.Panel("Wheel", ui.Root, Vector2.Zero, new Vector2(100, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillOrigin = FillOrigin.Top;
        image.FillAmount = 0.25f;

        image.GetRadialArc(out var start, out var sweep);
        // Angles are in degrees, counter-clockwise from the right, so the top is 90. A quarter
        // turn clockwise is a sweep of -90.
        Assert.Equal((90f, -90f), (start, sweep));

        image.FillClockwise = false;
        image.FillOrigin = FillOrigin.Bottom;
        image.GetRadialArc(out start, out sweep);
        // The bottom is 270, and the same quarter turned the other way gives a positive sweep.
        Assert.Equal((270f, 90f), (start, sweep));
    }

    [Fact]
    public void Preserved_aspect_fits_the_sprite_inside_the_rect()
    {
        using var ui = new UiFixture();
        var image = UiFixture.Panel("Icon", ui.Root, Vector2.Zero, new Vector2(200, 200));
        // The sprite uses a 100×50 region of a larger texture, so a size taken from the texture by
        // mistake would show in the native size check below.
        image.Sprite = new Engine.Rendering.Sprite(new Engine.Rendering.Texture2D(256, 128, "coin"), new System.Drawing.RectangleF(0, 0, 100, 50), new Vector2(0.5f, 0.5f));
        Assert.Equal(new Rect(-100, -100, 200, 200), image.GetDrawRect());

        image.PreserveAspect = true;
        // At 2:1 the width of 200 is the limit, so the height becomes 100, centred from y = -50.
        Assert.Equal(new Rect(-100, -50, 200, 100), image.GetDrawRect());

        image.SetNativeSize();
        Assert.Equal(new Vector2(100, 50), image.RectTransform.Size);
    }

    [Fact]
    public void Text_changes_only_when_something_changes()
    {
        using var ui = new UiFixture();
        var text = UiFixture.Box("Label", ui.Root, Vector2.Zero, new Vector2(200, 50)).GameObject.AddComponent<Text>();

        text.Value = "1,250";
        var version = text.Version;
        // Concat builds a separate string object with equal characters, so the setter has to
        // compare contents, not references, to leave Version alone.
        text.Value = string.Concat("1,", "250");
        text.FontSize = text.FontSize;
        Assert.Equal(version, text.Version);

        text.Value = null!;
        Assert.Equal(string.Empty, text.Value);
        text.Bold = true;
        // The null write, stored as an empty string, and the Bold change each raise Version by
        // one.
        Assert.Equal(version + 2, text.Version);
    }

    [Fact]
    public void Draw_colour_multiplies_colour_tint_and_group_alpha()
    {
        using var ui = new UiFixture();
        var image = UiFixture.Panel("Panel", ui.Root, Vector2.Zero, new Vector2(10, 10));
        image.Color = new Color(1f, 0.5f, 0.5f, 0.8f);
        image.TintColor = new Color(0.5f, 1f, 1f, 0.5f);

        // Channels multiply one by one, and the group alpha passed in affects alpha only: 0.8 ×
        // 0.5 × 0.5 = 0.2.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.2f), image.GetDrawColor(0.5f));
    }

    [Fact]
    public void A_graphic_without_a_rect_transform_is_reported()
    {
        using var ui = new UiFixture();
        var plain = new Hearth.Engine.Objects.GameObject("Plain");
        // The failure must come from AddComponent itself, not from later drawing.
        Assert.Throws<InvalidOperationException>(() => plain.AddComponent<Image>());
    }
}
