using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>The small authoring helpers of the kitchen builder: pictures placed by centre, drag items, contact children, hint hands, tweens and particles.</summary>
internal static class KitchenPieces
{
    private static readonly Vector2 Half = new(0.5f);

    /// <summary>An element of <paramref name="size"/> whose centre is <paramref name="centre"/> from its parent's bottom-left corner.</summary>
    public static RectTransform At(string name, Transform parent, Vector2 centre, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Half;
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        return rect;
    }

    /// <summary>An element centred on its parent's centre, moved by <paramref name="offset"/>.</summary>
    public static RectTransform Centred(string name, Transform parent, Vector2 offset, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return rect;
    }

    /// <summary>A picture at its natural size times <paramref name="scale"/>; it takes no pointer hits.</summary>
    public static Image Picture(string name, Transform parent, KitchenPicture picture, Vector2 centre, float scale = 1f, bool fromCorner = true) =>
        Picture(name, parent, KitchenArt.For(picture), KitchenArt.SizeOf(picture) * scale, centre, fromCorner);

    /// <summary>A picture of <paramref name="sprite"/> at <paramref name="size"/>; it takes no pointer hits.</summary>
    public static Image Picture(string name, Transform parent, Sprite sprite, Vector2 size, Vector2 centre, bool fromCorner = true)
    {
        var rect = fromCorner ? At(name, parent, centre, size) : Centred(name, parent, centre, size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// A draggable kitchen item: its picture takes the finger, its input group, tween player,
    /// kinematic body and drag component; it goes back to its place when let go anywhere else.
    /// </summary>
    public static GameObject DragItem(string name, Transform parent, KitchenPicture picture, Vector2 centre, Canvas canvas, float scale = 1f) =>
        Draggable(Picture(name, parent, picture, centre, scale), canvas);

    /// <summary>A draggable kitchen item of <paramref name="sprite"/> at <paramref name="size"/>, as <see cref="DragItem(string, Transform, KitchenPicture, Vector2, Canvas, float)"/>.</summary>
    public static GameObject DragItem(string name, Transform parent, Sprite sprite, Vector2 size, Vector2 centre, Canvas canvas) =>
        Draggable(Picture(name, parent, sprite, size, centre), canvas);

    private static GameObject Draggable(Image image, Canvas canvas)
    {
        image.RaycastTarget = true;
        var go = image.GameObject;
        go.AddComponent<CanvasGroup>();
        go.AddComponent<TweenPlayer>();
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var drag = go.AddComponent<MyDragingScript>();
        drag.canvas = canvas;
        drag.Type = PositionType.LocalPosition;
        drag.Position = OnUpPosition.StartPosition;
        drag.MovetoStart = Movement.Smooth;
        drag.ClampType = Clamping.Clamp;
        (drag.X1, drag.Y1) = (KitchenLayout.DragMin.X, KitchenLayout.DragMin.Y);
        (drag.X2, drag.Y2) = (KitchenLayout.DragMax.X, KitchenLayout.DragMax.Y);
        return go;
    }

    /// <summary>The contact child of an item: a trigger over part of its picture, box or circle, with the contact rules.</summary>
    public static GameObject Contact(string name, Transform item, bool circle, float coverage = 0.6f, bool rules = true)
    {
        var rect = RectTransform.Create(name, item);
        rect.FillParent();
        var go = rect.GameObject;
        if (circle)
        {
            var c = go.AddComponent<RectCircleCollider2D>();
            c.IsTrigger = true;
            c.Coverage = coverage;
        }
        else
        {
            var b = go.AddComponent<RectBoxCollider2D>();
            b.IsTrigger = true;
            b.Coverage = new Vector2(coverage);
        }

        if (rules)
        {
            go.AddComponent<BurgerCollission>();
        }

        return go;
    }

    /// <summary>A hint hand under <paramref name="parent"/>, its fingertip at <paramref name="offset"/> from the parent's centre, bobbing.</summary>
    public static GameObject Hand(Transform parent, Vector2 offset, float scale = 0.9f)
    {
        var size = KitchenArt.SizeOf(KitchenPicture.Hand) * scale;
        var image = Picture("Hand", parent, KitchenPicture.Hand, offset - new Vector2(0f, size.Y * 0.5f), scale, fromCorner: false);
        var bob = image.GameObject.AddComponent<TweenPlayer>();
        bob.Add(new AuthoredTween("Bob", UiMotions.AnchorTo(offset - new Vector2(0f, size.Y * 0.5f) - new Vector2(0f, 26f)), 0.5f)
        {
            Loops = -1,
            LoopType = LoopType.Yoyo,
            Ease = Ease.InOutSine,
        });
        return image.GameObject;
    }

    /// <summary>Adds a tween entry that waits to be played.</summary>
    public static AuthoredTween Tween(this TweenPlayer player, string id, Func<GameObject, float, Tween> motion, float seconds, float delay = 0f, Ease ease = Ease.OutQuad)
    {
        var entry = new AuthoredTween(id, motion, seconds) { Delay = delay, Ease = ease, Autoplay = false };
        player.Add(entry);
        return entry;
    }

    /// <summary>A motion that animates another element than the player's own object.</summary>
    public static Func<GameObject, float, Tween> On(GameObject target, Func<GameObject, float, Tween> motion) => (_, seconds) => motion(target, seconds);

    /// <summary>Soft round particles drawn on the canvas, rising from <paramref name="centre"/>.</summary>
    public static ParticleSystem Particles(string name, Transform parent, Vector2 centre, Color color, bool fromCorner = true)
    {
        var rect = fromCorner ? At(name, parent, centre, new Vector2(10f)) : Centred(name, parent, centre, new Vector2(10f));
        var system = rect.GameObject.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.Looping = true;
        system.MaxParticles = 64;
        system.StartColor = color;
        system.Shape = ParticleShape.Cone;
        system.ShapeRadius = 60f;
        system.ShapeAngle = 18f;
        system.StartLifetime = new ParticleRange(1.4f, 2.2f);
        system.StartSpeed = new ParticleRange(50f, 110f);
        system.StartSize = new ParticleRange(26f, 54f);
        system.EmissionRate = 14f;
        system.ColorOverLifetime = true;
        system.ColorOverLifetimeStart = Color.White;
        system.ColorOverLifetimeEnd = new Color(1f, 1f, 1f, 0f);
        var layer = rect.GameObject.AddComponent<UiParticles>();
        layer.Sprite = KitchenArt.For(KitchenPicture.Steam);
        return system;
    }
}
