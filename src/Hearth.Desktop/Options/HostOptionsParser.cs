/*
 * Turns the argument list into a ParseResult: help, an error message or a filled HostOptions.
 * Parse walks the arguments once from left to right, sets the plain flags itself and passes each
 * option that takes a value to Draft.Apply, which answers null or an error text. The first help
 * request or error ends the walk, so nothing after it is looked at. Only when the walk is over is
 * the draft checked as a whole and copied into the options.
 */
using System.Globalization;
using Hearth.Engine.App;

namespace Hearth.Desktop.Options;

/// <summary>Reads the host's command line. Values are taken as given: nothing is expanded or run.</summary>
internal static class HostOptionsParser
{
    /// <summary>Parses <paramref name="args"/>; <paramref name="defaultDataDir"/> is asked only when no folder is given.</summary>
    public static ParseResult Parse(IReadOnlyList<string> args, Func<string> defaultDataDir)
    {
        var draft = new Draft();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    return ParseResult.Help;
                case "--headless":
                    draft.Headless = true;
                    break;
                case "--debug-overlay":
                    draft.DebugOverlay = true;
                    break;
                case "--data-dir" or "--scene" or "--seed" or "--device" or "--frames" or "--screenshot" or "--script" or "--ads":
                    // "--scene --headless" is a forgotten value, not a scene called "--headless".
                    if (i + 1 >= args.Count || args[i + 1].Length == 0 || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        return ParseResult.Fail($"{arg} needs a value.");
                    }

                    // The increment steps over the value, so the loop goes on with the next
                    // option. A single dash passes the check above, which lets "--seed -5" through
                    // as -5.
                    var error = draft.Apply(arg, args[++i]);
                    if (error is not null)
                    {
                        return ParseResult.Fail(error);
                    }

                    break;
                default:
                    return ParseResult.Fail(arg.StartsWith('-') ? $"Unknown option {arg}." : $"Unexpected argument '{arg}'.");
            }
        }

        // Checked after the loop because the two options may come in either order.
        if (draft.Headless && draft.Screenshot is not null)
        {
            return ParseResult.Fail("--screenshot needs a window; it cannot be used with --headless.");
        }

        // The default folder is asked for only here, so help and errors never reach that call.
        // Properties not set here keep the initial values of HostOptions.
        return ParseResult.Run(new HostOptions
        {
            DataDir = draft.DataDir ?? defaultDataDir(),
            Scene = draft.Scene ?? Hearth.Game.GameScenes.First,
            Seed = draft.Seed,
            Device = draft.Device,
            Frames = draft.Frames,
            Screenshot = draft.Screenshot,
            Headless = draft.Headless,
            DebugOverlay = draft.DebugOverlay,
            Script = draft.Script,
            AdsFill = draft.AdsFill,
        });
    }

    /// <summary>
    /// Holds the values while the walk is under way. An option given twice overwrites its earlier
    /// value, so the last one wins; null means not given.
    /// </summary>
    private sealed class Draft
    {
        public string? DataDir { get; private set; }

        public string? Scene { get; private set; }

        public int? Seed { get; private set; }

        public DeviceProfile Device { get; private set; } = DeviceProfile.Desktop;

        public int? Frames { get; private set; }

        public string? Screenshot { get; private set; }

        public string? Script { get; private set; }

        public bool Headless { get; set; }

        public bool DebugOverlay { get; set; }

        public Hearth.Sdk.Settings.FillMode? AdsFill { get; private set; }

        /// <summary>
        /// Returns null once the value is stored, or the message that ends the parse. An option
        /// added to the list in Parse needs its own case here too, or its value is read as a device
        /// name.
        /// </summary>
        public string? Apply(string option, string value)
        {
            switch (option)
            {
                case "--data-dir":
                    DataDir = value;
                    return null;
                case "--scene":
                    Scene = value;
                    return null;
                case "--screenshot":
                    Screenshot = value;
                    return null;
                case "--script":
                    Script = value;
                    return null;
                case "--ads":
                    AdsFill = Hearth.Sdk.Settings.SdkSettingsLoader.ParseFill(value);
                    return AdsFill is null ? $"--ads is always, never or flaky, not '{value}'." : null;
                case "--seed":
                    // Only a leading sign is allowed, so spaces, separators and decimals fail. A
                    // failure is then split in two: 3000000000 is reported as out of range, 1.5 as
                    // not a whole number.
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                    {
                        return IsWholeNumber(value)
                            ? $"--seed is out of range: it is between {int.MinValue} and {int.MaxValue}, not {value}."
                            : $"--seed takes a whole number, not '{value}'.";
                    }

                    Seed = seed;
                    return null;
                case "--frames":
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var frames))
                    {
                        // The upper limit is named only for numbers that are too large:
                        // -3000000000 does not fit either, but gets the "at least 1" message.
                        return IsWholeNumber(value) && value[0] != '-'
                            ? $"--frames is out of range: it is at most {int.MaxValue}, not {value}."
                            : $"--frames takes a count of at least 1, not '{value}'.";
                    }

                    if (frames < 1)
                    {
                        return $"--frames takes a count of at least 1, not '{value}'.";
                    }

                    Frames = frames;
                    return null;
                default:
                    // Named like --ads: spaces around and case do not matter.
                    var profile = DeviceProfile.FromName(value.Trim().ToLowerInvariant());
                    if (profile is null)
                    {
                        return $"--device is desktop or android-phone, not '{value}'.";
                    }

                    Device = profile;
                    return null;
            }
        }

        // Digits with an optional sign: a number, even when it does not fit.
        private static bool IsWholeNumber(string value)
        {
            // Reading the first character needs a non-empty value, which Parse has checked. A lone
            // sign leaves no digits and does not count as a number.
            var digits = value.AsSpan(value[0] is '-' or '+' ? 1 : 0);
            return digits.Length > 0 && !digits.ContainsAnyExceptInRange('0', '9');
        }
    }
}
