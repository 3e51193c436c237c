/*
 * Checks how script commands play out frame by frame, and how a script ends. Most tests put a few
 * widgets on a ScriptStage, call Play, and compare the number of frames it stepped with an exact
 * count; stage.Runner then tells whether the script finished or why it failed. Unless a test gives
 * its own frame time, the counts rest on 60 frames a second. The last test drives a ScriptRunner
 * by hand, because it plays the host's part in saving a screenshot.
 */
using System.Numerics;
using Hearth.Desktop.Scripting;
using Hearth.Engine.App;
using Hearth.Engine.Input;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;
using static Hearth.Desktop.Tests.Scripting.ScriptStage;

namespace Hearth.Desktop.Tests.Scripting;

public class ScriptRunnerTests
{
    [Fact]
    public void Click_presses_in_one_frame_and_releases_in_the_next_at_the_buttons_centre()
    {
        using var stage = new ScriptStage();
        var log = new List<string>();
        var button = Button(stage.Root, "Go", new Vector2(300, -150), () => log.Add($"click@{stage.World.World.Time.FrameCount}"));
        var frames = button.GameObject.AddComponent<FrameLog>();

        var stepped = stage.Play("click Go\nclick \"go\"");

        Assert.True(stage.Runner!.IsFinished);
        // Each click takes two frames, one to press and one to release. The quoted "go" also finds
        // the button "Go", so letter case does not matter.
        Assert.Equal(4, stepped);
        Assert.Equal(["down@1", "up@2", "down@3", "up@4"], frames.Events);
        Assert.Equal(["click@2", "click@4"], log);
        // The pointer stays where the last click left it.
        Assert.Equal(TestPointer.ScreenCenterOf(button.GameObject), stage.World.World.Input.PointerPosition);
    }

    /// <summary>
    /// A wait ends with the first frame that reaches its time: 0.25 s at 0.1 s a frame needs 3
    /// frames, since 2 make only 0.2 s. A wait of 0 takes none.
    /// </summary>
    [Theory]
    [InlineData("wait 0.5", 1 / 60f, 30)]
    [InlineData("wait 0.2", 1 / 60f, 12)]
    [InlineData("wait 0", 1 / 60f, 0)]
    [InlineData("wait 0.25", 0.1f, 3)]
    [InlineData("wait 0.1\nwait 0.1", 0.05f, 4)]
    public void Wait_lets_that_much_host_time_pass(string script, float frameTime, int frames)
    {
        using var stage = new ScriptStage();

        Assert.Equal(frames, stage.Play(script, frameTime));
        Assert.True(stage.Runner!.IsFinished);
    }

    /// <summary>
    /// The text appears at frame 20. A limit of 1 s allows 60 frames and so reaches it; 0.2 s is
    /// used up after 12.
    /// </summary>
    [Theory]
    [InlineData("wait-until-text Ready 1", 20, true)]
    [InlineData("wait-until-text Ready 0.2", 12, false)]
    public void Wait_until_text_goes_on_in_the_frame_the_text_shows_or_fails_at_its_time(string script, int frames, bool finished)
    {
        using var stage = new ScriptStage();
        var ready = Label(stage.Root, "Ready", Vector2.Zero);
        ready.GameObject.SetActive(false);
        // The component sits on the root, which stays active, and not on the label it has to show.
        stage.Root.GameObject.AddComponent<ShowAtFrame>().Shown = (ready.GameObject, 20);

        Assert.Equal(frames, stage.Play(script));
        Assert.Equal(finished, stage.Runner!.IsFinished);
    }

    /// <summary>
    /// 0.25 s is 15 frames at 60 a second. Without a time, or with one shorter than a frame, the
    /// key is still held for one whole frame, so the game can see it.
    /// </summary>
    [Theory]
    [InlineData("key W 0.25", Key.W, 15)]
    [InlineData("key space", Key.Space, 1)]
    [InlineData("key Escape 0.01", Key.Escape, 1)]
    public void Key_is_held_for_its_time_then_released(string script, Key key, int heldFrames)
    {
        using var stage = new ScriptStage();
        var watcher = stage.Root.GameObject.AddComponent<FrameLog>();
        watcher.Watched = key;

        var stepped = stage.Play(script + "\nwait 0.1");

        Assert.Equal(Enumerable.Range(1, heldFrames), watcher.KeyFrames);
        // One frame is for the release and 6 are for the added wait of 0.1 s. That wait gives the
        // watcher time to catch a key that stayed down.
        Assert.Equal(heldFrames + 1 + 6, stepped);
    }

    [Fact]
    public void Drag_presses_on_one_text_moves_in_ten_frames_to_the_other_and_releases()
    {
        using var stage = new ScriptStage();
        var item = RectTransform.Create("Egg item", stage.Root);
        item.AnchoredPosition = new Vector2(-400, 0);
        item.SizeDelta = new Vector2(200, 200);
        // The log is on the label's parent, so the press on "Egg" has to be passed up to the
        // object that handles drags.
        var drags = item.GameObject.AddComponent<FrameLog>();
        Label(item, "Egg", Vector2.Zero);
        var pan = Label(stage.Root, "Pan", new Vector2(400, 200));
        // The drop text takes no pointer hits; the drag needs only its position.
        pan.RaycastTarget = false;

        var stepped = stage.Play("drag egg to \"Pan\"");

        // One frame to press, ten to move and one to release. The drag begins with the first move,
        // in frame 2.
        Assert.Equal(12, stepped);
        Assert.Equal(["down@1", "begin@2", "up@12", "end@12"], drags.Events);
        Assert.Equal(TestPointer.ScreenCenterOf(pan.GameObject), drags.EndPosition);
        Assert.Equal(10, drags.DragEvents);
    }

    /// <summary>
    /// A command that can be judged at once fails before any frame is stepped, hence the zeros; the
    /// other counts are waiting time, such as 6 frames for 0.1 s. Where a text is there but
    /// unusable, the reason says so: it is only part of a label, or its button is disabled or
    /// covered.
    /// </summary>
    [Theory]
    [InlineData("wait 0.1\nclick Nope", 2, 6, "no interactable button labelled \"Nope\"")]
    [InlineData("click Off", 1, 0, "the text \"Off\" is on screen, but no interactable button carries it")]
    [InlineData("click Hidden", 1, 0, "the button is covered by 'Curtain' at ")]
    [InlineData("expect-scene Kitchen", 1, 0, "the open scene is \"Stage\", not \"Kitchen\"")]
    [InlineData("expect-text \"Coins: 10\"", 1, 0, "no visible text \"Coins: 10\"")]
    [InlineData("expect-text coins", 1, 0, "\"Coins: 12\" is on screen, but the whole text must match")]
    [InlineData("drag Go to Nowhere", 1, 0, "nothing on screen shows \"Nowhere\"")]
    [InlineData("wait-until-text Nope 0.1", 1, 6, "no visible text \"Nope\" within 0.1 s")]
    [InlineData("wait-until-text coins 0.05", 1, 3, "within 0.05 s; \"Coins: 12\" is on screen, but the whole text must match")]
    [InlineData("autopilot off\nautopilot on", 2, 0, "nothing to steer: scene 'Stage' has no level controller")]
    public void A_failure_stops_the_script_at_its_line_with_the_reason_and_the_screen(string script, int line, int framesRun, string reason)
    {
        using var stage = new ScriptStage();
        stage.World.Open("Stage", () =>
        {
            var root = NewCanvas("Stage");
            Button(root, "Go", new Vector2(0, 300), () => { });
            Button(root, "Off", new Vector2(0, 100), () => { }).Interactable = false;
            Label(root, "Coins: 12", new Vector2(-600, 400));
            Button(root, "Hidden", new Vector2(0, -200), () => { });
            var curtain = RectTransform.Create("Curtain", root);
            curtain.AnchoredPosition = new Vector2(0, -200);
            curtain.SizeDelta = new Vector2(400, 200);
            // An alpha of 0.01 is all but invisible, yet the image still catches the pointer and
            // covers the button "Hidden".
            curtain.GameObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0.01f);
        });

        // The added line would succeed, so the script has a command left to run when it stops. The
        // expected failing command is the last line of the script before this addition.
        var stepped = stage.Play(script + "\nexpect-text Go");

        var failure = stage.Runner!.Failure;
        Assert.NotNull(failure);
        Assert.Equal(framesRun, stepped);
        Assert.Equal(line, failure.Line);
        Assert.Equal(script.Split('\n')[^1], failure.Command);
        Assert.Contains(reason, failure.Reason, StringComparison.Ordinal);
        Assert.Contains("scene: Stage", failure.Screen, StringComparison.Ordinal);
        Assert.Contains("\"Coins: 12\" at ", failure.Screen, StringComparison.Ordinal);
        Assert.StartsWith($"script line {line}: {failure.Command}: {failure.Reason}\non screen then:\n  scene: Stage\n", failure.Report(), StringComparison.Ordinal);
    }

    /// <summary>
    /// Three frames use up a wait of 0.05 s, and the check after it needs no more. A wait of 1 s
    /// has run only 3 of its 60 frames, and a click needs frames of its own, so both fail. In the
    /// last case the script has a failure of its own, which Conclude leaves in place.
    /// </summary>
    [Theory]
    [InlineData("wait 0.05\nexpect-text Ready", 3, true, 0, "")]
    [InlineData("wait 1", 3, false, 1, "the run ended early before this command was done")]
    [InlineData("wait 0.05\nclick Go", 3, false, 2, "the run ended early before this command was done")]
    [InlineData("expect-text Ready\nexpect-text Gone", 3, false, 2, "no visible text \"Gone\"")]
    public void Concluding_settles_what_needs_no_more_frames_and_fails_on_the_first_that_would(string script, int frames, bool finished, int line, string reason)
    {
        using var stage = new ScriptStage();
        Label(stage.Root, "Ready", Vector2.Zero);
        Button(stage.Root, "Go", new Vector2(0, 300), () => { });

        stage.Play(script, maxFrames: frames);
        stage.Runner!.Conclude("the run ended early");

        Assert.Equal(finished, stage.Runner.IsFinished);
        Assert.Equal(line, stage.Runner.Failure?.Line ?? 0);
        Assert.Equal(reason, stage.Runner.Failure?.Reason ?? "");
    }

    [Fact]
    public void A_headless_screenshot_logs_that_there_are_no_pixels_and_goes_on()
    {
        using var stage = new ScriptStage();

        var stepped = stage.Play("screenshot out/menu.png\nwait 0.05");

        Assert.True(stage.Runner!.IsFinished);
        // The 3 frames all belong to the wait; the screenshot takes none.
        Assert.Equal(3, stepped);
        Assert.Contains(stage.World.Log.At(LogLevel.Info), l => l.Contains("Script line 1: screenshot out/menu.png: a headless run draws no pixels; nothing saved.", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("disk full", false)]
    public void A_windowed_screenshot_is_handed_to_the_host_once_and_waits_for_its_answer(string? error, bool finished)
    {
        using var stage = new ScriptStage();
        // This runner is told it has pixels, so it asks the host for the picture instead of
        // logging a message and going on.
        var runner = new ScriptRunner(stage.World.World, ScriptParser.Parse("screenshot a.png", "s"), hasPixels: true);

        runner.Advance(FrameTime);
        Assert.Equal("a.png", runner.TakeScreenshotRequest());
        // Taking the request clears it, so a host that asks in each frame saves the picture once.
        Assert.Null(runner.TakeScreenshotRequest());
        runner.Advance(FrameTime);
        // With no answer yet, the script must not end, even though the screenshot is its last
        // command.
        Assert.False(runner.HasEnded);
        // Null reports success; any other text becomes part of the failure's reason.
        runner.ReportScreenshot(error);
        runner.Advance(FrameTime);

        Assert.Equal(finished, runner.IsFinished);
        Assert.Equal(finished ? null : "could not save the screenshot: disk full", runner.Failure?.Reason);
    }

    private sealed class ShowAtFrame : Behaviour
    {
        /// <summary>
        /// Set this before the first Update: the default has frame 0 and no target, and would be
        /// acted on at once.
        /// </summary>
        public (GameObject Target, int Frame) Shown;

        protected override void Update()
        {
            if (World.Time.FrameCount >= Shown.Frame)
            {
                Shown.Target.SetActive(true);
            }
        }
    }
}
