using Hearth.Game;

namespace Hearth.Desktop.Options;

/// <summary>The help text, and what the host prints and returns when it does not run.</summary>
internal static class Usage
{
    /// <summary>Exit code for a bad command line.</summary>
    public const int BadArguments = 2;

    public const string Text = $$"""
        Usage: Hearth.Desktop [options]

          --data-dir DIR     folder for the save and the logs (default: the user's data folder)
          --scene NAME       scene to open first (default: {{GameScenes.First}})
          --seed N           seed of the game's random numbers
          --device NAME      desktop (default) or android-phone
          --frames N         quit after N frames
          --screenshot FILE  save the last frame as PNG (the folder is created)
          --headless         no window: the same loop at 1/60 s per frame, as fast as possible
          --debug-overlay    show the frame time in the window's corner
          --script FILE      play the commands in FILE instead of the mouse and keyboard, then quit
          --ads MODE         stand-in ad fill: always, never or flaky (default: settings, else flaky)
          --help             show this text

        Exit codes: 0 done, 1 error, 2 bad command line or unreadable script, 3 script failed.

        With dotnet run, pass the options after --, e.g. dotnet run --project src/Hearth.Desktop -- --frames 120
        """;

    /// <summary>Prints the help or the error for a result that does not run, and returns the exit code.</summary>
    public static int Report(ParseResult result, TextWriter output, TextWriter error)
    {
        if (result.HelpRequested)
        {
            output.WriteLine(Text);
            return 0;
        }

        error.WriteLine($"hearth: {result.Error}");
        error.WriteLine();
        error.WriteLine(Text);
        return BadArguments;
    }
}
