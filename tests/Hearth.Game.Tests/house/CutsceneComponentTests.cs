/*
 * Checks the timed cutscene pieces: typed text, the victory sequence, the control switchboard with
 * its hint bar, and the dance cue. Most run in a bare TestWorld, but the victory needs a started
 * GameplayFixture for the controller's panels and wheels. The tests advance simulated time and
 * look at the state around the moment a delay should end, so the frame length limits how tightly a
 * delay can be pinned.
 */
using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using Hearth.Game.Tests.core;

namespace Hearth.Game.Tests.house;

public class CutsceneComponentTests
{
    [Theory]
    [InlineData("Hi!", 0.5f)]
    [InlineData("", 0.5f)]
    public void Typed_text_is_empty_for_one_delay_grows_a_character_a_delay_and_ends_a_delay_after_the_whole_line(string line, float delay)
    {
        using var t = new TestWorld { FrameTime = 0.05f };
        Text? text = null;
        Typingtext? typing = null;
        t.World.Build(() =>
        {
            text = RectTransform.Create("Line").GameObject.AddComponent<Text>();
            // The full line is put in the Text before Typingtext is added, which takes it from
            // there and has blanked it by the first recorded frame.
            text.Value = line;
            typing = text.GameObject.AddComponent<Typingtext>();
            typing.Delay = delay;
        });
        var seen = new List<string>();
        // Sixty frames of 0.05 s give 3 s, more than the 2 s that "Hi!" needs, so text that never
        // finishes fails the test instead of hanging it.
        for (var frame = 0; frame < 60 && !typing!.IsDone; frame++)
        {
            t.Step();
            // Only changes are recorded, which turns many frames into the sequence "", "H", "Hi",
            // "Hi!".
            if (seen.Count == 0 || seen[^1] != text!.Value)
            {
                seen.Add(text!.Value);
            }
        }

        var expected = new List<string>();
        for (var n = 0; n <= line.Length; n++)
        {
            expected.Add(line[..n]);
        }

        Assert.Equal(expected, seen);
        Assert.True(typing!.IsDone);
        Assert.Equal(line, typing.CurrentText);
        var ended = (float)t.World.Time.SinceStart;
        Assert.InRange(ended, ((line.Length + 1) * delay) - 0.01f, ((line.Length + 1) * delay) + 0.1f);
    }

    [Fact]
    public void The_victory_while_paused_resumes_time_shows_the_panel_three_seconds_then_opens_the_wheel()
    {
        using var f = new GameplayFixture().Started();
        var cutscene = new GameObject("Cutscene");
        var board = new GameObject("Board").AddComponent<Button_onoff>();
        board.Cutscene = cutscene;
        // Pausing and lowering the volume move both values away from 1, so the resets below are
        // visible.
        f.Controller.gamePause();
        AudioListener.Volume = 0.2f;

        board.stop_levelComplete();
        Assert.Equal(1f, Hearth.Engine.Runtime.Time.TimeScale);
        Assert.Equal(1f, AudioListener.Volume);
        f.World.RunSeconds(2.9f);
        Assert.True(f.Controller.victorypanal!.ActiveSelf);
        Assert.False(f.Controller.spinner!.ActiveSelf || f.Controller.spinner_1!.ActiveSelf);
        f.World.RunSeconds(0.2f);

        Assert.False(f.Controller.victorypanal.ActiveSelf);
        Assert.False(cutscene.ActiveSelf);
        // Either wheel may open, so the test accepts both.
        Assert.True(f.Controller.spinner!.ActiveSelf || f.Controller.spinner_1!.ActiveSelf);
    }

    [Fact]
    public void The_switchboard_hides_and_restores_the_controls_and_a_hint_hides_three_seconds_after_each_show()
    {
        using var t = new TestWorld();
        GameObject[] shown = [new("Button"), new("Stick"), new("Player"), new("Assets")];
        Button_onoff? board = null;
        GameObject? hint = null;
        GameObject? holder = null;
        t.World.Build(() =>
        {
            board = new GameObject("Board").AddComponent<Button_onoff>();
            (board._btn, board._btn_joystick, board.Player, board.levelAssets) = (shown[0], shown[1], shown[2], shown[3]);
            hint = new GameObject("Hint Bar");
            holder = new GameObject("Hint");
            holder.AddComponent<HintBar>().Hint_bar = hint;
        });
        board!._btnOff();
        Assert.All(shown, s => Assert.False(s.ActiveSelf));
        board._btnOn();
        Assert.All(shown, s => Assert.True(s.ActiveSelf));

        // Hidden before its 3 s, the bar stays until the holder is shown again and 3 s pass.
        t.RunSeconds(2f);
        // By the check below 4 s have passed in total, yet the bar is still active, so hiding the
        // holder dropped the running wait. The bar is a separate object, which is why its own flag
        // can show this.
        holder!.SetActive(false);
        t.RunSeconds(2f);
        Assert.True(hint!.ActiveSelf);
        holder.SetActive(true);
        t.RunSeconds(3.05f);
        Assert.False(hint.ActiveSelf);
    }

    [Fact]
    public void A_second_dance_cue_runs_its_own_timer_and_the_first_to_end_stops_the_dance()
    {
        using var t = new TestWorld();
        Hearth.Engine.Animation.Animator? anim = null;
        animation_play? dance = null;
        t.World.Build(() =>
        {
            var go = new GameObject("Mother");
            anim = go.AddComponent<Hearth.Engine.Animation.Animator>();
            anim.Controller = new Hearth.Engine.Animation.AnimatorController("M").AddBool("Dance");
            dance = go.AddComponent<animation_play>();
        });
        t.Step();
        dance!.anim();
        t.RunSeconds(3f);
        dance.anim();
        // The first cue is now 5.1 s old and the second only 2.1 s, yet the flag is already off:
        // the second cue does not extend the first.
        t.RunSeconds(2.1f);
        Assert.False(anim!.GetBool("Dance"));
    }
}
