using System.Globalization;

namespace Hearth.Game;

/// <summary>
/// The countdown's "mm:ss" texts. They are made once and kept, so a running countdown sets its
/// label every second without making a new string.
/// </summary>
internal static class CountdownText
{
    // Two hours covers every authored countdown; longer ones are formatted on the spot.
    private const int Cached = 7200;
    private static readonly string?[] Texts = new string?[Cached + 1];

    /// <summary>Makes the texts for 0..<paramref name="seconds"/> ahead of the first tick.</summary>
    public static void Warm(float seconds)
    {
        var top = (int)Math.Min(Cached, Math.Max(0f, seconds));
        for (var s = 0; s <= top; s++)
        {
            _ = For(s / 60, s % 60);
        }
    }

    /// <summary>Minutes and seconds, each padded to at least two digits ("01:05").</summary>
    public static string For(int minutes, int seconds)
    {
        var total = (minutes * 60) + seconds;
        if (minutes < 0 || seconds < 0 || seconds >= 60 || total > Cached)
        {
            return Format(minutes, seconds);
        }

        // Two threads may both make an entry; either copy is right.
        return Texts[total] ??= Format(minutes, seconds);
    }

    private static string Format(int minutes, int seconds) =>
        minutes.ToString("00", CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture);
}
