/*
 * Loads the splash, loading and fake loading scenes without a window and checks their texts, their
 * error log and the objects the first scene sets up. The fixture is made without a manager, so the
 * ad handler found in the second test has to come from the splash scene. Scenes must be registered
 * through FlowScenes before one is loaded.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.UI.Query;
using Hearth.Game.Tests.ads;

namespace Hearth.Game.Tests.frontend;

public class FlowSceneBuildTests
{
    [Theory]
    [InlineData(SplashSceneBuilder.Name, SplashSceneBuilder.Tagline)]
    [InlineData(SceneFlow.Loading, "Loading")]
    [InlineData(SceneFlow.FakeLoading, FakeLoadingBuilder.Tip)]
    public void Each_flow_scene_builds_headless_shows_its_title_and_logs_no_error(string scene, string text)
    {
        using var f = new AdsFixture(withManager: false);
        var t = f.World;
        // Created only for its constructor, which registers the scenes with this world.
        _ = new FlowScenes(t.World);

        Assert.True(t.World.LoadSceneImmediately(scene));
        t.RunFrames(10);

        Assert.True(UiQuery.FindVisibleText(t.World, "Hearth", out _));
        Assert.True(UiQuery.FindVisibleText(t.World, text, out _));
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void The_first_scene_is_the_splash_and_holds_the_ad_handler_with_both_measurement_starters()
    {
        using var f = new AdsFixture(withManager: false);
        var t = f.World;
        _ = new FlowScenes(t.World);
        t.World.LoadSceneImmediately(GameScenes.First);
        t.Step();

        var handler = MaxSDK_Handler.Live;
        Assert.NotNull(handler);
        // Both starters are looked up on the handler itself, so they must sit on the same object
        // and not merely somewhere in the scene.
        Assert.NotNull(handler.GetComponent<MyFirebase>());
        Assert.NotNull(handler.GetComponent<SolarEngineInit>());
        Assert.NotNull(GameManager.Instance);
        Assert.NotNull(t.World.FindObjectOfType<SplashScene>(false));
        Assert.True(GR_SoundManager.instance.IsAlive());
        Assert.True(SoundManager.Instance.IsAlive());
    }
}
