using System.Drawing;
using System.Numerics;
using Hearth.Engine.Rendering;

namespace Hearth.Game;

/// <summary>
/// The kitchen's pictures, painted once per process and shared by every kitchen built after.
/// Sizes are texture pixels, one canvas unit each at the size the builder gives them.
/// </summary>
public static class KitchenArt
{
    private static readonly Lazy<Sprite[]> Sprites = new(PaintAll, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The sprite of <paramref name="picture"/>, pivot in its centre.</summary>
    public static Sprite For(KitchenPicture picture) => Sprites.Value[(int)picture];

    /// <summary>The natural size of <paramref name="picture"/> in canvas units.</summary>
    public static Vector2 SizeOf(KitchenPicture picture)
    {
        var sprite = For(picture);
        return new Vector2(sprite.Width, sprite.Height);
    }

    private static Sprite[] PaintAll()
    {
        var all = Enum.GetValues<KitchenPicture>();
        var sprites = new Sprite[all.Length];
        foreach (var picture in all)
        {
            var (w, h) = KitchenPaint.SizeOf(picture);
            var texture = VectorCanvas.Paint(w, h, canvas => KitchenPaint.Draw(picture, canvas, w, h), "Kitchen " + picture);
            sprites[(int)picture] = new Sprite(texture, new RectangleF(0f, 0f, w, h), new Vector2(0.5f), 100f, picture.ToString());
        }

        return sprites;
    }
}
