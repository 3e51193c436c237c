using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Engine.UI;
using static Hearth.Game.GameplayLook;

namespace Hearth.Game;

/// <summary>
/// The end of the Career week, shown by "Next" after the last day: a card with confetti falling
/// over it, then a random earlier day to replay or the way back to the menu. Built over the
/// gameplay panels the first time it is needed in a scene.
/// </summary>
public static class CareerFinale
{
    public const string Heading = "All ten days done!";
    public const string Replay = "Play a random day";
    public const int SortOrder = 30;

    private static readonly Color[] ConfettiColours =
    [
        Theme.Pink, Theme.Butter, Theme.Mint, Theme.Sky, Theme.Violet, Theme.Peach, Color.FromHex("#F59AB5"), Color.FromHex("#FFD95A"),
    ];

    /// <summary>Shows the finale of the current scene, building it first if this scene has none yet.</summary>
    public static GameObject Open(GR_GameController controller)
    {
        var slot = World.Current.Service(static _ => new Slot());
        if (slot.Root is not { IsDestroyed: false, IsDestroyRequested: false })
        {
            slot.Root = Build(controller);
        }

        slot.Root.SetActive(true);
        return slot.Root;
    }

    private static GameObject Build(GR_GameController controller)
    {
        var canvas = Theme.Canvas("Finale", SortOrder);
        var layer = Modal("Finale Panel", canvas.Transform);
        var size = new Vector2(1040f, 780f);
        var card = Card("Card", layer.Transform, Centre, Vector2.Zero, size, Theme.Blush);
        GameplayLook.Heading(card, size.X + 120f, Heading);
        Theme.Label("Subtitle", card, Top, new Vector2(0f, -160f), new Vector2(900f, 50f), "Ten busy days, every chore done. Take a bow!", Theme.BodySize, Theme.SoftInk);
        Decor.DotRow(card, Top, new Vector2(0f, -236f));
        Trophy(card);

        var replay = ThemeButtons.Add("Replay", card, Bottom, new Vector2(-195f, 52f), new Vector2(520f, 116f), Theme.Mint, Replay);
        var menu = ThemeButtons.Add("Menu", card, Bottom, new Vector2(295f, 52f), new Vector2(320f, 116f), Theme.Lavender, "Menu");
        replay.OnClick.AddAuthored(() => LevelPath.Replay(controller));
        menu.OnClick.AddAuthored(controller.mainMenu);
        BackKey.Answers(menu);

        Confetti(layer.Transform);
        return canvas.GameObject;
    }

    // Three stars over a row of hearts: one star a little higher, the middle of the week's prize.
    private static void Trophy(Transform card)
    {
        var row = Theme.Place("Stars", card, Centre, new Vector2(0f, -10f), new Vector2(600f, 220f)).Transform;
        Star(row, new Vector2(-180f, -20f), 150f);
        Star(row, new Vector2(0f, 20f), 190f);
        Star(row, new Vector2(180f, -20f), 150f);
        for (var i = 0; i < 5; i++)
        {
            Icons.Add(IconKind.Heart, card, Centre, new Vector2((i - 2) * 90f, -140f), 54f, Theme.Ink);
        }
    }

    private static void Star(Transform parent, Vector2 offset, float side)
    {
        var glow = Theme.Shape("Star Glow", parent, Centre, offset, new Vector2(side), Theme.Butter, side * 0.5f);
        var star = Theme.Place("Star", glow.Transform, Centre, Vector2.Zero, new Vector2(side * 0.7f)).GameObject.AddComponent<Image>();
        star.Sprite = StarArt.Current.Star;
        star.Color = Color.FromHex("#E8962E");
        star.RaycastTarget = false;
    }

    /// <summary>Falling confetti over the whole of <paramref name="layer"/>; returns its field.</summary>
    internal static RectTransform Confetti(Transform layer)
    {
        var field = RectTransform.Create("Confetti", layer);
        field.FillParent();
        var confetti = field.GameObject.AddComponent<FinaleConfetti>();
        confetti.height = Theme.Reference.Y;
        const int Count = 48;
        for (var i = 0; i < Count; i++)
        {
            var x = ((i + 0.5f) / Count * Theme.Reference.X) + (((i * 53) % 7) - 3) * 12f;
            var wide = i % 3 == 0;
            var piece = Theme.Shape("Piece", field, new Vector2(0f, 1f), new Vector2(x, 60f), wide ? new Vector2(34f, 16f) : new Vector2(18f, 26f), ConfettiColours[i % ConfettiColours.Length], 5f);
            confetti.pieces.Add(piece.RectTransform);
        }

        return field;
    }

    private sealed class Slot
    {
        public GameObject? Root;
    }
}
