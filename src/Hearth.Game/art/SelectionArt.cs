/*
 * Builds small icons out of rounded UI shapes instead of image files. Each public method places a
 * root of the requested side and hangs the shapes under it, except that the heart comes whole from
 * Icons. Offsets and sizes are fractions of the side measured from the root's middle with y up, so
 * an icon scales as one piece. Shapes added later cover earlier ones, which makes the order of
 * calls part of each drawing.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>The pictures of the selection screen: the lock, and one drawing per mode, each centred in a square of the given side.</summary>
public static class SelectionArt
{
    private static readonly Vector2 Centre = new(0.5f);
    /// <summary>
    /// Zero alpha leaves a shape's fill invisible, so only its outline shows; the shackle needs
    /// this to look like a ring.
    /// </summary>
    private static readonly Color Clear = new(1f, 1f, 1f, 0f);

    /// <summary>A padlock: a ring for the shackle over a rounded body with a key hole.</summary>
    public static RectTransform Lock(Transform parent, Vector2 offset, float side, Color ink)
    {
        var root = Theme.Place("Lock Icon", parent, Centre, offset, new Vector2(side));
        var t = root.Transform;
        var shackle = Theme.Shape("Shackle", t, Centre, new Vector2(0f, side * 0.2f), new Vector2(side * 0.5f, side * 0.56f), Clear, side * 0.25f);
        shackle.OutlineWidth = side * 0.1f;
        shackle.OutlineColor = ink;
        // Added after the shackle to cover its lower end: the body's top is at 0.09 of the side,
        // while the ring reaches down to -0.08.
        Theme.Shape("Body", t, Centre, new Vector2(0f, -side * 0.17f), new Vector2(side * 0.74f, side * 0.52f), ink, side * 0.1f);
        Theme.Shape("Key Hole", t, Centre, new Vector2(0f, -side * 0.15f), new Vector2(side * 0.12f, side * 0.2f), Theme.Cream, side * 0.06f);
        return root;
    }

    /// <summary>A chevron of two strokes pointing right (forward) or left (back).</summary>
    public static RectTransform Chevron(Transform parent, Vector2 anchor, Vector2 offset, float side, Color ink, bool pointsRight)
    {
        var root = Theme.Place("Chevron", parent, anchor, offset, new Vector2(side));
        var t = root.Transform;
        // Shifts both strokes away from the tip, because their tilt carries the joined ends the
        // other way. Pointing right, the strokes are centred at -0.08 and their inner ends meet
        // just right of the middle.
        var x = pointsRight ? -side * 0.08f : side * 0.08f;
        var turn = pointsRight ? 40f : -40f;
        var thickness = side * 0.16f;
        var stroke = new Vector2(thickness, side * 0.5f);
        // The strokes take opposite turns so that they mirror each other across the horizontal;
        // their rounded inner ends overlap to close the tip.
        Hand(Theme.Shape("Upper Stroke", t, Centre, new Vector2(x, side * 0.16f), stroke, ink, thickness * 0.5f), turn);
        Hand(Theme.Shape("Lower Stroke", t, Centre, new Vector2(x, -side * 0.16f), stroke, ink, thickness * 0.5f), -turn);
        return root;
    }

    /// <summary>The drawing of mode <paramref name="mode"/> (0 to 3): a heart, a pot, a clock, a house.</summary>
    public static RectTransform Mode(int mode, Transform parent, Vector2 anchor, Vector2 offset, float side)
    {
        // Returns before the shared root is made, so this mode yields the icon's own transform and
        // no "Mode Picture" object. The null-forgiving mark means the code counts on Icons.Add
        // having a heart to return.
        if (mode == GameModes.Career)
        {
            return Icons.Add(IconKind.Heart, parent, anchor, offset, side, Theme.Ink)!;
        }

        var root = Theme.Place("Mode Picture", parent, anchor, offset, new Vector2(side));
        var t = root.Transform;
        switch (mode)
        {
            case GameModes.Classic:
                Pot(t, side);
                break;
            case GameModes.Stunt:
                Clock(t, side);
                break;
            // Takes every remaining value, so a number outside 0 to 3 also draws the house rather
            // than failing.
            default:
                House(t, side);
                break;
        }

        return root;
    }

    /// <summary>
    /// Neighbouring parts overlap slightly so no gap shows at any size: the body's top is at 0.13
    /// and the lid starts at 0.12. The handles come first so that the body covers their inner ends.
    /// </summary>
    private static void Pot(Transform t, float side)
    {
        var steel = Color.FromHex("#9FB4C8");
        var dark = Color.FromHex("#6F87A0");
        Theme.Shape("Handle L", t, Centre, new Vector2(-side * 0.42f, -side * 0.02f), new Vector2(side * 0.2f, side * 0.1f), dark, side * 0.05f);
        Theme.Shape("Handle R", t, Centre, new Vector2(side * 0.42f, -side * 0.02f), new Vector2(side * 0.2f, side * 0.1f), dark, side * 0.05f);
        Theme.Shape("Body", t, Centre, new Vector2(0f, -side * 0.12f), new Vector2(side * 0.7f, side * 0.5f), steel, side * 0.12f);
        Theme.Shape("Lid", t, Centre, new Vector2(0f, side * 0.17f), new Vector2(side * 0.8f, side * 0.1f), dark, side * 0.05f);
        Theme.Shape("Knob", t, Centre, new Vector2(0f, side * 0.26f), new Vector2(side * 0.14f, side * 0.1f), dark, side * 0.05f);
        Theme.Shape("Steam L", t, Centre, new Vector2(-side * 0.14f, side * 0.42f), new Vector2(side * 0.07f, side * 0.16f), Color.White, side * 0.035f);
        Theme.Shape("Steam R", t, Centre, new Vector2(side * 0.14f, side * 0.42f), new Vector2(side * 0.07f, side * 0.16f), Color.White, side * 0.035f);
    }

    /// <summary>
    /// The round parts pass the whole side as corner radius, more than half their width, so their
    /// roundness relies on Theme.Shape limiting it.
    /// </summary>
    private static void Clock(Transform t, float side)
    {
        var rim = Color.FromHex("#F29B7F");
        Theme.Shape("Bell L", t, Centre, new Vector2(-side * 0.3f, side * 0.34f), new Vector2(side * 0.24f), rim, side);
        Theme.Shape("Bell R", t, Centre, new Vector2(side * 0.3f, side * 0.34f), new Vector2(side * 0.24f), rim, side);
        Theme.Shape("Rim", t, Centre, new Vector2(0f, -side * 0.04f), new Vector2(side * 0.84f), rim, side);
        Theme.Shape("Face", t, Centre, new Vector2(0f, -side * 0.04f), new Vector2(side * 0.66f), Theme.Cream, side);
        // Hands turn about their own middle, not the pin, so each is placed off centre. This one
        // spans -0.06 to 0.18, just past the pin at -0.04; the next is laid flat pointing right,
        // showing a quarter past twelve.
        Hand(Theme.Shape("Hour Hand", t, Centre, new Vector2(0f, side * 0.06f), new Vector2(side * 0.07f, side * 0.24f), Theme.Ink, side * 0.035f), 0f);
        Hand(Theme.Shape("Minute Hand", t, Centre, new Vector2(side * 0.09f, -side * 0.04f), new Vector2(side * 0.07f, side * 0.24f), Theme.Ink, side * 0.035f), -90f);
        Theme.Shape("Pin", t, Centre, new Vector2(0f, -side * 0.04f), new Vector2(side * 0.1f), Theme.Ink, side);
    }

    private static void House(Transform t, float side)
    {
        var roof = Color.FromHex("#F59AB5");
        var wall = Color.FromHex("#FFE7B8");
        // A square of 0.56 turned by 45 degrees is about 0.79 wide at its corners. The wall, 0.62
        // wide and added next, hides the lower half, leaving a gable with eaves on both sides.
        Hand(Theme.Shape("Roof", t, Centre, new Vector2(0f, side * 0.1f), new Vector2(side * 0.56f), roof, side * 0.06f), 45f);
        Theme.Shape("Wall", t, Centre, new Vector2(0f, -side * 0.17f), new Vector2(side * 0.62f, side * 0.5f), wall, side * 0.06f);
        Theme.Shape("Door", t, Centre, new Vector2(0f, -side * 0.26f), new Vector2(side * 0.16f, side * 0.3f), Color.FromHex("#B88A6A"), side * 0.05f);
        Theme.Shape("Window", t, Centre, new Vector2(side * 0.19f, -side * 0.1f), new Vector2(side * 0.13f), Theme.Sky, side * 0.03f);
    }

    /// <summary>
    /// Sets the whole local rotation, replacing any earlier one; positive degrees turn
    /// anticlockwise.
    /// </summary>
    private static void Hand(Image image, float degrees) => image.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
}
