/*
 * Ties scene names to the code that builds them, by entering each builder's name constant and
 * build method in a world's scene registry.
 */
namespace Hearth.Game;

public static class GameScenes
{
    /// <summary>
    /// Aliases the splash builder's own constant, so it stays equal to the name registered below if
    /// that changes.
    /// </summary>
    public const string First = SplashSceneBuilder.Name;

    /// <summary>
    /// Each Build is passed as a delegate, not called here; registration goes only to the given
    /// world.
    /// </summary>
    public static void RegisterAll(Hearth.Engine.Runtime.World world)
    {
        world.Scenes.Register(SplashSceneBuilder.Name, SplashSceneBuilder.Build);
        world.Scenes.Register(LoadingSceneBuilder.Name, LoadingSceneBuilder.Build);
        world.Scenes.Register(FakeLoadingBuilder.Name, FakeLoadingBuilder.Build);
        world.Scenes.Register(LevelSelectionBuilder.Name, LevelSelectionBuilder.Build);
        world.Scenes.Register(MainMenuBuilder.Name, MainMenuBuilder.Build);
        world.Scenes.Register(PlayerSelectionBuilder.Name, PlayerSelectionBuilder.Build);
        world.Scenes.Register(CareerSceneBuilder.Name, CareerSceneBuilder.Build);
        world.Scenes.Register(ClassicSceneBuilder.Name, ClassicSceneBuilder.Build);
        world.Scenes.Register(RushHourSceneBuilder.Name, RushHourSceneBuilder.Build);
        world.Scenes.Register(FreePlaySceneBuilder.Name, FreePlaySceneBuilder.Build);
    }
}
