/*
 * Runs the whole host in a window on the SoundDemo scene and requires that its measured frames
 * allocate nothing. The scene measures itself, and a frame watcher ends the run once its meter is
 * done. Afterwards the test checks the exit code, the log and the meter.
 */
using System.Globalization;
using Hearth.Desktop.Audio;
using Hearth.Desktop.Hosting;
using Hearth.Desktop.Options;
using Hearth.Desktop.Tests.Support;
using Hearth.Engine.Runtime;
using Xunit.Abstractions;

namespace Hearth.Desktop.Tests.Audio;

[Collection(DisplayCollection.Name)]
public class WindowedSoundTests(ITestOutputHelper output, DisplayFixture display)
{
    [SkippableFact]
    public void AWindowedRunWithSoundPlaying_AllocatesNothingPerFrame()
    {
        display.Require(output);

        using var temp = new TempFolder();
        var theme = WavFile.Write(temp.File("theme.wav"), VoiceKinds.StreamFromSeconds + 1);
        var device = NullAlsaOutput.IsPossible;
        // Without the ALSA library this is null, which using accepts, and the run is expected to
        // be silent.
        using var alsa = device ? new NullAlsaOutput() : null;
        SoundDemo? demo = null;
        
        // Room for windows measured again after a collection; the run ends once the meter is done.
        string[] args = ["--frames", (SoundDemo.LastMeasured + 600).ToString(CultureInfo.InvariantCulture), "--data-dir", temp.File("data"), "--scene", SoundDemo.Scene];
        var options = HostOptionsParser.Parse(args, () => throw new InvalidOperationException("no default in tests")).Options! with
        {
            // The demo exists only once the host builds the scene, so the watcher gets a function
            // that reads the variable later.
            RegisterScenes = w => w.Scenes.Register(SoundDemo.Scene, () => demo = SoundDemo.Build(theme)),
            Watcher = new UntilMeasured(() => demo),
        };

        Assert.Equal(0, DesktopHost.Run(options));

        var log = File.ReadAllText(temp.File("data", "logs", "hearth.log"));
        Assert.Contains(device ? "Sound plays on the default output device." : "the game runs silent.", log, StringComparison.Ordinal);
        Assert.DoesNotContain(" WRN ", log, StringComparison.Ordinal);
        output.WriteLine($"{demo!.Meter.FramesMeasured} frames from {SoundDemo.FirstMeasured} on in a window{(device ? " with sound on a null output" : ", silent")}: {demo.Meter.Bytes} bytes allocated, {demo.Meter.Repeats} windows measured again.");
        // Checked before the meter's results, so a lost focus is reported as the cause rather than
        // as missing frames or stray bytes.
        Assert.False(demo.PausedWhileMeasured, "The window lost focus during the measured frames (another window on the display?), so the world paused instead of playing.");
        Assert.True(demo.Meter.Done, "the measured frames did not all run");
        Assert.Equal(0, demo.Meter.Bytes);
    }

    private sealed class UntilMeasured(Func<SoundDemo?> demo) : IFrameWatcher
    {
        /// <summary>
        /// False ends the run. While the demo is still null the pattern does not match, so the
        /// result is true and the run goes on.
        /// </summary>
        public bool Stepped(World world) => demo() is not { Meter.Done: true };
    }
}
