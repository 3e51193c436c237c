/*
 * Holds the table of Free Play chores and builds one trigger object for each row. Build places
 * each object at its house anchor and gives it a spot to show while the chore is ready, a sparkle
 * for when it is done and a radar pin, then wires them into a FreePlayChore, which pays out and
 * rearms itself. The toast, its text and one audio source are shared by all of them.
 */
using System.Globalization;
using System.Numerics;
using Hearth.Engine.Audio;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>Free Play's little chores around the house: where they are, what they are called, and what they pay.</summary>
public static class FreePlayChores
{
    /// <summary>
    /// Coins and RestSeconds are the starting values of each FreePlayChore; one round of the seven
    /// spots pays 70 coins.
    /// </summary>
    public const int Coins = 10;
    public const float RestSeconds = 45f;
    public const float Reach = 0.8f;

    /// <summary>(house anchor, what the toast says is done).</summary>
    public static readonly (string Anchor, string Done)[] Spots =
    [
        ("DiningTable", "Table set"),
        ("Bookshelf", "Shelf dusted"),
        ("Sink", "Cups rinsed"),
        ("Bath", "Towels folded"),
        ("Desk", "Desk tidied"),
        ("Cot", "Lullaby sung"),
        ("Wardrobe", "Clothes folded"),
    ];

    private static readonly Color CoinGold = Color.FromHex("#FFD45C");

    /// <summary>
    /// "Table set" with 10 coins reads "Table set!  +10 coins".
    /// </summary>
    public static string Toast(string done, int coins) => string.Create(CultureInfo.InvariantCulture, $"{done}!  +{coins} coins");

    /// <summary>Every spot under <paramref name="parent"/>, each with its spinning coin, its fading glow, its sparkle and its radar pin.</summary>
    public static List<FreePlayChore> Build(Transform parent, House house, GameObject toast, Text toastText)
    {
        var voice = parent.GameObject.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;
        voice.Mute = HouseCompanions.EffectsMuted;
        var chores = new List<FreePlayChore>(Spots.Length);
        foreach (var (anchorName, done) in Spots)
        {
            // A name in Spots that the house lacks stops the build here, rather than leaving a
            // chore out unnoticed.
            var anchor = house.Anchors.Find(anchorName) ?? throw new InvalidOperationException($"The house has no anchor '{anchorName}'.");
            var go = new GameObject("Free Chore " + done);
            go.Transform.SetParent(parent, worldPositionStays: false);
            // Set after parenting, and in world space, so the chore lands on the anchor wherever
            // the parent stands.
            go.Transform.Position = anchor.Position;
            var trigger = go.AddComponent<SphereCollider>();
            trigger.Radius = Reach;
            // Raised by its own radius, the sphere spans 0 to 1.6 m above the anchor and just
            // touches the floor there.
            trigger.Center = new Vector3(0f, 0.8f, 0f);
            trigger.IsTrigger = true;

            // Coin and glow hang under one group, so hiding it clears both; the trigger and the
            // chore stay on the parent object, which remains active to rearm. The group's active
            // state is also what FreePlayChore.IsReady reads.
            var spot = ArtKit.Group("Spot", go.Transform, Vector3.Zero);
            var coin = ArtKit.Group("Coin", spot, new Vector3(0f, 1.5f, 0f));
            ArtKit.Part(coin, "Coin Face", ArtShape.Cylinder, Vector3.Zero, new Vector3(0.42f, 0.06f, 0.42f), ArtKit.Glowing(CoinGold, new Color(0.35f, 0.26f, 0.06f)), new Vector3(90f, 0f, 0f));
            coin.GameObject.AddComponent<Rotate>();
            var glow = ArtKit.Part(spot, "Glow", ArtShape.Cylinder, new Vector3(0f, 0.015f, 0f), new Vector3(1.2f, 0.004f, 1.2f), new Hearth.Engine.Rendering.Material(Hearth.Engine.Rendering.ShaderKind.UnlitTransparent, "Chore Glow") { Color = new Color(1f, 0.85f, 0.35f, 0.55f) });
            var fade = glow.AddComponent<fade_object>();
            (fade.fadeDuration, fade.delayBetweenFades, fade.targetAlpha) = (1.2f, 0.3f, 0.12f);

            var sparkle = ArtKit.Group("Sparkle", go.Transform, new Vector3(0f, 1.4f, 0f));
            for (var i = 0; i < 5; i++)
            {
                // Five sparks stand 72 degrees apart on a ring of 0.35 m. Doubling the angle for
                // the height staggers them: spark 1 sits at about (0.11, 0.09, 0.33).
                var a = i * MathF.PI * 2f / 5f;
                ArtKit.Part(sparkle, "Spark", ArtShape.Sphere, new Vector3(MathF.Cos(a) * 0.35f, MathF.Sin(a * 2f) * 0.15f, MathF.Sin(a) * 0.35f), new Vector3(0.09f), ArtKit.Additive(new Color(0.6f, 0.5f, 0.2f)));
            }

            sparkle.GameObject.AddComponent<Reset_particle>().particle = sparkle.GameObject;
            // Stays hidden until the chore is done, when FreePlayChore shows it.
            sparkle.GameObject.SetActive(false);

            var chore = go.AddComponent<FreePlayChore>();
            (chore.done, chore.spot, chore.sparkle, chore.toast, chore.toastText, chore.voice) = (done, spot.GameObject, sparkle.GameObject, toast, toastText, voice);
            // The chore keeps its pin so that it can switch it off while resting and on again when
            // it rearms.
            chore.marker = HouseRadar.Mark(go, HouseRadar.ItemPin);
            chores.Add(chore);
        }

        return chores;
    }
}
