/*
 * Checks the beef kitchen's controller: the order in which its step buttons open, the rising
 * steam, the flashing salt picture and the fading vegetables. Rig fills the controller's lists and
 * references by hand, then runs one frame before a test calls a controller method and advances
 * time. The salt tests record the picture's fill frame by frame with Trace and read it back at
 * chosen moments with At. Expected times sit a little to either side of a change, so a frame of
 * drift does not matter.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game.Tests.kitchen;

public class BeafgamePlayTests
{
    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Each button has a hand at the same index, and just the first pair starts switched on.
        /// The default of eight buttons gives the step test a last step with nothing left to open.
        /// </summary>
        public Rig(int buttons = 8)
        {
            World = new TestWorld();
            Canvas = Theme.Canvas("Beef");
            Controller = new GameObject("Beef Kitchen").AddComponent<BeafgamePlay>();
            for (var i = 0; i < buttons; i++)
            {
                var button = RectTransform.Create("Step " + i, Canvas.Transform).GameObject;
                button.AddComponent<Image>();
                button.AddComponent<Button>().Enabled = i == 0;
                Controller.AllScrollButton.Add(button);
                var hand = new GameObject("Hand " + i);
                hand.SetActive(i == 0);
                Controller.Allhand.Add(hand);
            }

            // The number of vegetables sets how many scroll steps an advance takes, so the
            // expected scroll values below depend on this 3.
            for (var i = 0; i < 3; i++)
            {
                Controller.vegeopacity.Add(new GameObject("Vegetable " + i));
            }

            var bar = RectTransform.Create("Bar", Canvas.Transform).GameObject.AddComponent<Scrollbar>();
            Controller.Vertical = bar;
            var shelf = RectTransform.Create("Shelf", Canvas.Transform).GameObject;
            var player = shelf.AddComponent<TweenPlayer>();
            // Autoplay is off, so MovedBack counts the times the controller itself played the
            // shelf's move to its end.
            var back = new AuthoredTween(BeafgamePlay.MoveBackTween, (o, d) => o.Transform.TweenLocalRotation(Vector3.Zero, d), 0.05f) { Autoplay = false };
            back.Completed.AddAuthored(() => MovedBack++);
            player.Add(back);
            Controller.ScrollParent = shelf;
            Controller.doneButton = new GameObject("Done");
            Controller.doneButton.SetActive(false);
            Salt = RectTransform.Create("Salt", Canvas.Transform).GameObject.AddComponent<Image>();
            Salt.FillAmount = 0f;
            Controller.salts = Salt;
            Controller.particles = new GameObject("Steam").AddComponent<ParticleSystem>();
            // Stopped and cleared so that the steam test can see the controller start it.
            Controller.particles.Stop(clear: true);
            World.Step();
        }

        public TestWorld World { get; }

        public Canvas Canvas { get; }

        public BeafgamePlay Controller { get; }

        public Image Salt { get; }

        public int MovedBack { get; private set; }

        /// <summary>
        /// Returns the indexes of the enabled buttons and, on the way, asserts that each hand is
        /// shown exactly when its button is enabled. A test reading the list therefore checks both.
        /// </summary>
        public int[] Enabled()
        {
            var on = new List<int>();
            for (var i = 0; i < Controller.AllScrollButton.Count; i++)
            {
                var button = Controller.AllScrollButton[i].GetComponent<Button>()!;
                Assert.Equal(button.Enabled, Controller.Allhand[i].ActiveSelf);
                if (button.Enabled)
                {
                    on.Add(i);
                }
            }

            return [.. on];
        }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void The_shelf_scrolls_before_steps_one_to_four_opens_five_to_seven_at_once_and_slides_away_after_the_eighth()
    {
        using var rig = new Rig();
        var c = rig.Controller;
        for (var step = 1; step <= 8; step++)
        {
            c.allbuttonfalse();
            Assert.Empty(rig.Enabled());
            // The two runs stop 0.05 s before and 0.05 s after the advance is due, so an early or
            // a late opening fails.
            rig.World.RunSeconds(BeafgamePlay.AdvanceSeconds - 0.05f);
            Assert.Empty(rig.Enabled());
            rig.World.RunSeconds(0.1f);
            if (step <= 4)
            {
                // Three vegetables: three scroll steps of 0.05 s before the button comes on.
                Assert.Empty(rig.Enabled());
                rig.World.RunSeconds(0.2f);
                // The scroll value starts at 1 and drops by three ScrollSteps per advance, so
                // after step 4 it is 1 - 12 * ScrollStep. Steps five to eight leave it there.
                Assert.Equal(1f - (step * 3 * BeafgamePlay.ScrollStep), c.scrollvalue, 4);
                Assert.Equal(c.scrollvalue, c.Vertical!.Value, 4);
            }

            // Advance number n opens index n, since index 0 was open from the start. The eighth
            // finds no index 8 and leaves the list empty.
            Assert.Equal(step < 8 ? [step] : [], rig.Enabled());
        }

        var scrolled = c.scrollvalue;
        // Long enough for the 0.05 s shelf move to finish and be counted.
        rig.World.RunSeconds(0.2f);
        Assert.Equal(1, rig.MovedBack);
        Assert.Empty(rig.Enabled());
        Assert.False(c.doneButton!.ActiveSelf);
        Assert.Equal(scrolled, c.scrollvalue);

        // A ninth advance slides the shelf away again and still opens nothing.
        c.allbuttonfalse();
        rig.World.RunSeconds(2f);
        Assert.Equal(2, rig.MovedBack);
        Assert.Empty(rig.Enabled());
    }

    /// <summary>
    /// The first step falls between 0.25 s and 0.35 s and starts the steam at alpha 0.03. Further
    /// steps come 0.3 s apart, up to 8 * 0.03 = 0.24, where it must stay for the remaining 3 s.
    /// </summary>
    [Fact]
    public void The_cooking_steam_rises_in_eight_steps_and_keeps_playing_at_the_last()
    {
        using var rig = new Rig();
        var steam = rig.Controller.particles!;
        rig.Controller.particlesIncrease();
        rig.World.RunSeconds(0.25f);
        Assert.False(steam.IsPlaying);
        for (var step = 1; step <= 8; step++)
        {
            rig.World.RunSeconds(step == 1 ? 0.1f : 0.3f);
            Assert.True(steam.IsPlaying);
            Assert.Equal(step * 0.03f, steam.StartColor.A, 4);
            Assert.Equal(1f, steam.StartColor.R);
        }

        rig.World.RunSeconds(3f);
        Assert.True(steam.IsEmitting);
        Assert.Equal(0.24f, steam.StartColor.A, 4);
    }

    [Fact]
    public void Three_salt_flashes_fill_over_the_fill_time_and_empty_after_each_pause()
    {
        using var rig = new Rig();
        // Frames of 0.01 s are needed to catch the fill halfway, as it takes about 0.1 s.
        rig.World.FrameTime = 0.01f;
        rig.Controller.salatanim();
        // The samples fit a cycle of 0.8 s: empty for 0.35 s, filling for 0.1 s, full for 0.35 s.
        // The flashes therefore end near 0.8, 1.6 and 2.4 s.
        var trace = Trace(rig, 2.6f);
        Assert.Equal(0f, At(trace, 0.33f));
        Assert.InRange(At(trace, 0.40f), 0.35f, 0.65f);
        Assert.Equal(1f, At(trace, 0.48f));
        Assert.Equal(1f, At(trace, 0.78f));
        Assert.Equal(0f, At(trace, 0.83f));
        Assert.Equal(1f, At(trace, 1.28f));
        Assert.Equal(1f, At(trace, 2.08f));
        Assert.Equal(0f, At(trace, 2.43f));
        Assert.Equal(0f, At(trace, 2.59f));
    }

    [Fact]
    public void Two_salt_runs_started_close_together_interleave_on_the_one_picture()
    {
        using var rig = new Rig();
        rig.World.FrameTime = 0.01f;
        rig.Controller.salatanim();
        var trace = Trace(rig, 0.5f);
        rig.Controller.salatanim();
        // The second recording counts from its own start, so 0.5 is added to keep both on one time
        // line, which ends at 3.1 s.
        trace.AddRange(Trace(rig, 2.6f, from: 0.5f));

        // Each run empties the picture on its own clock, cutting the other's flash short.
        (float Time, float Fill)[] expected =
        [
            (0.48f, 1f), (0.83f, 0f), (0.98f, 1f), (1.28f, 1f), (1.33f, 0f), (1.58f, 0f),
            (1.78f, 1f), (2.08f, 1f), (2.13f, 0f), (2.38f, 0f), (2.43f, 0f), (2.58f, 1f), (2.93f, 0f),
        ];
        foreach (var (time, fill) in expected)
        {
            Assert.True(Math.Abs(At(trace, time) - fill) < 1e-4f, $"fill {At(trace, time)} at {time} s, expected {fill}");
        }
    }

    [Fact]
    public void A_salt_fill_of_no_length_flashes_full_at_once_three_times()
    {
        using var rig = new Rig();
        // fillSpeed works as a duration: at 0 the fill jumps straight to the target, and the cycle
        // shrinks from 0.8 s to 0.7 s, giving flashes at 0.35, 1.05 and 1.75 s.
        rig.Controller.fillSpeed = 0f;
        rig.Controller.targetFillAmount = 0.8f;
        rig.World.FrameTime = 0.01f;
        rig.Controller.salatanim();
        var trace = Trace(rig, 2.2f);
        foreach (var flash in new[] { 0.35f, 1.05f, 1.75f })
        {
            Assert.Equal(0f, At(trace, flash - 0.03f));
            Assert.Equal(0.8f, At(trace, flash + 0.02f));
            Assert.Equal(0.8f, At(trace, flash + 0.32f));
            Assert.Equal(0f, At(trace, flash + 0.38f));
        }
    }

    [Fact]
    public void The_vegetables_fade_once_per_drag_and_again_after_each_release()
    {
        using var rig = new Rig();
        var c = rig.Controller;
        var played = 0;
        foreach (var vegetable in c.vegeopacity)
        {
            // The tween lasts 5 s so that it is still playing when checked after 1 s. It needs the
            // FadeTween id, by which it is found.
            var fade = new AuthoredTween(BeafgamePlay.FadeTween, (o, d) => o.Transform.TweenLocalRotation(Vector3.Zero, d), 5f) { Autoplay = false };
            vegetable.AddComponent<TweenPlayer>().Add(fade);
        }

        rig.World.Step();
        c.reduceOpacity();
        // The flag drops as soon as the fade is requested, and reduceOpacityPause raises it again.
        Assert.False(c.reduce);
        rig.World.RunSeconds(1f);
        foreach (var vegetable in c.vegeopacity)
        {
            var tween = vegetable.GetComponent<TweenPlayer>()!.Find(BeafgamePlay.FadeTween)!;
            Assert.True(tween.IsPlaying);
            played++;
        }

        c.reduceOpacityPause();
        Assert.True(c.reduce);
        Assert.Equal(3, played);
    }

    /// <summary>
    /// Steps the world for the given time and records the fill after each frame. The small
    /// tolerance keeps rounding in the summed frame times from adding one more frame.
    /// </summary>
    private static List<(float Time, float Fill)> Trace(Rig rig, float seconds, float from = 0f)
    {
        var trace = new List<(float, float)>();
        var start = rig.World.World.Time.SinceStart;
        while (rig.World.World.Time.SinceStart - start < seconds - 1e-4)
        {
            rig.World.Step();
            trace.Add((from + (float)(rig.World.World.Time.SinceStart - start), rig.Salt.FillAmount));
        }

        return trace;
    }

    /// <summary>
    /// Gives the first sample at or after the time, or the last sample if the time lies past the
    /// end. The trace must not be empty.
    /// </summary>
    private static float At(List<(float Time, float Fill)> trace, float time)
    {
        for (var i = 0; i < trace.Count; i++)
        {
            if (trace[i].Time >= time - 1e-4f)
            {
                return trace[i].Fill;
            }
        }

        return trace[^1].Fill;
    }
}
