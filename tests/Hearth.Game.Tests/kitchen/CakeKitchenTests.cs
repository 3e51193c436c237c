/*
 * Tests the full cake scene from ClassicFixture with pointer drags and clicks, where the bare
 * CakeRig would not have the real contacts, art and menu. In the first three tests PlayUntil
 * starts the autopilot, lets it reach a stage and switches it off, so that the test makes the next
 * move itself. The allocation test keeps the pilot playing and measures windows of frames along
 * the way. SecondTin and Time are helpers for single tests.
 */
using System.Diagnostics;
using System.Numerics;
using Hearth.Engine.Animation;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Testing;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;
using Xunit.Abstractions;

namespace Hearth.Game.Tests.kitchen;

public class CakeKitchenTests(ITestOutputHelper output)
{
    [Fact]
    public void The_tin_goes_into_the_oven_once_and_a_second_cake_finds_the_oven_closed_to_it()
    {
        using var f = new ClassicFixture(level: 2, storedCount: 3);
        var cake = f.Scene.Cake!;
        var tin = cake.Items["Cake Tin"];
        // The oven stage opens behind the transition, so the test also waits until that is down
        // and the tin can be dragged.
        PlayUntil(f, () => cake.Oven.ActiveSelf, () => !cake.Controller.transition!.ActiveSelf && CakeMoves.Draggable(tin));
        var oven = cake.Oven.Transform.Find(Scen2Collission.Oven)!.GameObject;
        var second = SecondTin(cake, tin);
        f.World.RunFrames(2);

        f.World.Drag(tin, TestPointer.ScreenCenterOf(oven), steps: 12);
        f.World.RunSeconds(0.6f);
        // The first tin makes the oven target inactive, which is why the second tin finds nothing
        // to touch.
        Assert.False(oven.ActiveSelf);
        Assert.False(tin.GetComponent<MyDragingScript>()!.Enabled);
        Assert.False(tin.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        Assert.Equal(KitchenCakeLayout.TinInOven, ((RectTransform)tin.Transform).AnchoredPosition);
        Assert.True(cake.Controller.OnBT!.Enabled, "the oven may be switched on once the cake is in");

        // Taken before the drag, because the second tin must end exactly where it began: its drag
        // script is set to return to the start position.
        var home = ((RectTransform)second.Transform).AnchoredPosition;
        f.World.Drag(second, TestPointer.ScreenCenterOf(oven), steps: 12);
        f.World.RunSeconds(0.6f);
        Assert.True(second.GetComponent<MyDragingScript>()!.Enabled);
        Assert.False(second.GetComponent<TweenPlayer>()!.Find(Scen2Collission.OvenTween)!.HasStarted);
        Assert.Equal(home, ((RectTransform)second.Transform).AnchoredPosition);
        Assert.Empty(f.World.Errors);
    }

    [Fact]
    public void The_knife_on_the_cake_starts_the_cutting_leaves_the_knife_and_at_the_cuts_end_the_top_layer_may_be_taken()
    {
        using var f = new ClassicFixture(level: 5, storedCount: 6);
        var cake = f.Scene.Cake!;
        var knife = cake.Items["Knife"];
        var top = cake.Items["Top Layer"];
        PlayUntil(f, () => cake.Decoration.ActiveSelf, () => !cake.Controller.transition!.ActiveSelf && CakeMoves.Draggable(knife));
        var cutting = cake.Decoration.Transform.Find(Scen2Collission.CuttingCake)!.GameObject;
        var animator = cutting.GetComponent<Animator>()!;
        var cutKnife = cutting.Transform.Find("Cut Knife")!.GetComponent<Image>()!;
        Assert.False(animator.Enabled);
        Assert.False(cutKnife.Enabled);
        Assert.False(CakeMoves.Draggable(top));

        f.World.Drag(knife, TestPointer.ScreenCenterOf(cutting), steps: 12);
        // No time is run after the drag, so contact itself must start the cutting, swap the held
        // knife for the one in the animation and close the collider to further contacts.
        Assert.True(animator.Enabled);
        Assert.Equal(1f, animator.Speed);
        Assert.True(cutKnife.Enabled);
        Assert.False(knife.ActiveSelf);
        Assert.False(cutting.GetComponent<RectBoxCollider2D>()!.Enabled);
        Assert.False(CakeMoves.Draggable(top));

        // Runs 0.1 seconds past the cut. The top layer was still locked just after the contact, so
        // its release belongs to the end of the cutting.
        f.World.RunSeconds(KitchenCakeDecorationStage.CutSeconds + 0.1f);
        Assert.False(animator.Enabled);
        Assert.True(CakeMoves.Draggable(top));
        Assert.True(top.GetComponent<MyDragingScript>()!.Hand!.ActiveSelf);
    }

    [Fact]
    public void The_cream_colour_chosen_shows_on_the_cake_and_a_later_choice_leaves_what_is_already_on_it()
    {
        using var f = new ClassicFixture(level: 8, storedCount: 9);
        var cake = f.Scene.Cake!;
        var cream = cake.Panels[1];
        var swatches = cream.GetComponent<SelectedItems>()!.AllNuttons;
        PlayUntil(f, () => cream.GameObject.ActiveInHierarchy, () => swatches[^1].GetComponent<Image>()!.Enabled);
        // Menu categories and choices are one behind the panels: Categories[0] belongs to
        // Panels[1], and Choices[1] to Panels[2].
        var options = KitchenCakeMenu.Categories[0].Options;

        // The swatch comes before the item because an item takes the tint chosen when it is
        // placed: item 0 gets option 2, and the later choice of option 1 colours item 1 only.
        f.World.Click(swatches[2]);
        f.World.Click(cream.AllItemBT[0]);
        var frosting = cream.AllCakeItem[0];
        Assert.True(frosting.ActiveSelf);
        Assert.Equal(options[2].Tint, frosting.GetComponent<Image>()!.Color);

        f.World.Click(swatches[1]);
        // Placing an item turns the panel's item buttons off for half a second, so a click on the
        // next one has to wait that out.
        f.World.RunSeconds(0.6f);
        f.World.Click(cream.AllItemBT[1]);
        Assert.True(cream.AllCakeItem[1].ActiveSelf);
        Assert.Equal(options[1].Tint, cream.AllCakeItem[1].GetComponent<Image>()!.Color);
        Assert.Equal(options[2].Tint, frosting.GetComponent<Image>()!.Color);
        Assert.Equal(KitchenCakeArt.For(KitchenCakePicture.Rosettes), cream.AllCakeItem[1].GetComponent<Image>()!.Sprite);

        // The fruit choice changes the picture itself.
        var fruit = cake.Panels[2];
        cake.Choices[1].Choose(2);
        Assert.Equal(KitchenCakeArt.For(KitchenCakePicture.Blueberries), fruit.AllCakeItem[0].GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void The_cake_kitchen_allocates_nothing_per_frame_while_whisking_baking_or_finished()
    {
        using var f = new ClassicFixture(level: 2, storedCount: 3);
        var cake = f.Scene.Cake!;
        var pilot = f.Start();
        Assert.True(f.World.RunUntil(() => pilot.Stirring, 30f));
        // Lets the start of the whisking pass, so that one-off allocations stay out of the window
        // that must read zero.
        f.World.RunSeconds(0.3f);
        var stirring = SteadyStateAllocations.Measure(() => f.World.Step(), frames: 30);
        var stirMs = Time(f, 60);
        // Measuring moves the game on by 30 frames and timing by 60 more; if the whisking had
        // ended meanwhile, the figures would describe something else.
        Assert.True(pilot.Stirring, "still whisking after the measured windows");

        // A disabled On button with its hint hidden means that the oven has been switched on. The
        // patterns do not match null, so a missing object keeps the wait going.
        Assert.True(f.World.RunUntil(() => cake.Controller.OnBT is { Enabled: false } && cake.Oven.ActiveSelf && cake.Controller.IndicationON is { ActiveSelf: false }, 30f));

        // The presses that start the bake (the door, On) start their tweens once; the windows
        // measure the bake itself, well before the gauge is full.
        Assert.True(f.World.RunUntil(() => cake.Controller.ovenHeat!.FillAmount >= 0.15f, 10f));
        var baking = SteadyStateAllocations.Measure(() => f.World.Step(), frames: 30);
        Assert.True(cake.Controller.ovenHeat!.FillAmount < 1f, "still baking after the measured windows");

        Assert.True(f.World.RunUntil(() => cake.Finish.ActiveSelf, 60f));
        // The pilot is switched off so that its own work does not count towards the finished
        // screen.
        pilot.Enabled = false;
        f.World.RunSeconds(0.5f);
        var finished = SteadyStateAllocations.Measure(() => f.World.Step(), frames: 60);
        var finishedMs = Time(f, 600);
        // Written before the asserts, so a failing run still shows the byte counts. The times are
        // only reported, because they depend on the machine.
        output.WriteLine($"cake kitchen: whisking {stirring} bytes a window of 30, {stirMs:0.000} ms per headless frame; baking {baking} bytes; finished cake {finished} bytes a window of 60, {finishedMs:0.000} ms per headless frame");
        Assert.Equal(0, stirring);
        Assert.Equal(0, baking);
        Assert.Equal(0, finished);
    }

    /// <summary>
    /// Gives the mean real time per step in milliseconds. It advances the game by that many frames,
    /// and the count must be above zero because it is the divisor.
    /// </summary>
    private static double Time(ClassicFixture f, int frames)
    {
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            f.World.Step();
        }

        return clock.Elapsed.TotalMilliseconds / frames;
    }

    // The autopilot plays up to the moment a stage opens; the test takes over once it is ready.
    private static void PlayUntil(ClassicFixture f, Func<bool> moment, Func<bool> ready)
    {
        // Starts the level itself, so a test must not call Start before it.
        var pilot = f.Start();
        Assert.True(f.World.RunUntil(moment, 60f));
        // Switched off before the wait for readiness, or the pilot could make the very gesture the
        // test is about.
        pilot.Enabled = false;
        Assert.True(f.World.RunUntil(ready, 10f));
        f.World.RunSeconds(0.5f);
    }

    // A second tin made as the first, with the same contact, standing beside it on the counter.
    private static GameObject SecondTin(KitchenCakeScreen cake, GameObject first)
    {
        // Shares the first tin's parent and anchors, so the 260 units added below are a plain
        // sideways shift in the same space.
        var rect = RectTransform.Create("Second Tin", cake.Oven.Transform);
        var from = (RectTransform)first.Transform;
        (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta) = (from.AnchorMin, from.AnchorMax, from.SizeDelta);
        rect.AnchoredPosition = from.AnchoredPosition + new Vector2(260f, 0f);
        var go = rect.GameObject;
        go.AddComponent<Image>().Sprite = KitchenCakeArt.For(KitchenCakePicture.CakeTin);
        go.AddComponent<CanvasGroup>();
        // Carries the same tween id as a real tin, so if the oven did accept this one there would
        // be a tween to start, and the HasStarted check means something.
        go.AddComponent<TweenPlayer>().Add(new AuthoredTween(Scen2Collission.OvenTween, UiMotions.AnchorTo(KitchenCakeLayout.TinInOven), 0.5f) { Autoplay = false });
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var drag = go.AddComponent<MyDragingScript>();
        drag.canvas = cake.Canvas;
        (drag.ClampType, drag.Position, drag.MovetoStart, drag.Type) = (Clamping.NonClamp, OnUpPosition.StartPosition, Movement.Fast, PositionType.LocalPosition);
        // The collider and the contact script sit on this child, not on the tin, and the child
        // fills the tin so that it travels with it.
        var contact = RectTransform.Create(Scen2Collission.Cake, rect);
        contact.FillParent();
        var circle = contact.GameObject.AddComponent<RectCircleCollider2D>();
        (circle.IsTrigger, circle.Coverage) = (true, 0.5f);
        contact.GameObject.AddComponent<Scen2Collission>();
        return go;
    }
}
