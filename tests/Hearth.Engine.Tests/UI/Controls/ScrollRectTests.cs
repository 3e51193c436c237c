/*
 * Drives a ScrollRect with simulated dragging, wheel input and scroll bar writes, then checks the
 * content's position, the normalized position and the events raised. Each test builds its own
 * fixture and calls NewView, which turns horizontal scrolling and inertia off, so a test that
 * needs a different setting changes it before sending input. The expected numbers rest on 1200
 * units of content in a 400-unit view, which leaves a scroll range of 800.
 */
using System.Numerics;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Engine.Tests.UI.Controls;

public class ScrollRectTests
{
    /// <summary>
    /// The drag starts on a button inside the content, so the scroll view has to take the gesture
    /// over from the button, which must end unpressed and unclicked.
    /// </summary>
    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_in_canvas_units_and_suppresses_clicks()
    {
        // 1280×720 is scale 2/3: 60 screen pixels are 90 canvas units.
        using var ui = new UiFixture(1280, 720);
        var view = NewView(ui, out var content, out var bar);
        var clicks = 0;
        var item = UiFixture.NewButton("Item", content, new Vector2(0, -100), new Vector2(300, 100), () => clicks++);
        ((RectTransform)item.Transform).AnchorMin = new Vector2(0.5f, 1f);
        ((RectTransform)item.Transform).AnchorMax = new Vector2(0.5f, 1f);

        var start = TestPointer.ScreenCenterOf(item.GameObject);
        ui.World.Drag(start, start + new Vector2(40, -60), steps: 6);

        // X stays 0 although the pointer also moved 40 pixels sideways, because NewView turns
        // Horizontal off.
        Assert.Equal(new Vector2(0, 90), content.AnchoredPosition);
        // Position 1 is the top and 0 the bottom, so 90 units of the 800-unit range give 1 -
        // 90/800 = 0.8875.
        Assert.Equal(0.8875f, view.VerticalNormalizedPosition, 0.0001f);
        Assert.Equal(0.8875f, bar.Value, 0.0001f);
        // The handle's share is the visible part of the content, 400/1200.
        Assert.Equal(1f / 3f, bar.Size, 0.0001f);
        Assert.Equal(0, clicks);
        Assert.False(item.IsPressed);
    }

    [Fact]
    public void Clamped_content_never_leaves_the_viewport_uncovered()
    {
        using var ui = new UiFixture();
        var view = NewView(ui, out var content, out _);

        // At measures from the canvas centre with y upwards, so this pulls down content that
        // already rests at its top.
        ui.World.Drag(UiFixture.At(0, 0), UiFixture.At(0, -300));
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
        Assert.Equal(1f, view.VerticalNormalizedPosition);

        // The pull is 1650 units up, about twice the range, and must stop at 1200 - 400 = 800.
        ui.World.Drag(UiFixture.At(0, -150), UiFixture.At(0, 1500), steps: 4);
        Assert.Equal(new Vector2(0, 800), content.AnchoredPosition);
        Assert.Equal(0f, view.VerticalNormalizedPosition);
    }

    [Fact]
    public void A_bound_scroll_bar_moves_the_content_and_is_clamped()
    {
        using var ui = new UiFixture();
        var view = NewView(ui, out var content, out var bar);
        var reported = new List<Vector2>();
        view.OnValueChanged.AddListener(reported.Add);

        bar.Value = 0.5f;
        Assert.Equal(400f, content.AnchoredPosition.Y, 0.001f);
        // The bar clamps -0.2 to 0, which is the bottom, so the content lands on 800 and not
        // beyond it.
        bar.Value = -0.2f;
        Assert.Equal(800f, content.AnchoredPosition.Y, 0.001f);
        view.VerticalNormalizedPosition = 1f;

        Assert.Equal(0f, content.AnchoredPosition.Y, 0.001f);
        Assert.Equal(1f, bar.Value, 0.0001f);
        // Entry 1 belongs to the -0.2 write and carries the clamped 0. Three writes give three
        // reports, so the view and the bar updating each other must not raise extra events.
        Assert.Equal(0f, reported[1].Y, 0.0001f);
        Assert.Equal(3, reported.Count);
    }

    [Fact]
    public void The_wheel_scrolls_the_view_under_the_pointer()
    {
        using var ui = new UiFixture();
        var view = NewView(ui, out var content, out _);
        view.ScrollSensitivity = 50f;

        // The pointer has to rest over the view first, since the wheel acts on what lies under it.
        // The scroll amount takes effect in the Step that follows: -2 notches at sensitivity 50
        // move the content up 100 units.
        ui.World.MoveTo(UiFixture.At(0, 0));
        ui.World.World.Input.AddScroll(-2f);
        ui.World.Step();

        Assert.Equal(new Vector2(0, 100), content.AnchoredPosition);
    }

    [Fact]
    public void With_inertia_a_flick_keeps_scrolling_and_slows_to_a_stop()
    {
        using var ui = new UiFixture();
        var view = NewView(ui, out var content, out _);
        view.Inertia = true;

        ui.World.Drag(UiFixture.At(0, -150), UiFixture.At(0, -90), steps: 6);
        var released = content.AnchoredPosition.Y;
        ui.World.RunFrames(10);
        var coasted = content.AnchoredPosition.Y;
        ui.World.RunSeconds(5f);

        Assert.True(released >= 60f, $"released at {released}");
        Assert.True(coasted > released + 20f, $"coasted to {coasted}");
        // Velocity must reach exactly zero within the five seconds, not merely become small.
        Assert.Equal(Vector2.Zero, view.Velocity);
        Assert.True(content.AnchoredPosition.Y <= 800f);
    }

    // A 400×400 clipped view at the canvas centre over 1200 units of content, top edges together.
    private static ScrollRect NewView(UiFixture ui, out RectTransform content, out Scrollbar bar)
    {
        var view = UiFixture.Panel("View", ui.Root, Vector2.Zero, new Vector2(400, 400));
        view.Color = view.Color.WithAlpha(0f);
        view.GameObject.AddComponent<RectMask>();
        // Content is stretched to the view's width and pinned by its top edge, so
        // AnchoredPosition.Y reads directly as the distance scrolled. It has no graphic of its
        // own, which leaves the transparent view panel to take presses on empty areas.
        content = RectTransform.Create("Content", view.Transform);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0, 1200);

        var track = UiFixture.Panel("Bar", ui.Root, new Vector2(220, 0), new Vector2(20, 400));
        var handle = RectTransform.Create("Handle", track.Transform);
        handle.GameObject.AddComponent<Image>();
        bar = track.GameObject.AddComponent<Scrollbar>();
        bar.Direction = SlideDirection.BottomToTop;
        bar.HandleRect = handle;

        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Inertia = false;
        scroll.Content = content;
        scroll.VerticalScrollbar = bar;
        return scroll;
    }
}
