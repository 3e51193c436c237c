/*
 * Tests how pointer input travels through the UI: which object is hit, which handler above it
 * receives the event, and when a press turns into a click or a drag. Tests place controls around
 * the canvas centre, send presses, moves and releases through the fixture's world, then compare
 * click counters or the event names kept by a Recorder. Overlapping controls are used on purpose,
 * so the result shows which one won. Pausing, disabled handlers, groups, masks and hits from
 * outside the UI are covered as well.
 */
using System.Numerics;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;
using Hearth.Engine.UI.Pointer;

namespace Hearth.Engine.Tests.UI.Pointer;

public class EventSystemTests
{
    /// <summary>
    /// Default button size. Expected hits depend on it: a button centred on x spans x - 100 to x +
    /// 100.
    /// </summary>
    private static readonly Vector2 Size = new(200, 100);

    /// <summary>
    /// Every row but the first and last breaks one half of the pair. In the last, the press lands
    /// on the Text child and has to rise to the button for the click to count.
    /// </summary>
    [Theory]
    [InlineData("A", "A", 1, 0)]
    [InlineData("A", "B", 0, 0)]
    [InlineData("A", "nothing", 0, 0)]
    [InlineData("nothing", "A", 0, 0)]
    [InlineData("label of A", "A", 1, 0)]
    public void A_click_needs_press_and_release_on_the_same_button(string downOn, string upOn, int clicksA, int clicksB)
    {
        using var ui = new UiFixture();
        int a = 0, b = 0;
        var buttonA = UiFixture.NewButton("A", ui.Root, new Vector2(-300, 0), Size, () => a++);
        UiFixture.NewButton("B", ui.Root, new Vector2(300, 0), Size, () => b++);
        var label = UiFixture.Box("Label", buttonA.Transform, new Vector2(0, 20), new Vector2(100, 40)).GameObject.AddComponent<Text>();
        // Unlisted names, such as "nothing", map to a point 300 units above the centre, clear of
        // both buttons.
        Vector2 Where(string name) => name switch
        {
            "A" => UiFixture.At(-300, 0),
            "B" => UiFixture.At(300, 0),
            "label of A" => TestPointer.ScreenCenterOf(label.GameObject),
            _ => UiFixture.At(0, 300),
        };

        ui.World.PointerDown(Where(downOn));
        ui.World.MoveTo(Where(upOn));
        ui.World.PointerUp();

        Assert.Equal((clicksA, clicksB), (a, b));
    }

    /// <summary>
    /// The drag threshold lies between 9 and 10 pixels: 9 still clicks, 10 does not. The last row
    /// moves 40 with no drag handler above the button, so no drag can start, and the release is
    /// still within the button's half width of 100.
    /// </summary>
    [Theory]
    [InlineData(true, 9f, 1)]
    [InlineData(true, 10f, 0)]
    [InlineData(true, 40f, 0)]
    [InlineData(false, 40f, 1)]
    public void A_press_that_becomes_a_drag_does_not_click(bool insideDraggable, float move, int expectedClicks)
    {
        using var ui = new UiFixture();
        var clicks = 0;
        var holder = UiFixture.Box("Holder", ui.Root, Vector2.Zero, new Vector2(600, 600));
        if (insideDraggable)
        {
            // The Recorder on the parent handles drags, which is what lets a press on the button
            // become one.
            holder.GameObject.AddComponent<Recorder>();
        }

        var button = UiFixture.NewButton("Button", holder, Vector2.Zero, Size, () => clicks++);

        ui.World.Drag(button.GameObject, UiFixture.At(move, 0), steps: 3);

        Assert.Equal(expectedClicks, clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Drag_events_go_to_the_nearest_handler_above_the_hit_and_add_up_to_the_movement()
    {
        using var ui = new UiFixture();
        // Item has the handler but no graphic, while its child Picture has the graphic but no
        // handler, so the object hit and the object notified differ.
        var item = UiFixture.Box("Item", ui.Root, Vector2.Zero, new Vector2(100, 100));
        var recorder = item.GameObject.AddComponent<Recorder>();
        var picture = UiFixture.Panel("Picture", item, Vector2.Zero, new Vector2(100, 100));
        var events = EventSystem.Of(ui.World.World);

        ui.World.PointerDown(UiFixture.At(0, 0));
        // PointerPress is the object whose handler took the press, and RawPointerPress is the
        // graphic actually hit.
        Assert.Same(item.GameObject, events.Pointer.PointerPress);
        Assert.Same(picture.GameObject, events.Pointer.RawPointerPress);
        for (var i = 1; i <= 6; i++)
        {
            // Each move covers 50 units across, so the pointer reaches the item's edge on the
            // first and is outside from the second on.
            ui.World.MoveTo(UiFixture.At(50 * i, -5 * i));
        }

        Assert.True(events.Pointer.IsDragging);
        ui.World.PointerUp();

        // Dragged out and released far outside the item: the drag and the pointer-up still go to
        // the object that took the press.
        Assert.Equal(["enter", "down", "begin", "drag", "exit", "drag", "up", "end"], recorder.Events);
        // Six moves of 50 and 5 add up with nothing lost to the drag threshold. Y is positive
        // because the deltas are in screen pixels, where y grows downwards, while At takes y
        // upwards.
        Assert.Equal(new Vector2(300, 30), recorder.DragSum);
        Assert.True(recorder.DraggingSeen);
        Assert.False(events.Pointer.IsDragging);
        // The drag target is cleared on release, so the next press does not inherit it.
        Assert.Null(events.Pointer.PointerDrag);
    }

    [Fact]
    public void A_pause_during_a_press_releases_it_without_a_click()
    {
        using var ui = new UiFixture();
        var clicks = 0;
        var button = UiFixture.NewButton("Button", ui.Root, Vector2.Zero, Size, () => clicks++);

        ui.World.PointerDown(UiFixture.At(0, 0));
        ui.World.World.SetApplicationPaused(true);
        // A frame has to run while paused for the held press to be dropped. The single click
        // counted below comes from the complete click made after resuming.
        ui.World.Step();
        ui.World.World.SetApplicationPaused(false);
        ui.World.Click(UiFixture.At(0, 0));

        Assert.Equal(1, clicks);
        Assert.False(button.IsPressed);
    }

    /// <summary>
    /// Unlike a press that a pause interrupts, one that begins and ends during the pause must work,
    /// or a pause menu could not be closed.
    /// </summary>
    [Fact]
    public void A_press_made_while_paused_still_clicks_what_is_drawn_over_the_paused_game()
    {
        using var ui = new UiFixture();
        var clicks = 0;
        UiFixture.NewButton("Close", ui.Root, Vector2.Zero, Size, () => clicks++);

        ui.World.World.SetApplicationPaused(true);
        ui.World.Click(UiFixture.At(0, 0));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Disabled_handlers_receive_nothing_and_let_events_rise_past_them()
    {
        using var ui = new UiFixture();
        var outer = 0;
        var outerButton = UiFixture.NewButton("Outer", ui.Root, Vector2.Zero, new Vector2(400, 400), () => outer++);
        var inner = 0;
        var innerButton = UiFixture.NewButton("Inner", outerButton.Transform, Vector2.Zero, Size, () => inner++);

        ui.World.Click(innerButton.GameObject);
        // Only the Button component is switched off. Its graphic still takes the hit, and the
        // event rises past it to the outer button.
        innerButton.Enabled = false;
        ui.World.Click(innerButton.GameObject);

        // The first click counted for the inner button alone, so an event stops at the first
        // handler that is enabled.
        Assert.Equal((1, 1), (inner, outer));
    }

    /// <summary>
    /// The buttons span x -200 to 200, -100 to 300 and 0 to 400. So x = -150 meets only the first,
    /// -50 the first two, 100 all three and 350 only the last.
    /// </summary>
    [Fact]
    public void Hits_go_topmost_first_by_canvas_sort_order_then_sibling_order()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var top = ui.NewCanvas("Top", 5);
        UiFixture.NewButton("Earlier", ui.Root, Vector2.Zero, new Vector2(400, 400), () => log.Add("earlier"));
        UiFixture.NewButton("Later", ui.Root, new Vector2(100, 0), new Vector2(400, 400), () => log.Add("later"));
        UiFixture.NewButton("OnTop", top.Transform, new Vector2(200, 0), new Vector2(400, 400), () => log.Add("top"));

        ui.World.Click(UiFixture.At(-150, 0));
        ui.World.Click(UiFixture.At(-50, 0));
        ui.World.Click(UiFixture.At(100, 0));
        // Moves the separate canvas behind the fixture's own, so the same point now goes to
        // "later", while x = 350 still reaches "top" because nothing else covers it.
        top.SortOrder = -1;
        ui.World.Click(UiFixture.At(100, 0));
        ui.World.Click(UiFixture.At(350, 0));

        Assert.Equal(["earlier", "later", "top", "later", "top"], log);
    }

    /// <summary>
    /// Sibling covers Item exactly and comes later, so it wins by default. Adding the nested Canvas
    /// alone does not change that; OverrideSorting does.
    /// </summary>
    [Fact]
    public void A_nested_canvas_that_overrides_sorting_draws_and_takes_hits_in_front_of_its_siblings()
    {
        using var ui = new UiFixture();
        var log = new List<string>();
        var item = UiFixture.NewButton("Item", ui.Root, Vector2.Zero, Size, () => log.Add("item"));
        var layer = item.GameObject.AddComponent<Canvas>();
        UiFixture.NewButton("Sibling", ui.Root, Vector2.Zero, Size, () => log.Add("sibling"));
        var drawList = new List<UiDrawItem>();

        ui.World.Click(UiFixture.At(0, 0));
        layer.OverrideSorting = true;
        ui.World.Click(UiFixture.At(0, 0));
        // Collected while the override is on, so the drawing order can be compared with the hit
        // order of the same moment. The last entry is drawn in front.
        CanvasRegistry.Of(ui.World.World).CollectDrawList(drawList, []);
        layer.OverrideSorting = false;
        ui.World.Click(UiFixture.At(0, 0));

        Assert.Equal(["sibling", "item", "sibling"], log);
        Assert.Equal("Item", drawList[^1].Graphic.Name);
        Assert.Same(layer, drawList[^1].Layer);
    }

    /// <summary>
    /// An overlay covers the button, and each row changes one thing about it. Zero clicks means
    /// that the overlay took the hit, one that it let the hit through.
    /// </summary>
    [Theory]
    [InlineData("nothing", 0)]
    [InlineData("inactive", 1)]
    [InlineData("not a raycast target", 1)]
    [InlineData("graphic disabled", 1)]
    [InlineData("group does not block", 1)]
    [InlineData("group does not block, child group ignores it", 0)]
    [InlineData("outside a mask", 1)]
    public void Hits_pass_through_what_does_not_take_them(string overlayChange, int expectedClicks)
    {
        using var ui = new UiFixture();
        var clicks = 0;
        UiFixture.NewButton("Button", ui.Root, Vector2.Zero, Size, () => clicks++);
        var holder = UiFixture.Box("Holder", ui.Root, Vector2.Zero, new Vector2(1920, 1080));
        var overlay = UiFixture.Panel("Overlay", holder, Vector2.Zero, new Vector2(1920, 1080));
        // Transparency alone does not let hits through, as the "nothing" row shows with its zero
        // clicks.
        overlay.Color = overlay.Color.WithAlpha(0f);
        switch (overlayChange)
        {
            case "inactive":
                overlay.GameObject.SetActive(false);
                break;
            case "not a raycast target":
                overlay.RaycastTarget = false;
                break;
            case "graphic disabled":
                overlay.Enabled = false;
                break;
            case "group does not block":
                holder.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                break;
            case "group does not block, child group ignores it":
                holder.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
                // The child group cuts itself off from the parent's setting, so the overlay blocks
                // again.
                overlay.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
                break;
            case "outside a mask":
                // The mask now spans x 550 to 650. The overlay inside it still stretches over the
                // canvas centre, so it is the clipping and not its position that lets the click
                // pass.
                holder.SizeDelta = new Vector2(100, 100);
                holder.AnchoredPosition = new Vector2(600, 0);
                holder.GameObject.AddComponent<RectMask>();
                break;
        }

        ui.World.Click(UiFixture.At(0, 0));

        Assert.Equal(expectedClicks, clicks);
    }

    /// <summary>
    /// Below lies under the whole panel and must stay at zero: a disabled control still takes the
    /// hit, it just does not act on it.
    /// </summary>
    [Fact]
    public void A_non_interactable_group_stops_clicks_without_letting_them_through()
    {
        using var ui = new UiFixture();
        int below = 0, inside = 0, ignoring = 0;
        UiFixture.NewButton("Below", ui.Root, Vector2.Zero, new Vector2(800, 800), () => below++);
        var panel = UiFixture.Box("Panel", ui.Root, Vector2.Zero, new Vector2(800, 800));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var insideButton = UiFixture.NewButton("Inside", panel, new Vector2(-200, 0), Size, () => inside++);
        var ignoringButton = UiFixture.NewButton("Ignoring", panel, new Vector2(200, 0), Size, () => ignoring++);
        // Ignoring parent groups keeps this button usable while its neighbour in the same panel is
        // disabled.
        ignoringButton.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;

        group.Interactable = false;
        // State and tint are read without running a frame, so the group's change must reach the
        // controls at once.
        Assert.Equal(SelectionState.Disabled, insideButton.State);
        Assert.Equal(insideButton.Colors.Disabled, insideButton.TargetGraphic!.TintColor);
        ui.World.Click(insideButton.GameObject);
        ui.World.Click(ignoringButton.GameObject);
        group.Interactable = true;
        ui.World.Click(insideButton.GameObject);

        Assert.Equal((0, 1, 1), (below, inside, ignoring));
        // The last click left the pointer over the button, so it is highlighted rather than back
        // to normal.
        Assert.Equal(SelectionState.Highlighted, insideButton.State);
    }

    [Fact]
    public void Enter_and_exit_follow_the_hovered_object_and_its_parents()
    {
        using var ui = new UiFixture();
        var a = UiFixture.Panel("A", ui.Root, new Vector2(-300, 0), Size).GameObject.AddComponent<Recorder>();
        var b = UiFixture.Panel("B", ui.Root, new Vector2(300, 0), Size).GameObject.AddComponent<Recorder>();
        var bChild = UiFixture.Panel("BChild", b.Transform, new Vector2(50, 0), new Vector2(50, 50)).GameObject.AddComponent<Recorder>();

        ui.World.MoveTo(UiFixture.At(-300, 0));
        // Enters BChild and, through it, its parent B.
        ui.World.MoveTo(UiFixture.At(350, 0));
        // Leaves BChild for bare B. B was already entered, so it must get neither an exit nor a
        // second enter.
        ui.World.MoveTo(UiFixture.At(280, 0));
        ui.World.MoveTo(UiFixture.At(0, 400));

        Assert.Equal(["enter", "exit"], a.Events);
        Assert.Equal(["enter", "exit"], b.Events);
        Assert.Equal(["enter", "exit"], bChild.Events);
    }

    [Fact]
    public void World_raycasters_get_the_pointer_where_no_ui_takes_it()
    {
        using var ui = new UiFixture();
        var events = EventSystem.Of(ui.World.World);
        var sprite = new Hearth.Engine.Objects.GameObject("Sprite");
        var recorder = sprite.AddComponent<Recorder>();
        // This raycaster reports a hit at every position, so the button gets the first click only
        // because UI is preferred over it.
        events.AddRaycaster(new EverywhereRaycaster(sprite));
        var clicks = 0;
        UiFixture.NewButton("Button", ui.Root, Vector2.Zero, Size, () => clicks++);

        ui.World.Click(UiFixture.At(0, 0));
        Assert.True(events.IsPointerOverUi());
        ui.World.Click(UiFixture.At(0, 300));
        Assert.False(events.IsPointerOverUi());

        Assert.Equal(1, clicks);
        // One sequence only: the recorder saw nothing of the click that the button took.
        Assert.Equal(["enter", "down", "up", "click"], recorder.Events);
    }

    /// <summary>
    /// Reports the same target wherever the pointer is, which leaves the choice between it and the
    /// UI entirely to the event system.
    /// </summary>
    private sealed class EverywhereRaycaster(Hearth.Engine.Objects.GameObject target) : IPointerRaycaster
    {
        public int Priority => 0;

        public bool Raycast(Vector2 screenPosition, out PointerHit hit)
        {
            hit = new PointerHit(target, this, 5f);
            return true;
        }
    }
}
