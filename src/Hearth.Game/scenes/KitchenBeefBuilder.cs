using System.Numerics;
using Hearth.Engine.Animation;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;
using static Hearth.Game.KitchenBeefLayout;

namespace Hearth.Game;

/// <summary>
/// Builds one beef kitchen on its own canvas, as a scene editor would author it: the scenery, the
/// beef with its six knives, salt and spoon on the plate, the pan's ingredients, the stirring
/// spoon, the shelf that slides away after its eighth step, the serving ladle and bowl, and the
/// finishing button that leads on to the level's outcome.
/// </summary>
internal sealed partial class KitchenBeefBuilder
{
    public const string PopIn = KitchenBuilder.PopIn;
    public const string HomeTween = "Home";
    public const float PourTilt = KitchenBuilder.PourTilt;

    private readonly GR_GameController _level;
    private readonly Dictionary<string, GameObject> _items = [];
    private readonly List<KitchenStep> _steps = [];
    private readonly List<GameObject> _fading = [];
    private Canvas _canvas = null!;
    private Transform _root = null!;
    private BeafgamePlay _controller = null!;
    private Transform _food = null!;
    private GameObject _stove = null!;
    private GameObject _plate = null!;
    private ParticleSystem _steam = null!;
    private AnimationControll _pan = null!;
    private GameObject _stoveGlow = null!;
    private GameObject _plateGlow = null!;
    private GameObject _bowlGlow = null!;

    private KitchenBeefBuilder(GR_GameController level)
    {
        _level = level;
    }

    /// <summary>A beef kitchen under a root canvas of its own named <paramref name="name"/>; the canvas is the level's object.</summary>
    public static KitchenBeefScreen Build(string name, GR_GameController level) => new KitchenBeefBuilder(level).Make(name);

    private KitchenBeefScreen Make(string name)
    {
        _canvas = Theme.Canvas(name, KitchenLayout.KitchenSort);
        _root = _canvas.Transform;
        KitchenScenery.Backdrop(_root);
        _stoveGlow = KitchenScenery.Glow("Stove Glow", _root, KitchenLayout.Pan + new Vector2(-40f, 10f), new Vector2(520f, 260f));
        _plateGlow = KitchenScenery.Glow("Plate Glow", _root, Plate + new Vector2(0f, 40f), new Vector2(480f, 300f));
        _bowlGlow = KitchenScenery.Glow("Bowl Glow", _root, ServingBowl + new Vector2(0f, 20f), new Vector2(380f, 240f));
        _controller = new GameObject("Beef Kitchen").AddComponent<BeafgamePlay>();
        _controller.Transform.SetParent(_root, worldPositionStays: false);
        (_food, _stove) = KitchenScenery.Stove(_root);
        _plate = KitchenBeefPieces.Target(Scen2Collission.Plate, KitchenPieces.Picture("Plate", _root, KitchenPicture.Plate, Plate).Transform, 1f);
        var (bowl, bowlContact, curryTop) = ServingBowlPieces();

        _pan = PanStages();
        _steam = KitchenScenery.Steam(_root, KitchenLayout.Steam, 0f);
        _pan.particles = _steam;
        var mixing = KitchenScenery.Steam(_root, KitchenLayout.Steam + new Vector2(20f, 10f), 0f);
        mixing.EmissionRate = 22f;

        var (buttons, hands, bar) = KitchenShelfBuilder.Build(_root, KitchenBeefRecipe.Steps());
        var shelf = bar.Transform.Parent!.GameObject;
        for (var i = 0; i < buttons.Count; i++)
        {
            _steps.Add(buttons[i].GetComponent<KitchenStep>()!);
            buttons[i].GetComponent<KitchenShelfShade>()!.beef = _controller;
        }

        var beef = BeefOnThePlate();
        Knives(beef);
        Salt(beef);
        var beefBowl = Spoon(beef);
        Fry(beefBowl);
        PourStep(KitchenBeefRecipe.VeggieStep, KitchenBeefRecipe.Veggies());
        PourStep(KitchenBeefRecipe.SpiceStep, KitchenBeefRecipe.Spices());
        Stir(mixing);
        var (serving, end) = Serve(shelf, bowl, bowlContact, curryTop);

        for (var i = 0; i < buttons.Count; i++)
        {
            var step = _steps[i];
            var hand = hands[i];
            var shown = false;
            buttons[i].OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
            buttons[i].OnClick.AddAuthored(() =>
            {
                hand.SetActive(false);
                if (shown)
                {
                    return;
                }

                shown = true;
                for (var k = 0; k < step.items.Count; k++)
                {
                    step.items[k].SetActive(true);
                    if (step.items[k].GetComponent<CanvasGroup>() is { } group)
                    {
                        group.BlocksRaycasts = true;
                    }

                    step.items[k].GetComponent<MyDragingScript>()?.Hand?.SetActive(true);
                }
            });

            // Which button is on when the kitchen opens is the scene's: the first alone.
            buttons[i].Enabled = i == 0;
            hand.SetActive(i == 0);
        }

        var c = _controller;
        c.AllScrollButton.AddRange(KitchenWiring.ObjectsOf(buttons));
        c.Allhand.AddRange(hands);
        c.vegeopacity.AddRange(_fading);
        c.particles = _steam;
        c.Vertical = bar;
        c.ScrollParent = shelf;
        return new KitchenBeefScreen
        {
            Root = _canvas.GameObject,
            Canvas = _canvas,
            Controller = _controller,
            Serving = serving,
            Steps = _steps,
            Items = _items,
            Stove = _stove,
            Plate = _plate,
            Bowl = bowlContact,
            Shelf = shelf,
            Steam = _steam,
            Pan = _pan,
            EndCutscene = end,
        };
    }

    /// <summary>A draggable item of the shelf, hidden until its step's button brings it out, with its own hint hand.</summary>
    private GameObject Item(string name, Sprite picture, Vector2 home, float scale, bool hand = true)
    {
        var item = KitchenBeefPieces.DragItem(name, _root, picture, home, _canvas, scale);
        item.Tag = MyDragingScript.HintTag;
        var size = KitchenBeefPieces.SizeOf(picture) * scale;
        if (hand)
        {
            item.GetComponent<MyDragingScript>()!.Hand = KitchenPieces.Hand(item.Transform, new Vector2(size.X * 0.2f, -size.Y * 0.15f));
        }

        item.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        item.GetComponent<TweenPlayer>()!.Add(new AuthoredTween(PopIn, TweenMotions.ScaleTo(1f), 0.35f) { Ease = Ease.OutBack });
        item.SetActive(false);
        _items[name] = item;
        return item;
    }

    private void Step(int index, GameObject item, GameObject target, bool shows = true)
    {
        var step = _steps[index];
        if (shows)
        {
            step.items.Add(item);
        }

        step.drags.Add(item);
        step.targets.Add(target);
    }

    /// <summary>After a pour or a move, the item goes home and fades out of the way of the next step's items.</summary>
    private static void Away(TweenPlayer player, GameObject item, Vector2 home, float delay)
    {
        player.Tween(HomeTween, UiMotions.AnchorTo(home), 0.4f, delay);
        player.Tween(HomeTween, TweenMotions.RotateTo(Vector3.Zero), 0.3f, delay);
        player.Tween(HomeTween, UiMotions.FadeTo(0f), 0.4f, delay).Completed.AddAuthored(() => item.SetActive(false));
    }

    private (GameObject Bowl, GameObject Contact, GameObject CurryTop) ServingBowlPieces()
    {
        var bowl = KitchenBeefPieces.Picture("Serving Bowl", _root, KitchenBeefArt.For(KitchenBeefPicture.ServingBowl), ServingBowl);
        bowl.GameObject.AddComponent<TweenPlayer>();
        var top = KitchenBeefPieces.Layer("Curry", bowl.Transform, KitchenBeefArt.For(KitchenBeefPicture.CurryTop), new Vector2(0f, 38f), fromCorner: false);
        var contact = KitchenBeefPieces.Target(Scen2Collission.Bowl, bowl.Transform, 1f);
        contact.SetActive(false);
        return (bowl.GameObject, contact, top);
    }

    /// <summary>The pan's food and its animation stages: the beef's fry and the stir.</summary>
    private AnimationControll PanStages()
    {
        var beef = RectTransform.Create("Beef", _food);
        beef.SizeDelta = new Vector2(10f);
        var raw = RectTransform.Create("Raw", beef);
        raw.SizeDelta = new Vector2(10f);
        var fried = RectTransform.Create("Fried", beef);
        fried.SizeDelta = new Vector2(10f);
        for (var i = 0; i < 5; i++)
        {
            var at = new Vector2(-120f + (i * 60f), (i % 2 == 0 ? -6f : 22f));
            KitchenBeefPieces.Layer("Raw " + i, raw, KitchenBeefArt.For(KitchenBeefPicture.BeefChunk), at, fromCorner: false);
            KitchenBeefPieces.Picture("Fried " + i, fried, KitchenBeefArt.For(KitchenBeefPicture.FriedChunk), at, fromCorner: false);
        }

        fried.GameObject.SetActive(false);
        var badge = Theme.Shape("Fried Badge", _root, Vector2.Zero, Badge, new Vector2(70f), Theme.Mint, 35f);
        KitchenPieces.Picture("Mark", badge.Transform, KitchenPicture.Tick, Vector2.Zero, 1f, fromCorner: false);
        var gone = new AuthoredTween("Gone", UiMotions.FadeTo(0f), 0.4f) { Delay = 1.4f };
        gone.Completed.AddAuthored(() => badge.GameObject.SetActive(false));
        badge.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        badge.GameObject.AddComponent<TweenPlayer>().Add(gone);
        badge.GameObject.SetActive(false);

        var animator = _food.GameObject.AddComponent<Animator>();
        var stages = _food.GameObject.AddComponent<AnimationControll>();
        stages.indicator = badge.GameObject;
        stages.BurgerBand = raw.GameObject;
        animator.Controller = new AnimatorController("Pan")
            .AddState(KitchenBeefStages.Fry, KitchenBeefStages.FryClip(stages, () => _controller.allbuttonfalse()))
            .AddState(KitchenBeefStages.Mix, KitchenBeefStages.MixClip());
        return stages;
    }
}
