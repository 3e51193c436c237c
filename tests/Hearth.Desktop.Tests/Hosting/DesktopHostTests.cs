/*
 * Runs the desktop host headless inside the test process and checks exit codes, the world it sets
 * up, the log and what ends up in the store. Each test parses real command-line arguments and,
 * where needed, replaces parts of the options: a memory store instead of the save file, its own
 * scenes, or a writer for errors. RegisterScenes is also the way to get hold of the world, which
 * is inspected after Run returns. Two small behaviours at the end act from inside a run, one
 * quitting it and one writing while it shuts down.
 */
using Hearth.Desktop.Hosting;
using Hearth.Desktop.Options;
using Hearth.Desktop.Platform;
using Hearth.Desktop.Tests.Support;
using Hearth.Engine.App;
using Hearth.Engine.Audio;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Engine.Storage;

namespace Hearth.Desktop.Tests.Hosting;

public class DesktopHostTests
{
    [Fact]
    public void HeadlessRun_StepsFixedFramesOnTheConfiguredWorld_ThenQuitsAndSaves()
    {
        using var temp = new TempFolder();
        var data = temp.File("data dir");
        // Handed to the host in place of a database, so the saves can be counted afterwards.
        var store = new MemoryKeyValueStore();
        string? savePath = null;
        World? world = null;
        var quits = 0;
        var options = Parse("--headless", "--frames", "10", "--data-dir", data, "--device", "android-phone", "--seed", "7") with
        {
            CreateStore = (path, _) =>
            {
                // Keeps the path the host asked for; it is checked below although no file is
                // opened there.
                savePath = path;
                return store;
            },
            RegisterScenes = w =>
            {
                world = w;
                // An empty first scene, so the frames run without any game objects of their own.
                w.Scenes.Register(Hearth.Game.GameScenes.First, static () => { });
                w.App.Quitting += () => quits++;
            },
        };

        Assert.Equal(0, DesktopHost.Run(options));

        Assert.NotNull(world);
        Assert.Equal(10, world.Time.FrameCount);
        // Headless time is counted and not measured: ten frames are 10/60 of a second, about
        // 0.1667, however fast the run was.
        Assert.Equal(10 / 60.0, world.Time.UnscaledSinceStart, 9);
        Assert.Same(DeviceProfile.AndroidPhone, world.App.Profile);
        Assert.Equal(data, world.App.DataPath);
        // A fresh source with seed 7 must give the same first number as the world's, which also
        // shows that the run itself drew none.
        Assert.Equal(new RandomSource(7).Range(0, 1_000_000), world.Random.Range(0, 1_000_000));
        Assert.IsType<SystemBrowser>(world.App.Links.Launcher);
        // Passes both when there is no audio runtime and when there is one without a backend.
        Assert.Null(world.ServiceOrNull<AudioRuntime>()?.Backend);
        Assert.Equal(Path.Combine(data, "save.db"), savePath);
        Assert.Equal(1, quits);
        Assert.True(store.SaveCount >= 1);

        var log = File.ReadAllText(Path.Combine(data, "logs", "hearth.log"));
        Assert.Contains("Hearth closed after 10 frames.", log, StringComparison.Ordinal);
        Assert.DoesNotContain(" ERR ", log, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Nowhere", "there is no scene 'Nowhere'; the scenes are: Beta, alpha.")]
    [InlineData("beta", "there is no scene 'beta' (names are case-sensitive: did you mean Beta?); the scenes are: Beta, alpha.")]
    public void AnUnknownFirstScene_ExitsWithCode2_AndListsTheScenes_InsteadOfRunningAnother(string scene, string message)
    {
        using var temp = new TempFolder();
        var error = new StringWriter();
        // Counts builds of either scene; it must stay at zero, since a wrong name may not fall
        // back to another scene.
        var built = 0;
        var options = Parse("--headless", "--frames", "3", "--data-dir", temp.Path, "--scene", scene) with
        {
            ErrorOutput = error,
            CreateStore = (_, _) => new MemoryKeyValueStore(),
            RegisterScenes = w =>
            {
                w.Scenes.Register("alpha", () => built++);
                w.Scenes.Register("Beta", () => built++);
            },
        };

        Assert.Equal(Usage.BadArguments, DesktopHost.Run(options));

        Assert.Equal(0, built);
        // The names come in ordinal order, capitals first, so Beta precedes alpha although alpha
        // was registered first. A name that differs only in case adds the suggestion.
        Assert.Equal($"hearth: --scene: {message}", error.ToString().Trim());
    }

    [Fact]
    public void GameQuit_EndsTheRunAtThatFrame_AndKeepsWhatTheGameWrote()
    {
        using var temp = new TempFolder();
        var store = new MemoryKeyValueStore();
        World? world = null;
        // No --frames here, so the behaviour's call to Quit is what ends the run.
        var options = Parse("--headless", "--data-dir", temp.Path, "--scene", "Quitter") with
        {
            CreateStore = (_, _) => store,
            RegisterScenes = w =>
            {
                world = w;
                w.Scenes.Register("Quitter", () => new GameObject("quitter").AddComponent<QuitOnFifthFrame>());
            },
        };

        Assert.Equal(0, DesktopHost.Run(options));

        Assert.Equal("Quitter", world!.Scenes.ActiveSceneName);
        // The quit comes during frame 5 and no sixth frame starts.
        Assert.Equal(5, world.Time.FrameCount);
        Assert.Equal(12, store.GetInt("coins"));
        // A clean store means that a save followed the last write, so the coins set just before
        // quitting are kept.
        Assert.False(store.IsDirty);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HoweverTheRunEnds_TheObjectsAreDisabledAndDestroyedBeforeTheLastSave(bool gameQuits)
    {
        using var temp = new TempFolder();
        var store = new MemoryKeyValueStore();
        var options = Parse("--headless", "--frames", "5", "--data-dir", temp.Path, "--scene", "Owed") with
        {
            CreateStore = (_, _) => store,
            RegisterScenes = w => w.Scenes.Register("Owed", () =>
            {
                var owed = new GameObject("owed");
                owed.AddComponent<SettlesOnTheWayOut>();
                // With true the game quits on frame 5, with false the limit of 5 frames ends the
                // run; both must shut down alike.
                if (gameQuits)
                {
                    owed.AddComponent<QuitOnFifthFrame>();
                }

                // A second object that outlives scene changes, to show that shutdown also reaches
                // objects outside the scene.
                EngineObject.DontDestroyOnLoad(new GameObject("kept").AddComponent<SettlesOnTheWayOut>().GameObject);
            }),
        };

        Assert.Equal(0, DesktopHost.Run(options));

        // One count from the scene's object and one from the kept object. A value of 1 would mean
        // one was missed, 3 or more that one was disabled twice.
        Assert.Equal(2, store.GetInt("disabled"));
        Assert.Equal(2, store.GetInt("destroyed"));
        // The counters are written during teardown, so the store would still be dirty had the last
        // save come before it.
        Assert.False(store.IsDirty);
    }

    [Fact]
    public void AFirstSceneThatThrows_EndsTheRunWithExitCode1_AndTheErrorInTheLog()
    {
        using var temp = new TempFolder();
        // No --scene is given, so the host starts with GR_Splash, whose builder throws.
        var options = Parse("--headless", "--frames", "3", "--data-dir", temp.Path) with
        {
            RegisterScenes = w => w.Scenes.Register("GR_Splash", () => throw new InvalidOperationException("broken builder")),
        };

        Assert.Equal(DesktopHost.Failed, DesktopHost.Run(options));

        // The data folder is the temporary folder itself, so the logs lie directly below it.
        var log = File.ReadAllText(temp.File("logs", "hearth.log"));
        Assert.Contains("broken builder", log, StringComparison.Ordinal);
    }

    [Fact]
    public void ADataFolderThatCannotBeMade_FailsWithExitCode1()
    {
        using var temp = new TempFolder();
        // An ordinary file where a parent folder is needed, so creating the data folder below it
        // must fail.
        var blocker = temp.File("a file");
        File.WriteAllText(blocker, "not a folder");

        Assert.Equal(DesktopHost.Failed, DesktopHost.Run(Parse("--headless", "--frames", "1", "--data-dir", Path.Combine(blocker, "data"))));
    }

    /// <summary>
    /// Throws if the parser asks for a default, so a forgotten --data-dir cannot lead a test to a
    /// real folder. Options is null for bad arguments, so those tests need valid ones.
    /// </summary>
    private static HostOptions Parse(params string[] args) => HostOptionsParser.Parse(args, () => throw new InvalidOperationException("no default in tests")).Options!;

    /// <summary>
    /// Writes the coins before it quits, in the same frame, which gives the host an unsaved value
    /// to keep.
    /// </summary>
    private sealed class QuitOnFifthFrame : Behaviour
    {
        protected override void Update()
        {
            if (Hearth.Engine.Runtime.Time.FrameCount == 5)
            {
                KeyValueStore.SetInt("coins", 12);
                Application.Quit();
            }
        }
    }

    /// <summary>
    /// Adds one to a stored counter in each callback, so the totals show how many objects were
    /// disabled and destroyed, and that the store still accepted writes then.
    /// </summary>
    private sealed class SettlesOnTheWayOut : Behaviour
    {
        protected override void OnDisable() => KeyValueStore.SetInt("disabled", KeyValueStore.GetInt("disabled") + 1);

        protected override void OnDestroy() => KeyValueStore.SetInt("destroyed", KeyValueStore.GetInt("destroyed") + 1);
    }
}
