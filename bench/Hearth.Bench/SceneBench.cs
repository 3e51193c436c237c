using System.Diagnostics;
using System.Globalization;
using Hearth.Engine.Scenes;
using Hearth.Engine.Testing;
using Hearth.Game;

namespace Hearth.Bench;

/// <summary>Frame time and allocations of each game scene, headless, while the scene stands on screen.</summary>
internal static class SceneBench
{
    // Scenes that move on by themselves are measured inside their own time on screen.
    private static readonly (string Scene, float Warmup, float Measured)[] Scenes =
    [
        (SplashSceneBuilder.Name, 0.1f, 0.3f),
        (LoadingSceneBuilder.Name, 1f, 3f),
        (FakeLoadingBuilder.Name, 0.5f, 3f),
        (MainMenuBuilder.Name, 3f, 20f),
        (PlayerSelectionBuilder.Name, 3f, 20f),
        (LevelSelectionBuilder.Name, 3f, 20f),
        (CareerSceneBuilder.Name, 3f, 20f),
    ];

    public static int Run()
    {
        Console.WriteLine("scene                  ms/frame  bytes/frame  frames");
        var clock = new Stopwatch();
        foreach (var (scene, warmup, measured) in Scenes)
        {
            using var t = new TestWorld(rethrowExceptions: false);
            GameScenes.RegisterAll(t.World);
            t.World.Build(() => SceneManager.LoadScene(scene));
            t.RunSeconds(warmup);
            var frames = (int)(measured * 60f);
            clock.Restart();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            t.RunFrames(frames);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
            clock.Stop();
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{scene,-22} {clock.Elapsed.TotalMilliseconds / frames,8:F3} {(double)allocated / frames,12:F1} {frames,7}"));
        }

        return 0;
    }
}
