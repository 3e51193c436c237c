/*
 * Assembles a whole beef kitchen in one pass and returns it as a KitchenBeefScreen. Make first
 * creates the scenery, controller, pan and shelf, then lets the plate and pan stages add their
 * items, and last wires the shelf buttons and fills the controller's lists. The stages work
 * through the builder's shared state: Item registers a hidden draggable, Step attaches it to a
 * shelf step, and Fading gathers pan pieces for the controller. The order matters, since each
 * stage reads properties that earlier lines of Make have set.
 */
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
internal sealed class KitchenBeefBuilder
{
    public const string PopIn = KitchenBuilder.PopIn;
    public const string HomeTween = "Home";
    public const float PourTilt = KitchenBuilder.PourTilt;

    internal GR_GameController Level { get; }
    private readonly Dictionary<string, GameObject> _items = [];
    private readonly List<KitchenStep> _steps = [];
    /// <summary>
    /// Filled while the pour steps are built and copied into the controller's vegeopacity at the
    /// end of Make.
    /// </summary>
    internal List<GameObject> Fading { get; } = [];
    /// <summary>
    /// This and the null! properties below are set in the course of Make, so code that runs earlier
    /// in the build would read null.
    /// </summary>
    private Canvas _canvas = null!;
    internal Transform Root { get; private set; } = null!;
    internal BeafgamePlay Controller { get; private set; } = null!;
    internal Transform Food { get; private set; } = null!;
    internal GameObject Stove { get; private set; } = null!;
    internal GameObject PlateContact { get; private set; } = null!;
    internal ParticleSystem Steam { get; private set; } = null!;
    internal AnimationControll Stages { get; private set; } = null!;
    internal GameObject StoveGlow { get; private set; } = null!;
    internal GameObject PlateGlow { get; private set; } = null!;
    internal GameObject BowlGlow { get; private set; } = null!;

    private KitchenBeefBuilder(GR_GameController level)
    {
        Level = level;
    }

    /// <summary>A beef kitchen under a root canvas of its own named <paramref name="name"/>; the canvas is the level's object.</summary>
    public static KitchenBeefScreen Build(string name, GR_GameController level) => new KitchenBeefBuilder(level).Make(name);

    private KitchenBeefScreen Make(string name)
    {
        _canvas = Theme.Canvas(name, KitchenLayout.KitchenSort);
        Root = _canvas.Transform;
        KitchenScenery.Backdrop(Root);
        StoveGlow = KitchenScenery.Glow("Stove Glow", Root, KitchenLayout.Pan + new Vector2(-40f, 10f), new Vector2(520f, 260f));
        PlateGlow = KitchenScenery.Glow("Plate Glow", Root, Plate + new Vector2(0f, 40f), new Vector2(480f, 300f));
        BowlGlow = KitchenScenery.Glow("Bowl Glow", Root, ServingBowl + new Vector2(0f, 20f), new Vector2(380f, 240f));
        // Created before the pan stages and the shelf, because the shelf shades take the
        // controller directly and the fry clip's callback reaches it later.
        Controller = new GameObject("Beef Kitchen").AddComponent<BeafgamePlay>();
        Controller.Transform.SetParent(Root, worldPositionStays: false);
        (Food, Stove) = KitchenScenery.Stove(Root);
        PlateContact = KitchenBeefPieces.Target(Scen2Collission.Plate, KitchenPieces.Picture("Plate", Root, KitchenPicture.Plate, Plate).Transform, 1f);
        var (bowl, bowlContact, curryTop) = ServingBowlPieces();

        // Needs Food, which the stove call has just set. The steam does not exist yet inside
        // PanStages, so it is attached two lines further on.
        Stages = PanStages();
        Steam = KitchenScenery.Steam(Root, KitchenLayout.Steam, 0f);
        Stages.particles = Steam;
        // A second steam source for stirring only, slightly offset from the pan's own, so that
        // stopping one leaves the other running.
        var mixing = KitchenScenery.Steam(Root, KitchenLayout.Steam + new Vector2(20f, 10f), 0f);
        mixing.EmissionRate = 22f;

        var (buttons, hands, bar) = KitchenShelfBuilder.Build(Root, KitchenBeefRecipe.Steps());
        // The shelf is the scroll bar's parent, the object that Serve slides off the screen.
        var shelf = bar.Transform.Parent!.GameObject;
        for (var i = 0; i < buttons.Count; i++)
        {
            // Buttons, hands and steps share one index. _steps must be full before the stages run,
            // because Step looks its entry up by that index.
            _steps.Add(buttons[i].GetComponent<KitchenStep>()!);
            buttons[i].GetComponent<KitchenShelfShade>()!.beef = Controller;
        }

        var plate = new KitchenBeefPlateStage(this);
        var beef = plate.BeefOnThePlate();
        plate.Knives(beef);
        plate.Salt(beef);
        // The bowl that the spoon stage returns is the same object Fry pours into the pan, so the
        // plate stage has to be built first.
        var beefBowl = plate.Spoon(beef);
        var pan = new KitchenBeefPanStage(this);
        pan.Fry(beefBowl);
        pan.PourStep(KitchenBeefRecipe.VeggieStep, KitchenBeefRecipe.Veggies());
        pan.PourStep(KitchenBeefRecipe.SpiceStep, KitchenBeefRecipe.Spices());
        pan.Stir(mixing);
        var (serving, end) = pan.Serve(shelf, bowl, bowlContact, curryTop);

        for (var i = 0; i < buttons.Count; i++)
        {
            var step = _steps[i];
            var hand = hands[i];
            // Declared inside the loop, so each button's handler keeps its own flag, step and
            // hand.
            var shown = false;
            buttons[i].OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
            buttons[i].OnClick.AddAuthored(() =>
            {
                hand.SetActive(false);
                // Later clicks only hide the hand. Without this, pressing the button again would
                // bring back items that were switched off after being used.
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
                        // Items fade out through their tweens when they are done with, and this
                        // makes sure one that is brought out can be grabbed.
                        group.BlocksRaycasts = true;
                    }

                    step.items[k].GetComponent<MyDragingScript>()?.Hand?.SetActive(true);
                }
            });

            // Which button is on when the kitchen opens is the scene's: the first alone.
            buttons[i].Enabled = i == 0;
            // Matches the button state above: only the first step shows its hint hand at the
            // start.
            hand.SetActive(i == 0);
        }

        var c = Controller;
        c.AllScrollButton.AddRange(KitchenWiring.ObjectsOf(buttons));
        c.Allhand.AddRange(hands);
        // Has to come after both pour steps, since AddRange takes only the pieces that are in
        // Fading at this moment.
        c.vegeopacity.AddRange(Fading);
        c.particles = Steam;
        c.Vertical = bar;
        c.ScrollParent = shelf;
        return new KitchenBeefScreen
        {
            Root = _canvas.GameObject,
            Canvas = _canvas,
            Controller = Controller,
            Serving = serving,
            Steps = _steps,
            Items = _items,
            Stove = Stove,
            Plate = PlateContact,
            Bowl = bowlContact,
            Shelf = shelf,
            Steam = Steam,
            Pan = Stages,
            EndCutscene = end,
        };
    }

    /// <summary>A draggable item of the shelf, hidden until its step's button brings it out, with its own hint hand.</summary>
    internal GameObject Item(string name, Sprite picture, Vector2 home, float scale, bool hand = true)
    {
        var item = KitchenBeefPieces.DragItem(name, Root, picture, home, _canvas, scale);
        // Stir sets its spoon back to Untagged, so not every item made here keeps this tag.
        item.Tag = MyDragingScript.HintTag;
        var size = KitchenBeefPieces.SizeOf(picture) * scale;
        if (hand)
        {
            // The hand sits right of and below the centre by a share of the drawn size: a picture
            // 200 by 100 after scaling puts it at (40, -15).
            item.GetComponent<MyDragingScript>()!.Hand = KitchenPieces.Hand(item.Transform, new Vector2(size.X * 0.2f, -size.Y * 0.15f));
        }

        // Starts at 0.4 so that PopIn has something to grow from. The pop ends at 1 whatever scale
        // was passed in.
        item.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        item.GetComponent<TweenPlayer>()!.Add(new AuthoredTween(PopIn, TweenMotions.ScaleTo(1f), 0.35f) { Ease = Ease.OutBack });
        item.SetActive(false);
        // Keyed by name, so a second item with the same name would replace the first in the
        // screen's Items.
        _items[name] = item;
        return item;
    }

    /// <summary>
    /// Attaches an item to a shelf step. Drags and targets grow together, so equal indices belong
    /// to one pair. With shows false the item can be dragged in the step but the shelf button does
    /// not bring it out, which means items may be shorter than drags.
    /// </summary>
    internal void Step(int index, GameObject item, GameObject target, bool shows = true)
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
    internal static void Away(TweenPlayer player, GameObject item, Vector2 home, float delay)
    {
        // All three parts share one id and one delay, so a single Restart(HomeTween) runs them
        // together. The fade switches the item off at delay plus 0.4 seconds, when the move home
        // has also ended.
        player.Tween(HomeTween, UiMotions.AnchorTo(home), 0.4f, delay);
        player.Tween(HomeTween, TweenMotions.RotateTo(Vector3.Zero), 0.3f, delay);
        player.Tween(HomeTween, UiMotions.FadeTo(0f), 0.4f, delay).Completed.AddAuthored(() => item.SetActive(false));
    }

    private (GameObject Bowl, GameObject Contact, GameObject CurryTop) ServingBowlPieces()
    {
        var bowl = KitchenBeefPieces.Picture("Serving Bowl", Root, KitchenBeefArt.For(KitchenBeefPicture.ServingBowl), ServingBowl);
        bowl.GameObject.AddComponent<TweenPlayer>();
        var top = KitchenBeefPieces.Layer("Curry", bowl.Transform, KitchenBeefArt.For(KitchenBeefPicture.CurryTop), new Vector2(0f, 38f), fromCorner: false);
        var contact = KitchenBeefPieces.Target(Scen2Collission.Bowl, bowl.Transform, 1f);
        // Off until the shelf has slid away; Serve turns it on together with the ladle.
        contact.SetActive(false);
        return (bowl.GameObject, contact, top);
    }

    /// <summary>The pan's food and its animation stages: the beef's fry and the stir.</summary>
    private AnimationControll PanStages()
    {
        // The names "Beef" and "Raw" are part of a contract: Fry finds the raw chunks by the path
        // "Beef/Raw" under the food.
        var beef = RectTransform.Create("Beef", Food);
        beef.SizeDelta = new Vector2(10f);
        var raw = RectTransform.Create("Raw", beef);
        raw.SizeDelta = new Vector2(10f);
        var fried = RectTransform.Create("Fried", beef);
        fried.SizeDelta = new Vector2(10f);
        for (var i = 0; i < 5; i++)
        {
            // Five chunks at x -110, -55, 0, 55 and 110, with y alternating between -6 and 20. Raw
            // and fried use the same spots, so the meat does not jump when one replaces the other.
            var at = new Vector2(-110f + (i * 55f), i % 2 == 0 ? -6f : 20f);
            KitchenBeefPieces.Layer("Raw " + i, raw, KitchenBeefArt.For(KitchenBeefPicture.BeefChunk), at, fromCorner: false, scale: 0.7f);
            KitchenBeefPieces.Picture("Fried " + i, fried, KitchenBeefArt.For(KitchenBeefPicture.FriedChunk), at, 0.7f, fromCorner: false);
        }

        fried.GameObject.SetActive(false);
        var badge = Theme.Shape("Fried Badge", Root, Vector2.Zero, Badge, new Vector2(70f), Theme.Mint, 35f);
        KitchenPieces.Picture("Mark", badge.Transform, KitchenPicture.Tick, Vector2.Zero, 1f, fromCorner: false);
        // Once started, the badge stays for 1.4 seconds, fades for 0.4 and is switched off at 1.8.
        var gone = new AuthoredTween("Gone", UiMotions.FadeTo(0f), 0.4f) { Delay = 1.4f };
        gone.Completed.AddAuthored(() => badge.GameObject.SetActive(false));
        // The badge lies over the stove area, so it must not catch drags meant for the pan.
        badge.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        badge.GameObject.AddComponent<TweenPlayer>().Add(gone);
        badge.GameObject.SetActive(false);

        var animator = Food.GameObject.AddComponent<Animator>();
        var stages = Food.GameObject.AddComponent<AnimationControll>();
        stages.indicator = badge.GameObject;
        stages.BurgerBand = raw.GameObject;
        // Fry and Stir start these states by name. The callback goes to the fry clip because
        // frying, unlike the pour steps, reports to the controller from the animation.
        animator.Controller = new AnimatorController("Pan")
            .AddState(KitchenBeefStages.Fry, KitchenBeefStages.FryClip(stages, () => Controller.allbuttonfalse()))
            .AddState(KitchenBeefStages.Mix, KitchenBeefStages.MixClip());
        return stages;
    }
}
