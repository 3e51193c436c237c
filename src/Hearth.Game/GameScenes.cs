namespace Hearth.Game;

public static class GameScenes
{
    public const string First = "GR_Splash";

    public static void RegisterAll(Hearth.Engine.Runtime.World world)
    {
        // scene builders register here as they are written
    }
}
