/*
 * Plays real career levels in a CareerFixture and checks what the cutscenes inside the house hide,
 * show and give back. A test finds a running scene by looking for a live HouseCutscene, then
 * compares which objects are active during and after it. The goodbye is played twice, watched and
 * skipped, and both runs must end in the same state. The wardrobe test lets the bot pick an outfit
 * and follows that choice through the mirror scene to the end of the level.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Engine.UI.Query;
using Hearth.Game.Tests.career;

namespace Hearth.Game.Tests.house;

public class CutsceneSceneTests
{
    /// <summary>
    /// Null means that no scene is running, so the tests use this both to wait for a scene and to
    /// prove that it has ended.
    /// </summary>
    private static HouseCutscene? Playing() => EngineObject.FindObjectOfType<HouseCutscene>();

    [Fact]
    public void The_first_day_opens_on_its_scene_with_the_controls_away_and_gives_everything_back_after()
    {
        // Level indices count from zero: index 0 goes with a stored count of 1, just as 4 goes
        // with 5 in the goodbye.
        using var f = new CareerFixture(0, storedCount: 1);
        var touch = f.Scene.Stick.Transform.Parent!.GameObject;
        f.World.Click(f.Scene.Ui.ObjectiveOkButton.GameObject);
        f.World.RunSeconds(1.5f);

        var opening = Playing();
        Assert.NotNull(opening);
        Assert.False(touch.ActiveSelf || f.Scene.Mother.ActiveSelf || f.Scene.View.Enabled);
        Assert.True(opening.standIn!.ActiveSelf);
        Assert.True(UiQuery.FindVisibleText(f.World.World, "Mom", out _));
        Assert.True(f.Scene.Life.Speech.SkipButton.IsInteractable());

        // Together with the 1.5 seconds above, the scene has 7.5 seconds after the OK click to
        // finish.
        f.World.RunSeconds(6f);
        Assert.Null(Playing());
        Assert.True(touch.ActiveSelf && f.Scene.Mother.ActiveSelf && f.Scene.View.Enabled);
        Assert.False(f.Scene.Life.Speech.Panel.ActiveSelf);
        Assert.Empty(f.World.Errors);
    }

    // The son's goodbye at the door, watched to its end or skipped as soon as it starts.
    private static (bool SonGone, bool Controls, bool Her, string Next) Goodbye(bool skip)
    {
        using var f = new CareerFixture(4, storedCount: 5);
        f.Bot.PlayUntil(() => Playing() is not null, 120f);
        Assert.NotNull(Playing());
        if (skip)
        {
            f.World.Click(f.Scene.Life.Speech.SkipButton.GameObject);
        }
        else
        {
            f.World.RunSeconds(7f);
        }

        // The skipped run adds no time after its click, so there the scene must already be gone
        // once the click has been handled.
        Assert.Null(Playing());
        var son = f.Scene.Controller.levels[4].LevelObject.Transform.FindDescendant("Child With Lunch Box")!.GameObject;
        // SonGone is true when the son's object is inactive. Next is the name of the object tagged
        // AI, or empty when there is none, so the comparison also covers where the level goes
        // next.
        return (!son.ActiveSelf, f.Scene.Stick.Transform.Parent!.GameObject.ActiveSelf, f.Scene.Mother.ActiveSelf, GameObject.FindWithTag("AI")?.Name ?? "");
    }

    [Fact]
    public void Skipping_the_goodbye_leaves_the_house_as_watching_it_does()
    {
        var watched = Goodbye(skip: false);
        // Fixed values are checked first, because comparing the two runs alone would also pass if
        // both ended wrong in the same way.
        Assert.Equal((true, true, true), (watched.SonGone, watched.Controls, watched.Her));
        Assert.Equal(watched, Goodbye(skip: true));
    }

    [Fact]
    public void The_wardrobe_dresses_her_the_son_and_the_mirror_body_alike_and_the_day_goes_on()
    {
        using var f = new CareerFixture(CareerLevels.WardrobeLevel, storedCount: CareerLevels.WardrobeLevel + 1);
        f.Bot.Pilot.Outfit = 3;
        Assert.True(f.Bot.PlayUntil(() => EngineObject.FindObjectOfType<Clothe_change>() is { } c && c.Chosen == 3, 60f));
        var change = EngineObject.FindObjectOfType<Clothe_change>()!;
        Assert.Equal(3, change.Transform.ChildCount);
        // One row for each body: hers, the son's and the one in the mirror scene. Outfit 3 must
        // leave only the third entry of each row active.
        GameObject[][] sets =
        [
            [change.Pick_1!, change.Pick_2!, change.Pick_3!],
            [change.Pick_1_AI!, change.Pick_2_AI!, change.Pick_3_AI!],
            [change.Pick_cutscene1!, change.Pick_cutscene2!, change.Pick_cutscene3!],
        ];
        foreach (var set in sets)
        {
            Assert.Equal([false, false, true], Array.ConvertAll(set, v => v.ActiveSelf));
        }

        Assert.Same(f.Scene.Mother, change.boy);
        Assert.Same(f.Scene.Life.Child, change.boy_AI);
        Assert.True(f.Bot.PlayUntil(() => Playing() is not null, 10f), "Done plays the mirror scene");
        Assert.True(change.boy_cutscene!.ActiveInHierarchy);
        Assert.True(f.Bot.PlayUntil(() => f.Dialogues.LevelComplete.ActiveInHierarchy, 150f));
        Assert.True(f.Scene.Life.Child.ActiveSelf);
        // The outfit has to outlast the mirror scene and still be worn when the level completes.
        Assert.True(change.Pick_3!.ActiveSelf && change.Pick_3_AI!.ActiveSelf);
    }
}
