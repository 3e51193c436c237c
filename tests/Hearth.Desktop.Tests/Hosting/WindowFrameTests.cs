/*
 * Checks what the window shows and how time advances around a scene change, using two scenes made
 * only of a full-window colour. The first is blue and asks for the second from its Update; the
 * second is built red and turns green in its Start. The colour at the centre of a saved frame
 * therefore tells which scene was drawn and whether it had started. The timing test makes the
 * second scene's builder sleep and reads the frame steps through a watcher.
 */
using System.Globalization;
using Hearth.Desktop.Hosting;
using Hearth.Desktop.Options;
using Hearth.Desktop.Tests.Support;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Engine.Scenes;
using Hearth.Engine.UI;
using Xunit.Abstractions;
using Color = Hearth.Engine.Mathematics.Color;

namespace Hearth.Desktop.Tests.Hosting;

[Collection(WindowCollection.Name)]
public class WindowFrameTests(ITestOutputHelper output)
{
    // The first scene asks for the second in its third frame; the second is loaded at that frame's end.
    private const int LoadFrame = 3;

    [SkippableFact]
    public void A_scene_is_first_drawn_after_its_start_and_never_as_it_was_built()
    {
        DisplayFixture.ForRun.Require(output);

        // The frame that loads it still shows the first scene; the next one the started second.
        var loading = Shot(LoadFrame);
        var first = Shot(LoadFrame + 1);

        // Blue proves the load had not yet replaced the picture; on the next frame, red would mean
        // the scene was drawn before its Start ran.
        Assert.Equal((0, 0, 255), Centre(loading));
        Assert.Equal((0, 255, 0), Centre(first));
    }

    [SkippableFact]
    public void The_frame_after_a_slow_scene_load_is_an_ordinary_frame()
    {
        DisplayFixture.ForRun.Require(output);

        using var temp = new TempFolder();
        var deltas = new List<double>();
        // Six frames in all, so that the run goes on past the load at the end of the third.
        var options = Options(temp, LoadFrame + 3, slowLoad: true) with
        {
            Watcher = new Watch(w =>
            {
                deltas.Add(w.Time.UnscaledDeltaTime);
                return true;
            }),
        };

        Assert.Equal(0, DesktopHost.Run(options));

        output.WriteLine("frame times: " + string.Join(", ", deltas.ConvertAll(d => d.ToString("0.000", CultureInfo.InvariantCulture))));
        // The list counts from zero, so index 3 is the fourth frame, the first one after the load.
        // A step that took in the 0.6 s sleep would be well over the 0.2 s limit.
        Assert.True(deltas[LoadFrame] < 0.2, $"the frame after the load took a {deltas[LoadFrame]:0.000} s step");
    }

    private static (byte R, byte G, byte B) Centre(PngFile png) => png.Pixel(png.Width / 2, png.Height / 2);

    /// <summary>
    /// Goes through the real parser, then swaps in the two test scenes. The screenshot option is
    /// added only when a path is given, so the timing test saves no picture.
    /// </summary>
    private static HostOptions Options(TempFolder temp, int frames, bool slowLoad = false, string? screenshot = null)
    {
        string[] args = ["--frames", frames.ToString(CultureInfo.InvariantCulture), "--data-dir", temp.Path, "--scene", "First"];
        var options = HostOptionsParser.Parse(screenshot is null ? args : [.. args, "--screenshot", screenshot], () => temp.Path).Options!;
        return options with
        {
            RegisterScenes = w =>
            {
                w.Scenes.Register("First", () => Backdrop(new Color(0f, 0f, 1f, 1f)).GameObject.AddComponent<LoadSecond>());
                w.Scenes.Register("Second", () =>
                {
                    if (slowLoad)
                    {
                        Thread.Sleep(600);
                    }

                    // Built red, as a dialogue stacked at build time; its Start shows the screen's real face.
                    Backdrop(new Color(1f, 0f, 0f, 1f)).GameObject.AddComponent<ShowOnStart>();
                });
            },
        };
    }

    /// <summary>
    /// Builds a canvas with one image stretched over it. The image is returned so that callers can
    /// add their behaviour to the same object, where ShowOnStart looks for its Image.
    /// </summary>
    private static Image Backdrop(Color color)
    {
        var root = RectTransform.Create("Canvas");
        root.GameObject.AddComponent<Canvas>();
        var image = RectTransform.Create("Backdrop", root);
        image.FillParent();
        var picture = image.GameObject.AddComponent<Image>();
        picture.Color = color;
        return picture;
    }

    /// <summary>
    /// Each call is a fresh run that stops after the given number of frames, so the saved picture
    /// shows that frame. The file is read before the temporary folder is disposed.
    /// </summary>
    private PngFile Shot(int frames)
    {
        using var temp = new TempFolder();
        var path = temp.File("frame.png");
        Assert.Equal(0, DesktopHost.Run(Options(temp, frames, screenshot: path)));
        var png = PngFile.Read(path);
        output.WriteLine($"frame {frames}: centre {Centre(png)}");
        return png;
    }

    private sealed class LoadSecond : Behaviour
    {
        protected override void Update()
        {
            if (World.Time.FrameCount == LoadFrame)
            {
                SceneManager.LoadScene("Second");
            }
        }
    }

    private sealed class ShowOnStart : Behaviour
    {
        protected override void Start() => GetComponent<Image>()!.Color = new Color(0f, 1f, 0f, 1f);
    }

    private sealed class Watch(Func<World, bool> stepped) : IFrameWatcher
    {
        public bool Stepped(World world) => stepped(world);
    }
}
