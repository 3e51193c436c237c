/*
 * Opens level index 9 with 11 stored, raises the complete panel by hand instead of playing the
 * day, and goes on from it to check the finale screen.
 */
using Hearth.Engine.Testing;
using Hearth.Engine.UI.Query;

namespace Hearth.Game.Tests.career;

public class CareerFinaleTests
{
    [Fact]
    public void After_the_tenth_day_the_house_shows_the_finale_with_falling_confetti_that_allocates_nothing()
    {
        using var f = new CareerFixture(level: 9, storedCount: 11);
        f.World.Step();
        f.Dialogues.LevelComplete.SetActive(true);
        f.Scene.Controller.NextBtn();
        f.World.Step();

        var world = f.World.World;
        Assert.True(UiQuery.FindVisibleText(world, CareerFinale.Heading, out _));
        Assert.NotNull(UiQuery.FindButton(world, CareerFinale.Replay));
        Assert.NotNull(UiQuery.FindButton(world, "Menu"));
        Assert.False(f.Dialogues.LevelComplete.ActiveSelf);
        // Going on from index 9 leaves the index at 9, where going on from index 5 moves it to 6.
        Assert.Equal(9, f.Save.CareerMode_CurrentLevel);

        var piece = world.FindObjectOfType<FinaleConfetti>(false)!.pieces[0];
        var at = piece.AnchoredPosition;
        f.World.RunFrames(10);
        Assert.NotEqual(at, piece.AnchoredPosition);

        // The pieces are already moving here, so their work in each frame counts towards the zero.
        Assert.Equal(0, SteadyStateAllocations.Measure(() => f.World.Step(), frames: 120));
        Assert.Empty(f.World.Errors);
    }
}
