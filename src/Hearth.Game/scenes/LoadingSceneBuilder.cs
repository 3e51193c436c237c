/*
 * Builds two separate canvases: a splash whose SplashPanel is given the main menu as its next
 * scene, and a small loading card whose LoadingScene gets the ring, percent text and dots. Both
 * methods only lay out shapes and fill in references; no progress is worked out here. Other scene
 * builders reach the second canvas through LoadingScene.Instance.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>"LoadingScene": the splash panel with its bar, and the persistent loading display with its percent and dots.</summary>
public static class LoadingSceneBuilder
{
    public const string Name = SceneFlow.Loading;

    public static void Build()
    {
        BuildSplashPanel();
        BuildLoadingDisplay();
    }

    private static void BuildSplashPanel()
    {
        var canvas = Theme.Canvas("Splash Panel");
        var root = canvas.Transform;
        Theme.Backdrop("Background", root, Theme.Blush);
        Decor.Bubbles(root);

        var centre = new Vector2(0.5f);
        var card = Theme.Panel("Card", root, centre, new Vector2(0f, 90f), new Vector2(1200f, 560f), Theme.Cream, 64f).Transform;
        Theme.Title("Title", card, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(1000f, 160f), "Hearth", 132);
        Theme.Label("Tagline", card, new Vector2(0.5f, 1f), new Vector2(0f, -240f), new Vector2(1000f, 56f), "Setting up the house for you", Theme.BodySize, Theme.SoftInk);
        var bar = Theme.ProgressBar("Progress Bar", card, new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(960f, 64f), Theme.Pink);

        var panel = canvas.GameObject.AddComponent<SplashPanel>();
        panel.NextScene = Scenes.GR_MainMenu;
        panel.progressBar = bar;
    }

    private static void BuildLoadingDisplay()
    {
        // Sort order 10 ranks it below the menu's spin-and-win canvas, which has 20.
        var canvas = Theme.Canvas("Loading Display", sortOrder: 10);
        var root = canvas.Transform;
        var card = Theme.Panel("Loading Card", root, new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(560f, 140f), Theme.Cream, 70f).Transform;

        var left = new Vector2(0f, 0.5f);
        // A disc, as its corner radius is half its side. The 64 wide hole laid over it leaves a
        // band 16 thick, and its cream matches the card, so the middle looks open.
        var ring = Theme.Shape("Ring", card, left, new Vector2(30f, 0f), new Vector2(96f), Theme.Violet, 48f);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = FillOrigin.Top;
        // Starts empty, in step with the "0%" text below.
        ring.FillAmount = 0f;
        Theme.Shape("Ring Hole", ring.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(64f), Theme.Cream, 32f);
        // Made after the ring but moved to the front of the child order, so it lies behind and
        // shows through where the ring is not filled yet.
        Theme.Shape("Ring Track", card, left, new Vector2(30f, 0f), new Vector2(96f), new Hearth.Engine.Mathematics.Color(Theme.Track.R, Theme.Track.G, Theme.Track.B, 0.6f), 48f).Transform.SetAsFirstSibling();

        Theme.Label("Loading Word", card, left, new Vector2(150f, 0f), new Vector2(200f, 70f), "Loading", Theme.BodySize + 4, Theme.Ink, TextAlignment.MiddleLeft, bold: true);
        var dots = new List<GameObject>();
        // The dots land at x 292, 320 and 348, after the word, and join the list from left to
        // right.
        for (var i = 0; i < 3; i++)
        {
            dots.Add(Theme.Shape("Dot", card, left, new Vector2(292f + (i * 28f), -12f), new Vector2(16f), Theme.Pink, 8f).GameObject);
        }

        var percent = Theme.Label("Percent", card, new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(160f, 70f), "0%", Theme.BodySize + 4, Theme.Ink, TextAlignment.MiddleRight, bold: true);

        var display = canvas.GameObject.AddComponent<LoadingScene>();
        display.fillImage = ring;
        display.textMesh = percent;
        display.dots = dots;
    }
}
