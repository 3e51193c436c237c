using System.Diagnostics;
using System.Globalization;
using Hearth.Engine.Testing;
using Hearth.Game;

namespace Hearth.Bench;

/// <summary>
/// Time to build each game scene in one process, in the order a player meets them, the first time
/// (cold code and caches included) and again; with the frame that follows it (the scene's Start).
/// </summary>
internal static class SwitchBench
{
    private static readonly string[] Order =
    [
        SplashSceneBuilder.Name, LoadingSceneBuilder.Name, FakeLoadingBuilder.Name, MainMenuBuilder.Name,
        PlayerSelectionBuilder.Name, LevelSelectionBuilder.Name, CareerSceneBuilder.Name,
    ];

    public static int Run()
    {
        var process = Stopwatch.StartNew();
        using var t = new TestWorld(rethrowExceptions: false);
        GameScenes.RegisterAll(t.World);
        Console.WriteLine("scene                  build ms  first frame ms   (first time in the process, then again)");
        var clock = new Stopwatch();
        for (var round = 0; round < 2; round++)
        {
            foreach (var scene in Order)
            {
                clock.Restart();
                t.World.LoadSceneImmediately(scene);
                var build = clock.Elapsed.TotalMilliseconds;
                clock.Restart();
                t.Step();
                var frame = clock.Elapsed.TotalMilliseconds;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{scene,-22} {build,8:F1} {frame,15:F1}   {(round == 0 ? "first" : "again")}"));
                t.RunFrames(30);
            }
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"whole run {process.Elapsed.TotalMilliseconds:F0} ms"));
        return 0;
    }
}
