using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>The beef kitchen builder's authoring helpers for pictures given as sprites: placed pictures, drag items, contact children and pan pieces.</summary>
internal static class KitchenBeefPieces
{
    public static Vector2 SizeOf(Sprite sprite) => new(sprite.Width, sprite.Height);

    /// <summary>A picture at its natural size times <paramref name="scale"/>; it takes no pointer hits.</summary>
    public static Image Picture(string name, Transform parent, Sprite sprite, Vector2 centre, float scale = 1f, bool fromCorner = true) =>
        KitchenPieces.Picture(name, parent, sprite, SizeOf(sprite) * scale, centre, fromCorner);

    /// <summary>A draggable item that goes back to its place when let go anywhere but its target.</summary>
    public static GameObject DragItem(string name, Transform parent, Sprite sprite, Vector2 centre, Canvas canvas, float scale = 1f) =>
        KitchenPieces.DragItem(name, parent, sprite, SizeOf(sprite) * scale, centre, canvas);

    /// <summary>The contact child of an item carrying the shared kitchen contact rules.</summary>
    public static Scen2Collission Contact(string name, Transform item, bool circle, float coverage = 0.6f)
    {
        var contact = KitchenPieces.Contact(name, item, circle, coverage, rules: false);
        return contact.AddComponent<Scen2Collission>();
    }

    /// <summary>A still target's contact area, without rules of its own.</summary>
    public static GameObject Target(string name, Transform owner, float coverage) => KitchenPieces.Contact(name, owner, circle: false, coverage: coverage, rules: false);

    /// <summary>One piece an ingredient leaves in the pan: hidden until its "InPan" fade; vegetables fade away again while the curry is stirred.</summary>
    public static GameObject PanPiece(Transform food, KitchenBeefRecipe.Piece piece, int index)
    {
        var image = Picture(piece.Picture.Name + " " + index, food, piece.Picture, piece.Offset, fromCorner: false);
        image.Color = Color.White.WithAlpha(0f);
        var player = image.GameObject.AddComponent<TweenPlayer>();
        player.Tween(KitchenScenery.InPan, UiMotions.FadeTo(1f), 0.35f);
        if (piece.Fades)
        {
            player.Tween(BeafgamePlay.FadeTween, UiMotions.FadeTo(0f), KitchenScenery.FadeSeconds);
        }

        return image.GameObject;
    }

    /// <summary>A hidden layer that fades in on "InPan".</summary>
    public static GameObject Layer(string name, Transform parent, Sprite sprite, Vector2 centre, bool fromCorner, float scale = 1f)
    {
        var image = Picture(name, parent, sprite, centre, scale, fromCorner);
        image.Color = Color.White.WithAlpha(0f);
        image.GameObject.AddComponent<TweenPlayer>().Tween(KitchenScenery.InPan, UiMotions.FadeTo(1f), 0.35f);
        return image.GameObject;
    }
}
