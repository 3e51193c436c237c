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

    /// <summary>
    /// Runs frames of a scratch world from <paramref name="open"/> until the optimised code is in
    /// place; the measurement then opens its own world, so its scene is where a player finds it.
    /// </summary>
    public static void Settle(Func<TestWorld> open)
    {
        using var t = open();
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (frames < SettleFrames || clock.Elapsed < SettleTime)
        {
            t.Step();
            frames++;
        }
    }
}
