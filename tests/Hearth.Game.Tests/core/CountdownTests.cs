/*
 * Tests the level countdown from the intro through ticking, pausing, ads and failure to
 * completion. Most tests author a timed level through Waiting, press the intro's button through
 * Go, and then advance simulated seconds while reading the text and LevelTime. The first tick
 * comes in the frame Go runs, so a fixture from Timed has already lost one second. After that the
 * time falls in whole seconds, which lets the tests compare exact values. Time.TimeScale and the
 * app's paused state both stop the clock.
 */
using Hearth.Engine.Mathematics;
using Hearth.Engine.Runtime;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.core;

public class CountdownTests
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    /// <summary>
    /// Returns with the intro closed and the first tick taken: 1:05 authored already reads 01:04.
    /// </summary>
    private static GameplayFixture Timed(int minutes, int seconds, int level = 2) => Go(Waiting(minutes, seconds, level));

    // Started, with the level's intro still up.
    private static GameplayFixture Waiting(int minutes, int seconds, int level = 2) => new GameplayFixture(
        before: () => GR_SaveData.instance.CareerMode_CurrentLevel = level,
        author: c =>
        {
            // This must be the level the before action selects; otherwise the clock would follow a
            // level these settings never touched.
            c.levels[level].isTimeBased = true;
            c.levels[level].Minutes = minutes;
            c.levels[level].Seconds = seconds;
        }).Started();

    // "Let's go" closes the intro; the clock starts with the next frame.
    private static GameplayFixture Go(GameplayFixture f)
    {
        f.World.Click(f.Ui.ObjectiveOkButton.GameObject);
        f.World.Step();
        return f;
    }

    /// <summary>
    /// The rows include a borrow from the minutes, where 3:00 becomes 02:59, and times with no
    /// minutes or two-digit minutes.
    /// </summary>
    [Theory]
    [InlineData(1, 5, "01:04")]
    [InlineData(3, 0, "02:59")]
    [InlineData(0, 20, "00:19")]
    [InlineData(12, 59, "12:58")]
    public void The_first_tick_comes_at_lets_go(int minutes, int seconds, string shown)
    {
        using var f = Timed(minutes, seconds);

        Assert.Equal(shown, f.Dialogues.Timer_txt.Value);
        Assert.Equal(shown, f.Controller.time);
        Assert.True(f.Dialogues.Timer.ActiveSelf);
        Assert.True(f.Controller.isTimerEnabled);
    }

    [Fact]
    public void The_clock_shows_the_full_time_and_stands_still_while_the_intro_waits_for_lets_go()
    {
        using var f = Waiting(3, 0);
        Assert.True(f.Dialogues.objectivePanel.ActiveSelf);
        Assert.Equal("03:00", f.Dialogues.Timer_txt.Value);

        f.World.RunSeconds(20f);
        Assert.Equal("03:00", f.Dialogues.Timer_txt.Value);
        // 3 minutes are 180 seconds, and none are spent during 20 s of waiting.
        Assert.Equal(180f, f.Controller.LevelTime);

        Go(f);
        Assert.Equal("02:59", f.Dialogues.Timer_txt.Value);
        f.World.RunSeconds(20f);
        // Twenty ticks after 02:59. The 20 s spent in the intro are not caught up.
        Assert.Equal("02:39", f.Dialogues.Timer_txt.Value);
    }

    [Fact]
    public void The_text_ticks_once_a_second_and_turns_red_at_15_seconds_for_good()
    {
        // Timed uses up one of the 18 seconds, so two more reach 15, the first red value. 16 is
        // checked as the last value before the change.
        using var f = Timed(0, 18);
        Assert.Equal("00:17", f.Dialogues.Timer_txt.Value);

        f.World.RunSeconds(1f);
        Assert.Equal("00:16", f.Dialogues.Timer_txt.Value);
        Assert.NotEqual(Red, f.Dialogues.Timer_txt.Color);

        f.World.RunSeconds(1f);
        Assert.Equal("00:15", f.Dialogues.Timer_txt.Value);
        Assert.Equal(Red, f.Dialogues.Timer_txt.Color);

        f.World.RunSeconds(10f);
        Assert.Equal("00:05", f.Dialogues.Timer_txt.Value);
        Assert.Equal(Red, f.Dialogues.Timer_txt.Color);
    }

    [Fact]
    public void The_countdown_stands_still_under_the_hints_interstitial_and_goes_on_after_it()
    {
        using var f = new GameplayFixture(
            ads: true,
            before: () => GR_SaveData.instance.CareerMode_CurrentLevel = 2,
            author: c =>
            {
                c.levels[2].isTimeBased = true;
                c.levels[2].Minutes = 1;
                c.levels[2].Seconds = 0;
            }).Started();
        f.World.Click(f.Ui.ObjectiveOkButton.GameObject);
        // Half a second places the ad between two ticks, so one second after it closes contains
        // exactly one tick.
        f.World.RunSeconds(0.5f);
        var shown = f.Dialogues.Timer_txt.Value;
        var left = f.Controller.LevelTime;

        f.World.Click(f.Ui.HintButton.GameObject);
        Assert.Equal(1, f.Count(Sdk.Mediation.AdRequestKind.Show, Sdk.Mediation.AdFormat.Interstitial));
        f.World.RunSeconds(10f);

        Assert.True(f.World.World.App.IsPaused, "the interstitial is up");
        Assert.Equal(shown, f.Dialogues.Timer_txt.Value);
        // Ten seconds under the ad cost nothing, in the number as well as in the text.
        Assert.Equal(left, f.Controller.LevelTime);

        f.World.Click(Engine.Objects.GameObject.Find("Close")!);
        f.World.RunSeconds(1f);
        Assert.False(f.World.World.App.IsPaused);
        // Exact equality holds because a tick subtracts a whole second, not the frame time.
        Assert.Equal(left - 1f, f.Controller.LevelTime);
    }

    [Fact]
    public void Reaching_zero_fails_once_pays_30_coins_and_shows_the_failed_panel_a_second_later()
    {
        var failures = 0;
        using var f = new GameplayFixture(
            before: () => GR_SaveData.instance.CareerMode_CurrentLevel = 0,
            author: c =>
            {
                c.levels[0].isTimeBased = true;
                c.levels[0].Seconds = 3;
                c.LevelFailedEvent.AddAuthored(() => failures++);
            }).Started();
        Go(f);

        // Stops at the first frame that shows the failed text, so the assertions below see the
        // moment of failure, before the panel is up.
        Assert.True(f.World.RunUntil(() => f.Dialogues.levelFailedText.ActiveSelf, maxSeconds: 3f));
        Assert.Equal("00:00", f.Dialogues.Timer_txt.Value);
        Assert.Equal(1, failures);
        Assert.Equal(30, GameplayFixture.Save.Coins);
        Assert.False(f.Dialogues.LevelFailed.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);

        // 0.9 s and then 1.1 s after the failure bracket the one-second delay of the panel.
        f.World.RunSeconds(0.9f);
        Assert.False(f.Dialogues.LevelFailed.ActiveSelf);
        f.World.RunSeconds(0.2f);
        Assert.True(f.Dialogues.LevelFailed.ActiveSelf);
        Assert.False(f.Dialogues.levelFailedText.ActiveSelf);
        // The panel stops game time, which is why the test sets the scale back before looking for
        // a second failure.
        Assert.Equal(0f, Time.TimeScale);

        // Even with time running again nothing fails twice and the text stays at zero.
        Time.TimeScale = 1f;
        f.World.RunSeconds(3f);
        Assert.Equal(1, failures);
        Assert.Equal(30, GameplayFixture.Save.Coins);
        Assert.Equal("00:00", f.Dialogues.Timer_txt.Value);
        Assert.Empty(f.World.Errors);
    }

    /// <summary>
    /// 0 leaves nothing to count down, and 2.5 goes 1.5, 0.5, -0.5. A check for exactly zero would
    /// miss the second, and the text would show a negative time without a clamp.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(2.5f)]
    public void A_countdown_that_never_lands_on_zero_still_fails_once_and_never_shows_a_negative_time(float authored)
    {
        var failures = 0;
        using var f = new GameplayFixture(mode: GameModes.FreeMode, author: c =>
        {
            // Free mode takes the timer from the controller's own fields here, not from a level's
            // minutes and seconds.
            c.isTimerEnabled = true;
            c.LevelTime = authored;
            c.LevelFailedEvent.AddAuthored(() => failures++);
        }).Started();

        f.World.RunSeconds(4f);

        Assert.Equal(1, failures);
        Assert.Equal("00:00", f.Dialogues.Timer_txt.Value);
        Assert.True(f.Dialogues.LevelFailed.ActiveSelf);
    }

    [Fact]
    public void Pausing_freezes_the_countdown_and_resuming_lets_it_run_on()
    {
        using var f = Timed(1, 0);
        f.World.Click(f.Ui.PauseButton.GameObject);
        Assert.True(f.Dialogues.PauseMenu.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);
        var frozen = f.Dialogues.Timer_txt.Value;

        f.World.RunSeconds(5f);
        Assert.Equal(frozen, f.Dialogues.Timer_txt.Value);

        f.World.Click(f.Ui.ResumeButton.GameObject);
        Assert.False(f.Dialogues.PauseMenu.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
        // 1.1 s is longer than a full tick interval, so the text must change whatever part of a
        // second had passed at the pause.
        f.World.RunSeconds(1.1f);
        Assert.NotEqual(frozen, f.Dialogues.Timer_txt.Value);
    }

    [Fact]
    public void After_the_level_is_completed_the_countdown_text_no_longer_changes()
    {
        using var f = Timed(0, 20);
        f.World.RunSeconds(2f);
        f.Controller.levelCompleted();
        var shown = f.Dialogues.Timer_txt.Value;

        // Fewer than 20 s were left, so a clock still running would have reached zero and failed
        // the level within these 25 s.
        f.World.RunSeconds(25f);

        Assert.True(f.Controller.TimerPaused);
        Assert.Equal(shown, f.Dialogues.Timer_txt.Value);
        Assert.False(f.Dialogues.LevelFailed.ActiveSelf);
    }

    [Fact]
    public void An_untimed_level_hides_the_countdown_and_never_ticks()
    {
        // Level 1 is used as the test scene builds it, with no timer authored.
        using var f = new GameplayFixture(before: () => GR_SaveData.instance.CareerMode_CurrentLevel = 1).Started();
        f.World.RunSeconds(3f);

        Assert.False(f.Controller.isTimerEnabled);
        Assert.False(f.Dialogues.Timer.ActiveSelf);
        Assert.Equal("", f.Controller.time);
    }

    [Fact]
    public void A_running_countdown_allocates_nothing_per_frame()
    {
        using var f = Timed(10, 0);
        f.Dialogues.objectivePanel.SetActive(false);
        // Two seconds of ticking come first, so one-time setup work falls outside the measurement.
        f.World.RunSeconds(2f);
        var before = f.Dialogues.Timer_txt.Value;

        var bytes = SteadyStateAllocations.Measure(() => f.World.Step(), frames: 180);

        Assert.Equal(0, bytes);
        // The text has a fixed mm:ss width, so a lower ordinal value means less time left. This
        // rules out a zero measured on a stopped clock.
        Assert.True(string.CompareOrdinal(f.Dialogues.Timer_txt.Value, before) < 0, "the countdown ticked while measured");
    }
}
