using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// Full-body portraits of the mothers built from rounded UI shapes: soft halo, hair by hairdo,
/// a round friendly face, a dress with a flared skirt, relaxed arms and little shoes. The body is
/// drawn stretched up from the feet and the head small on top of it, so she stands about seven
/// heads tall, as a grown woman does, rather than with a child's big head on a short body.
/// </summary>
public static class MotherPortraits
{
    // Shapes are laid out on a figure 560 units tall, centred on the root, y up; the feet touch the bottom.
    private const float DesignHeight = 560f;

    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Color Eye = Color.FromHex("#3E3346");
    private static readonly Color Mouth = Color.FromHex("#D9657F");
    private static readonly Color Blusher = new(0.97f, 0.55f, 0.62f, 0.45f);
    private static readonly Color Shoe = Color.FromHex("#8C6C80");

    // The body stretches up from the feet; the head, drawn round the neck, is shrunk onto the
    // stretched neck. Both in design units.
    private static readonly Vector2 Feet = new(0f, -280f);
    private static readonly Vector2 BodyStretch = new(0.92f, 1.3f);
    private static readonly Vector2 NeckPoint = new(0f, 62f);
    private static readonly Vector2 NeckTo = new(0f, 168f);
    private const float HeadScale = 0.52f;

    /// <summary>
    /// Builds <paramref name="look"/> under <paramref name="parent"/>, centred at <paramref name="offset"/>
    /// from its middle, <paramref name="height"/> canvas units tall. The root takes no pointer hits.
    /// </summary>
    public static RectTransform Add(MotherLook look, Transform parent, Vector2 offset, float height)
    {
        var root = Theme.Place("Portrait " + look.Name, parent, Centre, offset, new Vector2(height * 0.7f, height));
        var scale = height / DesignHeight;
        var figure = new Figure(root.Transform, scale, Vector2.Zero, Vector2.Zero, Vector2.One);
        var body = new Figure(root.Transform, scale, Feet, Feet, BodyStretch);
        var head = new Figure(root.Transform, scale, NeckPoint, NeckTo, new Vector2(HeadScale));

        figure.Shape("Halo", 0f, 40f, 430f, 430f, Color.Lerp(look.Dress, Color.White, 0.72f), 215f);
        BackHair(head, look);
        Body(figure, body, head, look);
        Head(head, look);
        FrontHair(head, look);
        return root;
    }

    private static void Body(Figure shoes, Figure f, Figure neck, MotherLook look)
    {
        var skin = look.Skin;
        var dress = look.Dress;
        var fold = Color.Lerp(dress, Color.Black, 0.08f);

        shoes.Shape("Shoe L", -30f, -266f, 58f, 26f, Shoe, 13f);
        shoes.Shape("Shoe R", 30f, -266f, 58f, 26f, Shoe, 13f);
        f.Limb("Leg L", new Vector2(-26f, -150f), new Vector2(-28f, -252f), 28f, skin);
        f.Limb("Leg R", new Vector2(26f, -150f), new Vector2(28f, -252f), 28f, skin);

        // The skirt flares: two tilted panels behind a straight middle one.
        f.Shape("Skirt L", -62f, -128f, 92f, 150f, fold, 40f, -11f);
        f.Shape("Skirt R", 62f, -128f, 92f, 150f, fold, 40f, 11f);
        f.Shape("Skirt", 0f, -122f, 160f, 160f, dress, 46f);
        f.Shape("Hem", 0f, -190f, 150f, 14f, Tinted(look.Accent, 0.9f), 7f);

        f.Limb("Arm L", new Vector2(-56f, 36f), new Vector2(-96f, -104f), 28f, skin);
        f.Limb("Arm R", new Vector2(56f, 36f), new Vector2(96f, -104f), 28f, skin);
        f.Shape("Hand L", -98f, -110f, 32f, 32f, skin, 16f);
        f.Shape("Hand R", 98f, -110f, 32f, 32f, skin, 16f);
        f.Limb("Sleeve L", new Vector2(-54f, 36f), new Vector2(-70f, -8f), 42f, dress);
        f.Limb("Sleeve R", new Vector2(54f, 36f), new Vector2(70f, -8f), 42f, dress);

        f.Shape("Bodice", 0f, 0f, 124f, 116f, dress, 42f);
        f.Shape("Sash", 0f, -46f, 128f, 22f, look.Accent, 11f);
        f.Shape("Bow", 30f, -46f, 30f, 30f, look.Accent, 10f, 45f);
        // Drawn at the head's size: a slender neck and a neat collar, not a stretched bib.
        neck.Shape("Neck", 0f, 50f, 40f, 60f, skin, 14f);
        neck.Shape("Collar", 0f, 44f, 96f, 30f, look.Accent, 15f);
    }

    private static void Head(Figure f, MotherLook look)
    {
        var skin = look.Skin;
        f.Shape("Ear L", -72f, 122f, 28f, 34f, skin, 14f);
        f.Shape("Ear R", 72f, 122f, 28f, 34f, skin, 14f);
        f.Shape("Head", 0f, 130f, 148f, 156f, skin, 74f);

        f.Shape("Brow L", -30f, 156f, 26f, 7f, Color.Lerp(look.Hair, skin, 0.25f), 3.5f, 8f);
        f.Shape("Brow R", 30f, 156f, 26f, 7f, Color.Lerp(look.Hair, skin, 0.25f), 3.5f, -8f);
        f.Shape("Eye L", -30f, 130f, 17f, 23f, Eye, 8.5f);
        f.Shape("Eye R", 30f, 130f, 17f, 23f, Eye, 8.5f);
        f.Shape("Shine L", -26f, 136f, 6f, 6f, Color.White, 3f);
        f.Shape("Shine R", 34f, 136f, 6f, 6f, Color.White, 3f);
        f.Shape("Cheek L", -46f, 104f, 30f, 18f, Blusher, 9f);
        f.Shape("Cheek R", 46f, 104f, 30f, 18f, Blusher, 9f);
        f.Shape("Nose", 0f, 114f, 12f, 9f, Color.Lerp(skin, Color.Black, 0.14f), 4.5f);

        // The lower half of a disc: an open, happy smile.
        var smile = f.Shape("Smile", 0f, 100f, 42f, 40f, Mouth, 21f);
        smile.Type = ImageType.Filled;
        smile.FillMethod = FillMethod.Vertical;
        smile.FillOrigin = FillOrigin.Bottom;
        smile.FillAmount = 0.5f;
    }

    private static void BackHair(Figure f, MotherLook look)
    {
        var hair = look.Hair;
        switch (look.Style)
        {
            case HairStyle.Bob:
                f.Shape("Hair Back", 0f, 112f, 184f, 150f, hair, 64f);
                break;
            case HairStyle.Bun:
                f.Shape("Bun", 0f, 232f, 80f, 76f, hair, 38f);
                f.Shape("Bun Tie", 0f, 206f, 56f, 14f, look.Dress, 7f);
                break;
            case HairStyle.Ponytail:
                f.Limb("Tail", new Vector2(66f, 176f), new Vector2(112f, 60f), 54f, hair);
                f.Limb("Tail Tip", new Vector2(108f, 70f), new Vector2(100f, 26f), 34f, hair);
                f.Shape("Tail Tie", 72f, 170f, 30f, 30f, look.Dress, 15f);
                break;
            default:
                f.Shape("Hair Back", 0f, 64f, 196f, 262f, hair, 76f);
                break;
        }

        f.Shape("Hair Cap", 0f, 146f, 168f, 170f, hair, 84f);
    }

    private static void FrontHair(Figure f, MotherLook look)
    {
        var hair = look.Hair;
        var shine = Tinted(Color.White, 0.14f);
        switch (look.Style)
        {
            case HairStyle.Bob:
                f.Shape("Fringe", -14f, 190f, 132f, 56f, hair, 28f, -8f);
                f.Shape("Side L", -68f, 122f, 34f, 92f, hair, 17f);
                f.Shape("Side R", 68f, 122f, 34f, 92f, hair, 17f);
                break;
            case HairStyle.Bun:
                f.Shape("Fringe L", -30f, 192f, 96f, 44f, hair, 22f, 14f);
                f.Shape("Fringe R", 30f, 192f, 96f, 44f, hair, 22f, -14f);
                break;
            case HairStyle.Ponytail:
                f.Shape("Fringe", 10f, 194f, 140f, 48f, hair, 24f, 10f);
                break;
            default:
                f.Shape("Fringe L", -34f, 188f, 92f, 52f, hair, 26f, 22f);
                f.Shape("Fringe R", 36f, 190f, 100f, 50f, hair, 25f, -18f);
                f.Shape("Lock L", -72f, 96f, 32f, 130f, hair, 16f);
                f.Shape("Lock R", 72f, 96f, 32f, 130f, hair, 16f);
                break;
        }

        f.Shape("Hair Shine", -36f, 206f, 34f, 12f, shine, 6f, 20f);
    }

    private static Color Tinted(Color color, float alpha) => new(color.R, color.G, color.B, alpha);

    // Places shapes in design units, scaled to the portrait's size: a design point p lands at
    // to + (p − from) × stretch, so one part of the figure can be drawn larger or smaller than another.
    private readonly struct Figure(Transform root, float scale, Vector2 from, Vector2 to, Vector2 stretch)
    {
        public Image Shape(string name, float x, float y, float width, float height, Color color, float radius, float degrees = 0f) =>
            Raw(name, Map(new Vector2(x, y)), new Vector2(width, height) * stretch, color, radius * MathF.Min(stretch.X, stretch.Y), degrees);

        // A rounded bar from one point to another, its round ends centred on both.
        public Image Limb(string name, Vector2 from, Vector2 to, float width, Color color)
        {
            var a = Map(from);
            var b = Map(to);
            var along = b - a;
            var degrees = (MathF.Atan2(along.Y, along.X) * 180f / MathF.PI) - 90f;
            var w = width * stretch.X;
            return Raw(name, (a + b) * 0.5f, new Vector2(w, along.Length() + w), color, w * 0.5f, degrees);
        }

        private Vector2 Map(Vector2 p) => to + ((p - from) * stretch);

        private Image Raw(string name, Vector2 at, Vector2 size, Color color, float radius, float degrees)
        {
            var image = Theme.Shape(name, root, Centre, at * scale, size * scale, color, radius * scale);
            if (degrees != 0f)
            {
                image.Transform.LocalEulerAngles = new Vector3(0f, 0f, degrees);
            }

            return image;
        }
    }
}
