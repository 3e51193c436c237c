/*
 * Checks the delayed part of the house chores: entering a checkpoint changes the drag at once, and
 * the rest of the step follows after a wait. Most tests use a GrabObject built by Grab, enter it
 * through the ChoreFixture, run the clock to just before or after the wait, and read the tray, the
 * drag and the Carry flag. They cover overlapping entries, a chore that goes away during its wait,
 * a step that hides its own object, and which character receives which effect.
 */
using Hearth.Engine.Objects;

namespace Hearth.Game.Tests.house;

public class DelayedStepTests
{
    /// <summary>
    /// Without a checkpoint argument the component's own object is the one the step hides.
    /// </summary>
    private static GrabObject Grab(ChoreFixture f, GameObject? checkpoint = null) => f.Add<GrabObject>(c =>
    {
        c.thisObject = checkpoint ?? c.GameObject;
        c.nextObject = Visits.Hidden("Next");
        c.tray = Visits.Hidden("TrayInHands");
        c.tray_1 = new GameObject("TrayOnTable");
    });

    [Fact]
    public void A_second_entry_within_the_wait_starts_a_second_step_and_both_run()
    {
        using var f = new ChoreFixture();

        // The checkpoint is a separate object here: hiding the component's own would end the second step.
        var grab = Grab(f, new GameObject("Checkpoint"));
        f.Enter(grab);
        f.Leave();
        f.World.RunSeconds(0.5f);
        f.Enter(grab);
        // The clock is now at 1.1 seconds: the first entry's step is done, while the second entry,
        // made at 0.5, is still waiting.
        f.World.RunSeconds(0.6f);
        Assert.True(grab.tray.ActiveSelf);
        Assert.Equal(0f, f.Body(0).Drag);

        // Undo the first step's work; the second one does it again at its own time.
        grab.tray.SetActive(false);
        f.Anim(0).SetBool("Carry", false);
        // At 1.7 seconds the second step has run too, so only it can have set the tray and Carry
        // again.
        f.World.RunSeconds(0.6f);
        Assert.True(grab.tray.ActiveSelf);
        Assert.True(f.Anim(0).GetBool("Carry"));
        Assert.False(grab.thisObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Hiding_or_destroying_the_chore_during_the_wait_cancels_its_step(bool destroy)
    {
        using var f = new ChoreFixture();
        var grab = Grab(f);
        // Read before the chore may be destroyed, so the later check does not go through a
        // destroyed component.
        var tray = grab.tray;
        f.Enter(grab);
        f.World.RunSeconds(0.5f);
        if (destroy)
        {
            EngineObject.Destroy(grab.GameObject);
        }
        else
        {
            grab.GameObject.SetActive(false);
        }

        f.World.RunSeconds(2f);
        Assert.False(tray.ActiveSelf);
        Assert.False(f.Anim(0).GetBool("Carry"));
        // The drag keeps the 5 it got on entry, because the step that would set it to 0 never ran.
        Assert.Equal(5f, f.Body(0).Drag);
    }

    [Fact]
    public void Hiding_the_own_checkpoint_first_does_not_cut_the_rest_of_the_step_short()
    {
        using var f = new ChoreFixture();
        var canvas = new GameObject("CanvasRig");
        var next = Visits.Hidden("Next");
        var pick = f.Add<PickItem>(c =>
        {
            // The step hides the object its own component sits on, and the canvas, the next object
            // and the drag must still be handled.
            c.thisObject = c.GameObject;
            c.nextObject = next;
            c.canvas_rig = canvas;
        });
        f.Enter(pick);
        f.World.RunSeconds(2.1f);

        Assert.False(pick.GameObject.ActiveSelf);
        Assert.False(canvas.ActiveSelf);
        Assert.True(next.ActiveSelf);
        Assert.Equal(0f, f.Body(0).Drag);
    }

    /// <summary>
    /// Entry gives the selected body a drag of 5 and leaves the other at 9. Selection 5 is past
    /// both bodies, so both stay at 9.
    /// </summary>
    [Theory]
    [InlineData(0, 5f, 9f)]
    [InlineData(1, 9f, 5f)]
    [InlineData(5, 9f, 9f)]
    public void The_drag_goes_to_the_selected_character_and_the_carry_to_the_first(int selected, float firstDrag, float secondDrag)
    {
        using var f = new ChoreFixture(selected);
        var grab = Grab(f);
        f.Enter(grab);

        Assert.Equal(firstDrag, f.Body(0).Drag);
        Assert.Equal(secondDrag, f.Body(1).Drag);
        f.World.RunSeconds(1.1f);
        // Carry lands on the first animator in all three cases, even when the second character is
        // selected or the selection matches none.
        Assert.True(f.Anim(0).GetBool("Carry"));
        Assert.False(f.Anim(1).GetBool("Carry"));
    }
}
