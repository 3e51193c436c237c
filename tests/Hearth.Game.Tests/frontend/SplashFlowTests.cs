/*
 * Follows the start of the game from splash to loading scene to menu, and tests the loading
 * display, its dots, the persistent holders and the scene changers separately. Tests run simulated
 * time in a test world and compare what is on screen just before and just after a deadline.
 * FlowScenes records the opened scene names in order, so a check can show both that a scene opened
 * and that nothing opened too early.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Engine.Testing;
using Hearth.Game.Tests.ads;

namespace Hearth.Game.Tests.frontend;

public class SplashFlowTests
{
    [Fact]
    public void Launch_shows_the_splash_for_half_a_second_then_the_loading_scene_for_six_then_the_menu()
    {
        // No manager is added here because the launch scenes bring their own ad handler, as the
        // check on Live shows further down.
        using var f = new AdsFixture(withManager: false);
        var t = f.World;
        var scenes = new FlowScenes(t.World);
        t.World.LoadSceneImmediately(GameScenes.First);

        // The two samples, at 0.45 s and 0.55 s, bracket the half-second switch.
        t.RunSeconds(0.45f);
        Assert.Equal([SplashSceneBuilder.Name], scenes.Opened);
        t.RunSeconds(0.1f);
        Assert.Equal([SplashSceneBuilder.Name, SceneFlow.Loading], scenes.Opened);

        var bar = t.World.FindObjectOfType<SplashPanel>(false)!.progressBar;
        // Kept from before the menu opens, so the later checks can tell the same surviving object
        // from a fresh replacement.
        var display = LoadingScene.Instance!;
        // The clock is now near 5.45 s, about 4.95 s into the loading scene, and the bar is just
        // short of full. Another 0.2 s fills it, but the scene must still wait until six seconds
        // have passed.
        t.RunSeconds(4.9f);
        Assert.InRange(bar.FillAmount, 0.97f, 0.995f);
        t.RunSeconds(0.2f);
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal(2, scenes.Opened.Count);

        // This reaches about 6.6 s, past the half second of splash plus six of loading.
        t.RunSeconds(0.95f);
        Assert.Equal(SceneFlow.Fallback, scenes.Opened[^1]);

        // The ad handler, the holder and the loading display outlive the scenes that brought them.
        Assert.False(display.IsDestroyed);
        Assert.Same(display, LoadingScene.Instance);
        Assert.NotNull(MaxSDK_Handler.Live);
        Assert.False(GameManager.Instance!.IsDestroyed);
        Assert.Null(t.World.FindObjectOfType<SplashPanel>(true));
        Assert.Empty(t.Errors);
    }

    /// <summary>
    /// Exact halves show the rounding: 12.5 goes down to 12 and 37.5 up to 38, each to the even
    /// neighbour. Both fills are exact in binary, so no float error tips the result.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.125f, "12%")]
    [InlineData(0.375f, "38%")]
    [InlineData(0.5f, "50%")]
    [InlineData(1f, "100%")]
    public void The_loading_text_is_the_fill_in_whole_percent_with_halves_to_the_even_neighbour(float fill, string shown)
    {
        using var t = new TestWorld();
        t.Open(SceneFlow.Loading, LoadingSceneBuilder.Build);
        var display = LoadingScene.Instance!;
        // With time stopped the fill cannot grow during the step, so the text reflects exactly the
        // assigned value.
        Time.TimeScale = 0f;
        display.fillImage.FillAmount = fill;

        t.Step();

        Assert.Equal(shown, display.textMesh.Value);
        Assert.Equal(fill, display.progress);
    }

    [Fact]
    public void The_loading_fill_grows_by_0_15_a_second_and_stops_full()
    {
        using var t = new TestWorld();
        t.Open(SceneFlow.Loading, LoadingSceneBuilder.Build);
        var display = LoadingScene.Instance!;
        t.Step();
        Assert.Equal("0%", display.textMesh.Value);

        t.RunSeconds(2f);
        // Two seconds at 0.15 give 0.3; the tolerance absorbs a frame more or less.
        Assert.Equal(0.3f, display.progress, 0.01f);

        // Eight seconds would give 1.2, so the exact 1 proves the cap.
        t.RunSeconds(6f);
        Assert.Equal((1f, "100%"), (display.progress, display.textMesh.Value));
    }

    [Fact]
    public void The_dots_go_dark_after_a_fifth_of_a_second_then_light_one_by_one_and_start_over()
    {
        using var t = new TestWorld();
        t.Open(SceneFlow.Loading, LoadingSceneBuilder.Build);
        var dots = LoadingScene.Instance!.dots;
        Assert.Equal(3, dots.Count);

        // Turns the dots into a string, for example "oo." when the first two are lit, so one
        // comparison covers both number and order.
        string Lit() => string.Concat(dots.Select(d => d.ActiveSelf ? "o" : "."));
        var seen = new List<string>();
        foreach (var at in new[] { 0.1f, 0.3f, 0.55f, 0.8f, 1.05f, 1.2f })
        {
            // Waits for an absolute time rather than a span, so frame rounding does not add up
            // from sample to sample.
            t.RunUntil(() => Time.SinceStart >= at);
            seen.Add(Lit());
        }

        // The sample at 0.3 s has only the first dot lit, after the row went dark. The full row
        // holds through 1.05 s, and the single dot at 1.2 s shows the cycle beginning again.
        Assert.Equal(["ooo", "o..", "oo.", "ooo", "ooo", "o.."], seen);
    }

    [Fact]
    public void A_second_loading_display_or_holder_removes_itself_and_the_first_keeps_running()
    {
        using var t = new TestWorld();
        t.Open(SceneFlow.Loading, LoadingSceneBuilder.Build);
        t.World.Scenes.Register("Holder", static () => new GameObject("GameManager").AddComponent<GameManager>());
        t.World.LoadSceneImmediately("Holder");
        var display = LoadingScene.Instance!;
        var holder = GameManager.Instance!;
        // Gives the first display some progress before the duplicates arrive.
        t.RunSeconds(1f);

        t.World.LoadSceneImmediately(SceneFlow.Loading);
        t.World.LoadSceneImmediately("Holder");
        t.Step();

        // The search includes inactive objects, so a duplicate that was merely switched off would
        // fail here.
        Assert.Equal([display], t.World.FindObjectsOfType<LoadingScene>(true));
        Assert.Equal([holder], t.World.FindObjectsOfType<GameManager>(true));
        Assert.Same(display, LoadingScene.Instance);
        // Progress is only about 0.15 by now, far from the cap, so another second has room to show
        // growth.
        var before = display.progress;
        t.RunSeconds(1f);
        Assert.True(display.progress > before);
    }

    [Fact]
    public void A_transition_plays_its_start_trigger_and_opens_the_scene_a_second_later_and_a_changer_opens_one_at_once()
    {
        using var t = new TestWorld();
        var scenes = new FlowScenes(t.World);
        var controller = new Hearth.Engine.Animation.AnimatorController("Curtain").AddTrigger("Start").AddState("Open").AddState("Closing");
        // The animator can reach Closing only through the Start trigger, so being in that state
        // proves the trigger was set.
        controller.AddTransition("Open", "Closing").WhenTrue("Start");
        Transitions? transitions = null;
        t.Open("Menu Stand-in", () =>
        {
            var go = new GameObject("Transition");
            var animator = go.AddComponent<Hearth.Engine.Animation.Animator>();
            animator.Controller = controller;
            transitions = go.AddComponent<Transitions>();
            transitions.Transition = animator;
        });
        Assert.Same(transitions, Transitions.Instance);

        Transitions.Instance!.NextScene(FlowScenes.Target);
        t.Step();
        Assert.True(transitions!.Transition.IsInState("Closing"));
        // These samples fall on either side of one second after the request.
        t.RunSeconds(0.9f);
        Assert.DoesNotContain(FlowScenes.Target, scenes.Opened);
        t.RunSeconds(0.2f);
        Assert.Equal(FlowScenes.Target, scenes.Opened[^1]);

        new GameObject("Changer").AddComponent<ChangeScene>().loadscene(SceneFlow.Fallback);
        // The changer has no delay; its scene is open after a single step.
        t.Step();
        Assert.Equal(SceneFlow.Fallback, scenes.Opened[^1]);
    }
}
