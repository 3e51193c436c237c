using System.Drawing;
using System.Numerics;
using Hearth.Engine.Rendering;

namespace Hearth.Game;

/// <summary>The cake kitchen's pictures, painted once per process and shared by every cake kitchen built after.</summary>
public static class KitchenCakeArt
{
    private static readonly Lazy<Sprite[]> Sprites = new(PaintAll, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The sprite of <paramref name="picture"/>, pivot in its centre.</summary>
    public static Sprite For(KitchenCakePicture picture) => Sprites.Value[(int)picture];

    /// <summary>The natural size of <paramref name="picture"/> in canvas units.</summary>
    public static Vector2 SizeOf(KitchenCakePicture picture)
    {
        var (w, h) = KitchenCakePaint.SizeOf(picture);
        return new Vector2(w, h);
    }

    private static Sprite[] PaintAll()
    {
        var all = Enum.GetValues<KitchenCakePicture>();
        var sprites = new Sprite[all.Length];
        foreach (var picture in all)
        {
            var (w, h) = KitchenCakePaint.SizeOf(picture);
            var texture = VectorCanvas.Paint(w, h, canvas => KitchenCakePaint.Draw(picture, canvas, w, h), "Cake " + picture);
            sprites[(int)picture] = new Sprite(texture, new RectangleF(0f, 0f, w, h), new Vector2(0.5f), 100f, picture.ToString());
        }

        return sprites;
    }
}
