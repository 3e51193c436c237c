/*
 * Tests how TextDrawer breaks, aligns and caches text, and how UiFonts copes with a missing font.
 * Each test opens a HiddenWindow first, then a TestWorld, then UiFonts, because fonts need the
 * GPU; the using declarations dispose of them in the reverse order. NewText builds the label,
 * Layout places it for a given frame number, and the assertions read the returned layout or the
 * drawer's counters.
 */
using System.Numerics;
using Hearth.Desktop.RenderingUi;
using Hearth.Desktop.Tests.Support;
using Hearth.Engine.App;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Xunit.Abstractions;

namespace Hearth.Desktop.Tests.RenderingUi;

/// <summary>
/// Shares its collection with the other window tests, so xUnit does not run them at the same time.
/// </summary>
[Collection(WindowCollection.Name)]
public class TextLayoutTests(ITestOutputHelper output)
{
    /// <summary>
    /// The widest text is the longest line that should fit. Counts leave out spaces: "Pack the",
    /// "lunch box", "and hand" and "it over" give 7, 8, 7 and 6, which add up to the 28 of the
    /// unwrapped case.
    /// </summary>
    [SkippableTheory]
    [InlineData("Pack the lunch box and hand it over", "lunch box", true, new[] { 7, 8, 7, 6 }, "wraps at spaces")]
    [InlineData("Superextraordinarily", "Superext", true, new[] { 8, 8, 4 }, "breaks a word wider than the line")]
    [InlineData("Pack the lunch box and hand it over", "lunch box", false, new[] { 28 }, "keeps one line when not wrapping")]
    [InlineData("Coins\n\nGems   ", "Coins Gems", true, new[] { 5, 0, 4 }, "keeps blank lines and drops trailing spaces")]
    public void Lines_break_to_fit_the_width_when_the_text_wraps(string value, string widest, bool wrap, int[] glyphsPerLine, string why)
    {
        ShowcaseRun.RequireDisplay(output);

        using var window = new HiddenWindow();
        using var world = new TestWorld();
        using var fonts = new UiFonts(world.World.Logger);
        var drawer = new TextDrawer(fonts);

        // The line is as wide as the widest line should be, measured with the shipped font.
        var text = NewText(value, FontWidth(fonts.Regular, 40, widest), 40);
        text.Wrap = wrap;
        var layout = drawer.Layout(text, 1);

        // Checked before the counts are compared, so that a wrong number of lines fails with the
        // reason for the case.
        Assert.True(glyphsPerLine.Length == layout.LineCount, $"{why}: {layout.LineCount} lines");
        var counts = new int[layout.LineCount];
        for (var i = 0; i < layout.GlyphCount; i++)
        {
            counts[layout.Glyphs[i].Line]++;
        }

        Assert.Equal(glyphsPerLine, counts);
        // An unwrapped line is meant to run past the rectangle, so the bounds hold only for
        // wrapped text.
        if (wrap)
        {
            var rect = text.RectTransform.LocalRect;
            // Glyph boxes include the atlas padding, given at the font's base size and scaled here
            // to size 40, so they may stick out by that much.
            var slack = fonts.Regular.Padding * 40f / fonts.Regular.BaseSize;
            Assert.InRange(layout.Bounds.XMin, rect.XMin - slack, rect.XMax);
            Assert.InRange(layout.Bounds.XMax, rect.XMin, rect.XMax + slack);
        }
    }

    /// <summary>
    /// Column runs from -1 for left to 1 for right, and row from -1 for bottom to 1 for top, as y
    /// points up.
    /// </summary>
    [SkippableTheory]
    [InlineData(TextAlignment.UpperLeft, -1, 1)]
    [InlineData(TextAlignment.MiddleCenter, 0, 0)]
    [InlineData(TextAlignment.LowerRight, 1, -1)]
    public void The_block_sits_where_the_alignment_says(TextAlignment alignment, int column, int row)
    {
        ShowcaseRun.RequireDisplay(output);

        using var window = new HiddenWindow();
        using var world = new TestWorld();
        using var fonts = new UiFonts(world.World.Logger);
        var text = NewText("Mom's Day\nLevel 3", 600f, 48);
        text.RectTransform.SizeDelta = new Vector2(600f, 400f);
        text.Alignment = alignment;

        var bounds = new TextDrawer(fonts).Layout(text, 1).Bounds;

        // Glyph boxes carry the atlas padding and side bearings: a few units either way.
        var rect = text.RectTransform.LocalRect;
        // Measures the gap inward from the edge the text is aligned to, so a negative value means
        // it sticks out; for 0 it compares the centres.
        var x = column switch { < 0 => bounds.XMin - rect.XMin, 0 => bounds.Center.X - rect.Center.X, _ => rect.XMax - bounds.XMax };
        var y = row switch { > 0 => rect.YMax - bounds.YMax, 0 => bounds.Center.Y - rect.Center.Y, _ => bounds.YMin - rect.YMin };
        Assert.InRange(x, -6f, 6f);
        Assert.InRange(y, -6f, 14f);
    }

    [SkippableFact]
    public void A_layout_is_placed_again_only_when_the_text_or_its_rectangle_changes()
    {
        ShowcaseRun.RequireDisplay(output);

        using var window = new HiddenWindow();
        using var world = new TestWorld();
        using var fonts = new UiFonts(world.World.Logger);
        var drawer = new TextDrawer(fonts);
        var text = NewText("1,250", 300f, 40);

        var first = drawer.Layout(text, 1);
        // Concat makes a new string with the same characters, so the single build shows that texts
        // are compared by value and not by reference.
        text.Value = string.Concat("1,", "250");
        drawer.Layout(text, 2);
        Assert.Equal(1, drawer.Builds);

        text.Value = "1,300";
        drawer.Layout(text, 3);
        text.RectTransform.SizeDelta = new Vector2(200f, 80f);
        drawer.Layout(text, 4);
        text.Bold = true;
        var last = drawer.Layout(text, 5);
        // One build for the first layout and one each for the new text, the new size and the bold
        // face. The layout object itself is reused, so a caller holding an earlier result sees it
        // change.
        Assert.Equal(4, drawer.Builds);
        Assert.Same(first, last);
        Assert.Same(fonts.Bold, last.Face);

        // The label was last laid out in frame 5, which is older than 6, so its entry goes.
        drawer.Release(oldestFrameKept: 6);
        Assert.Equal(0, drawer.Count);
    }

    [SkippableFact]
    public void A_missing_font_falls_back_to_the_built_in_one_with_one_warning()
    {
        ShowcaseRun.RequireDisplay(output);

        using var window = new HiddenWindow();
        using var world = new TestWorld();
        using var temp = new TempFolder();

        // The temporary folder is empty, so no font file can be found there.
        using var fonts = new UiFonts(world.World.Logger, temp.Path);
        var layout = new TextDrawer(fonts).Layout(NewText("Play", 300f, 40), 1);

        Assert.True(fonts.Regular.IsBuiltIn);
        // Both faces share one fallback, and the single warning names the regular file.
        Assert.Same(fonts.Regular, fonts.Bold);
        Assert.Single(world.Log.At(LogLevel.Warning));
        Assert.Contains(UiFonts.RegularFile, world.Log.At(LogLevel.Warning).Single(), StringComparison.Ordinal);
        Assert.Equal(4, layout.GlyphCount);
    }

    /// <summary>
    /// Needs a live TestWorld, since no world is passed in. Each call makes its own canvas; the
    /// height of 200 is a default that tests may replace.
    /// </summary>
    private static Text NewText(string value, float width, int size)
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.GameObject.AddComponent<Canvas>();
        var rect = RectTransform.Create("Label", canvas);
        rect.SizeDelta = new Vector2(width, 200f);
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        return text;
    }

    private static float FontWidth(FontFace face, int size, string sample)
    {
        var width = 0f;
        foreach (var c in sample)
        {
            // Advances are in units of the font's base size, so they are scaled to the wanted
            // size.
            width += face.Advance(face.Glyph(c)) * size / face.BaseSize;
        }

        // The extra unit keeps rounding from pushing the sample itself onto a second line.
        return width + 1f;
    }
}
