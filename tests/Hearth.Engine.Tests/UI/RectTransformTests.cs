/*
 * Checks how anchors, pivot, offsets and scale turn into screen rectangles, and how points and
 * positions convert back. Canvas space has y up, while screen rectangles start at the top left
 * with y down, so vertical signs flip between inputs and expectations. Each test builds its own
 * fixture, and the rectangle checks share one tolerant comparison.
 */
using System.Numerics;
using Hearth.Engine.UI;

namespace Hearth.Engine.Tests.UI;

public class RectTransformTests
{
    /// <summary>
    /// The size delta is added to the span between the anchors. In the fifth row the anchors span
    /// 480 to 1440, so a delta of 0 gives width 960; the left pivot plus 10 puts the edge at 490,
    /// and height 100 around the middle at 540 puts the top at 490.
    /// </summary>
    public static TheoryData<int, int, Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Layouts => new()
    {
        // screen, anchor min, anchor max, pivot, anchored position, size delta → screen rect (top-left, y down)
        { 1920, 1080, new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(200, 100), new Rect(860, 490, 200, 100) },
        { 1920, 1080, new(0, 1), new(0, 1), new(0, 1), new(20, -30), new(200, 100), new Rect(20, 30, 200, 100) },
        { 1920, 1080, Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-40, -40), new Rect(20, 20, 1880, 1040) },
        { 1920, 1080, new(1, 0), new(1, 0), new(1, 0), new(-10, 10), new(100, 50), new Rect(1810, 1020, 100, 50) },
        { 1920, 1080, new(0.25f, 0.5f), new(0.75f, 0.5f), new(0, 0.5f), new(10, 0), new(0, 100), new Rect(490, 490, 960, 100) },
        // 4:3 at scale √(1024/1920 · 768/1080) = 0.61584: edge offsets shrink with the scale, edges stay on the screen's edges
        { 1024, 768, new(0, 1), new(0, 1), new(0, 1), new(20, -30), new(200, 100), new Rect(12.3168f, 18.4752f, 123.168f, 61.584f) },
        { 1024, 768, Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-40, -40), new Rect(12.3168f, 12.3168f, 999.3664f, 743.3664f) },
        { 1024, 768, new(1, 0), new(1, 0), new(1, 0), new(-10, 10), new(100, 50), new Rect(956.2576f, 731.0496f, 61.584f, 30.792f) },
        // ultra-wide at scale √(2560/1920) = 1.1547
        { 2560, 1080, new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(200, 100), new Rect(1164.5299f, 482.2650f, 230.9401f, 115.4701f) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Screen_rect_follows_anchors_pivot_and_screen(int width, int height, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta, Rect expected)
    {
        using var ui = new UiFixture(width, height);
        var rect = RectTransform.Create("Item", ui.Root);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = sizeDelta;

        AssertRect(expected, rect.GetScreenRect());
    }

    [Fact]
    public void Scale_shrinks_the_rect_about_its_pivot_for_drawing_and_hits()
    {
        using var ui = new UiFixture();
        var button = UiFixture.Box("Button", ui.Root, Vector2.Zero, new Vector2(200, 100));
        // Puts the bottom left corner on the screen centre, so scaling must keep that corner at
        // 960,540: half of 200x100 then starts at 960,490.
        button.Pivot = Vector2.Zero;
        var label = RectTransform.Create("Label", button);
        label.FillParent();

        button.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        AssertRect(new Rect(960, 490, 100, 50), button.GetScreenRect());
        AssertRect(new Rect(960, 490, 100, 50), label.GetScreenRect());
        Assert.True(label.ContainsScreenPoint(UiFixture.At(90, 40)));
        // Inside the unscaled rectangle, which is 200 wide, but outside the scaled width of 100.
        Assert.False(label.ContainsScreenPoint(UiFixture.At(150, 40)));
        // Scale does not touch the layout size.
        Assert.Equal(new Vector2(200, 100), button.Size);
    }

    [Fact]
    public void Anchored_position_and_plain_position_stay_in_step()
    {
        using var ui = new UiFixture();
        var item = RectTransform.Create("Item", ui.Root);
        item.AnchorMin = new Vector2(0, 1);
        item.AnchorMax = new Vector2(0, 1);

        // Overlay space is screen pixels with y up: 100 px from the left, 100 px from the top.
        item.Position = new Vector3(100, 980, 0);
        Assert.Equal(100f, item.AnchoredPosition.X, 3);
        // The anchor is the top left corner at y 1080, so a position of 980 lies 100 below it.
        Assert.Equal(-100f, item.AnchoredPosition.Y, 3);

        item.AnchoredPosition = new Vector2(300, -200);
        Assert.Equal(300f, item.Position.X, 3);
        Assert.Equal(880f, item.Position.Y, 3);
    }

    [Fact]
    public void Resizing_a_parent_moves_edge_anchored_children_and_keeps_their_offsets()
    {
        using var ui = new UiFixture();
        var panel = UiFixture.Box("Panel", ui.Root, Vector2.Zero, new Vector2(400, 400));
        var close = RectTransform.Create("Close", panel);
        close.AnchorMin = Vector2.One;
        close.AnchorMax = Vector2.One;
        close.Pivot = Vector2.One;
        close.SizeDelta = new Vector2(50, 50);
        // The panel spans 760 to 1160 across and starts at y 340; the 50-wide child hangs in its
        // top right corner, so its left edge is 1110.
        AssertRect(new Rect(1110, 340, 50, 50), close.GetScreenRect());

        panel.SizeDelta = new Vector2(600, 600);

        // The panel's right edge moves out by 100 to 1260 and its top up by 100 to 240; the child
        // follows without a new offset.
        AssertRect(new Rect(1210, 240, 50, 50), close.GetScreenRect());
        Assert.Equal(Vector2.Zero, close.AnchoredPosition);
    }

    [Fact]
    public void Re_parenting_keeps_either_the_anchored_position_or_the_screen_place()
    {
        using var ui = new UiFixture();
        var left = UiFixture.Box("Left", ui.Root, new Vector2(-400, 0), new Vector2(200, 200));
        var right = UiFixture.Box("Right", ui.Root, new Vector2(400, 0), new Vector2(200, 200));
        var kept = UiFixture.Box("Kept", left, new Vector2(10, 20), new Vector2(50, 50));
        var moved = UiFixture.Box("Moved", left, new Vector2(10, 20), new Vector2(50, 50));
        var before = moved.GetScreenRect();

        kept.SetParent(right, worldPositionStays: false);
        moved.SetParent(right, worldPositionStays: true);

        Assert.Equal(new Vector2(10, 20), kept.AnchoredPosition);
        // The new parent's centre is at x 1360: plus the offset of 10, minus half the width of 25,
        // gives 1345.
        AssertRect(new Rect(1345, 495, 50, 50), kept.GetScreenRect());
        AssertRect(before, moved.GetScreenRect());
        // The item stays at canvas x -400 + 10 = -390, which is -790 seen from the new parent at
        // 400.
        Assert.Equal(-790f, moved.AnchoredPosition.X, 3);
    }

    [Fact]
    public void Screen_points_map_to_local_canvas_units_and_zero_scale_maps_nothing()
    {
        using var ui = new UiFixture(1280, 720);
        var item = UiFixture.Box("Item", ui.Root, Vector2.Zero, new Vector2(300, 300));

        // The canvas scale is 1280/1920 = 2/3, so 30 and 60 pixels become 45 and 90 units. The
        // point lies above the centre, so its local y is positive.
        Assert.True(item.ScreenPointToLocal(new Vector2(640 + 30, 360 - 60), out var local));
        Assert.Equal(45f, local.X, 3);
        Assert.Equal(90f, local.Y, 3);
        Assert.Equal(new Vector2(670, 300), item.LocalPointToScreen(local));

        // One collapsed axis is enough to make the mapping impossible to invert, so even the
        // item's own centre is rejected.
        item.LocalScale = new Vector3(0f, 1f, 1f);
        Assert.False(item.ScreenPointToLocal(new Vector2(640, 360), out _));
        Assert.False(item.ContainsScreenPoint(new Vector2(640, 360)));
    }

    /// <summary>
    /// Compares each edge value within 0.01, since the scaled expectations are rounded decimals.
    /// </summary>
    internal static void AssertRect(Rect expected, Rect actual)
    {
        Assert.Equal(expected.X, actual.X, 0.01f);
        Assert.Equal(expected.Y, actual.Y, 0.01f);
        Assert.Equal(expected.Width, actual.Width, 0.01f);
        Assert.Equal(expected.Height, actual.Height, 0.01f);
    }
}
