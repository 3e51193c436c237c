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

    public static void Build(Transform root, FigureLook look)
    {
        var s = look.Scale;
        var hip = 0.76f * s;
        Leg(root, "LegL", new Vector3(-0.1f * s, hip, 0f), look);
        Leg(root, "LegR", new Vector3(0.1f * s, hip, 0f), look);

        var body = ArtKit.Group("Body", root, new Vector3(0f, hip, 0f));
        if (look.Skirt)
        {
            ArtKit.Part(body, "Skirt", ArtShape.Flare, new Vector3(0f, -0.08f * s, 0f), new Vector3(0.6f, 0.42f, 0.5f) * s, look.Bottom);
            ArtKit.Part(body, "Hem", ArtShape.Flare, new Vector3(0f, -0.275f * s, 0f), new Vector3(0.62f, 0.05f, 0.52f) * s, look.Accent);
        }
        else
        {
            ArtKit.Part(body, "Shorts", ArtShape.Cylinder, new Vector3(0f, -0.04f * s, 0f), new Vector3(0.4f, 0.24f, 0.3f) * s, look.Bottom);
        }

        ArtKit.Part(body, "Torso", ArtShape.Capsule, new Vector3(0f, 0.3f * s, 0f), new Vector3(0.4f, 0.6f, 0.3f) * s, look.Top);
        ArtKit.Part(body, "Belt", ArtShape.Cylinder, new Vector3(0f, 0.1f * s, 0f), new Vector3(0.41f, 0.05f, 0.31f) * s, look.Accent);
        ArtKit.Part(body, "Collar", ArtShape.Sphere, new Vector3(0f, 0.53f * s, 0.02f * s), new Vector3(0.26f, 0.08f, 0.22f) * s, look.Accent);
        ArtKit.Part(body, "Button", ArtShape.Sphere, new Vector3(0f, 0.4f * s, 0.145f * s), new Vector3(0.04f, 0.04f, 0.02f) * s, look.Accent);
        ArtKit.Part(body, "Button", ArtShape.Sphere, new Vector3(0f, 0.3f * s, 0.15f * s), new Vector3(0.04f, 0.04f, 0.02f) * s, look.Accent);
        Arm(body, "ArmL", new Vector3(-0.25f * s, 0.5f * s, 0f), look);
        Arm(body, "ArmR", new Vector3(0.25f * s, 0.5f * s, 0f), look);
        Head(body, new Vector3(0f, 0.58f * s, 0f), look);
        ArtKit.Group(HandName, body, new Vector3(0f, 0.36f, 0.45f) * s);
    }

    private static void Leg(Transform root, string name, Vector3 hip, FigureLook look)
    {
        var s = look.Scale;
        var leg = ArtKit.Group(name, root, hip);
        ArtKit.Part(leg, "Leg", ArtShape.Capsule, new Vector3(0f, -0.36f * s, 0f), new Vector3(0.14f, 0.72f, 0.14f) * s, look.Skin);
        ArtKit.Part(leg, "Shoe", ArtShape.Sphere, new Vector3(0f, (0.05f * s) - hip.Y, 0.04f * s), new Vector3(0.15f, 0.1f, 0.24f) * s, look.Shoes);
    }

    private static void Arm(Transform body, string name, Vector3 shoulder, FigureLook look)
    {
        var s = look.Scale;
        var arm = ArtKit.Group(name, body, shoulder);
        ArtKit.Part(arm, "Sleeve", ArtShape.Sphere, new Vector3(0f, -0.07f * s, 0f), new Vector3(0.17f, 0.2f, 0.17f) * s, look.Top);
        ArtKit.Part(arm, "Forearm", ArtShape.Capsule, new Vector3(0f, -0.27f * s, 0f), new Vector3(0.1f, 0.4f, 0.1f) * s, look.Skin);
        ArtKit.Part(arm, "Palm", ArtShape.Sphere, new Vector3(0f, -0.48f * s, 0f), new Vector3(0.11f) * s, look.Skin);
    }

    private static void Head(Transform body, Vector3 neck, FigureLook look)
    {
        var s = look.Scale;
        var head = ArtKit.Group("Head", body, neck);
        ArtKit.Part(head, "Neck", ArtShape.Cylinder, new Vector3(0f, 0.02f * s, 0f), new Vector3(0.11f, 0.08f, 0.11f) * s, look.Skin);
        ArtKit.Part(head, "Face", ArtShape.Sphere, new Vector3(0f, 0.2f * s, 0f), new Vector3(0.34f, 0.35f, 0.33f) * s, look.Skin);
        ArtKit.Part(head, "Eye L", ArtShape.Sphere, new Vector3(-0.065f, 0.215f, 0.15f) * s, new Vector3(0.05f, 0.062f, 0.03f) * s, Ink);
        ArtKit.Part(head, "Eye R", ArtShape.Sphere, new Vector3(0.065f, 0.215f, 0.15f) * s, new Vector3(0.05f, 0.062f, 0.03f) * s, Ink);
        ArtKit.Part(head, "Sparkle L", ArtShape.Sphere, new Vector3(-0.056f, 0.228f, 0.162f) * s, new Vector3(0.016f) * s, ArtKit.Lit(Color.White));
        ArtKit.Part(head, "Sparkle R", ArtShape.Sphere, new Vector3(0.074f, 0.228f, 0.162f) * s, new Vector3(0.016f) * s, ArtKit.Lit(Color.White));
        ArtKit.Part(head, "Cheek L", ArtShape.Sphere, new Vector3(-0.1f, 0.155f, 0.132f) * s, new Vector3(0.06f, 0.035f, 0.03f) * s, Blush);
        ArtKit.Part(head, "Cheek R", ArtShape.Sphere, new Vector3(0.1f, 0.155f, 0.132f) * s, new Vector3(0.06f, 0.035f, 0.03f) * s, Blush);
        ArtKit.Part(head, "Smile", ArtShape.Box, new Vector3(0f, 0.125f, 0.158f) * s, new Vector3(0.055f, 0.014f, 0.02f) * s, Color.FromHex("#C9677F"));
        ArtKit.Part(head, "Nose", ArtShape.Sphere, new Vector3(0f, 0.175f, 0.165f) * s, new Vector3(0.035f, 0.035f, 0.03f) * s, Color.Lerp(look.Skin, Blush, 0.25f));
        Hair(head, look);
    }

    private static void Hair(Transform head, FigureLook look)
    {
        var s = look.Scale;
        var c = look.Hair;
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
                ArtKit.Part(head, "Bun Tie", ArtShape.Cylinder, new Vector3(0f, 0.35f, -0.08f) * s, new Vector3(0.12f, 0.035f, 0.12f) * s, look.Accent, new Vector3(-30f, 0f, 0f));
                break;
            case HairStyle.Ponytail:
                ArtKit.Part(head, "Tie", ArtShape.Sphere, new Vector3(0f, 0.25f, -0.19f) * s, new Vector3(0.08f) * s, look.Accent);
                ArtKit.Part(head, "Tail", ArtShape.Capsule, new Vector3(0f, 0.1f, -0.23f) * s, new Vector3(0.11f, 0.34f, 0.11f) * s, c, new Vector3(18f, 0f, 0f));
                break;
            default:
                ArtKit.Part(head, "Long Hair", ArtShape.Capsule, new Vector3(0f, 0.05f, -0.1f) * s, new Vector3(0.35f, 0.5f, 0.14f) * s, c);
                ArtKit.Part(head, "Lock L", ArtShape.Capsule, new Vector3(-0.155f, 0.08f, 0.02f) * s, new Vector3(0.08f, 0.32f, 0.09f) * s, c);
                ArtKit.Part(head, "Lock R", ArtShape.Capsule, new Vector3(0.155f, 0.08f, 0.02f) * s, new Vector3(0.08f, 0.32f, 0.09f) * s, c);
                break;
        }
    }
}
