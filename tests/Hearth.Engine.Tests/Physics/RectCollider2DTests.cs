/*
 * Checks 2D colliders that take their shape from a UI element's rectangle. NewCanvas fixes the
 * window size and a reference resolution of 1920 by 1080, and Element places a rectangle on that
 * canvas with a ContactLog writing to the shared journal. The tests then move, resize or turn the
 * element and read either the journal, after running frames, or OverlapPoint directly, in screen
 * pixels.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;

namespace Hearth.Engine.Tests.Physics;

public class RectCollider2DTests
{
    /// <summary>
    /// The test runner creates a new instance for each case, so the journal starts empty.
    /// </summary>
    private readonly List<string> _journal = [];

    private static Canvas NewCanvas(TestWorld t, int width, int height)
    {
        Screen.Of(t.World).SetSize(width, height);
        var canvas = RectTransform.Create("Canvas").GameObject.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(1920f, 1080f);
        return canvas;
    }

    private RectTransform Element(Canvas canvas, string name, Vector2 at, Vector2 size)
    {
        var rect = RectTransform.Create(name, canvas.Transform);
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        rect.GameObject.AddComponent<ContactLog>().Journal = _journal;
        return rect;
    }

    /// <summary>
    /// Covers the reference size, half of it, and a window with another aspect ratio. Only Oil has
    /// a body, yet both sides must be told of the contact.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(960, 540)]
    [InlineData(1280, 1024)]
    public void A_box_on_a_dragged_element_enters_and_leaves_a_box_on_another_as_their_rectangles_meet(int width, int height)
    {
        using var t = new TestWorld();
        var canvas = NewCanvas(t, width, height);
        var pan = Element(canvas, "Pan", Vector2.Zero, new Vector2(400f, 200f));
        pan.GameObject.AddComponent<RectBoxCollider2D>().IsTrigger = true;
        var oil = Element(canvas, "Oil", new Vector2(-600f, 0f), new Vector2(100f, 100f));
        oil.GameObject.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        oil.GameObject.AddComponent<RectBoxCollider2D>().IsTrigger = true;
        t.RunFrames(3);
        Assert.Empty(_journal);

        // Edges 250 apart in canvas units, whatever the window: 10 units short, then 10 over.
        oil.AnchoredPosition = new Vector2(-260f, 0f);
        t.RunFrames(3);
        Assert.Empty(_journal);
        oil.AnchoredPosition = new Vector2(-240f, 0f);
        t.RunFrames(3);
        // Sorted before comparing, so the order in which the two sides are told does not matter.
        Assert.Equal(["Oil:TriggerEnter2D:Pan", "Pan:TriggerEnter2D:Oil"], _journal.Order());

        _journal.Clear();
        // Moves away vertically: the centres are 400 apart and the half heights add up to only
        // 150.
        oil.AnchoredPosition = new Vector2(0f, 400f);
        t.RunFrames(3);
        Assert.Equal(["Oil:TriggerExit2D:Pan", "Pan:TriggerExit2D:Oil"], _journal.Order());
    }

    [Fact]
    public void Coverage_shrinks_the_box_about_the_centre_and_the_shape_follows_a_resized_or_turned_element()
    {
        using var t = new TestWorld();
        var canvas = NewCanvas(t, 1920, 1080);
        var plate = Element(canvas, "Plate", Vector2.Zero, new Vector2(400f, 100f));
        // With the pivot at the lower left corner, the element extends right and up from the
        // canvas centre at (960, 540), so its own centre is (1160, 590).
        plate.Pivot = new Vector2(0f, 0f);
        var box = plate.GameObject.AddComponent<RectBoxCollider2D>();
        var centre = new Vector2(960f + 200f, 540f + 50f);
        Assert.True(box.OverlapPoint(centre + new Vector2(190f, 0f)));
        // Halves the half width from 200 to 100, so 190 is now outside and 90 inside.
        box.Coverage = new Vector2(0.5f);
        Assert.False(box.OverlapPoint(centre + new Vector2(190f, 0f)));
        Assert.True(box.OverlapPoint(centre + new Vector2(90f, 20f)));

        // The centre moves to X = 1360 and the covered half width becomes 400 × 0.5 = 200. No
        // frame runs in between, so the query itself must pick up the change.
        plate.SizeDelta = new Vector2(800f, 100f);
        Assert.True(box.OverlapPoint(new Vector2(960f + 400f + 190f, 590f)));

        plate.Pivot = new Vector2(0.5f);
        // After a quarter turn the long side runs along Y: 190 up is inside, 190 sideways is not.
        plate.LocalRotation = Hearth.Engine.Mathematics.Rotations.Euler(0f, 0f, 90f);
        Assert.True(box.OverlapPoint(new Vector2(960f, 540f + 190f)));
        Assert.False(box.OverlapPoint(new Vector2(960f + 190f, 540f)));
    }

    /// <summary>
    /// Points at 24 and 26 pixels bracket the radius. Using the longer half side, 150, would give
    /// 37.5 and let the 26 pixel points in.
    /// </summary>
    [Fact]
    public void A_circle_takes_its_radius_from_the_shorter_half_side_and_its_coverage()
    {
        using var t = new TestWorld();
        var canvas = NewCanvas(t, 960, 540);
        var bowl = Element(canvas, "Bowl", new Vector2(100f, 0f), new Vector2(300f, 200f));
        var circle = bowl.GameObject.AddComponent<RectCircleCollider2D>();
        circle.Coverage = 0.5f;

        // Half scale: the centre sits at (480 + 50, 270) and the radius is 100 × 0.5 canvas units, 25 pixels.
        Assert.True(circle.OverlapPoint(new Vector2(530f + 24f, 270f)));
        Assert.False(circle.OverlapPoint(new Vector2(530f + 26f, 270f)));
        Assert.False(circle.OverlapPoint(new Vector2(530f, 270f + 26f)));
    }

    [Fact]
    public void A_rect_contact_area_needs_a_rect_transform()
    {
        using var t = new TestWorld();
        var error = Assert.Throws<InvalidOperationException>(() => new GameObject("Plain").AddComponent<RectCircleCollider2D>());
        Assert.Contains("Plain", error.Message);
        // Runs on after the failed add, to show that the world can still step.
        t.RunFrames(2);
    }
}
