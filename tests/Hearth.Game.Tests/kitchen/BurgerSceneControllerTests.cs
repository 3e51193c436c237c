/*
 * Drives a BurgerSceneController in a test world and reads its state after measured amounts of
 * simulated time. Each test builds its own Rig, which wires eight step buttons with matching
 * hands, a chosen number of vegetables and tweens that log their completion. The test then calls
 * the controller, runs the world and asserts. First, Second and Fades gain an entry when a tween
 * of their group completes, so their lengths count finished tweens. Time moves only when the world
 * is run, so many checks sit just before and just after a controller delay.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game.Tests.kitchen;

public class BurgerSceneControllerTests
{
    private sealed class Rig : IDisposable
    {
        public Rig(int vegetables)
        {
            World = new TestWorld();
            var canvas = Theme.Canvas("Kitchen");
            Controller = new GameObject("Kitchen").AddComponent<BurgerSceneController>();
            // Button and hand share an index, and EnabledButton relies on that pairing and on the
            // same count of eight.
            for (var i = 0; i < 8; i++)
            {
                var button = RectTransform.Create("Step " + i, canvas.Transform).GameObject;
                button.AddComponent<Image>();
                button.AddComponent<Button>();
                Controller.AllScrollButton.Add(button);
                Controller.Allhand.Add(new GameObject("Hand " + i));
            }

            for (var i = 0; i < vegetables; i++)
            {
                // The number of vegetables also sets how far an advance scrolls: with none, the
                // first advance leaves scrollvalue at 1.
                Controller.vegeopacity.Add(Counted("Vegetable " + i, BurgerSceneController.FadeTween, 0.5f, Fades));
            }

            // At 0.01 seconds these tweens finish well inside the 0.1 seconds the counter test
            // runs after each call, so the logs are up to date when read.
            Controller.ItemMoving.Add(Counted("Oil", BurgerSceneController.BackTween, 0.01f, First));
            Controller.ItemMoving2.Add(Counted("Salt", BurgerSceneController.BackTween, 0.01f, Second));
            var bar = RectTransform.Create("Vertical", canvas.Transform).GameObject.AddComponent<Scrollbar>();
            Controller.Vertical = bar;
            Controller.doneButton = Hidden("Done");
            Controller.NextButton2 = Hidden("Next");
            Controller.Indication = Hidden("Indication");
            Controller.particles = new GameObject("Steam").AddComponent<ParticleSystem>();
            // The rig picks no starting button itself; the first test finds only button 0 enabled
            // once this step has run.
            World.Step();
        }

        public TestWorld World { get; }

        public BurgerSceneController Controller { get; }

        public List<string> First { get; } = [];

        public List<string> Second { get; } = [];

        public List<string> Fades { get; } = [];

        /// <summary>
        /// Returns the index of the enabled button, or -1 when none is. It also asserts on the way
        /// that no second button is enabled and that a hand is active exactly when its button is,
        /// so calling it is a check in itself.
        /// </summary>
        public int EnabledButton()
        {
            var found = -1;
            for (var i = 0; i < 8; i++)
            {
                if (Controller.AllScrollButton[i].GetComponent<Button>()!.Enabled)
                {
                    Assert.Equal(-1, found);
                    Assert.True(Controller.Allhand[i].ActiveSelf);
                    found = i;
                }
                else
                {
                    Assert.False(Controller.Allhand[i].ActiveSelf);
                }
            }

            return found;
        }

        public void Dispose() => World.Dispose();

        private static GameObject Counted(string name, string id, float seconds, List<string> log)
        {
            var go = new GameObject(name);
            // The target is the object's own position, so nothing moves; only the id, the length
            // and the completion matter. With Autoplay off, a log entry means that the controller
            // started the tween.
            var entry = new AuthoredTween(id, (o, d) => o.Transform.TweenLocalPosition(o.Transform.LocalPosition, d), seconds) { Autoplay = false };
            entry.Completed.AddAuthored(() => log.Add(name));
            go.AddComponent<TweenPlayer>().Add(entry);
            return go;
        }

        private static GameObject Hidden(string name)
        {
            var go = new GameObject(name);
            go.SetActive(false);
            return go;
        }
    }

    [Fact]
    public void Eight_advances_scroll_the_shelf_before_steps_one_to_four_only_and_end_with_the_done_button()
    {
        using var rig = new Rig(vegetables: 11);
        Assert.Equal(0, rig.EnabledButton());
        // Covers the pause, one scroll step for each of the 11 vegetables and a margin of 0.2
        // seconds, so the checks come after the last step.
        var advance = BurgerSceneController.AdvanceSeconds + (11 * BurgerSceneController.ScrollStepSeconds) + 0.2f;
        for (var k = 1; k <= 8; k++)
        {
            rig.Controller.allbuttonfalse();
            Assert.Equal(-1, rig.EnabledButton());
            rig.World.RunSeconds(advance);
            // One advance scrolls 0.023 * 11 = 0.253, and only the first four do so: 0.747 after
            // the first, -0.012 after the fourth, and -0.012 from then on.
            var scrolled = 1f - (0.023f * 11 * Math.Min(k, 4));
            Assert.Equal(scrolled, rig.Controller.scrollvalue, 4);
            // The controller's own value may run below zero while the bar stays within 0 to 1:
            // after the fourth advance they read -0.012 and 0.
            Assert.Equal(Math.Clamp(scrolled, 0f, 1f), rig.Controller.Vertical!.Value, 4);
            // The eighth advance has no further button to open, so all eight stay off and the done
            // button appears instead.
            Assert.Equal(k <= 7 ? k : -1, rig.EnabledButton());
            Assert.Equal(k == 8, rig.Controller.doneButton!.ActiveSelf);
        }
    }

    [Fact]
    public void Without_vegetables_the_next_button_comes_right_after_the_pause_without_scrolling()
    {
        using var rig = new Rig(vegetables: 0);
        rig.Controller.allbuttonfalse();
        // Stops 0.05 seconds before the pause ends; the next run ends 0.05 seconds after it.
        rig.World.RunSeconds(BurgerSceneController.AdvanceSeconds - 0.05f);
        Assert.Equal(-1, rig.EnabledButton());
        rig.World.RunSeconds(0.1f);
        Assert.Equal(1, rig.EnabledButton());
        Assert.Equal(1f, rig.Controller.scrollvalue);
    }

    [Fact]
    public void The_counter_sends_the_first_group_back_at_five_and_the_second_at_nine_and_nothing_else()
    {
        using var rig = new Rig(vegetables: 0);
        for (var i = 1; i <= 12; i++)
        {
            rig.Controller.countingIncriment();
            rig.World.RunSeconds(0.1f);
            // The count must stay at 1 through call 12, so a group that was sent back again on a
            // later call would fail here.
            Assert.Equal(i >= 5 ? 1 : 0, rig.First.Count);
            Assert.Equal(i >= 9 ? 1 : 0, rig.Second.Count);
        }

        Assert.Equal(12, rig.Controller.Counting);
    }

    [Fact]
    public void A_second_fade_start_without_a_release_does_nothing_and_a_release_lets_the_fade_go_on()
    {
        using var rig = new Rig(vegetables: 2);
        var tweens = rig.Controller.vegeopacity.ConvertAll(v => v.GetComponent<TweenPlayer>()!);
        rig.Controller.reduceOpacity();
        // The flag works as a latch: starting the fade clears it, and reduceOpacityPause sets it
        // again.
        Assert.False(rig.Controller.reduce);
        // Pausing makes an ignored call visible. Had the second call resumed these 0.5 second
        // tweens, they would complete within the next second and fill the log.
        tweens.ForEach(t => t.Pause(BurgerSceneController.FadeTween));
        rig.Controller.reduceOpacity();
        rig.World.RunSeconds(1f);
        Assert.Empty(rig.Fades);

        rig.Controller.reduceOpacityPause();
        Assert.True(rig.Controller.reduce);
        rig.World.RunSeconds(1f);
        Assert.Equal(2, rig.Fades.Count);
    }

    [Fact]
    public void The_final_fade_steps_the_particles_down_and_shows_the_next_button_at_3_2_seconds()
    {
        using var rig = new Rig(vegetables: 0);
        var particles = rig.Controller.particles!;
        rig.Controller.particlesRduce();
        (float At, float Alpha)[] marks = [(0.45f, 0.35f), (0.85f, 0.30f), (2.05f, 0.15f), (2.85f, 0.05f)];
        var passed = 0f;
        foreach (var (at, alpha) in marks)
        {
            // The marks are times since the start, so only the difference is run, such as 0.85 -
            // 0.45 = 0.40 for the second. The alphas fit a drop of 0.05 every 0.4 seconds, and
            // each mark lies 0.05 seconds past such a drop.
            rig.World.RunSeconds(at - passed);
            passed = at;
            Assert.Equal(alpha, particles.StartColor.A, 3);
            Assert.False(rig.Controller.NextButton2!.ActiveSelf);
        }

        // Checks at 3.15 and 3.25 seconds bracket the moment when the button appears.
        rig.World.RunSeconds(3.15f - passed);
        Assert.False(rig.Controller.NextButton2!.ActiveSelf);
        rig.World.RunSeconds(0.1f);
        Assert.True(rig.Controller.NextButton2.ActiveSelf);
        Assert.True(rig.Controller.Indication!.ActiveSelf);
        Assert.Equal(0f, particles.StartColor.A);
    }
}
