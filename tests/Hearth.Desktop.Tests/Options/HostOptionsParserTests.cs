/*
 * Checks how command-line arguments become HostOptions, and how Usage.Report turns a failed or
 * help result into text and an exit code. A parse ends in one of three ways: options, a request
 * for help, or an error with its reason. The data folder's default comes from a callback, which
 * the tests replace with a fixed path or with one that throws. Successful parses go through
 * ParseOk, while the refusals read the raw result.
 */
using Hearth.Desktop.Options;
using Hearth.Engine.App;

namespace Hearth.Desktop.Tests.Options;

public class HostOptionsParserTests
{
    private const string DefaultDir = "/default/data";

    [Fact]
    public void NoArguments_GiveTheDefaults()
    {
        var options = ParseOk();

        Assert.Equal(DefaultDir, options.DataDir);
        Assert.Equal(Hearth.Game.GameScenes.First, options.Scene);
        Assert.Same(DeviceProfile.Desktop, options.Device);
        Assert.Null(options.Seed);
        Assert.Null(options.Frames);
        Assert.Null(options.Screenshot);
        Assert.False(options.Headless);
        Assert.False(options.DebugOverlay);
        Assert.Null(options.Script);
        Assert.Null(options.AdsFill);
    }

    [Fact]
    public void EveryOption_IsRead()
    {
        // Every value differs from its default, and two paths and the script name cover slashes
        // and spaces that must come through unchanged. --headless is missing because it cannot be
        // combined with --screenshot; it has its own test.
        var options = ParseOk(
            "--data-dir", "my saves/a b", "--scene", "GR_Menu", "--seed", "-42", "--device", "android-phone",
            "--frames", "120", "--screenshot", "out/shot.png", "--debug-overlay", "--script", "plays/first day.txt", "--ads", "Never");

        Assert.Equal("my saves/a b", options.DataDir);
        Assert.Equal("GR_Menu", options.Scene);
        Assert.Equal(-42, options.Seed);
        Assert.Same(DeviceProfile.AndroidPhone, options.Device);
        Assert.Equal(120, options.Frames);
        Assert.Equal("out/shot.png", options.Screenshot);
        Assert.True(options.DebugOverlay);
        Assert.Equal("plays/first day.txt", options.Script);
        Assert.Equal(Hearth.Sdk.Settings.FillMode.Never, options.AdsFill);
    }

    [Fact]
    public void Headless_IsAFlag_AndTheDefaultFolderIsNotAskedWhenOneIsGiven()
    {
        // The callback throws, so the test passes only if the parser leaves it uncalled when
        // --data-dir is given.
        var result = HostOptionsParser.Parse(["--headless", "--data-dir", "/x"], () => throw new InvalidOperationException("asked"));

        Assert.True(result.Options!.Headless);
        Assert.Equal("/x", result.Options.DataDir);
    }

    /// <summary>
    /// The last row puts a valid option first: help still wins, and no options are returned.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames", "3", "--help")]
    public void Help_IsRecognised(params string[] args)
    {
        var result = HostOptionsParser.Parse(args, () => DefaultDir);

        Assert.True(result.HelpRequested);
        Assert.Null(result.Options);
    }

    /// <summary>
    /// Each row gives a piece of the expected message, then the arguments. An option name is not
    /// taken as another option's value, so --scene followed by --headless lacks one, and an empty
    /// string counts as missing too. For --frames, a negative number too large for an int is told
    /// "at least 1", while 2147483648, one above the largest int, is out of range. The --headless
    /// and --screenshot clash is tried in both orders, so the check cannot depend on which comes
    /// first.
    /// </summary>
    [Theory]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--script needs a value", "--script", "--headless")]
    [InlineData("--scene needs a value", "--scene", "--headless")]
    [InlineData("--data-dir needs a value", "--data-dir", "")]
    [InlineData("at least 1", "--frames", "0")]
    [InlineData("at least 1", "--frames", "-5")]
    [InlineData("at least 1", "--frames", "ten")]
    [InlineData("at least 1", "--frames", "-99999999999")]
    [InlineData("--frames is out of range: it is at most 2147483647, not 99999999999", "--frames", "99999999999")]
    [InlineData("--frames is out of range", "--frames", "2147483648")]
    [InlineData("whole number", "--seed", "1.5")]
    [InlineData("--seed is out of range: it is between -2147483648 and 2147483647, not 2147483648", "--seed", "2147483648")]
    [InlineData("--seed is out of range", "--seed", "-99999999999999999999999")]
    [InlineData("desktop or android-phone", "--device", "tablet")]
    [InlineData("cannot be used with --headless", "--headless", "--screenshot", "a.png")]
    [InlineData("cannot be used with --headless", "--screenshot", "a.png", "--headless")]
    [InlineData("always, never or flaky", "--ads", "sometimes")]
    [InlineData("Unknown option --fullscreen", "--fullscreen")]
    [InlineData("Unexpected argument 'GR_Menu'", "GR_Menu")]
    public void BadCommandLines_AreRefusedWithAReason(string reason, params string[] args)
    {
        var result = HostOptionsParser.Parse(args, () => DefaultDir);

        Assert.Null(result.Options);
        Assert.False(result.HelpRequested);
        Assert.Contains(reason, result.Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// These are the last values inside the limits, next to the refused 2147483648 above; a leading
    /// plus sign is allowed. Only acceptance is checked here, not the number read.
    /// </summary>
    [Theory]
    [InlineData("--frames", "2147483647")]
    [InlineData("--frames", "+5")]
    [InlineData("--seed", "-2147483648")]
    [InlineData("--seed", "2147483647")]
    public void NumbersAtTheEndsOfTheRange_AreTaken(string option, string value) => ParseOk(option, value);

    [Theory]
    [InlineData("Android-Phone")]
    [InlineData(" ANDROID-PHONE ")]
    [InlineData("android-phone")]
    public void DeviceNames_IgnoreCaseAndSpaces_LikeAds(string name)
    {
        Assert.Same(DeviceProfile.AndroidPhone, ParseOk("--device", name).Device);
        // The replacement ignores case and keeps the surrounding spaces, so " ANDROID-PHONE "
        // becomes " flaky " and --ads gets the same padding as --device.
        Assert.Equal(Hearth.Sdk.Settings.FillMode.Flaky, ParseOk("--ads", name.Replace("android-phone", "flaky", StringComparison.OrdinalIgnoreCase)).AdsFill);
    }

    [Fact]
    public void Report_PrintsErrorsWithUsageAndExitCode2_AndHelpWith0()
    {
        var output = new StringWriter();
        var error = new StringWriter();

        var bad = Usage.Report(HostOptionsParser.Parse(["--nope"], () => DefaultDir), output, error);
        Assert.Equal(2, bad);
        Assert.Contains("Unknown option --nope", error.ToString(), StringComparison.Ordinal);
        Assert.Contains("--data-dir DIR", error.ToString(), StringComparison.Ordinal);
        // This has to come before the help report, which writes to the same output writer. It
        // shows that errors go to the error stream alone.
        Assert.Empty(output.ToString());

        var help = Usage.Report(ParseResult.Help, output, error);
        Assert.Equal(0, help);
        Assert.Contains("--screenshot FILE", output.ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The error is asserted first, so a refused command line fails with the parser's own message
    /// and not with a null reference in the caller.
    /// </summary>
    private static HostOptions ParseOk(params string[] args)
    {
        var result = HostOptionsParser.Parse(args, () => DefaultDir);
        Assert.Null(result.Error);
        return result.Options!;
    }
}
