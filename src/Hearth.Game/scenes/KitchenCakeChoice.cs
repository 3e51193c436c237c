using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// The choice row of a decoration panel: the chosen look (cream colour, fruit, sprinkles,
/// candle colour) goes to every item of the panel not yet on the cake and to their buttons'
/// icons; what is already on the cake keeps the look it was put on with.
/// </summary>
public sealed class KitchenCakeChoice : Behaviour
{
    public List<Image> items = [];
    public List<Image> icons = [];
    public int chosen = -1;

    public KitchenCakeMenu.Option[] options = [];

    /// <summary>Takes option <paramref name="index"/> for the items still to come.</summary>
    public void Choose(int index)
    {
        chosen = index;
        var option = options[index];
        for (var i = 0; i < items.Count; i++)
        {
            if (!items[i].GameObject.ActiveSelf)
            {
                Apply(items[i], option);
                Apply(icons[i], option);
            }
        }
    }

    private static void Apply(Image image, KitchenCakeMenu.Option option)
    {
        image.Color = option.Tint;
        if (option.Picture is not { } picture)
        {
            return;
        }

        image.Sprite = KitchenCakeArt.For(picture);

        // Keep the height the builder gave and the picture's own proportions.
        var rect = (RectTransform)image.Transform;
        var natural = KitchenCakeArt.SizeOf(picture);
        rect.SizeDelta = new System.Numerics.Vector2(natural.X * rect.SizeDelta.Y / natural.Y, rect.SizeDelta.Y);
    }
}
