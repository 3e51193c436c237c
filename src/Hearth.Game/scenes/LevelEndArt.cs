using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.UI;
using static Hearth.Game.GameplayLook;

namespace Hearth.Game;

/// <summary>Small layout helpers of the level-end screens: pictures, coin piles and counter chips.</summary>
internal static class LevelEndArt
{
    /// <summary>A picture that takes no pointer hits.</summary>
    public static Image Picture(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Sprite sprite)
    {
        var image = Theme.Place(name, parent, anchor, offset, size).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A pile of <paramref name="count"/> coins scattered round <paramref name="centre"/>, hidden
    /// until it flies; the pile fills its parent, so the coins' anchored positions are the parent's.
    /// </summary>
    public static GameObject Pile(Transform parent, Vector2 centre, int count, float spread)
    {
        var pile = RectTransform.Create("Pile Of Coins", parent);
        pile.FillParent();
        for (var i = 0; i < count; i++)
        {
            // A golden-angle spiral keeps the coins apart without a random source at build time.
            var angle = i * 2.39996f;
            var radius = spread * MathF.Sqrt((i + 0.5f) / count);
            var at = centre + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
            var coin = Picture("Coin " + (i + 1), pile, Centre, at, new Vector2(84f), CoinArt.Coin);
            coin.Transform.LocalEulerAngles = new Vector3(0f, 0f, (i * 37f % 90f) - 45f);
        }

        pile.GameObject.SetActive(false);
        return pile.GameObject;
    }

    /// <summary>A cream chip with a coin at <paramref name="coinAt"/> and an amount to its right; returns the chip and the amount. The coin is the chip's first child.</summary>
    public static (Transform Chip, Text Amount) CoinChip(string name, Transform parent, Vector2 coinAt, string amount, float width = 360f)
    {
        var height = 110f;
        var chip = Theme.Panel(name, parent, Centre, coinAt + new Vector2((width * 0.5f) - (height * 0.5f), 0f), new Vector2(width, height), Theme.CreamDeep, height * 0.5f);
        chip.OutlineWidth = 4f;
        chip.OutlineColor = Theme.Butter;
        chip.RaycastTarget = false;
        Picture("Coin", chip.Transform, new Vector2(0f, 0.5f), new Vector2(6f, 0f), new Vector2(height - 12f), CoinArt.Coin);
        var text = Theme.Label("Amount", chip.Transform, new Vector2(0f, 0.5f), new Vector2(height + 4f, 0f), new Vector2(width - height - 24f, height), amount, 56, Theme.Ink, TextAlignment.MiddleLeft, bold: true);
        return (chip.Transform, text);
    }
}
