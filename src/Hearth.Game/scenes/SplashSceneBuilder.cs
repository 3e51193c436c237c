/*
 * Builds the splash scene's objects in code: the ads and sound managers, the game manager and
 * splash behaviours, then a canvas whose backdrop, bubbles and title card hang off one root
 * transform.
 */
using System.Numerics;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>"GR_Splash", the first scene: the title card, its timer, the ad handler with the measurement start-ups, the sound managers, and the holder.</summary>
public static class SplashSceneBuilder
{
    /// <summary>
    /// Taken from the Scenes member, so renaming that member changes this string too.
    /// </summary>
    public const string Name = nameof(Scenes.GR_Splash);
    public const string Tagline = "Little moments, every day";

    public static void Build()
    {
        AdsSetup.AddAdsManager();
        SoundSetup.AddSoundManagers();
        new GameObject("GameManager").AddComponent<GameManager>();
        new GameObject("Splash").AddComponent<SplashScene>();

        var canvas = Theme.Canvas("Splash Canvas");
        var root = canvas.Transform;
        Theme.Backdrop("Background", root, Theme.Blush);
        Decor.Bubbles(root);

        var centre = new Vector2(0.5f);
        var card = Theme.Panel("Title Card", root, centre, Vector2.Zero, new Vector2(1040f, 520f), Theme.Cream, 64f).Transform;
        // Anchored to the card's top edge, unlike the centre-anchored texts, so a change of card
        // height moves the heart relative to them.
        Icons.Add(IconKind.Heart, card, new Vector2(0.5f, 1f), new Vector2(0f, -40f), 76f, Theme.Ink);
        Theme.Title("Title", card, centre, new Vector2(0f, 50f), new Vector2(960f, 170f), "Hearth", 150);
        Theme.Label("Tagline", card, centre, new Vector2(0f, -70f), new Vector2(900f, 60f), Tagline, Theme.BodySize + 6, Theme.SoftInk);
        Decor.DotRow(card, centre, new Vector2(0f, -170f));
    }
}
