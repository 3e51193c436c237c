/*
 * Plays scenes with seeded random input through RandomInputRun.Play, which gives null when no
 * check failed and otherwise a failure with its reason, event index and plan. The registered
 * scenes must come through without a failure. A deliberately faulty scene then proves that the
 * checks can fail, and that the failure's own plan is enough to reproduce it.
 */
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Engine.Storage;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;
using Hearth.Fuzz;

namespace Hearth.Game.Tests.RandomInput;

public class RandomInputTests
{
    private const int EventsPerScene = 3_000;

    /// <summary>Every scene the game registers, so a new scene is played here as soon as it is added.</summary>
    public static TheoryData<string> Scenes() => [.. RandomInputRun.SceneNames()];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Random_input_on_every_scene_breaks_no_check(string scene)
    {
        // The seed is fixed, so a scene that fails here can be played again with the same input.
        // The lambda adds the scene name, because a line is excused for one scene only.
        var failure = RandomInputRun.Play(new RunPlan(scene, Seed: 20_261_225, EventsPerScene), allowedError: line => Tracked(scene, line));

        Assert.True(failure is null, failure?.Report());
    }

    [Fact]
    public void The_same_seed_plays_the_same_run()
    {
        var plan = new RunPlan(MainMenuBuilder.Name, Seed: 7, Events: 300);

        RandomInputRun.Play(plan, null, null, out var first);
        RandomInputRun.Play(plan, null, null, out var second);

        Assert.Equal(first, second);
    }

    [Theory]
    [InlineData("throws", "an exception escaped: System.InvalidOperationException: pressed")]
    [InlineData("logs", "an error was logged: pressed")]
    [InlineData("overdraws", "the balance 'coins' is negative: -5")]
    [InlineData("retypes", "a stored value changed its type: key 'coins' held Int and was written as String")]
    [InlineData("misreads", "a stored value changed its type: key 'coins' holds Int and was read as Float")]
    [InlineData("idles", "nothing to press for 30.")]
    public void Each_check_catches_its_fault_and_the_report_names_the_seed_to_replay(string fault, string reason)
    {
        // The faulty scene is registered through the callback on the world of that run, so the
        // replay below has to register it again.
        var failure = RandomInputRun.Play(new RunPlan("Faulty", Seed: 3, Events: 2_000), w => w.Scenes.Register("Faulty", () => Faulty(fault)));

        Assert.NotNull(failure);
        Assert.StartsWith(reason, failure.Reason, StringComparison.Ordinal);
        Assert.Contains("--scene Faulty --seed 3 --events ", failure.Report(), StringComparison.Ordinal);
        // Event counts from 0, so Event + 1 is the shortest run that still contains the failing
        // event: a failure at event 0 needs a run of 1.
        var replay = RandomInputRun.Play(failure.Plan with { Events = failure.Event + 1 }, w => w.Scenes.Register("Faulty", () => Faulty(fault)));
        Assert.Equal(failure.Reason, replay?.Reason);
        Assert.Equal(failure.Event, replay?.Event);
    }

    private static bool Tracked(string scene, string line)
    {
        // Opened straight from the command line, the fake loading screen has no target stored;
        // it logs that and goes on to the menu, as it should. No player path gets there.
        return scene == FakeLoadingBuilder.Name && line == "Cannot load scene: Invalid scene name (empty string)";
    }

    // One button that does the fault when pressed; "idles" shows nothing to press at all.
    private static void Faulty(string fault)
    {
        var canvas = new GameObject("Canvas", new RectTransform());
        canvas.AddComponent<Canvas>();
        if (fault == "idles")
        {
            return;
        }

        var button = RectTransform.Create("Go", canvas.Transform);
        // As large as a 1920×1080 canvas, so random presses hit the button without having to
        // search for it.
        button.SizeDelta = new System.Numerics.Vector2(1920f, 1080f);
        button.GameObject.AddComponent<Image>();
        var press = button.GameObject.AddComponent<Button>();
        press.OnClick.AddListener(() =>
        {
            switch (fault)
            {
                case "throws":
                    throw new InvalidOperationException("pressed");
                case "logs":
                    World.Current.Logger.Write(Engine.App.LogLevel.Error, "pressed");
                    break;
                case "overdraws":
                    KeyValueStore.SetInt(Keys.Coins, -5);
                    break;
                case "retypes":
                    // The Int comes first to give the key a type; without it the String write
                    // would have nothing to change.
                    KeyValueStore.SetInt(Keys.Coins, 1);
                    KeyValueStore.SetString(Keys.Coins, "1");
                    break;
                // Reached by "misreads", since "idles" has returned before the button exists. The
                // Int is stored first so that the Float read meets a value of another type.
                default:
                    KeyValueStore.SetInt(Keys.Coins, 1);
                    _ = KeyValueStore.GetFloat(Keys.Coins, 0f);
                    break;
            }
        });
    }
}
