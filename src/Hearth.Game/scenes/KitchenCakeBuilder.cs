using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;
using static Hearth.Game.KitchenCakeLayout;

namespace Hearth.Game;

/// <summary>
/// Builds one cake kitchen on its own canvas, as a scene editor would author it: the batter
/// stage with its bowls and whisk, the oven stage with the oven's switches and door, the
/// decoration stage with the knife, the layers, the stand and the decoration bar, the
/// transition between them, and the finishing button that leads on to the level's outcome.
/// </summary>
public sealed class KitchenCakeBuilder
{
    public const string PopIn = KitchenBuilder.PopIn;

    private readonly Dictionary<string, GameObject> _items = [];
    private Canvas _canvas = null!;
    private KitchenCakeCurtain _curtain = null!;

    private KitchenCakeBuilder(GR_GameController level)
    {
        Level = level;
    }

    /// <summary>The level the kitchen finishes.</summary>
    internal GR_GameController Level { get; }

    /// <summary>The kitchen's root canvas transform.</summary>
    internal Transform Root { get; private set; } = null!;

    /// <summary>The cake controller.</summary>
    internal CakeGamePlay Game { get; private set; } = null!;

    /// <summary>The moves the kitchen autopilot makes, in order.</summary>
    internal CakeMoves Moves { get; private set; } = null!;

    /// <summary>A cake kitchen under a root canvas of its own named <paramref name="name"/>; the canvas is the level's object.</summary>
    public static KitchenCakeScreen Build(string name, GR_GameController level) => new KitchenCakeBuilder(level).Make(name);

    private KitchenCakeScreen Make(string name)
    {
        _canvas = Theme.Canvas(name, KitchenLayout.KitchenSort);
        Root = _canvas.Transform;
        KitchenScenery.Backdrop(Root);
        Moves = Root.GameObject.AddComponent<CakeMoves>();
        Game = new GameObject("Cake Kitchen").AddComponent<CakeGamePlay>();
        Game.Transform.SetParent(Root, worldPositionStays: false);
        var block = Pic("Knife Block", Root, KitchenCakePicture.CakeKnife, KnifeBlock, 0.7f);
        block.Transform.LocalRotation = Rotations.Euler(new Vector3(0f, 0f, 80f));
        var wood = KitchenPieces.At("Knife Block Base", Root, KnifeBlockBase, new Vector2(110f, 120f)).GameObject.AddComponent<Image>();
        wood.Color = Color.FromHex("#C98E5A");
        wood.CornerRadius = 18f;
        wood.OutlineWidth = 5f;
        wood.OutlineColor = Theme.Ink.WithAlpha(0.9f);
        wood.RaycastTarget = false;
        Game.Knife2 = block.GameObject;

        var batter = Stage("Batter Stage");
        var oven = Stage("Oven Stage");
        var decoration = Stage("Decoration Stage");
        _curtain = Curtain();
        Game.transition = _curtain.GameObject;
        Game.OveNScen = oven.GameObject;
        Game.CakeDecoration = decoration.GameObject;

        new KitchenCakeBatterStage(this).Build(batter);
        var tin = new KitchenCakeOvenStage(this).Build(oven);
        var (panels, choices, finish, end) = new KitchenCakeDecorationStage(this).Build(decoration);
        _ = tin;

        // The batter's transition opens the oven; the door's own switch to decoration needs nothing more.
        _curtain.Covered.AddAuthored(() =>
        {
            if (!batter.GameObject.ActiveSelf)
            {
                return;
            }

            batter.GameObject.SetActive(false);
            oven.GameObject.SetActive(true);
            _curtain.HideAfter(0.5f);
        });

        oven.GameObject.SetActive(false);
        decoration.GameObject.SetActive(false);
        _curtain.GameObject.SetActive(false);
        return new KitchenCakeScreen
        {
            Root = _canvas.GameObject,
            Canvas = _canvas,
            Controller = Game,
            Batter = batter.GameObject,
            Oven = oven.GameObject,
            Decoration = decoration.GameObject,
            Items = _items,
            Panels = panels,
            Choices = choices,
            Moves = Moves,
            Finish = finish,
            EndCutscene = end,
        };
    }

    private RectTransform Stage(string name)
    {
        var rect = RectTransform.Create(name, Root);
        rect.FillParent();
        return rect;
    }

    private KitchenCakeCurtain Curtain()
    {
        var image = Theme.Backdrop("Transition", Root, Theme.Blush);
        image.RaycastTarget = true;
        var group = image.GameObject.AddComponent<CanvasGroup>();
        Theme.Label("Word", image.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(900f, 140f), "Next step!", Theme.TitleSize, Theme.Ink, bold: true);
        var curtain = image.GameObject.AddComponent<KitchenCakeCurtain>();
        curtain.group = group;
        return curtain;
    }

    /// <summary>A cake picture at its natural size times <paramref name="scale"/>, centred at <paramref name="centre"/>; it takes no pointer hits.</summary>
    internal static Image Pic(string name, Transform parent, KitchenCakePicture picture, Vector2 centre, float scale = 1f, bool fromCorner = true)
    {
        var size = KitchenCakeArt.SizeOf(picture) * scale;
        var rect = fromCorner ? KitchenPieces.At(name, parent, centre, size) : KitchenPieces.Centred(name, parent, centre, size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = KitchenCakeArt.For(picture);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A hidden picture that fades in when its "InPan" tween plays.</summary>
    internal static GameObject Layer(string name, Transform parent, KitchenCakePicture picture, Vector2 offset)
    {
        var image = Pic(name, parent, picture, offset, fromCorner: false);
        image.Color = Color.White.WithAlpha(0f);
        image.GameObject.AddComponent<TweenPlayer>().Tween(KitchenScenery.InPan, UiMotions.FadeTo(1f), 0.35f);
        return image.GameObject;
    }

    /// <summary>
    /// A draggable item of the cake kitchen with its hint hand: it takes the finger, goes back
    /// to its place when let go anywhere but its target, and its contact child carries the rules.
    /// </summary>
    internal GameObject Item(string name, Transform parent, KitchenCakePicture picture, Vector2 home, string contact, bool circle = false, float coverage = 0.6f)
    {
        var image = Pic(name, parent, picture, home);
        image.RaycastTarget = true;
        var go = image.GameObject;
        go.Tag = MyDragingScript.HintTag;
        go.AddComponent<CanvasGroup>();
        go.AddComponent<TweenPlayer>();
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var drag = go.AddComponent<MyDragingScript>();
        drag.canvas = _canvas;
        drag.Type = PositionType.LocalPosition;
        drag.Position = OnUpPosition.StartPosition;
        drag.MovetoStart = Movement.Smooth;
        drag.ClampType = Clamping.Clamp;
        (drag.X1, drag.Y1, drag.X2, drag.Y2) = (DragMin.X, DragMin.Y, DragMax.X, DragMax.Y);
        var size = KitchenCakeArt.SizeOf(picture);
        drag.Hand = KitchenPieces.Hand(go.Transform, new Vector2(size.X * 0.15f, -size.Y * 0.1f));
        var rules = KitchenPieces.Contact(contact, go.Transform, circle, coverage, rules: false);
        rules.AddComponent<Scen2Collission>();
        _items[name] = go;
        return go;
    }

    /// <summary>A contact area other items are dropped on, named as the contact rules expect.</summary>
    internal static GameObject Target(string name, Transform parent, Vector2 centre, Vector2 size, bool fromCorner = true)
    {
        var rect = fromCorner ? KitchenPieces.At(name, parent, centre, size) : KitchenPieces.Centred(name, parent, centre, size);
        var box = rect.GameObject.AddComponent<RectBoxCollider2D>();
        box.IsTrigger = true;
        box.Coverage = Vector2.One;
        return rect.GameObject;
    }

    /// <summary>Locks an item until the recipe opens it: it stays in place but the finger cannot take it.</summary>
    internal static void Lock(GameObject item)
    {
        var group = item.GetComponent<CanvasGroup>()!;
        group.BlocksRaycasts = false;
        group.Interactable = false;
        item.GetComponent<MyDragingScript>()!.Hand!.SetActive(false);
    }

    internal static void Unlock(GameObject item)
    {
        var group = item.GetComponent<CanvasGroup>()!;
        group.BlocksRaycasts = true;
        group.Interactable = true;
        item.GetComponent<MyDragingScript>()!.Hand!.SetActive(true);
    }

    internal void Drag(GameObject item, GameObject target) => Moves.moves.Add(new CakeMove(CakeMoveKind.Drag, item, target));

    internal void Tap(GameObject button, bool once = false) => Moves.moves.Add(new CakeMove(CakeMoveKind.Tap, button, once: once));
}
