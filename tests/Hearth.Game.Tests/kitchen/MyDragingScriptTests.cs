/*
 * Tests the drag component alone, on single items that KitchenRig places on a canvas at scale 1,
 * so canvas units equal pixels. Most tests set the component's mode fields through the rig's
 * callback, hold the item with a simulated finger, let go, and then read its position, hint hand
 * or sorting. Hold presses at the item's centre and takes canvas offsets with y up, while the
 * screen's y points down. Returns and fades need simulated seconds to finish, so those tests run
 * the world on before the last check.
 */
using System.Numerics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;

namespace Hearth.Game.Tests.kitchen;

public class MyDragingScriptTests
{
    [Fact]
    public void A_drag_moves_the_item_with_the_finger_and_lets_pointer_hits_through_only_while_dragging()
    {
        using var rig = new KitchenRig();
        var drag = rig.Item("Tomato", 0f, 0f);
        rig.Hold(drag, 300f, -120f);
        Assert.Equal(new Vector2(300f, -120f), drag.RT!.AnchoredPosition);
        Assert.False(drag.canvasgroup!.BlocksRaycasts);
        rig.World.PointerUp();
        Assert.True(drag.canvasgroup.BlocksRaycasts);
        // With the rig's default modes an item stays where it is let go.
        Assert.Equal(new Vector2(300f, -120f), drag.RT.AnchoredPosition);
    }

    /// <summary>
    /// The low bound is tested first, which matters when the bounds are swapped. With X1 = 100 and
    /// X2 = -100, a drag to 50 is below 100 and gives 100, while a drag to 250 passes that test,
    /// exceeds -100 and gives -100. The first row has all its bounds at 0, which pins the item in
    /// place.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f, 250f, 90f, 0f, 0f)]
    [InlineData(-100f, 100f, -50f, 50f, 250f, -90f, 100f, -50f)]
    [InlineData(-100f, 100f, -50f, 50f, 40f, 20f, 40f, 20f)]
    [InlineData(100f, -100f, 0f, 300f, 50f, 10f, 100f, 10f)]
    [InlineData(100f, -100f, 0f, 300f, 250f, 10f, -100f, 10f)]
    public void Clamping_keeps_the_item_in_its_bounds_tested_low_first(float x1, float x2, float y1, float y2, float dx, float dy, float x, float y)
    {
        using var rig = new KitchenRig();
        var drag = rig.Item("Oil", 0f, 0f, d =>
        {
            d.ClampType = Clamping.Clamp;
            d.Type = PositionType.LocalPosition;
            (d.X1, d.X2, d.Y1, d.Y2, d.Z) = (x1, x2, y1, y2, 0f);
        });
        rig.Hold(drag, dx, dy);
        Assert.Equal(new Vector3(x, y, 0f), drag.Transform.LocalPosition);
    }

    [Fact]
    public void Crossing_the_mirror_line_back_and_forth_mirrors_once_per_crossing()
    {
        using var rig = new KitchenRig();
        var face = new Hearth.Engine.Objects.GameObject("Face");
        var drag = rig.Item("Knife", 100f, 0f, d =>
        {
            d.Rotate = RotatePoint.Yes;
            d.RotateX = 0f;
            d.RotateObj = face;
        });
        var mirrors = 0;
        var last = face.Transform.LocalScale.X;
        var from = TestPointer.ScreenCenterOf(drag.GameObject);
        rig.World.PointerDown(from);
        // Offsets from the press at x = 100, so -120 puts the item at -20, -60 at 40 and -150 at
        // -50: these are the three crossings. Moves that stay on one side, such as -200 after
        // -120, must not mirror again.
        float[] path = [20f, -40f, -120f, -200f, -60f, 60f, 160f, 220f, 120f, -20f, -150f];
        foreach (var x in path)
        {
            rig.World.MoveTo(from + new Vector2(x, 0f));
            if (face.Transform.LocalScale.X != last)
            {
                mirrors++;
                last = face.Transform.LocalScale.X;
            }
        }

        // The item starts at x = 100 and crosses x = 0 going left, right, and left again.
        Assert.Equal(3, mirrors);
        // An odd number of crossings leaves both the face and the item itself mirrored.
        Assert.True(face.Transform.LocalScale.X < 0f);
        Assert.True(drag.Transform.LocalScale.X < 0f);
        Assert.Equal(0f, face.Transform.LocalScale.Z);
    }

    /// <summary>
    /// Only a fast return to the start is home in the frame of release. A smooth one is still on
    /// its way then and arrives within ReturnSeconds, and CurrentPosition never goes back.
    /// </summary>
    [Theory]
    [InlineData(OnUpPosition.CurrentPosition, PositionType.LocalPosition, Movement.Fast, false)]
    [InlineData(OnUpPosition.StartPosition, PositionType.LocalPosition, Movement.Fast, true)]
    [InlineData(OnUpPosition.StartPosition, PositionType.Position, Movement.Fast, true)]
    [InlineData(OnUpPosition.StartPosition, PositionType.LocalPosition, Movement.Smooth, false)]
    [InlineData(OnUpPosition.StartPosition, PositionType.Position, Movement.Smooth, false)]
    public void Letting_go_returns_the_item_as_its_mode_says(OnUpPosition onUp, PositionType type, Movement movement, bool homeAtOnce)
    {
        using var rig = new KitchenRig();
        var drag = rig.Item("Salt", -200f, 50f, d => (d.Position, d.Type, d.MovetoStart) = (onUp, type, movement));
        rig.Hold(drag, 400f, 200f);
        rig.World.PointerUp();
        var home = new Vector2(-200f, 50f);
        Assert.Equal(homeAtOnce, drag.RT!.AnchoredPosition == home);
        rig.World.RunSeconds(MyDragingScript.ReturnSeconds + 0.1f);
        var back = onUp == OnUpPosition.StartPosition;
        Assert.Equal(back, Vector2.Distance(drag.RT.AnchoredPosition, home) < 0.01f);
    }

    /// <summary>
    /// The raised sorting is dropped only when a smooth return in world position has finished. A
    /// smooth local return and a fast return both leave the bowl on top.
    /// </summary>
    [Theory]
    [InlineData(Movement.Smooth, PositionType.Position, false)]
    [InlineData(Movement.Smooth, PositionType.LocalPosition, true)]
    [InlineData(Movement.Fast, PositionType.Position, true)]
    public void The_kabab_bowl_draws_on_top_while_dragged_and_only_a_smooth_world_return_ends_it(Movement movement, PositionType type, bool stillOnTop)
    {
        using var rig = new KitchenRig();
        var drag = rig.Item(MyDragingScript.KababName, 0f, 0f, d => (d.Position, d.MovetoStart, d.Type) = (OnUpPosition.StartPosition, movement, type));
        var hand = KitchenRig.HandOf(drag);
        // The item's own Canvas is the layer that the drag raises through OverrideSorting.
        var layer = drag.GameObject.AddComponent<Canvas>();
        rig.Hold(drag, 200f, 0f);
        Assert.True(layer.OverrideSorting);
        Assert.False(hand.ActiveSelf);
        rig.World.PointerUp();
        rig.World.RunSeconds(0.5f);
        Assert.Equal(stillOnTop, layer.OverrideSorting);
    }

    /// <summary>
    /// Either tag hides the hand from the first drag on, and letting go does not bring it back; an
    /// untagged item never hides it.
    /// </summary>
    [Theory]
    [InlineData(MyDragingScript.HintTag, false)]
    [InlineData(MyDragingScript.KnifeTag, false)]
    [InlineData("Untagged", true)]
    public void Hint_tags_hide_the_hand_at_the_first_drag_and_nothing_shows_it_again(string tag, bool shown)
    {
        using var rig = new KitchenRig();
        var drag = rig.Item("Chili", 0f, 0f, tag: tag);
        var hand = KitchenRig.HandOf(drag);
        rig.Hold(drag, 50f, 0f, steps: 2);
        Assert.Equal(shown, hand.ActiveSelf);
        rig.World.PointerUp();
        Assert.Equal(shown, hand.ActiveSelf);
    }

    [Fact]
    public void The_mixture_starts_its_particles_tweens_and_fade_once_and_its_particles_end_at_alpha_0_40()
    {
        using var rig = new KitchenRig();
        var drag = rig.Item(MyDragingScript.MixtureName, 0f, 0f);
        var hand = KitchenRig.HandOf(drag);
        var particles = drag.GameObject.AddComponent<ParticleSystem>();
        // Off at the start, so that emission seen later can come only from the drag.
        particles.PlayOnAwake = false;
        drag.particles = particles;
        var mixed = 0;
        var player = drag.GameObject.AddComponent<TweenPlayer>();
        // The tween goes to the position the item already has, so it moves nothing; it exists to
        // complete, and mixed counts how often it does.
        var entry = new AuthoredTween(MyDragingScript.MixingTween, (go, d) => go.Transform.TweenLocalPosition(go.Transform.LocalPosition, d), 0.1f) { Autoplay = false };
        entry.Completed.AddAuthored(() => mixed++);
        player.Add(entry);

        rig.Hold(drag, 60f, 0f, steps: 2);
        Assert.True(particles.IsEmitting);
        Assert.False(hand.ActiveSelf);
        rig.World.PointerUp();
        // Unlike the hint tags, the mixture shows its hand again on release.
        Assert.True(hand.ActiveSelf);
        rig.World.RunSeconds(3.3f);
        Assert.Equal(0.4f, particles.StartColor.A, 4);
        Assert.Equal(1, mixed);

        // Cleared by hand so that a restart by the second drag would show. The hand staying
        // visible, no emission and mixed still at 1 together prove that the start happens once.
        particles.Stop(clear: true);
        rig.Hold(drag, 60f, 0f, steps: 2);
        Assert.True(hand.ActiveSelf, "a second drag of the mixture keeps its hand");
        Assert.False(particles.IsEmitting);
        rig.World.PointerUp();
        rig.World.RunSeconds(3.5f);
        Assert.Equal(0.4f, particles.StartColor.A, 4);
        Assert.Equal(1, mixed);
    }

    [Fact]
    public void Pivot_grab_puts_the_pivot_under_the_finger_at_the_press_and_any_where_leaves_the_item()
    {
        using var rig = new KitchenRig();
        var pivot = rig.Item("Chicken", 0f, 0f, d => d.GrabArea = GrabPoint.Pivot);
        var anywhere = rig.Item("Daal", 400f, 0f);
        // A press alone, with no movement: the point lies within the item's 50-unit half size, and
        // the pivot must jump to it.
        rig.World.PointerDown(KitchenRig.At(30f, -40f));
        Assert.Equal(new Vector2(30f, -40f), pivot.RT!.AnchoredPosition);
        rig.World.PointerUp();
        // The same offset of (30, -40) on the second item, which must not move.
        rig.World.PointerDown(KitchenRig.At(430f, -40f));
        Assert.Equal(new Vector2(400f, 0f), anywhere.RT!.AnchoredPosition);
    }

    [Fact]
    public void A_disabled_item_takes_no_drag()
    {
        using var rig = new KitchenRig();
        var drag = rig.Item("Oil", 0f, 0f);
        // This is also the state that a good drop leaves an item in, so a poured item cannot be
        // picked up again.
        drag.Enabled = false;
        rig.Hold(drag, 200f, 0f);
        rig.World.PointerUp();
        Assert.Equal(Vector2.Zero, drag.RT!.AnchoredPosition);
    }
}
