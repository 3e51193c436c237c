/*
 * Tests how a canvas turns the screen size into a scale factor and a layout, against a reference
 * of 1920 x 1080. A nested canvas reports its root's factor. Screen changes show as soon as
 * SetSize returns, without stepping the world.
 */
using System.Numerics;
using Hearth.Engine.UI;

namespace Hearth.Engine.Tests.UI;

public class CanvasTests
{
    /// <summary>
    /// For 1024 x 768 the ratios are 0.5333 and 0.7111. Match 0 takes the width's, match 1 the
    /// height's, and 0.5 their geometric mean, sqrt(0.5333 * 0.7111) = 0.6158, where a plain
    /// average would give 0.6222.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.5f, 1f)]
    [InlineData(3840, 2160, 0.5f, 2f)]
    [InlineData(1280, 720, 0.5f, 0.666667f)]
    [InlineData(1024, 768, 0.5f, 0.615840f)]
    [InlineData(1024, 768, 0f, 0.533333f)]
    [InlineData(1024, 768, 1f, 0.711111f)]
    [InlineData(2560, 1080, 0.5f, 1.154701f)]
    public void Scale_factor_blends_width_and_height_ratios_in_log_space(int width, int height, float match, float expected)
    {
        using var ui = new UiFixture(width, height);
        ui.Canvas.MatchWidthOrHeight = match;
        var nested = ui.NewCanvas("Nested", 0, ui.Root);

        Assert.Equal(expected, ui.Canvas.ScaleFactor, 0.00001f);
        Assert.Equal(expected, nested.ScaleFactor, 0.00001f);
        Assert.Equal(width / expected, ui.Canvas.RectTransform.Size.X, 0.01f);
        Assert.Equal(height / expected, ui.Canvas.RectTransform.Size.Y, 0.01f);
        Assert.False(nested.IsRootCanvas);
        Assert.Same(ui.Canvas, nested.RootCanvas);
    }

    [Fact]
    public void A_new_screen_size_lays_canvases_out_at_once_and_a_minimised_window_changes_nothing()
    {
        using var ui = new UiFixture();
        var corner = RectTransform.Create("Corner", ui.Root);
        corner.AnchorMin = Vector2.One;
        corner.AnchorMax = Vector2.One;
        corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(120, 60);

        ui.Screen.SetSize(1280, 720);
        // Pinned to the top right corner; at scale 2/3 the 120 x 60 box covers 80 x 40 pixels, and
        // Y counts from the top.
        var expected = new Rect(1280 - 80, 0, 80, 40);
        RectTransformTests.AssertRect(expected, corner.GetScreenRect());

        // A size of 0 x 0 is ignored, so width, scale and layout keep their last values.
        ui.Screen.SetSize(0, 0);
        Assert.Equal(1280, ui.Screen.Width);
        Assert.Equal(2f / 3f, ui.Canvas.ScaleFactor, 0.00001f);
        RectTransformTests.AssertRect(expected, corner.GetScreenRect());
    }

    [Fact]
    public void A_reference_resolution_must_be_positive()
    {
        using var ui = new UiFixture();
        Assert.Throws<ArgumentOutOfRangeException>(() => ui.Canvas.ReferenceResolution = new Vector2(0, 1080));
        // NaN fails every ordering comparison, so a guard of the form x <= 0 would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => ui.Canvas.ReferenceResolution = new Vector2(float.NaN, 1080));
    }
}
