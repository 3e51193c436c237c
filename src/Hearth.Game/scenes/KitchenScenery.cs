/*
 * Builds the kitchen's fixed objects under a root transform and hands back those the caller goes
 * on using. Backdrop only draws, Stove and Plate pair a picture with contact areas parented to it,
 * and Piece and Layer put images at zero alpha into the pan or the burger. What changes on screen
 * later is left to tweens that are registered here by name and to objects that start inactive.
 * Stove comes before Piece, because the food container that it returns is where the pieces go.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;
using static Hearth.Game.KitchenLayout;

namespace Hearth.Game;

/// <summary>The kitchen's fixed parts: wall, counter, stove with its pan and what the pan shows, the plate and the knife.</summary>
internal static class KitchenScenery
{
    /// <summary>
    /// Piece and Layer both register their fade-in under this name, so a caller can start either
    /// kind of object with the same key.
    /// </summary>
    public const string InPan = "InPan";
    public const float FadeSeconds = 3f;

    public static void Backdrop(Transform root)
    {
        Theme.Backdrop("Wall", root, Color.FromHex("#FFF1E6"));
        // The band is 340 high and centred 170 above CounterHeight, so its lower edge meets the
        // counter's top exactly.
        var tiles = KitchenPieces.At("Tiles", root, new Vector2(960f, CounterHeight + 170f), new Vector2(1920f, 340f));
        var band = tiles.GameObject.AddComponent<Image>();
        band.Color = Color.FromHex("#FDE3EA");
        // The large background images give up pointer hits, so they do not catch a press or drag
        // meant for something else.
        band.RaycastTarget = false;
        // Tiles are 104 wide on a step of 124, which leaves gaps of 20. The last offset is 20 + 15
        // * 124 = 1880, enough to carry the row across the 1920 wide band.
        for (var i = 0; i < 16; i++)
        {
            var tile = Theme.Shape("Tile", tiles, new Vector2(0f, 0.5f), new Vector2(20f + (i * 124f), 0f), new Vector2(104f, 104f), Color.FromHex("#FFF6F8"), 18f);
            tile.Color = tile.Color.WithAlpha(0.8f);
        }

        var counter = KitchenPieces.At("Counter", root, new Vector2(960f, CounterHeight * 0.5f), new Vector2(1920f, CounterHeight));
        var wood = counter.GameObject.AddComponent<Image>();
        wood.Color = Color.FromHex("#F3CFA6");
        wood.RaycastTarget = false;
        // The lip is 26 high and centred 12 below the counter's top, so it runs from 25 below that
        // line to 1 above it and covers the seam with the tiles.
        var edge = KitchenPieces.At("Counter Edge", root, new Vector2(960f, CounterHeight - 12f), new Vector2(1920f, 26f));
        var lip = edge.GameObject.AddComponent<Image>();
        lip.Color = Color.FromHex("#E6B488");
        lip.RaycastTarget = false;
    }

    /// <summary>The stove and pan; returns the pan's food container and the stove's contact area.</summary>
    public static (Transform Food, GameObject Contact) Stove(Transform root)
    {
        KitchenPieces.Picture("Stove", root, KitchenPicture.Stove, KitchenLayout.Stove);
        var pan = KitchenPieces.Picture("Pan", root, KitchenPicture.Pan, Pan);
        var contact = KitchenPieces.Contact(BurgerCollission.Stove, pan.Transform, circle: false, coverage: 1f, rules: false);
        var rect = (RectTransform)contact.Transform;
        // Equal anchors make SizeDelta the real size instead of an addition to the pan's size. The
        // point lies at 0.4 of the pan picture's width, so the contact area sits left of the
        // picture's middle.
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.4f, 0.5f);
        rect.SizeDelta = PanContact;
        rect.AnchoredPosition = Vector2.Zero;
        var food = RectTransform.Create("Pan Food", root);
        // The container hangs on the root and not on the pan, anchored to the root's corner, so
        // PanFood is a position in the root and does not follow the pan if that is moved.
        food.AnchorMin = food.AnchorMax = Vector2.Zero;
        food.SizeDelta = new Vector2(10f);
        food.AnchoredPosition = PanFood;
        return (food, contact);
    }

    /// <summary>One piece an ingredient leaves in the pan: hidden until its "InPan" fade, and for the vegetables a slow fade away while mixing.</summary>
    public static GameObject Piece(Transform food, KitchenRecipe.Piece piece, int index)
    {
        // The index keeps two pieces with the same picture apart by name, as in "RedChili 0" and
        // "RedChili 1".
        var image = KitchenPieces.Picture(piece.Picture + " " + index, food, piece.Picture, piece.Offset, fromCorner: false);
        // Hidden through alpha while the object stays active, so the fade can start without a
        // SetActive call first.
        image.Color = Color.White.WithAlpha(0f);
        var player = image.GameObject.AddComponent<TweenPlayer>();
        player.Tween(InPan, UiMotions.FadeTo(1f), 0.35f);
        if (piece.Fades)
        {
            // Both tweens drive the same alpha, so this one has a visible effect only after InPan
            // has brought the piece in.
            player.Tween(BurgerSceneController.FadeTween, UiMotions.FadeTo(0f), FadeSeconds);
        }

        return image.GameObject;
    }

    /// <summary>A hidden layer of the pan or the burger that fades in when played.</summary>
    public static GameObject Layer(string name, Transform parent, KitchenPicture picture, Vector2 centre, bool fromCorner)
    {
        var image = KitchenPieces.Picture(name, parent, picture, centre, fromCorner: fromCorner);
        image.Color = Color.White.WithAlpha(0f);
        image.GameObject.AddComponent<TweenPlayer>().Tween(InPan, UiMotions.FadeTo(1f), 0.35f);
        return image.GameObject;
    }

    /// <summary>A soft pulsing halo behind a target, shown while an item bound for it is held.</summary>
    public static GameObject Glow(string name, Transform root, Vector2 centre, Vector2 size)
    {
        var rect = KitchenPieces.At(name, root, centre, size);
        var halo = rect.GameObject.AddComponent<Image>();
        halo.Color = Color.FromHex("#FFE27A").WithAlpha(0.55f);
        // Half the height rounds the ends fully: a 200 by 200 halo gets radius 100 and becomes a
        // circle, a wider one a pill.
        halo.CornerRadius = size.Y * 0.5f;
        halo.RaycastTarget = false;
        rect.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        // Each half-second fade runs back again, so a full pulse lasts one second, and it repeats
        // without end.
        rect.GameObject.AddComponent<TweenPlayer>().Add(new AuthoredTween("Pulse", UiMotions.FadeTo(0.45f), 0.5f)
        {
            Loops = -1,
            LoopType = LoopType.Yoyo,
            Ease = Ease.InOutSine,
        });
        rect.GameObject.SetActive(false);
        return rect.GameObject;
    }

    public static ParticleSystem Steam(Transform root, Vector2 centre, float alpha)
    {
        var steam = KitchenPieces.Particles("Steam", root, centre, Color.White.WithAlpha(alpha));
        return steam;
    }

    /// <summary>The plate with its two contact areas, both off until the burger gets that far.</summary>
    public static (GameObject Plate, GameObject Empty, GameObject Burger) Plate(Transform root)
    {
        var plate = KitchenPieces.Picture("Plate", root, KitchenPicture.Plate, KitchenLayout.Plate);
        var empty = KitchenPieces.Contact(BurgerCollission.Plate, plate.Transform, circle: true, coverage: 0.9f, rules: false);
        var burger = KitchenPieces.Contact(BurgerCollission.Burger, plate.Transform, circle: true, coverage: 1.2f, rules: false);
        // The burger area carries two shapes: the circle from Contact and this upright box, with
        // coverage 0.7 across and 1.4 up. Both belong to one object, so the SetActive call below
        // switches them together.
        var box = burger.AddComponent<Hearth.Engine.Physics.RectBoxCollider2D>();
        box.IsTrigger = true;
        box.Coverage = new Vector2(0.7f, 1.4f);
        empty.SetActive(false);
        burger.SetActive(false);
        return (plate.GameObject, empty, burger);
    }
}
