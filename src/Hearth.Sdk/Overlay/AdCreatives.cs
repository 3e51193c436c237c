/*
 * Picks a made-up title and tagline for an ad from its revenue and network name, so the same ad
 * gets the same pair each time.
 */
namespace Hearth.Sdk.Overlay;

/// <summary>Made-up advertised apps, so the overlays look like ads without naming anyone's product.</summary>
internal static class AdCreatives
{
    private static readonly string[] Titles =
    [
        "Sunny Garden Puzzles", "Little Bakery Stories", "Pocket Pet Hotel", "Cosy Knitting Club", "Harbour Town Builder", "Moonlit Mahjong Tiles",
    ];

    /// <summary>
    /// Matched to Titles by index, so both arrays need the same length and order.
    /// </summary>
    private static readonly string[] Taglines =
    [
        "Grow a garden one match at a time", "Bake, decorate and serve the whole street", "Look after the fluffiest guests in town",
        "Stitch patterns, share scarves, make friends", "Build a seaside town at your own pace", "Relaxing tiles for quiet evenings",
    ];

    public static (string Title, string Tagline) For(Mediation.AdInfo ad)
    {
        // Revenue 0.5 gives 500000 % 6 = 2; a seven-letter network name makes it 9 % 6 = 3, "Cosy
        // Knitting Club".
        var index = (int)((long)(ad.Revenue * 1_000_000.0) % Titles.Length);
        index = (index + ad.NetworkName.Length) % Titles.Length;
        return (Titles[index], Taglines[index]);
    }
}
