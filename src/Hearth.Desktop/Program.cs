/*
 * Parses the arguments, then exits with the host's or Usage's code.
 */
using Hearth.Desktop.Hosting;
using Hearth.Desktop.Options;

var parsed = HostOptionsParser.Parse(args, DataFolder.Default);
return parsed.Options is { } options
    ? DesktopHost.Run(options)
    : Usage.Report(parsed, Console.Out, Console.Error);
