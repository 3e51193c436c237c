/*
 * Lays out the loading screen: a title card with the progress bar, and a tip card below it. Build
 * draws everything once, back to front, and ends by giving the bar to a fakeLoading component on
 * the canvas.
 */
using System.Numerics;

namespace Hearth.Game;

/// <summary>"FakeLoading": the five-second bar every later scene change passes through.</summary>
public static class FakeLoadingBuilder
{
    public const string Name = SceneFlow.FakeLoading;

    public const string Tip = "Finished levels pay coins to spend on new looks.";

    public static void Build()
    {
        var canvas = Theme.Canvas("Fake Loading");
        var root = canvas.Transform;
        Theme.Backdrop("Background", root, Theme.Blush);
        Decor.Bubbles(root);

        // The card stays in the upper part of the screen: the medium rectangle ad sits bottom left.
        var top = new Vector2(0.5f, 1f);
        var card = Theme.Panel("Card", root, top, new Vector2(0f, -110f), new Vector2(1240f, 430f), Theme.Cream, 64f).Transform;
        Theme.Title("Title", card, top, new Vector2(0f, -40f), new Vector2(1100f, 130f), "Hearth", 104);
        Theme.Label("Heading", card, top, new Vector2(0f, -180f), new Vector2(1100f, 60f), "Getting the next room ready", Theme.BodySize + 4, Theme.SoftInk);
        var bar = Theme.ProgressBar("Progress Bar", card, new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(1000f, 64f), Theme.Mint);

        // Anchored to the bottom right corner, which keeps it away from the ad at the bottom left.
        var tip = Theme.Panel("Tip Card", root, new Vector2(1f, 0f), new Vector2(-90f, 110f), new Vector2(860f, 170f), Theme.Cream, 48f).Transform;
        Icons.Add(IconKind.Coin, tip, new Vector2(0f, 0.5f), new Vector2(40f, 0f), 80f, Theme.Ink);
        // Heading and tip share the same left edge beside the coin; at 28 above and 26 below the
        // middle their 50-high boxes lie 54 apart, so they do not overlap.
        Theme.Label("Tip Heading", tip, new Vector2(0f, 0.5f), new Vector2(150f, 28f), new Vector2(660f, 50f), "Did you know?", Theme.SmallSize + 4, Theme.Ink, Hearth.Engine.UI.TextAlignment.MiddleLeft, bold: true);
        Theme.Label("Tip", tip, new Vector2(0f, 0.5f), new Vector2(150f, -26f), new Vector2(660f, 50f), Tip, Theme.SmallSize, Theme.SoftInk, Hearth.Engine.UI.TextAlignment.MiddleLeft);

        // Added last because it needs the finished bar.
        canvas.GameObject.AddComponent<fakeLoading>().fillBar = bar;
    }
}
