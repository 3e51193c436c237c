/*
 * Stateless helpers for wiring a kitchen together. Sprinkle and Feedback attach effects to an
 * item, Sound plays a clip if a sound manager is live, and Fading picks out the pan pieces that
 * fade by walking the recipe through Each. Each and ObjectsOf are lazy: they read their collection
 * while the caller loops, so it should not be changed during the loop.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>The kitchen builder's small wiring helpers: drag feedback, drop sounds, sprinkles and the recipe's lists walked in order.</summary>
internal static class KitchenWiring
{
    public static ParticleSystem Sprinkle(Transform item, KitchenPicture picture)
    {
        var color = picture switch
        {
            KitchenPicture.RedChili => Color.FromHex("#E5533F"),
            KitchenPicture.Masala => Color.FromHex("#A8613F"),
            _ => Color.White,
        };
        var dust = KitchenPieces.Particles("Sprinkle", item, new Vector2(0f, 40f), color, fromCorner: false);
        // Relies on KitchenPieces.Particles having put a UiParticles on the same object; without
        // one this line would throw.
        dust.GetComponent<UiParticles>()!.Sprite = null;
        dust.StartSize = new ParticleRange(8f, 14f);
        dust.StartSpeed = new ParticleRange(20f, 60f);
        dust.StartLifetime = new ParticleRange(0.6f, 0.9f);
        dust.GravityModifier = 40f;
        dust.EmissionRate = 40f;
        dust.ShapeRadius = 30f;
        return dust;
    }

    public static KitchenDragFeedback Feedback(GameObject item, GameObject glow)
    {
        var feel = item.AddComponent<KitchenDragFeedback>();
        // The drag script is looked up once, here, so it must already be on the item when Feedback
        // is called.
        feel.drag = item.GetComponent<MyDragingScript>();
        feel.glow = glow;
        return feel;
    }

    // A good drop is heard: each move a contact starts opens with its sound.
    public static void Sound(Func<GameSounds, Hearth.Engine.Audio.AudioClip> clip) =>
        GR_SoundManager.Live?.onButtonClickSound(clip(GameSounds.Current));

    /// <summary>
    /// The result follows the order of KitchenRecipe.Pours. An ingredient without an entry in
    /// pieces is skipped, and one poured in two steps would have its pieces listed twice.
    /// </summary>
    public static List<GameObject> Fading(Dictionary<KitchenRecipe.Ingredient, List<(GameObject Piece, bool Fades)>> pieces)
    {
        var fading = new List<GameObject>();
        foreach (var (_, ingredient) in Each(KitchenRecipe.Pours))
        {
            if (pieces.TryGetValue(ingredient, out var list))
            {
                foreach (var (piece, fades) in list)
                {
                    if (fades)
                    {
                        fading.Add(piece);
                    }
                }
            }
        }

        return fading;
    }

    /// <summary>
    /// Flattens the lists into pairs: step 0 with A and B and step 1 with C give (0, A), (0, B),
    /// (1, C). A step with an empty array yields nothing.
    /// </summary>
    public static IEnumerable<(int Step, KitchenRecipe.Ingredient Ingredient)> Each(Dictionary<int, KitchenRecipe.Ingredient[]> pours)
    {
        foreach (var (step, ingredients) in pours)
        {
            foreach (var ingredient in ingredients)
            {
                yield return (step, ingredient);
            }
        }
    }

    public static IEnumerable<GameObject> ObjectsOf(List<Button> buttons)
    {
        foreach (var button in buttons)
        {
            yield return button.GameObject;
        }
    }
}
