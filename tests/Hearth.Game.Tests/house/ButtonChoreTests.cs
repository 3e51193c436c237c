/*
 * Drives Pick_obj and Pick_books on a ChoreFixture, both by walking visitors through their
 * triggers and by calling their button methods directly. Each test builds its own fixture, adds
 * the chore with the objects it switches, and then checks what shows, the animator flags, the drag
 * and the level state. The visitors are separate objects: they set off the trigger, but the
 * effects are read from player 0, the mother.
 */
using Hearth.Engine.Objects;

namespace Hearth.Game.Tests.house;

public class ButtonChoreTests
{
    private static GameObject Shown(string name) => new(name);

    private static GameObject Hidden(string name) => Visits.Hidden(name);

    [Fact]
    public void The_hand_button_shows_only_while_the_mother_stands_in_the_pick_point()
    {
        using var f = new ChoreFixture();
        var pick = f.Add<Pick_obj>(c =>
        {
            c.item_pick = Shown("Pacifier");
            c.item_drop = Hidden("PacifierInHand");
            c.hand = Hidden("HandButton");
            c.thisobject = c.GameObject;
        });

        f.Enter(pick);
        Assert.True(pick.hand.ActiveSelf);
        // The fixture starts the drag at 9, so a value of 3 shows that the entry set it.
        Assert.Equal(3f, f.Body(0).Drag);

        // Another visitor arriving hides the button; one leaving changes nothing.
        f.Enter(pick, Tags.Untagged);
        Assert.False(pick.hand.ActiveSelf);
        // Leave without a tag moves the Player visitor out so that it can enter again, while the
        // untagged one stays inside until its own Leave below.
        f.Leave();
        f.Enter(pick);
        f.Leave(Tags.Untagged);
        Assert.True(pick.hand.ActiveSelf);
        f.Leave();
        Assert.False(pick.hand.ActiveSelf);
    }

    public static TheoryData<string, string, bool, bool> PickButtons => new()
    {
        // operation, the parameter it drives, true when it picks up, the unlock panel flag
        { nameof(Pick_obj.Onclick), "Carry", true, false },
        { nameof(Pick_obj.Onclick), "Carry", true, true },
        { nameof(Pick_obj.Pick_Pacifier), "Pick", true, true },
        { nameof(Pick_obj.Ondrop), "Carry", false, true },
        { nameof(Pick_obj.drop_Pacifier), "Pick", false, false },
    };

    [Theory]
    [MemberData(nameof(PickButtons))]
    public void Pick_and_drop_buttons_swap_the_item_and_release_the_mother(string operation, string parameter, bool picks, bool levelComplete)
    {
        using var f = new ChoreFixture();
        var pick = f.Add<Pick_obj>(c =>
        {
            c.item_pick = picks ? Shown("Pacifier") : Hidden("Pacifier");
            c.item_drop = picks ? Hidden("PacifierInHand") : Shown("PacifierInHand");
            c.hand = Hidden("HandButton");
            c.thisobject = c.GameObject;
            c.levelComplete = levelComplete;
        });
        var other = parameter == "Carry" ? "Pick" : "Carry";
        // The driven flag starts opposite to its expected end value, and the other starts true and
        // must stay true. For Ondrop, Carry goes from true to false while Pick is left alone, so a
        // method that cleared both would fail.
        f.Anim(0).SetBool(parameter, !picks);
        f.Anim(0).SetBool(other, true);

        typeof(Pick_obj).GetMethod(operation)!.Invoke(pick, null);

        Assert.Equal(picks, f.Anim(0).GetBool(parameter));
        Assert.True(f.Anim(0).GetBool(other));
        Assert.Equal(!picks, pick.item_pick.ActiveSelf);
        Assert.Equal(picks, pick.item_drop.ActiveSelf);
        Assert.Equal(0f, f.Body(0).Drag);

        // Only picking up opens the unlock panel.
        Assert.Equal(picks && levelComplete, f.PanelShown);
    }

    [Fact]
    public void The_checkpoint_button_hides_its_step_and_shows_the_next_only_when_there_is_one()
    {
        using var f = new ChoreFixture();
        var next = Hidden("Next");
        var last = f.Add<Pick_obj>(c =>
        {
            c.item_pick = Shown("Toy");
            c.item_drop = Hidden("ToyInHand");
            c.hand = Hidden("HandButton");
            // The step is a separate object here, so hiding it leaves the object that carries the
            // chore active.
            c.thisobject = Shown("Step");
        });
        var chained = f.Add<Pick_obj>(c =>
        {
            c.item_pick = Shown("Toy");
            c.item_drop = Hidden("ToyInHand");
            c.hand = Hidden("HandButton");
            c.thisobject = Shown("Step");
            c.nextobject = next;
        });

        // This chore has no nextobject, so the call also checks that a null next step is
        // tolerated.
        last.checkPoints();
        chained.checkPoints();

        Assert.False(last.thisobject.ActiveSelf);
        Assert.False(chained.thisobject.ActiveSelf);
        Assert.True(next.ActiveSelf);
        // Moving on a checkpoint does not finish the level, even on the last step; that takes the
        // separate LevelComplete call.
        Assert.False(f.LevelCompleted);
        last.LevelComplete();
        Assert.True(f.LevelCompleted);
    }

    [Fact]
    public void The_books_button_shows_in_the_trigger_and_the_drop_clears_lower_pick_and_carry_but_not_upper_pick()
    {
        using var f = new ChoreFixture();
        var books = f.Add<Pick_books>(c =>
        {
            c.book_ = Shown("Books");
            c.hand_book = Hidden("BooksInHand");
            c.btn = Hidden("BooksButton");
            c.levelComplete = true;
        });

        // The tag comparison is case-sensitive: a visitor tagged "player" triggers neither the
        // button nor the panel.
        f.Enter(books, "player");
        Assert.False(books.btn.ActiveSelf);
        Assert.False(f.PanelShown);
        f.Enter(books);
        Assert.True(books.btn.ActiveSelf);
        // With levelComplete set, the books open the unlock panel on entry, before any button is
        // pressed.
        Assert.True(f.PanelShown);
        Assert.Equal(3f, f.Body(0).Drag);

        books.Onclick();
        Assert.True(f.Anim(0).GetBool("Carry"));
        Assert.False(books.book_.ActiveSelf);
        Assert.True(books.hand_book.ActiveSelf);
        Assert.Equal(0f, f.Body(0).Drag);

        // "pick" and "Pick" are two distinct animator parameters, so both are raised to show which
        // one the drop clears. The drag is raised again because Onclick already zeroed it, and the
        // check after Ondrop would otherwise prove nothing.
        f.Anim(0).SetBool("pick", true);
        f.Anim(0).SetBool("Pick", true);
        f.Body(0).Drag = 3f;
        books.Ondrop();
        Assert.False(f.Anim(0).GetBool("pick"));
        Assert.False(f.Anim(0).GetBool("Carry"));
        Assert.True(f.Anim(0).GetBool("Pick"));
        Assert.True(books.book_.ActiveSelf);
        Assert.False(books.hand_book.ActiveSelf);
        Assert.Equal(0f, f.Body(0).Drag);

        f.Leave();
        Assert.False(books.btn.ActiveSelf);
        books.LevelComplete();
        Assert.True(f.LevelCompleted);
    }
}
