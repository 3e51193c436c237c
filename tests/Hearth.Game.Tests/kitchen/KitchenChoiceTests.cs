/*
 * Follows the plate choice from the objective dialogue to the "Cook!" press. It picks two plates
 * in turn to see the highlight move, and presses the same shelf button before and after, to show
 * that the panel blocks the shelf only while it is open.
 */
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.kitchen;

public class KitchenChoiceTests
{
    [Fact]
    public void The_plate_choice_reveals_its_plates_highlights_the_last_chosen_tints_the_plate_and_cook_puts_it_away()
    {
        using var f = new ClassicFixture(level: 0, storedCount: 1);
        f.World.Step();
        f.World.Click(f.Scene.Ui.ObjectiveOkButton.GameObject);
        var choice = f.Kitchen.Choice;
        Assert.True(choice.GameObject.ActiveInHierarchy);
        Assert.False(choice.confirm!.IsInteractable(), "nothing chosen yet");

        // The shelf under the panel takes no press while it is up.
        f.World.Click(f.Controller.AllScrollButton[0]);
        Assert.False(f.Kitchen.Items["Oil"].ActiveSelf);

        // Gives the plates time to appear before the first one is clicked.
        f.World.RunSeconds(0.3f);
        var (mint, sky) = (choice.options[1].GameObject, choice.options[2].GameObject);
        f.World.Click(mint);
        f.World.RunSeconds(0.4f);
        f.World.Click(sky);
        // Long enough for both scale changes to settle: the new choice ends at 1.1 and the earlier
        // one is back at 1.
        f.World.RunSeconds(2f);
        Assert.Equal(2, choice.Chosen);
        Assert.Equal(1.1f, sky.Transform.LocalScale.X, 2);
        Assert.Equal(1f, mint.Transform.LocalScale.X, 2);
        Assert.Equal(choice.tints[2], choice.plate!.Color);

        f.World.Click(choice.confirm.GameObject);
        Assert.False(choice.GameObject.ActiveInHierarchy);
        f.World.Click(f.Controller.AllScrollButton[0]);
        Assert.True(f.Kitchen.Items["Oil"].ActiveSelf);
    }
}
