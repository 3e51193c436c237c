/*
 * Builds a figure as a tree of named groups filled with primitive parts. Build picks one of two
 * sets of measures, hangs the legs on the root and puts the torso, arms, head and hand point on a
 * body group at hip height. Positions are local to their group, with y up and the face towards
 * positive z. Measures are for scale 1, so each length is multiplied by look.Scale exactly once;
 * the hip and shoulder vectors passed to Leg and Arm are already scaled.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>
/// Assembles a friendly standing figure from primitives under a root at the feet: legs hanging
/// from the hips, a body pivoting at the hips that carries the arms (from the shoulders), the
/// head (from the neck) and the hand point, so the pose driver's bends carry everything above.
/// </summary>
internal static class FigureBuilder
{
    public const string HandName = "Hand";
    private static readonly Color Ink = Color.FromHex("#4B3F57");
    private static readonly Color Blush = Color.FromHex("#F4A3B4");

    // The child keeps the round, big-headed build; a mother stands on longer legs, slimmer, with
    // a head about an eighth of her height and arms that reach mid-thigh, so she reads as a grown-up.
    private static readonly Measures Young = new(Hip: 0.76f, Neck: 0.58f, Head: 1f, TorsoWidth: 0.4f, Shoulder: 0.25f, Sleeve: 0.17f, Arm: 0.4f, Limb: 0.1f, SkirtLength: 0.42f, SkirtWidth: 0.6f);
    private static readonly Measures Grown = new(Hip: 0.86f, Neck: 0.6f, Head: 0.68f, TorsoWidth: 0.33f, Shoulder: 0.2f, Sleeve: 0.12f, Arm: 0.5f, Limb: 0.085f, SkirtLength: 0.5f, SkirtWidth: 0.5f);

    public static void Build(Transform root, FigureLook look)
    {
        var s = look.Scale;
        // Both builds reach nearly the same height at scale 1: to the top of the hair cap, 0.76 +
        // 0.58 + 0.405 = 1.745 for Young and 0.86 + 0.6 + 0.405 * 0.68 = 1.735 for Grown. A child
        // is therefore made shorter by look.Scale, not by these measures.
        var m = look.Adult ? Grown : Young;
        var hip = m.Hip * s;
        // The legs hang on the root, not on the body, so they stay planted when the body bends at
        // the hips.
        Leg(root, "LegL", new Vector3(-0.1f * s, hip, 0f), look, m);
        Leg(root, "LegR", new Vector3(0.1f * s, hip, 0f), look, m);

        var body = ArtKit.Group("Body", root, new Vector3(0f, hip, 0f));
        if (look.Skirt)
        {
            // The centre lies half the skirt's length below 0.13, which pins the waist there
            // whatever the length. Grown has its centre at 0.13 - 0.25 = -0.12 and its lower edge
            // at -0.37.
            ArtKit.Part(body, "Skirt", ArtShape.Flare, new Vector3(0f, (0.13f - (m.SkirtLength * 0.5f)) * s, 0f), new Vector3(m.SkirtWidth, m.SkirtLength, m.SkirtWidth * 0.83f) * s, look.Bottom);
            // The hem is 0.05 high, so a centre at 0.155 - SkirtLength lines its lower edge up
            // with the skirt's. The extra 0.02 of width keeps it from being buried in the skirt.
            ArtKit.Part(body, "Hem", ArtShape.Flare, new Vector3(0f, (0.155f - m.SkirtLength) * s, 0f), new Vector3(m.SkirtWidth + 0.02f, 0.05f, (m.SkirtWidth * 0.83f) + 0.02f) * s, look.Accent);
        }
        else
        {
            // These sizes are fixed rather than taken from the measures; the 0.4 width equals
            // Young's torso width.
            ArtKit.Part(body, "Shorts", ArtShape.Cylinder, new Vector3(0f, -0.04f * s, 0f), new Vector3(0.4f, 0.24f, 0.3f) * s, look.Bottom);
        }

        var w = m.TorsoWidth;
        ArtKit.Part(body, "Torso", ArtShape.Capsule, new Vector3(0f, 0.3f * s, 0f), new Vector3(w, 0.6f, w * 0.75f) * s, look.Top);
        ArtKit.Part(body, "Belt", ArtShape.Cylinder, new Vector3(0f, 0.1f * s, 0f), new Vector3(w + 0.01f, 0.05f, (w * 0.75f) + 0.01f) * s, look.Accent);
        ArtKit.Part(body, "Collar", ArtShape.Sphere, new Vector3(0f, 0.53f * s, 0.02f * s), new Vector3(w * 0.65f, 0.08f, w * 0.55f) * s, look.Accent);
        // The torso is 0.75w deep, so its front lies at 0.375w. The lower button sits right there,
        // at the torso's middle height, and this one a little further back because the capsule
        // curves away above.
        ArtKit.Part(body, "Button", ArtShape.Sphere, new Vector3(0f, 0.4f * s, w * 0.3625f * s), new Vector3(0.04f, 0.04f, 0.02f) * s, look.Accent);
        ArtKit.Part(body, "Button", ArtShape.Sphere, new Vector3(0f, 0.3f * s, w * 0.375f * s), new Vector3(0.04f, 0.04f, 0.02f) * s, look.Accent);
        Arm(body, "ArmL", new Vector3(-m.Shoulder * s, 0.5f * s, 0f), look, m);
        Arm(body, "ArmR", new Vector3(m.Shoulder * s, 0.5f * s, 0f), look, m);
        var head = Head(body, new Vector3(0f, m.Neck * s, 0f), look);
        // Scaling the group shrinks the face and hair together, positions included, about the
        // neck. Head and Hair can thus be written for one size: Grown's face is 0.35 * 0.68 = 0.24
        // high at scale 1.
        head.LocalScale = new Vector3(m.Head);
        // An empty group in front of the waist, a child of the body so that it follows the body's
        // bends. Its place is the same for both builds, relative to the hips.
        ArtKit.Group(HandName, body, new Vector3(0f, 0.36f, 0.45f) * s);
    }

    private static void Leg(Transform root, string name, Vector3 hip, FigureLook look, Measures m)
    {
        var s = look.Scale;
        var leg = ArtKit.Group(name, root, hip);
        // The leg stops 0.04 above the ground, inside the shoe, so its rounded end stays hidden.
        var length = (m.Hip - 0.04f) * s;
        ArtKit.Part(leg, "Leg", ArtShape.Capsule, new Vector3(0f, -length * 0.5f, 0f), new Vector3(m.Limb * 1.4f * s, length, m.Limb * 1.4f * s), look.Skin);
        // Subtracting hip.Y, which is already scaled, goes from the hip back down to the ground,
        // so hip.Y must equal m.Hip * s. For Young at scale 1 the centre is 0.05 - 0.76 = -0.71,
        // and a shoe 0.1 high then rests its sole at 0.
        ArtKit.Part(leg, "Shoe", ArtShape.Sphere, new Vector3(0f, (0.05f * s) - hip.Y, 0.04f * s), new Vector3(0.15f, 0.1f, 0.24f) * s, look.Shoes);
    }

    private static void Arm(Transform body, string name, Vector3 shoulder, FigureLook look, Measures m)
    {
        var s = look.Scale;
        var arm = ArtKit.Group(name, body, shoulder);
        ArtKit.Part(arm, "Sleeve", ArtShape.Sphere, new Vector3(0f, -0.07f * s, 0f), new Vector3(m.Sleeve, m.Sleeve * 1.2f, m.Sleeve) * s, look.Top);
        // The forearm runs from 0.07 below the shoulder, inside the sleeve, down by m.Arm; the
        // palm is centred 0.01 past its end. Grown's palm hangs 0.58 below the shoulder, Young's
        // 0.48.
        ArtKit.Part(arm, "Forearm", ArtShape.Capsule, new Vector3(0f, -(0.07f + (m.Arm * 0.5f)) * s, 0f), new Vector3(m.Limb, m.Arm, m.Limb) * s, look.Skin);
        ArtKit.Part(arm, "Palm", ArtShape.Sphere, new Vector3(0f, -(0.08f + m.Arm) * s, 0f), new Vector3(m.Limb * 1.1f) * s, look.Skin);
    }

    private static Transform Head(Transform body, Vector3 neck, FigureLook look)
    {
        var s = look.Scale;
        var head = ArtKit.Group("Head", body, neck);
        ArtKit.Part(head, "Neck", ArtShape.Cylinder, new Vector3(0f, 0.02f * s, 0f), new Vector3(0.11f, 0.08f, 0.11f) * s, look.Skin);
        ArtKit.Part(head, "Face", ArtShape.Sphere, new Vector3(0f, 0.2f * s, 0f), new Vector3(0.34f, 0.35f, 0.33f) * s, look.Skin);
        // The face is centred at height 0.2 and 0.33 deep, so its front is at z = 0.165. The
        // features sit close to that depth, half sunk into the surface; moving one sideways means
        // pulling its z back as well.
        ArtKit.Part(head, "Eye L", ArtShape.Sphere, new Vector3(-0.065f, 0.215f, 0.15f) * s, new Vector3(0.05f, 0.062f, 0.03f) * s, Ink);
        ArtKit.Part(head, "Eye R", ArtShape.Sphere, new Vector3(0.065f, 0.215f, 0.15f) * s, new Vector3(0.05f, 0.062f, 0.03f) * s, Ink);
        // Both sparkles are shifted 0.009 the same way from their eyes rather than mirrored, as if
        // lit from one side.
        ArtKit.Part(head, "Sparkle L", ArtShape.Sphere, new Vector3(-0.056f, 0.228f, 0.162f) * s, new Vector3(0.016f) * s, ArtKit.Lit(Color.White));
        ArtKit.Part(head, "Sparkle R", ArtShape.Sphere, new Vector3(0.074f, 0.228f, 0.162f) * s, new Vector3(0.016f) * s, ArtKit.Lit(Color.White));
        ArtKit.Part(head, "Cheek L", ArtShape.Sphere, new Vector3(-0.1f, 0.155f, 0.132f) * s, new Vector3(0.06f, 0.035f, 0.03f) * s, Blush);
        ArtKit.Part(head, "Cheek R", ArtShape.Sphere, new Vector3(0.1f, 0.155f, 0.132f) * s, new Vector3(0.06f, 0.035f, 0.03f) * s, Blush);
        ArtKit.Part(head, "Smile", ArtShape.Box, new Vector3(0f, 0.125f, 0.158f) * s, new Vector3(0.055f, 0.014f, 0.02f) * s, Color.FromHex("#C9677F"));
        // A quarter of the way from skin to blush, so the nose keeps in tune with any skin colour.
        ArtKit.Part(head, "Nose", ArtShape.Sphere, new Vector3(0f, 0.175f, 0.165f) * s, new Vector3(0.035f, 0.035f, 0.03f) * s, Color.Lerp(look.Skin, Blush, 0.25f));
        Hair(head, look);
        return head;
    }

    private static void Hair(Transform head, FigureLook look)
    {
        var s = look.Scale;
        var c = look.Hair;
        // The cap, back and fringe are shared by all styles; the switch only adds to them.
        ArtKit.Part(head, "Hair Cap", ArtShape.Sphere, new Vector3(0f, 0.275f, -0.015f) * s, new Vector3(0.37f, 0.26f, 0.36f) * s, c);
        ArtKit.Part(head, "Hair Back", ArtShape.Sphere, new Vector3(0f, 0.19f, -0.075f) * s, new Vector3(0.36f, 0.34f, 0.24f) * s, c);
        ArtKit.Part(head, "Fringe", ArtShape.Sphere, new Vector3(0.03f, 0.335f, 0.1f) * s, new Vector3(0.26f, 0.1f, 0.14f) * s, c, new Vector3(-15f, 0f, -10f));
        switch (look.Style)
        {
            case HairStyle.Bob:
                ArtKit.Part(head, "Lock L", ArtShape.Sphere, new Vector3(-0.15f, 0.15f, -0.02f) * s, new Vector3(0.09f, 0.24f, 0.18f) * s, c);
                ArtKit.Part(head, "Lock R", ArtShape.Sphere, new Vector3(0.15f, 0.15f, -0.02f) * s, new Vector3(0.09f, 0.24f, 0.18f) * s, c);
                break;
            case HairStyle.Bun:
                ArtKit.Part(head, "Bun", ArtShape.Sphere, new Vector3(0f, 0.4f, -0.09f) * s, new Vector3(0.17f) * s, c);
                // The tie lies between the cap and the bun and tips backwards, in line with the
                // bun's place behind the crown.
                ArtKit.Part(head, "Bun Tie", ArtShape.Cylinder, new Vector3(0f, 0.35f, -0.08f) * s, new Vector3(0.12f, 0.035f, 0.12f) * s, look.Accent, new Vector3(-30f, 0f, 0f));
                break;
            case HairStyle.Ponytail:
                ArtKit.Part(head, "Tie", ArtShape.Sphere, new Vector3(0f, 0.25f, -0.19f) * s, new Vector3(0.08f) * s, look.Accent);
                ArtKit.Part(head, "Tail", ArtShape.Capsule, new Vector3(0f, 0.1f, -0.23f) * s, new Vector3(0.11f, 0.34f, 0.11f) * s, c, new Vector3(18f, 0f, 0f));
                break;
            // Any style not named above gets long hair, so a new HairStyle value lands here until
            // it has its own case.
            default:
                ArtKit.Part(head, "Long Hair", ArtShape.Capsule, new Vector3(0f, 0.05f, -0.1f) * s, new Vector3(0.35f, 0.5f, 0.14f) * s, c);
                ArtKit.Part(head, "Lock L", ArtShape.Capsule, new Vector3(-0.155f, 0.08f, 0.02f) * s, new Vector3(0.08f, 0.32f, 0.09f) * s, c);
                ArtKit.Part(head, "Lock R", ArtShape.Capsule, new Vector3(0.155f, 0.08f, 0.02f) * s, new Vector3(0.08f, 0.32f, 0.09f) * s, c);
                break;
        }
    }

    /// <summary>Body measures in metres at scale 1; the head is a scale of the drawn head.</summary>
    private readonly record struct Measures(float Hip, float Neck, float Head, float TorsoWidth, float Shoulder, float Sleeve, float Arm, float Limb, float SkirtLength, float SkirtWidth);
}
