/*
 * Checks the limits and colours behind the decorative parts of UI images: rounded corners,
 * outlines and shadows. Each test sets properties on a panel and reads them back at once. For
 * corners, the stored setting is kept apart from the radius used for drawing, which depends on the
 * drawn rectangle.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.UI;

namespace Hearth.Engine.Tests.UI;

public class ImageLookTests
{
    /// <summary>
    /// Half the shorter side of 300×100 is 50, which caps the drawn radius for 80 and for infinity.
    /// </summary>
    [Theory]
    [InlineData(20f, 20f)]
    [InlineData(-5f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(80f, 50f)]
    [InlineData(float.PositiveInfinity, 50f)]
    public void Corner_radius_is_never_negative_and_draws_at_most_half_the_shorter_side(float radius, float drawn)
    {
        using var ui = new UiFixture();
        var image = UiFixture.Panel("Pill", ui.Root, Vector2.Zero, new Vector2(300, 100));

        image.CornerRadius = radius;

        // The property itself has no upper limit, so 80 and infinity read back unchanged. NaN
        // needs its own branch because Math.Max passes NaN through.
        Assert.Equal(float.IsNaN(radius) ? 0f : Math.Max(0f, radius), image.CornerRadius);
        Assert.Equal(drawn, image.GetCornerRadius());
    }

    [Fact]
    public void Corner_radius_follows_the_preserved_aspect_rectangle()
    {
        using var ui = new UiFixture();
        var image = UiFixture.Panel("Avatar", ui.Root, Vector2.Zero, new Vector2(400, 400));
        image.Sprite = new Engine.Rendering.Sprite(new Engine.Rendering.Texture2D(200, 100), new System.Drawing.RectangleF(0, 0, 200, 100), new Vector2(0.5f, 0.5f));
        image.PreserveAspect = true;
        image.CornerRadius = 1000f;

        // The 2:1 sprite is drawn as 400×200 inside the square, so the cap is 100; the full
        // rectangle would give 200.
        Assert.Equal(100f, image.GetCornerRadius());
    }

    [Fact]
    public void Outline_takes_the_tint_and_group_alpha_but_not_the_body_alpha()
    {
        using var ui = new UiFixture();
        var image = UiFixture.Panel("Frame", ui.Root, Vector2.Zero, new Vector2(10, 10));
        // A fully transparent body shows that the outline's alpha comes from its own 0.8 × 0.5
        // tint × 0.5 group = 0.2.
        image.Color = Color.White.WithAlpha(0f);
        image.OutlineColor = new Color(1f, 0.5f, 0.5f, 0.8f);
        image.TintColor = new Color(0.5f, 1f, 1f, 0.5f);
        image.OutlineWidth = -2f;

        Assert.Equal(0f, image.OutlineWidth);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.2f), image.GetOutlineDrawColor(0.5f));
    }

    [Theory]
    [InlineData(-3f, 0f)]
    [InlineData(float.NaN, 0f)]
    [InlineData(12f, 12f)]
    public void Shadow_softness_is_never_negative(float softness, float expected)
    {
        using var ui = new UiFixture();
        var shadow = UiFixture.Panel("Card", ui.Root, Vector2.Zero, new Vector2(10, 10)).GameObject.AddComponent<Shadow>();

        // Negative and NaN softness are both stored as 0, and a positive value is kept as given.
        shadow.Softness = softness;

        Assert.Equal(expected, shadow.Softness);
    }
}
