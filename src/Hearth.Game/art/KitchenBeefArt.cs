using System.Drawing;
using System.Numerics;
using Hearth.Engine.Rendering;

namespace Hearth.Game;

/// <summary>The beef kitchen's pictures, painted once per process and shared by every beef kitchen built after.</summary>
public static class KitchenBeefArt
{
    private static readonly Lazy<Sprite[]> Sprites = new(PaintAll, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The sprite of <paramref name="picture"/>, pivot in its centre.</summary>
    public static Sprite For(KitchenBeefPicture picture) => Sprites.Value[(int)picture];

    /// <summary>The natural size of <paramref name="picture"/> in canvas units.</summary>
    public static Vector2 SizeOf(KitchenBeefPicture picture)
    {
        var sprite = For(picture);
        return new Vector2(sprite.Width, sprite.Height);
    }

    private static Sprite[] PaintAll()
    {
        var all = Enum.GetValues<KitchenBeefPicture>();
        var sprites = new Sprite[all.Length];
        foreach (var picture in all)
        {
            var (w, h) = KitchenBeefPaint.SizeOf(picture);
            var texture = VectorCanvas.Paint(w, h, canvas => KitchenBeefPaint.Draw(picture, canvas, w, h), "Beef kitchen " + picture);
            sprites[(int)picture] = new Sprite(texture, new RectangleF(0f, 0f, w, h), new Vector2(0.5f), 100f, picture.ToString());
        }

        return sprites;
    }
}
