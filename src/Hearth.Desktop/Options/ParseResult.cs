namespace Hearth.Desktop.Options;

/// <summary>What the command line asked for: a run, the help text, or nothing because of an error.</summary>
internal sealed record ParseResult(HostOptions? Options, bool HelpRequested, string? Error)
{
    public static ParseResult Help { get; } = new(null, true, null);

    public static ParseResult Run(HostOptions options) => new(options, false, null);

    public static ParseResult Fail(string error) => new(null, false, error);
}
