/*
 * Checks two sprite dragging components against the same expectations, and a component that snaps
 * one transform onto another. Make builds the camera, the sprite and whichever dragger is asked
 * for, and hands back delegates so that one test body serves both types. The drag test presses and
 * releases at screen pixels worked out by Screen, then compares the world position and the order
 * of the picked and dropped events.
 */
using System.Numerics;
using Hearth.Engine.Events;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.kitchen;

public class SpriteDraggerTests
{
    // An orthographic camera 10 units tall over 1920 × 1080 pixels: 108 pixels a unit, (0, 0) at the centre.
    private static Vector2 Screen(float x, float y) => new(960f + (x * 108f), 540f - (y * 108f));

    /// <summary>
    /// Draggable is a function and not a bool, so it reads the component's flag at the time of the
    /// call, after StopDragging has run.
    /// </summary>
    private static (GameObject Sprite, Func<bool> Draggable, Action Stop, AuthoredEvent Picked, AuthoredEvent Dropped) Make(bool sprite)
    {
        var camera = new GameObject("Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5f;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var go = new GameObject("Beef");
        // The box reaches one unit each way from the sprite's position, so the press at (0.5, 0.5)
        // lands on it, away from its centre.
        go.AddComponent<BoxCollider2D>().Size = new Vector2(2f);
        if (sprite)
        {
            var d = go.AddComponent<Dragging_SpriteRenderer>();
            return (go, () => d.isDraggable, d.StopDragging, d.ItemPicked, d.ItemDroped);
        }

        var o = go.AddComponent<draging_object>();
        return (go, () => o.isDraggable, o.StopDragging, o.ItemPicked, o.ItemDroped);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sprite_follows_the_press_with_its_offset_and_after_stop_dragging_only_reports_drops(bool sprite)
    {
        using var world = new TestWorld();
        var (go, draggable, stop, picked, dropped) = Make(sprite);
        var log = new List<string>();
        picked.AddAuthored(() => log.Add("picked"));
        dropped.AddAuthored(() => log.Add("dropped"));
        world.Step();

        // The pointer moves by (2, -2) and so does the sprite, from (0, 0) to (2, -2). Were it
        // centred on the pointer instead, it would end at (2.5, -1.5).
        world.Drag(Screen(0.5f, 0.5f), Screen(2.5f, -1.5f));
        Assert.Equal(2f, go.Transform.Position.X, 2);
        Assert.Equal(-2f, go.Transform.Position.Y, 2);
        Assert.Equal(["picked", "dropped"], log);

        stop();
        Assert.False(draggable());
        // This press starts at the sprite's new centre, so it does hit the collider. The sprite
        // still stays put and no "picked" is added, only one more "dropped".
        world.Drag(Screen(2f, -2f), Screen(-3f, 1f));
        Assert.Equal(2f, go.Transform.Position.X, 2);
        Assert.Equal(["picked", "dropped", "dropped"], log);
    }

    [Fact]
    public void Moving_objects_snaps_the_stationary_one_and_reports_missing_ones()
    {
        using var world = new TestWorld();
        var mover = new GameObject("Mover").AddComponent<MoveObjects>();
        // Neither transform is assigned yet, so the call has to log its error and return without
        // throwing.
        mover.MoveStationaryObjectToMovingObject();
        Assert.Contains("MovingObject or StationaryObject is not assigned!", world.Errors);

        var moving = new GameObject("Knife").Transform;
        moving.Position = new Vector3(1f, 2f, 3f);
        moving.Rotation = Hearth.Engine.Mathematics.Rotations.Euler(0f, 0f, 45f);
        var still = new GameObject("Board").Transform;
        (mover.movingObject, mover.stationaryObject) = (moving, still);
        mover.MoveStationaryObjectToMovingObject();
        Assert.Equal(moving.Position, still.Position);
        Assert.Equal(moving.Rotation, still.Rotation);
    }
}
