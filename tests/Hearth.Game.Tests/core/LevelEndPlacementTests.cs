/*
 * Checks which ad requests a level makes when it is paused, failed or completed. Both tests start
 * a GameplayFixture with ads on, drive the panels by clicks and controller calls, and then count
 * the recorded Show and Hide requests. Medium rectangle counts are taken before the step under
 * test and compared as a difference, so requests made earlier in the level do not disturb the
 * result.
 */
using Hearth.Engine.Runtime;
using Hearth.Engine.Testing;
using Hearth.Sdk.Mediation;

namespace Hearth.Game.Tests.core;

public class LevelEndPlacementTests
{
    [Fact]
    public void Pause_shows_the_medium_rectangle_until_resumed_and_the_failed_panel_brings_one_interstitial()
    {
        using var f = new GameplayFixture(ads: true).Started();
        f.World.Click(f.Ui.ObjectiveOkButton.GameObject);
        var shownBefore = f.Count(AdRequestKind.Show, AdFormat.MediumRectangle);
        var hiddenBefore = f.Count(AdRequestKind.Hide, AdFormat.MediumRectangle);

        f.Controller.gamePause();
        f.World.Step();
        Assert.Equal(shownBefore + 1, f.Count(AdRequestKind.Show, AdFormat.MediumRectangle));
        f.World.Click(f.Ui.ResumeButton.GameObject);
        Assert.Equal(hiddenBefore + 1, f.Count(AdRequestKind.Hide, AdFormat.MediumRectangle));
        Assert.Equal(1f, Time.TimeScale);

        // Only the panel object is switched on here and no controller method is called, so the
        // interstitial request has to follow from the panel becoming active.
        f.Dialogues.LevelFailed.SetActive(true);
        Assert.Equal(1, f.Count(AdRequestKind.Show, AdFormat.Interstitial));
        Assert.Equal(5, f.Store.GetInt(Keys.LoadInterstitialAd, 0));
    }

    [Fact]
    public void The_complete_panel_asks_for_one_interstitial_and_its_next_button_puts_the_medium_rectangle_away()
    {
        using var f = new GameplayFixture(ads: true).Started();
        f.Controller.levelComplete();
        Assert.Equal(1, f.Count(AdRequestKind.Show, AdFormat.Interstitial));

        // Taken after the panel has opened, so the rise by one belongs to what follows, ending
        // with the Next button.
        var hidden = f.Count(AdRequestKind.Hide, AdFormat.MediumRectangle);
        f.World.RunSeconds(2.2f);
        f.World.Click(Hearth.Engine.Objects.GameObject.Find("Close")!);
        f.World.RunFrames(2);
        f.World.Click(f.Ui.NextButton.GameObject);
        Assert.Equal(hidden + 1, f.Count(AdRequestKind.Hide, AdFormat.MediumRectangle));
        Assert.Contains("FakeLoading", f.Opened);
    }
}
