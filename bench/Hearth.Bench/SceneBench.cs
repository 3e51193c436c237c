using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Hearth.Engine.Scenes;
using Hearth.Engine.Testing;
using Hearth.Game;

namespace Hearth.Bench;

/// <summary>
/// Frame time and allocations of each game scene, headless, while the scene stands on screen, timed
/// once the optimised code has settled. Career is played: the task panel answered, the autopilot
/// walking the mother and the followers after her.
/// </summary>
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
            Func<TestWorld> open = scene == CareerSceneBuilder.Name ? () => CareerScene.Open(out _) : () => Opened(scene);
            Bench.Settle(open);
            using var t = open();
            t.RunSeconds(warmup);
            var mother = AutoPilot.DrivenCharacter();
            var from = mother?.Transform.Position ?? Vector3.Zero;

            var frames = (int)(measured * 60f);
            clock.Restart();
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var walked = 0f;
            for (var i = 0; i < frames; i++)
            {
                t.Step();
                if (mother is not null)
                {
                    var now = mother.Transform.Position;
                    walked += Vector3.Distance(from, now);
                    from = now;
                }
            }

            var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
            clock.Stop();
            var note = mother is null ? "" : string.Create(CultureInfo.InvariantCulture, $"  the mother walked {walked:F1} m");
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{scene,-22} {clock.Elapsed.TotalMilliseconds / frames,8:F3} {(double)allocated / frames,12:F1} {frames,7}{note}"));
        }

        return 0;
    }

    private static TestWorld Opened(string scene)
    {
        var t = new TestWorld(rethrowExceptions: false);
        GameScenes.RegisterAll(t.World);
        t.World.Build(() => SceneManager.LoadScene(scene));
        return t;
    }
}
