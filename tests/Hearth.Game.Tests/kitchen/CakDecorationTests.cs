/*
 * Checks how a decoration panel opens its items in turn and hands over to the next category, on
 * the bare objects of a CakeRig. rig.Panel puts a CakDecoration on one category object, and the
 * tests call its methods directly instead of clicking. The panels read and advance
 * categariescounter on the shared game controller, which decides what the last item leads to.
 * Follow-up changes come half a second after a call, so tests look at 0.45 seconds and again at
 * 0.55.
 */
using Hearth.Engine.Physics;
using Hearth.Engine.UI;

namespace Hearth.Game.Tests.kitchen;

public class CakDecorationTests
{
    [Fact]
    public void A_panels_three_items_open_one_after_another_and_the_third_shows_the_next_category_half_a_second_later()
    {
        using var rig = new CakeRig();
        // The rig starts with category 0 showing, so counter and active category are set together
        // to put the game at category 1.
        rig.Game.categariescounter = 1;
        rig.Game.allcategaries[0].SetActive(false);
        rig.Game.allcategaries[1].SetActive(true);
        var panel = rig.Panel(1);
        for (var i = 0; i < 3; i++)
        {
            panel.ItemsActive(i);
            Assert.True(panel.AllCakeItem[i].ActiveSelf);
            // All buttons and hints go off in the same call, so no other item can be picked until
            // the delay has passed.
            Assert.All(panel.AllItemBT, b => Assert.False(CakeRig.On(b)));
            Assert.All(panel.ItemIndications, h => Assert.False(h.ActiveSelf));
            rig.World.RunSeconds(0.45f);
            Assert.True(rig.Game.allcategaries[1].ActiveSelf);
            rig.World.RunSeconds(0.1f);
            // The third item has no button after it; its effect is the category change checked
            // after the loop.
            if (i < 2)
            {
                Assert.True(CakeRig.On(panel.AllItemBT[i + 1]));
                Assert.True(panel.ItemIndications[i + 1].ActiveSelf);
            }
        }

        Assert.Equal(2, rig.Game.categariescounter);
        Assert.Equal([false, false, true, false, false], rig.Game.allcategaries.Select(c => c.ActiveSelf));
        // More categories follow, so the bar must stay where it is.
        Assert.Empty(CakeRig.PlayingOn(rig.Bar));
    }

    /// <summary>
    /// The rig's categories have indexes 0 to 4. At counter 4 the last one is shown in the same
    /// call; at 5 none is left, so the bar and plate play BarBack after the delay.
    /// </summary>
    [Theory]
    [InlineData(4, true, false)]
    [InlineData(5, false, true)]
    public void Finishing_a_panel_past_the_last_category_shows_it_at_once_or_sends_the_bar_and_plate_back(int counter, bool showsLast, bool movesBack)
    {
        using var rig = new CakeRig();
        rig.Game.categariescounter = counter;
        var panel = rig.Panel(0);
        panel.ItemsActive(2);
        Assert.Equal(showsLast, rig.Game.allcategaries[4].ActiveSelf);
        Assert.True(rig.Game.allcategaries[0].ActiveSelf, "nothing is hidden");
        rig.World.RunSeconds(0.6f);
        // The counter stays put in both cases, whereas finishing category 1 moves it from 1 to 2.
        Assert.Equal(counter, rig.Game.categariescounter);
        Assert.Equal(movesBack, CakeRig.Playing(rig.Bar, CakDecoration.BarBack));
        Assert.Equal(movesBack, CakeRig.Playing(rig.Plate, CakDecoration.BarBack));
        Assert.False(CakeRig.Playing(rig.Cake, CakDecoration.CakeMove));
    }

    [Fact]
    public void The_final_item_moves_the_bar_the_plate_and_the_cake_at_once()
    {
        using var rig = new CakeRig();
        var panel = rig.Panel(4);
        // No time is run before the asserts, so all three tweens must start within the call
        // itself, unlike the delayed ones after ItemsActive.
        panel.ItemsActive2(2);
        Assert.True(panel.AllCakeItem[2].ActiveSelf);
        Assert.True(CakeRig.Playing(rig.Bar, CakDecoration.BarBack));
        Assert.True(CakeRig.Playing(rig.Plate, CakDecoration.BarBack));
        Assert.True(CakeRig.Playing(rig.Cake, CakDecoration.CakeMove));
    }

    [Fact]
    public void The_cake_pieces_unlock_each_other_and_the_third_leads_to_the_first_decoration_category()
    {
        using var rig = new CakeRig();
        var panel = rig.Panel(0);
        var piece2 = CakeRig.Plain("Piece 2");
        var piece3 = CakeRig.Plain("Piece 3");
        // The pieces start unresponsive, so a true value later can only come from the step that
        // unlocks them.
        foreach (var piece in (Hearth.Engine.Objects.GameObject[])[piece2, piece3])
        {
            var group = piece.AddComponent<CanvasGroup>();
            (group.BlocksRaycasts, group.Interactable) = (false, false);
        }

        (panel.piece2, panel.piece3) = (piece2, piece3);
        (panel.piece2hadn, panel.piece3hadn) = (CakeRig.Plain("Hand 2", active: false), CakeRig.Plain("Hand 3", active: false));
        (panel.Collission2, panel.Collission3) = (CakeRig.Plain("Target 2", active: false), CakeRig.Plain("Target 3", active: false));
        panel.parent = CakeRig.Plain("Parent");
        var box = panel.parent.AddComponent<BoxCollider2D>();
        // Switched off first so that Cakeone can be seen to enable it along with the second piece.
        box.Enabled = false;

        panel.Cakeone();
        Assert.True(panel.AllCakeItem[0].ActiveSelf);
        rig.World.RunSeconds(0.45f);
        Assert.False(piece2.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        rig.World.RunSeconds(0.1f);
        Assert.True(piece2.GetComponent<CanvasGroup>()!.BlocksRaycasts && piece2.GetComponent<CanvasGroup>()!.Interactable);
        Assert.True(panel.piece2hadn.ActiveSelf && panel.Collission2.ActiveSelf && box.Enabled);

        panel.CakeTwo();
        rig.World.RunSeconds(0.55f);
        Assert.True(piece3.GetComponent<CanvasGroup>()!.Interactable && panel.piece3hadn.ActiveSelf && panel.Collission3.ActiveSelf);

        // The counter moves from 0 to 1 at once, but category 0 stays visible until the half
        // second is over.
        panel.CakeThree();
        Assert.Equal(1, rig.Game.categariescounter);
        Assert.True(panel.AllCakeItem[2].ActiveSelf);
        Assert.True(rig.Game.allcategaries[0].ActiveSelf);
        rig.World.RunSeconds(0.55f);
        Assert.Equal([false, true, false, false, false], rig.Game.allcategaries.Select(c => c.ActiveSelf));
    }
}
