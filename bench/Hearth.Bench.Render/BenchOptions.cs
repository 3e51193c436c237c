using System.Globalization;

namespace Hearth.Bench.Render;

/// <summary>
/// The render bench's command line: <c>[--primitives N] [--frames N] [--warmup N] [--size WxH] [--shots DIR]</c>,
/// or <c>--scenes [--frames N] [--warmup N]</c> for the game's own scenes in its own window, or
/// <c>--ratios [--frames N] [--warmup N]</c> for each game scene against a bare program, or
/// <c>--kitchen</c> for a kitchen frame with a drag in progress, or <c>--kept-ui [--frames N] [--warmup N]</c>
/// for each menu scene with its UI layers kept against drawn afresh.
/// </summary>
internal sealed record BenchOptions
{
    public int Primitives { get; init; } = 500;

    public int Frames { get; init; } = 600;

    public int Warmup { get; init; } = 60;

    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public string? ShotFolder { get; init; }

    /// <summary>Measures the game's scenes through its host instead of the synthetic primitives.</summary>
    public bool Scenes { get; init; }

    /// <summary>Measures a kitchen level while its spatula is dragged in the pan.</summary>
    public bool Kitchen { get; init; }

    /// <summary>The engine against a bare program, scene by scene.</summary>
    public bool Ratios { get; init; }

    /// <summary>Kept UI layers against UI drawn afresh every frame, scene by scene.</summary>
    public bool KeptUi { get; init; }

    /// <summary>The options, or null with <paramref name="error"/> saying what is wrong.</summary>
    public static BenchOptions? Parse(string[] args, out string error)
    {
        error = "";
        var options = new BenchOptions();
        var primitivesOnly = false;
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] == "--scenes")
            {
                options = options with { Scenes = true };
                continue;
            }

            if (args[i] == "--kitchen")
            {
                options = options with { Kitchen = true };
                continue;
            }

            if (args[i] == "--kept-ui")
            {
                options = options with { KeptUi = true };
                continue;
            }

            if (args[i] == "--ratios")
            {
                options = options with { Ratios = true };
                continue;
            }

            if (i + 1 >= args.Length)
            {
                error = $"{args[i]} needs a value.";
                return null;
            }

            var value = args[++i];
            switch (args[i - 1])
            {
                case "--primitives" when Positive(value, out var n):
                    options = options with { Primitives = n };
                    primitivesOnly = true;
                    break;
                case "--frames" when Positive(value, out var n):
                    options = options with { Frames = n };
                    break;
                case "--warmup" when Positive(value, out var n):
                    options = options with { Warmup = n };
                    break;
                case "--size" when Size(value, out var w, out var h):
                    options = options with { Width = w, Height = h };
                    primitivesOnly = true;
                    break;
                case "--shots":
                    options = options with { ShotFolder = Path.GetFullPath(value) };
                    primitivesOnly = true;
                    break;
                default:
                    error = $"Unknown option or bad value: {args[i - 1]} {value}";
                    return null;
            }
        }

        if ((options.Scenes || options.Ratios || options.KeptUi) && primitivesOnly)
        {
            error = "--scenes runs the game's own window; --primitives, --size and --shots do not apply to it.";
            return null;
        }

        return options;
    }

    private static bool Positive(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value > 0;

    private static bool Size(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x');
        return parts.Length == 2 && Positive(parts[0], out width) && Positive(parts[1], out height);
    }
}
