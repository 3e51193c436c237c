/*
 * Draws small button icons out of plain UI shapes, with no picture files. Add places an empty
 * square at the asked anchor and offset, then fills it with the shapes for the chosen kind.
 * Strokes go through Bar, and tilted shapes through Turned. Sizes and offsets are fractions of the
 * side, so an icon keeps its proportions at any size. The ink colour applies to play, close, gear
 * and video; coin, gem and heart bring their own colours.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>Icons drawn from a few rounded images, centred in a square of the given side (canvas units).</summary>
public static class Icons
{
    private static readonly Vector2 Centre = new(0.5f);

    /// <summary>Builds <paramref name="kind"/> under <paramref name="parent"/>; null for <see cref="IconKind.None"/>.</summary>
    public static RectTransform? Add(IconKind kind, Transform parent, Vector2 anchor, Vector2 offset, float side, Color ink)
    {
        if (kind == IconKind.None)
        {
            return null;
        }

        var root = Theme.Place("Icon " + kind, parent, anchor, offset, new Vector2(side));
        var t = root.Transform;
        switch (kind)
        {
            case IconKind.Play:
                // Angles turn anticlockwise: the upper stroke leans back so the arrow points right.
                Bar(t, new Vector2(side * 0.08f, side * 0.16f), side, 40f, ink);
                // Mirrors the upper stroke. With a side of 40 both are 20 long, and their right
                // ends meet near x = 9.6 at mid height, forming the tip.
                Bar(t, new Vector2(side * 0.08f, -side * 0.16f), side, -40f, ink);
                break;
            case IconKind.Close:
                Bar(t, Vector2.Zero, side * 1.1f, 45f, ink);
                Bar(t, Vector2.Zero, side * 1.1f, -45f, ink);
                break;
            case IconKind.Coin:
                // The three shapes share one centre and get smaller, so the order matters: the
                // widest comes first and would otherwise cover the rest.
                Theme.Shape("Rim", t, Centre, Vector2.Zero, new Vector2(side), Color.FromHex("#E9B949"), side);
                Theme.Shape("Face", t, Centre, Vector2.Zero, new Vector2(side * 0.72f), Color.FromHex("#FFDE7A"), side);
                Theme.Shape("Mark", t, Centre, Vector2.Zero, new Vector2(side * 0.14f, side * 0.4f), Color.FromHex("#E9B949"), side * 0.07f);
                break;
            case IconKind.Gem:
                Turned(Theme.Shape("Stone", t, Centre, Vector2.Zero, new Vector2(side * 0.7f), Color.FromHex("#9ED8F0"), side * 0.08f), 45f);
                Turned(Theme.Shape("Shine", t, Centre, new Vector2(-side * 0.1f, side * 0.1f), new Vector2(side * 0.2f), Color.White, side * 0.04f), 45f);
                break;
            case IconKind.Gear:
                for (var i = 0; i < 4; i++)
                {
                    // Each bar spans the full side and so makes two opposite teeth; four bars, 45
                    // degrees apart, give eight.
                    Turned(Theme.Shape("Tooth", t, Centre, Vector2.Zero, new Vector2(side * 0.2f, side), ink, side * 0.05f), i * 45f);
                }

                Theme.Shape("Wheel", t, Centre, Vector2.Zero, new Vector2(side * 0.72f), ink, side);
                // A cream disc laid on the wheel, not a real gap, so it stays cream whatever is
                // behind the icon.
                Theme.Shape("Hole", t, Centre, Vector2.Zero, new Vector2(side * 0.3f), Theme.Cream, side);
                break;
            case IconKind.Video:
                // A little screen with a play mark on it: read as "watch a video" at a glance.
                var screen = Theme.Shape("Screen", t, Centre, Vector2.Zero, new Vector2(side * 0.96f, side * 0.72f), ink, side * 0.16f);
                var light = Color.FromHex("#FFF6EC");
                Bar(screen.Transform, new Vector2(side * 0.04f, side * 0.075f), side * 0.46f, 40f, light);
                Bar(screen.Transform, new Vector2(side * 0.04f, -side * 0.075f), side * 0.46f, -40f, light);
                break;
            case IconKind.Heart:
                var red = Color.FromHex("#F59AB5");
                Turned(Theme.Shape("Point", t, Centre, new Vector2(0f, -side * 0.1f), new Vector2(side * 0.55f), red, side * 0.06f), 45f);
                // The lobes are as wide as the turned square's edge, 0.55, and centred on its two
                // upper edges: 0.275 out at 45 degrees is 0.194 each way, and -0.1 + 0.194 gives
                // the height 0.094.
                Theme.Shape("Left Lobe", t, Centre, new Vector2(-side * 0.194f, side * 0.094f), new Vector2(side * 0.55f), red, side);
                Theme.Shape("Right Lobe", t, Centre, new Vector2(side * 0.194f, side * 0.094f), new Vector2(side * 0.55f), red, side);
                break;
        }

        return root;
    }

    private static void Bar(Transform parent, Vector2 offset, float length, float degrees, Color ink)
    {
        // The stroke is drawn upright at half the given length, then turned about its middle.
        var thickness = length * 0.16f;
        Turned(Theme.Shape("Stroke", parent, Centre, offset, new Vector2(thickness, length * 0.5f), ink, thickness * 0.5f), degrees);
    }

    private static void Turned(Image image, float degrees) => image.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
}
