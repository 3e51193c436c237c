/*
 * Covers the two house modes, Rush Hour and Free Play, from the selection screen to their endings.
 * Most tests go through Open, which builds a world, loads the mode's scene directly and prepares a
 * bot that knows the buttons to press. Rush Hour is checked for its seeded order of chores, for a
 * run that finishes with a fair share of the clock left, and for failing at zero. Free Play is
 * checked for chores that pay once and then rest, for the way out through the pause menu, and for
 * muted effects.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Testing;
using Hearth.Engine.UI.Query;
using Hearth.Game.Tests.career;
using Hearth.Game.Tests.frontend;

namespace Hearth.Game.Tests.house;

public class HouseModesTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Theory]
    [InlineData("Rush Hour", RushHourSceneBuilder.Name)]
    [InlineData("Free Play", FreePlaySceneBuilder.Name)]
    public void A_house_mode_on_the_selection_screen_opens_its_scene_through_the_fake_loading_screen(string label, string scene)
    {
        using var f = new SelectionFixture();
        var world = f.World.World;
        f.World.Click(UiQuery.FindButton(world, label)!.GameObject);
        f.World.Click(UiQuery.FindButton(world, "Start")!.GameObject);
        // Long enough for the fake loading screen to finish and hand over to the mode's scene.
        f.World.RunSeconds(5.3f);

        // Compares the whole list, so an extra, missing or reordered scene fails as well.
        Assert.Equal([LevelSelectionBuilder.Name, SceneFlow.FakeLoading, scene], f.Scenes.Opened);
        Assert.NotNull(GR_GameController.instance);
        Assert.NotNull(MapCanvasController.Instance);
        Assert.Empty(f.World.Errors);
    }

    /// <summary>
    /// The world is handed to the caller, who must dispose it. Scenes are registered and the career
    /// level is stored before loading, so both are in place when the builder runs.
    /// </summary>
    private static (TestWorld World, HouseModeScene Scene, CareerBot Bot) Open(string scene, int seed = 1)
    {
        var t = new TestWorld(seed);
        GameScenes.RegisterAll(t.World);
        GR_SaveData.instance.CareerMode_CurrentLevel = 4;
        t.World.LoadSceneImmediately(scene);
        // Last is a static that holds the builder's latest scene, so it is read straight after the
        // load.
        var built = scene == RushHourSceneBuilder.Name ? RushHourSceneBuilder.Last! : FreePlaySceneBuilder.Last!;
        var bot = new CareerBot(t);
        // The bot gets the objective, wheel and payment buttons, so it can get past these panels
        // without help from the test.
        bot.Buttons.Add(built.Ui.ObjectiveOkButton.GameObject);
        bot.Buttons.Add(built.Ui.SpinButton.GameObject);
        bot.Buttons.Add(built.Ui.WheelContinueButton.GameObject);
        bot.Buttons.Add(built.Ui.CollectButton.GameObject);
        bot.Buttons.Add(built.Ui.PaymentContinueButton.GameObject);
        return (t, built, bot);
    }

    /// <summary>
    /// The seed goes to the test world and through it decides which chores are drawn, so each case
    /// plays a different run.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(11)]
    [InlineData(12)]
    public void The_autopilot_finishes_a_rush_hour_run_within_its_clock_and_the_level_end_pays(int seed)
    {
        var (t, scene, bot) = Open(RushHourSceneBuilder.Name, seed);
        // Ties the world from the tuple to this method, so it is disposed even when an assertion
        // fails.
        using var _ = t;
        var coins = GR_SaveData.instance.Coins;
        t.Step();
        var run = scene.Controller.levels[GR_SaveData.instance.StuntMode_CurrentLevel];
        Assert.True(run.isTimeBased);
        // One step has already run, so the clock may be slightly below its full time, but by no
        // more than a second.
        Assert.InRange(scene.Controller.LevelTime, (RushHourRun.Minutes * 60) + RushHourRun.Seconds - 1, (RushHourRun.Minutes * 60) + RushHourRun.Seconds);

        Assert.True(bot.PlayUntil(() => scene.Ui.Dialogues.LevelComplete.ActiveInHierarchy, 200f), $"stuck aiming at {GameObject.FindWithTag("AI")?.Name ?? "nothing"}");
        Assert.True(scene.Controller.LevelTime > 0f, "done before zero");
        var left = scene.Controller.LevelTime / ((RushHourRun.Minutes * 60f) + RushHourRun.Seconds);
        output.WriteLine($"seed {seed}: {left:P0} of the clock left");
        // Keeps the balance of the mode: a run that leaves under a fifth of the clock is too
        // tight, and one that leaves over three fifths is too easy.
        Assert.InRange(left, 0.2f, 0.6f);
        // A lower bound, so coins earned on top of the completion reward do not break the test.
        Assert.True(GR_SaveData.instance.Coins >= coins + CareerLevels.CompletionCoins);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void Rush_hour_draws_whole_chores_in_a_seeded_order_and_ends_on_the_sofa()
    {
        // Draw takes no seed and gets its randomness from the current world, so each call needs a
        // fresh world made with the seed.
        static string Order(int seed)
        {
            using var t = new TestWorld(seed);
            return string.Join(",", Array.ConvertAll(RushHourRun.Draw().Steps, s => s.Chore + "@" + s.Anchor));
        }

        Assert.Equal(Order(3), Order(3));
        Assert.NotEqual(Order(3), Order(4));
        using var w = new TestWorld(5);
        var steps = RushHourRun.Draw().Steps;
        // Whatever is drawn before it, the last step is the walk to the sofa.
        Assert.Equal(new CareerStep(CareerChore.Walk, "Sofa"), steps[^1]);
        Assert.Contains(steps, s => s.Chore is CareerChore.ShelveBooks or CareerChore.Drop or CareerChore.GivePacifier or CareerChore.CheckBaby or CareerChore.Walk);
    }

    [Fact]
    public void Rush_hour_left_standing_fails_at_zero_with_the_failed_panel()
    {
        // The bot is dropped on purpose: nobody plays, and the clock has to run out by itself.
        var (t, scene, _) = Open(RushHourSceneBuilder.Name);
        using var _t = t;
        t.Click(scene.Ui.ObjectiveOkButton.GameObject);
        // Two seconds beyond the full time leave room for the panel to appear after zero.
        t.RunSeconds((RushHourRun.Minutes * 60) + RushHourRun.Seconds + 2f);
        Assert.True(scene.Ui.Dialogues.LevelFailed.ActiveInHierarchy);
    }

    [Fact]
    public void Free_play_roams_with_the_dog_and_the_son_its_little_chores_pay_once_until_they_rest_and_the_pause_menu_leads_out()
    {
        var (t, scene, _) = Open(FreePlaySceneBuilder.Name);
        using var _t = t;
        t.Step();
        Assert.False(scene.Ui.Dialogues.objectivePanel.ActiveSelf);
        Assert.False(scene.Ui.Dialogues.Timer.ActiveSelf);
        Assert.True(scene.Life.Child.ActiveInHierarchy);
        Assert.True(scene.Life.Dog.ActiveInHierarchy);
        t.RunSeconds(1f);

        var coins = GR_SaveData.instance.Coins;
        // The list is static and belongs to the scene built last, here the one Open has just
        // loaded.
        var chore = FreePlaySceneBuilder.Chores[0];
        var her = scene.Mother;
        // Kinematic, so she stays exactly where the test puts her while the triggers still see her
        // arrive and leave.
        her.GetComponent<Rigidbody>()!.IsKinematic = true;
        her.Transform.Position = chore.Transform.Position;
        t.RunSeconds(0.2f);
        // Leaves and comes back well within the rest time. The second visit must not pay, so the
        // coins rise by one reward and Count stays at 1.
        her.Transform.Position = scene.House.Anchors.MotherSpawn.Position;
        t.RunSeconds(0.2f);
        her.Transform.Position = chore.Transform.Position;
        t.RunSeconds(0.2f);

        Assert.Equal(coins + FreePlayChores.Coins, GR_SaveData.instance.Coins);
        Assert.Equal(1, chore.Count);
        Assert.False(chore.marker!.isActive);
        Assert.True(UiQuery.FindVisibleText(t.World, FreePlayChores.Toast(chore.done, FreePlayChores.Coins), out _));
        // Counted from now, which is already a little after the payment, so the full rest time has
        // surely passed.
        t.RunSeconds(FreePlayChores.RestSeconds);
        Assert.True(chore.IsReady);

        t.Click(scene.Ui.PauseButton.GameObject);
        Assert.True(scene.Ui.Dialogues.PauseMenu.ActiveSelf);
        t.Click(scene.Ui.PauseMenuButton.GameObject);
        // The way out is checked by the scene name written to the store, without waiting for the
        // menu to load.
        Assert.Equal(Scenes.GR_MainMenu.ToString(), t.Store.GetString(Keys.SceneName, ""));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_autopilot_plays_a_free_play_session_round_the_little_chores()
    {
        var (t, scene, bot) = Open(FreePlaySceneBuilder.Name);
        using var _t = t;
        var coins = GR_SaveData.instance.Coins;
        // Counts different chores with at least one payment, so doing the same one three times
        // would not be enough.
        Assert.True(bot.PlayUntil(() => FreePlaySceneBuilder.Chores.Count(c => c.Count > 0) >= 3, 90f));
        Assert.True(GR_SaveData.instance.Coins >= coins + (3 * FreePlayChores.Coins));
        Assert.Empty(t.Errors);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_dog_and_the_coins_keep_quiet_when_the_effects_are_switched_off(bool muted)
    {
        using var t = new TestWorld();
        // Stored before the scene is built, because Mute is read right after the load without a
        // single step in between.
        t.Store.SetInt(Keys.Sound, muted ? Keys.Muted : 0);
        GameScenes.RegisterAll(t.World);
        t.World.LoadSceneImmediately(FreePlaySceneBuilder.Name);
        var scene = FreePlaySceneBuilder.Last!;

        Assert.Equal(muted, scene.Life.Dog.GetComponent<Hearth.Engine.Audio.AudioSource>()!.Mute);
        Assert.Equal(muted, FreePlaySceneBuilder.Chores[0].voice!.Mute);
    }
}
