using System.Diagnostics;
using Hearth.Engine.Testing;

namespace Hearth.Bench;

/// <summary>What every headless measurement does first.</summary>
internal static class Bench
{
    // The runtime compiles a method quickly first and optimised after it has run a while (and after
    // a short delay, on a background thread); measuring before that times code the game never runs
    // for long. Three seconds of frames, and at least 600 of them, let it settle.
    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(3);
    private const int SettleFrames = 600;

    /// <summary>Runs frames until the optimised code is in place.</summary>
    public static void Settle(TestWorld t)
    {
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (frames < SettleFrames || clock.Elapsed < SettleTime)
        {
            t.Step();
            frames++;
        }
    }
}
