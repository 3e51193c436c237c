using System.Numerics;
using Hearth.Engine.Animation;

namespace Hearth.Game;

/// <summary>
/// The beef kitchen's authored animations and the stage each one's events call: the steak
/// falling into cubes under the last knife, the salt shaken over it, the beef frying in the pan
/// and the pan's stir.
/// </summary>
internal static class KitchenBeefStages
{
    public const string Split = "Split";
    public const string Shake = "Shake";
    public const string Fry = "Fry";
    public const string Mix = "Mix";
    public const float ShakeSeconds = 2.4f;
    public const float FrySeconds = 2.8f;

    /// <summary>The steak swells, falls into cubes, settles; then the salt may come. A stage that stops the animation ends its pass, so the shelf's own event comes first.</summary>
    public static AnimationClip SplitClip(AnimationControll stages, Action cubed, Action done) =>
        new AnimationClip(Split)
            .ScaleKey(string.Empty, 0f, Vector3.One)
            .ScaleKey(string.Empty, 0.2f, new Vector3(1.12f, 1.12f, 1f))
            .ScaleKey(string.Empty, 0.5f, Vector3.One)
            .Event(0.2f, cubed, "cubes")
            .Event(0.6f, done, "next step")
            .Event(0.6f, stages.KnifeAnimation, nameof(AnimationControll.KnifeAnimation));

    /// <summary>The shaker turned over the beef and shaken, then upright again.</summary>
    public static AnimationClip ShakeClip(AnimationControll stages, Action done)
    {
        var clip = new AnimationClip(Shake).RotationKey(string.Empty, 0f, Vector3.Zero).RotationKey(string.Empty, 0.3f, new Vector3(0f, 0f, 150f));
        var t = 0.3f;
        var left = true;
        while (t < ShakeSeconds - 0.4f)
        {
            t += 0.2f;
            clip.RotationKey(string.Empty, t, new Vector3(0f, 0f, left ? 130f : 170f));
            left = !left;
        }

        return clip.RotationKey(string.Empty, ShakeSeconds, new Vector3(0f, 0f, 150f))
            .Event(ShakeSeconds, done, "next step")
            .Event(ShakeSeconds, stages.Saltanimationstop, nameof(AnimationControll.Saltanimationstop));
    }

    /// <summary>The beef jumps in the oil, browns, and the shelf moves on.</summary>
    public static AnimationClip FryClip(AnimationControll stages, Action done)
    {
        var clip = new AnimationClip(Fry);
        for (var i = 0; i <= 14; i++)
        {
            var lift = i % 2 == 0 ? 1f : 1.05f;
            clip.ScaleKey("Beef", i * 0.2f, new Vector3(lift, lift, 1f));
        }

        return clip
            .ActiveKey("Beef/Raw", 0f, true)
            .ActiveKey("Beef/Fried", 0f, false)
            .ActiveKey("Beef/Raw", 2f, false)
            .ActiveKey("Beef/Fried", 2f, true)
            .Event(1.5f, stages.BeefFrieComplete, nameof(AnimationControll.BeefFrieComplete))
            .Event(FrySeconds, done, "next step");
    }

    /// <summary>The pan's food turning round while the spoon stirs.</summary>
    public static AnimationClip MixClip() =>
        new AnimationClip(Mix, loop: true)
            .RotationKey(string.Empty, 0f, Vector3.Zero)
            .RotationKey(string.Empty, 0.4f, new Vector3(0f, 0f, 4f))
            .RotationKey(string.Empty, 0.8f, Vector3.Zero)
            .RotationKey(string.Empty, 1.2f, new Vector3(0f, 0f, -4f))
            .RotationKey(string.Empty, 1.6f, Vector3.Zero);
}
