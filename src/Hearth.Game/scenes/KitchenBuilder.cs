/*
 * Assembles one kitchen canvas in a single pass and wires its whole course of play into tween
 * callbacks. Make drives it: scenery, glows and controller come first, then the pan pieces and the
 * shelf, whose buttons supply the step list that the pouring, stirring, bun and kabab methods
 * index into. Each of those methods creates draggable items, registers named tweens on them and
 * pairs every drag with its target. At run time, a finished tween wakes the next object or calls
 * the controller's allbuttonfalse once the step's last action is over. The helpers share the
 * builder's fields, so they work only when called in Make's order.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;
using static Hearth.Game.KitchenLayout;

namespace Hearth.Game;

/// <summary>
/// Builds one burger and kabab kitchen on its own canvas, as a scene editor would author it:
/// the scenery, the ten ingredients and the assembly items with their contact children and
/// tweens, the shelf, and the finishing buttons that lead on to the level's outcome.
/// </summary>
internal sealed class KitchenBuilder
{
    /// <summary>
    /// Takes its value from the controller's constant, so the put-away tweens registered in
    /// PourStep carry exactly the id named there.
    /// </summary>
    public const string BackTween = BurgerSceneController.BackTween;
    public const string PopIn = "PopIn";
    /// <summary>
    /// Z angle in degrees that a pouring item turns to; a later tween on the same id turns it back
    /// to zero.
    /// </summary>
    public const float PourTilt = -55f;

    private readonly GR_GameController _level;
    /// <summary>
    /// Filled by Item under the name passed to it. A repeated name would silently replace the
    /// earlier entry, and Make later looks ingredients up by the same name, so names must be unique
    /// and match the recipe exactly.
    /// </summary>
    private readonly Dictionary<string, GameObject> _items = [];
    /// <summary>
    /// In shelf button order, so a step number from KitchenRecipe is also an index into this list.
    /// </summary>
    private readonly List<KitchenStep> _steps = [];
    /// <summary>
    /// This field and the ones below stay null until Make assigns them, which is why a helper must
    /// not run before the assignments it reads.
    /// </summary>
    private Canvas _canvas = null!;
    private Transform _root = null!;
    private BurgerSceneController _controller = null!;
    private Transform _food = null!;
    private GameObject _stove = null!;
    private ParticleSystem _steam = null!;
    private GameObject _leaves = null!;
    private GameObject _stoveGlow = null!;
    private GameObject _plateGlow = null!;
    private GameObject _knifeGlow = null!;

    /// <summary>
    /// Private, so Build is the way in. One builder makes one kitchen: its lists are never cleared,
    /// and a second Make would add to the first one's steps.
    /// </summary>
    private KitchenBuilder(GR_GameController level)
    {
        _level = level;
    }

    /// <summary>A kitchen under a root canvas of its own named <paramref name="name"/>; the canvas is the level's object.</summary>
    public static KitchenScreen Build(string name, GR_GameController level) => new KitchenBuilder(level).Make(name);

    /// <summary>
    /// Runs every building stage in dependency order, then hooks up the shelf buttons, fills the
    /// controller's lists and returns the finished parts.
    /// </summary>
    private KitchenScreen Make(string name)
    {
        _canvas = Theme.Canvas(name, KitchenSort);
        _root = _canvas.Transform;
        KitchenScenery.Backdrop(_root);
        _stoveGlow = KitchenScenery.Glow("Stove Glow", _root, KitchenLayout.Pan + new Vector2(-40f, 10f), new Vector2(520f, 260f));
        _plateGlow = KitchenScenery.Glow("Plate Glow", _root, KitchenLayout.Plate + new Vector2(0f, 40f), new Vector2(480f, 300f));
        _knifeGlow = KitchenScenery.Glow("Knife Glow", _root, KitchenLayout.Knife, new Vector2(400f, 160f));
        _controller = new GameObject("Burger Kitchen").AddComponent<BurgerSceneController>();
        // Keeps the controller's local placement under the canvas instead of recomputing it from
        // its world position.
        _controller.Transform.SetParent(_root, worldPositionStays: false);
        (_food, _stove) = KitchenScenery.Stove(_root);
        // "empty" is the contact the bun is dropped on, "burger" the one used afterwards by the
        // bowl and the bun's top.
        var (plate, empty, burger) = KitchenScenery.Plate(_root);

        // Needed by both PourStep, which reveals the pieces, and Stir, which hangs the end of
        // stirring on the last one that fades.
        var pieces = PanPieces();
        var mixture = KitchenScenery.Layer("Mixture", _food, KitchenPicture.Mixture, new Vector2(0f, 10f), fromCorner: false);
        _leaves = KitchenScenery.Layer("Leaves", _food, KitchenPicture.Leaves, new Vector2(0f, 24f), fromCorner: false);
        _steam = KitchenScenery.Steam(_root, KitchenLayout.Steam, 0.35f);
        var mixing = KitchenScenery.Steam(_root, KitchenLayout.Steam + new Vector2(20f, 10f), 0f);
        mixing.EmissionRate = 22f;

        var (buttons, hands, bar) = KitchenShelfBuilder.Build(_root);
        // Must run before PourStep, Stir, Burger and Kabab, which all read _steps by index. Every
        // shelf button has to carry a KitchenStep, because the result is used without a null
        // check.
        for (var i = 0; i < buttons.Count; i++)
        {
            _steps.Add(buttons[i].GetComponent<KitchenStep>()!);
        }

        foreach (var (step, ingredients) in KitchenRecipe.Pours)
        {
            PourStep(step, ingredients, pieces);
        }

        // The knife comes before Burger, which adds the cutting tweens to it, and Burger comes
        // before Kabab, which needs the bun's top and the patty that Burger creates.
        var knife = Knife();
        Stir(mixture, mixing, pieces);
        var (bun, top, patty) = Burger(knife, empty, burger);
        Kabab(top, patty, burger);
        var end = KitchenFinishBuilder.Build(_root, _controller, _level);
        var choice = KitchenChoiceBuilder.Build(_root, plate.GetComponent<Image>()!);

        for (var i = 0; i < buttons.Count; i++)
        {
            // These locals are declared inside the loop so that each button's handler captures its
            // own step, hand and flag.
            var step = _steps[i];
            var hand = hands[i];
            var shown = false;
            buttons[i].OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
            buttons[i].OnClick.AddAuthored(() =>
            {
                hand.SetActive(false);
                // The items come out on the first click alone. Without this guard a later click
                // would bring back items that their tweens have already put away, such as the bun
                // step's or the poured coriander.
                if (shown)
                {
                    return;
                }

                shown = true;
                // Shows only what is listed in items. The bun's top is a drag of the kabab step
                // but is missing from its items, because the knife's cut brings it out earlier.
                for (var k = 0; k < step.items.Count; k++)
                {
                    step.items[k].SetActive(true);
                }
            });
        }

        var c = _controller;
        c.AllScrollButton.AddRange(KitchenWiring.ObjectsOf(buttons));
        c.Allhand.AddRange(hands);
        c.vegeopacity.AddRange(KitchenWiring.Fading(pieces));
        c.particles = _steam;
        c.Vertical = bar;
        // Each name must already have been registered by Item during the pours; the dictionary
        // indexer throws for an unknown one. The same holds for SecondBack below.
        foreach (var ingredient in KitchenRecipe.FirstBack)
        {
            c.ItemMoving.Add(_items[ingredient.Name]);
        }

        foreach (var ingredient in KitchenRecipe.SecondBack)
        {
            c.ItemMoving2.Add(_items[ingredient.Name]);
        }

        _ = bun;
        return new KitchenScreen
        {
            Root = _canvas.GameObject,
            Canvas = _canvas,
            Controller = _controller,
            Steps = _steps,
            Items = _items,
            Stove = _stove,
            Knife = knife,
            PlateContact = empty,
            BurgerContact = burger,
            Mixture = mixture,
            Patty = patty,
            Steam = _steam,
            EndCutscene = end,
            Choice = choice,
        };
    }

    /// <summary>
    /// Creates the pieces that appear in the pan, grouped by the ingredient that pours them, and
    /// keeps each piece's Fades flag beside it.
    /// </summary>
    private Dictionary<KitchenRecipe.Ingredient, List<(GameObject Piece, bool Fades)>> PanPieces()
    {
        var all = new Dictionary<KitchenRecipe.Ingredient, List<(GameObject, bool)>>();
        var index = 0;
        foreach (var (_, ingredient) in KitchenWiring.Each(KitchenRecipe.Pours))
        {
            // Coriander gets no entry here, since its pour reveals the single leaves layer
            // instead.
            if (ingredient == KitchenRecipe.Coriander)
            {
                continue;
            }

            var list = new List<(GameObject, bool)>();
            for (var i = 0; i < ingredient.Pieces.Length; i++)
            {
                // The index runs on across ingredients. If the first has three pieces they get 0,
                // 1 and 2, and the next ingredient starts at 3.
                list.Add((KitchenScenery.Piece(_food, ingredient.Pieces[i], index++), ingredient.Pieces[i].Fades));
            }

            all[ingredient] = list;
        }

        return all;
    }

    /// <summary>
    /// Builds the items of one pouring step. On the ingredient's tween id an item reaches the pan
    /// at 0.45 s, is tilted by 0.75 s, holds until 1.05 s, is upright at 1.3 s and is home at 1.7
    /// s.
    /// </summary>
    private void PourStep(int step, KitchenRecipe.Ingredient[] ingredients, Dictionary<KitchenRecipe.Ingredient, List<(GameObject Piece, bool Fades)>> pieces)
    {
        // Shared by the callbacks of all ingredients in this step, so they may be poured in any
        // order. With three ingredients it falls 3, 2, 1, 0, and the pour that reaches 0 ends the
        // step.
        var left = ingredients.Length;
        var kitchen = _steps[step];
        for (var i = 0; i < ingredients.Length; i++)
        {
            var ingredient = ingredients[i];
            var home = SlotOf(ingredient.Slot);
            var item = Item(ingredient.Name, ingredient.Picture, home, 0.9f);
            var contact = KitchenPieces.Contact(ingredient.Contact, item.Transform, circle: false);
            var player = item.GetComponent<TweenPlayer>()!;
            KitchenWiring.Feedback(item, _stoveGlow);
            // The very short scale tween doubles as a start cue: it completes after 0.05 s, so the
            // sound comes as the pour begins.
            player.Tween(ingredient.Tween, TweenMotions.ScaleTo(1f), 0.05f).Completed.AddAuthored(() => KitchenWiring.Sound(s => s.Pour));
            // Each ingredient pours 30 units further right than the one before: the third stops 60
            // units past PourPoint.
            player.Tween(ingredient.Tween, UiMotions.AnchorTo(PourPoint + new Vector2(i * 30f, 0f)), 0.45f);
            var tilt = player.Tween(ingredient.Tween, TweenMotions.RotateTo(new Vector3(0f, 0f, PourTilt)), 0.3f, 0.45f);
            var pour = player.Tween(ingredient.Tween, TweenMotions.RotateTo(Vector3.Zero), 0.25f, 1.05f);
            player.Tween(ingredient.Tween, UiMotions.AnchorTo(home), 0.4f, 1.3f);
            // Coriander is used up, so it fades out completely and is switched off, while the
            // others return to the shelf dimmed to 0.55.
            var used = ingredient == KitchenRecipe.Coriander;
            var dim = player.Tween(ingredient.Tween, UiMotions.FadeTo(used ? 0f : 0.55f), 0.4f, 1.3f);
            if (used)
            {
                dim.Completed.AddAuthored(() => item.SetActive(false));
            }

            if (ingredient.Sprinkles)
            {
                var rules = contact.GetComponent<BurgerCollission>()!;
                // Assigned before the two handlers below are added, because the Play delegate
                // binds to the particle system held at that moment.
                rules.particles = KitchenWiring.Sprinkle(item.Transform, ingredient.Picture);
                tilt.Completed.AddAuthored(rules.particles.Play);
                tilt.Completed.AddAuthored(rules.stopparticles3);
            }

            // Runs when the item is upright again at 1.3 s: the food appears, steam puffs, the
            // controller counts the pour and the step may end.
            pour.Completed.AddAuthored(() =>
            {
                // The lookup fails for coriander, which has no pieces; the leaves branch below
                // covers it.
                if (pieces.TryGetValue(ingredient, out var list))
                {
                    for (var k = 0; k < list.Count; k++)
                    {
                        list[k].Piece.GetComponent<TweenPlayer>()!.Restart(KitchenScenery.InPan);
                    }
                }

                if (ingredient == KitchenRecipe.Coriander)
                {
                    _leaves.GetComponent<TweenPlayer>()!.Restart(KitchenScenery.InPan);
                }

                if (ingredient == KitchenRecipe.Oil)
                {
                    KitchenWiring.Sound(s => s.Sizzle);
                }

                _steam.Play();
                _steam.Emit(6);
                _controller.countingIncriment();
                if (--left == 0)
                {
                    _controller.allbuttonfalse();
                }
            });

            // The put-away tweens wait 0.5 s, then move, shrink and fade together for 0.6 s. All
            // end at 1.1 s, so the item is already invisible when it is switched off.
            var back = player.Tween(BackTween, UiMotions.AnchorTo(ShelfCentre), 0.6f, 0.5f, Ease.InQuad);
            player.Tween(BackTween, TweenMotions.ScaleTo(0.3f), 0.6f, 0.5f);
            player.Tween(BackTween, UiMotions.FadeTo(0f), 0.6f, 0.5f);
            back.Completed.AddAuthored(() => item.SetActive(false));
            // drags and targets are parallel lists: the entry at one index is dragged to the
            // target at the same index. items lists what the shelf button shows.
            kitchen.items.Add(item);
            kitchen.drags.Add(item);
            kitchen.targets.Add(_stove);
        }
    }

    /// <summary>A draggable item of the shelf, hidden until its step's button brings it out, with its own hint hand.</summary>
    private GameObject Item(string name, KitchenPicture picture, Vector2 home, float scale)
    {
        var item = KitchenPieces.DragItem(name, _root, picture, home, _canvas, scale);
        // Default tag for a shelf item; Stir and Kabab replace it with Untagged on theirs.
        item.Tag = MyDragingScript.HintTag;
        // The hand sits a fifth of the scaled width right of centre and 15% of the height below
        // it. A 200 by 100 picture at 0.9 gives 180 by 90, so the hand lands at (36, -13.5).
        var size = KitchenArt.SizeOf(picture) * scale;
        var hand = KitchenPieces.Hand(item.Transform, new Vector2(size.X * 0.2f, -size.Y * 0.15f));
        item.GetComponent<MyDragingScript>()!.Hand = hand;
        // Starts small so that the PopIn tween has something to grow from; it ends at full scale
        // with a slight overshoot from OutBack.
        item.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        item.GetComponent<TweenPlayer>()!.Add(new AuthoredTween(PopIn, TweenMotions.ScaleTo(1f), 0.35f) { Ease = Ease.OutBack });
        item.SetActive(false);
        _items[name] = item;
        return item;
    }

    /// <summary>
    /// The knife is a target and is never dragged itself. Its collider is a trigger, so it detects
    /// overlap without pushing, and its TweenPlayer stays empty until Burger adds the cut.
    /// </summary>
    private GameObject Knife()
    {
        var knife = KitchenPieces.Picture(BurgerCollission.Knife, _root, KitchenPicture.Knife, KitchenLayout.Knife);
        var box = knife.GameObject.AddComponent<Hearth.Engine.Physics.RectBoxCollider2D>();
        box.IsTrigger = true;
        box.Coverage = new Vector2(0.9f, 1.2f);
        knife.GameObject.AddComponent<TweenPlayer>();
        knife.GameObject.Tag = MyDragingScript.KnifeTag;
        return knife.GameObject;
    }

    /// <summary>
    /// Sets up the spatula step. Unlike a pour, it ends when a vegetable's fade completes, not when
    /// a tween of the dragged item does.
    /// </summary>
    private void Stir(GameObject mixture, ParticleSystem mixing, Dictionary<KitchenRecipe.Ingredient, List<(GameObject Piece, bool Fades)>> pieces)
    {
        var spatula = Item(MyDragingScript.MixtureName, KitchenPicture.Spatula, SpatulaHome, 0.9f);
        spatula.Tag = Tags.Untagged;
        var drag = spatula.GetComponent<MyDragingScript>()!;
        (drag.X1, drag.Y1, drag.X2, drag.Y2) = (StirMin.X, StirMin.Y, StirMax.X, StirMax.Y);
        drag.particles = mixing;
        var player = spatula.GetComponent<TweenPlayer>()!;
        KitchenWiring.Feedback(spatula, _stoveGlow);
        // Played from the spatula's player but aimed at the mixture, which fades in while stirring
        // goes on.
        player.Tween(MyDragingScript.MixingTween, KitchenPieces.On(mixture, UiMotions.FadeTo(1f)), KitchenScenery.FadeSeconds);
        player.Tween(MyDragingScript.MixingTween, TweenMotions.ScaleTo(1f), 0.05f).Completed.AddAuthored(() => KitchenWiring.Sound(s => s.Whisk));
        player.Tween("Done", UiMotions.AnchorTo(SpatulaHome), 0.4f);
        player.Tween("Done", UiMotions.FadeTo(0f), 0.4f, 0.2f).Completed.AddAuthored(() => spatula.SetActive(false));

        // The last vegetable to fade ends the stirring.
        var fading = KitchenWiring.Fading(pieces);
        // Both [^1] lookups need a non-empty list. They also depend on order: a tween added to a
        // piece after its fade would become the last entry and move the end of the stirring.
        var last = fading[^1].GetComponent<TweenPlayer>()!;
        last.Entries[^1].Completed.AddAuthored(() =>
        {
            // Dragging goes off before Done starts, so the pointer no longer moves the spatula
            // while the tween carries it home and hides it.
            drag.Enabled = false;
            drag.Hand?.SetActive(false);
            mixing.Stop();
            player.Restart("Done");
            _controller.allbuttonfalse();
        });

        var step = _steps[KitchenRecipe.StirStep];
        step.items.Add(spatula);
        step.drags.Add(spatula);
        step.targets.Add(_stove);
        step.stir = true;
    }

    /// <summary>
    /// Sets up the bun step: the whole bun goes to the knife, is cut in two, and its lower half
    /// goes to the plate. Returns the parts that Kabab continues with.
    /// </summary>
    private (GameObject Bun, GameObject Top, GameObject Patty) Burger(GameObject knife, GameObject empty, GameObject burger)
    {
        var home = SlotOf(1);
        var bun = Item("UpperBurger", KitchenPicture.BunWhole, home, 1f);
        var bunContact = KitchenPieces.Contact(BurgerCollission.BurgerTop, bun.Transform, circle: true, coverage: 0.8f);
        _ = bunContact;
        var patty = KitchenScenery.Layer("Patty", _root, KitchenPicture.Patty, KitchenLayout.Patty, fromCorner: true);
        var top = Item("UpperBurger2", KitchenPicture.BunTop, SlotOf(2), 1f);
        KitchenPieces.Contact(BurgerCollission.BurgerTopTwo, top.Transform, circle: true, coverage: 0.8f);
        // The top appears after the cut but can't be dragged yet; Kabab enables it once the bowl
        // has been emptied onto the plate.
        top.GetComponent<MyDragingScript>()!.Enabled = false;
        // Kept because the bun has two targets in turn: its glow starts at the knife and is
        // switched to the plate by the cut.
        var bunFeel = KitchenWiring.Feedback(bun, _knifeGlow);
        KitchenWiring.Feedback(top, _plateGlow);

        var knifePlayer = knife.GetComponent<TweenPlayer>()!;
        var knifeHome = KitchenLayout.Knife;
        // The knife moves to 40 units above the bun's slot by 0.35 s, tilts until 0.55 s, chops
        // back upright by 0.75 s, and from 0.8 s returns home, arriving at 1.2 s.
        knifePlayer.Tween(BurgerCollission.KnifeTween, UiMotions.AnchorTo(home + new Vector2(0f, 40f)), 0.35f);
        knifePlayer.Tween(BurgerCollission.KnifeTween, TweenMotions.RotateTo(new Vector3(0f, 0f, -30f)), 0.2f, 0.35f);
        var cut = knifePlayer.Tween(BurgerCollission.KnifeTween, TweenMotions.RotateTo(Vector3.Zero), 0.2f, 0.55f);
        knifePlayer.Tween(BurgerCollission.KnifeTween, UiMotions.AnchorTo(knifeHome), 0.4f, 0.8f);
        // At the chop the same bun object becomes the lower half, so its drag script, contact and
        // tweens carry on. Sprite and size change together to keep the picture's proportions.
        cut.Completed.AddAuthored(() =>
        {
            KitchenWiring.Sound(s => s.Chop);
            bunFeel.glow = _plateGlow;
            var image = bun.GetComponent<Image>()!;
            image.Sprite = KitchenArt.For(KitchenPicture.BunBottom);
            ((RectTransform)bun.Transform).SizeDelta = KitchenArt.SizeOf(KitchenPicture.BunBottom);
            bun.GetComponent<MyDragingScript>()!.Hand?.SetActive(true);
            top.SetActive(true);
            empty.SetActive(true);
        });

        var bunPlayer = bun.GetComponent<TweenPlayer>()!;
        bunPlayer.Tween(BurgerCollission.PlateTween, TweenMotions.ScaleTo(1f), 0.05f).Completed.AddAuthored(() => KitchenWiring.Sound(s => s.Ting));
        // The burger contact is switched on once the lower half lies on the plate, ready for the
        // kabab step's two drags; then the step ends.
        bunPlayer.Tween(BurgerCollission.PlateTween, UiMotions.AnchorTo(BurgerBottom), 0.4f).Completed.AddAuthored(() =>
        {
            burger.SetActive(true);
            _controller.allbuttonfalse();
        });

        var step = _steps[KitchenRecipe.BunStep];
        step.items.Add(bun);
        // The bun is listed twice because it's dragged twice, first to the knife and then to the
        // plate.
        step.drags.AddRange([bun, bun]);
        step.targets.AddRange([knife, empty]);
        return (bun, top, patty);
    }

    /// <summary>
    /// Sets up the last assembly step: the bowl is emptied over the plate, then the bun's top
    /// closes the burger.
    /// </summary>
    private void Kabab(GameObject top, GameObject patty, GameObject burger)
    {
        var home = SlotOf(0);
        var bowl = Item(MyDragingScript.KababName, KitchenPicture.KababBowl, home, 1f);
        bowl.Tag = Tags.Untagged;
        // A canvas of its own gives the bowl a sort order separate from that of its siblings.
        var layer = bowl.AddComponent<Canvas>();
        layer.SortOrder = OnTopSort;
        KitchenPieces.Contact(BurgerCollission.Bowl, bowl.Transform, circle: true, coverage: 0.8f);
        var player = bowl.GetComponent<TweenPlayer>()!;
        KitchenWiring.Feedback(bowl, _plateGlow);
        player.Tween(BurgerCollission.BowlTween, TweenMotions.ScaleTo(1f), 0.05f).Completed.AddAuthored(() => KitchenWiring.Sound(s => s.Pour));
        player.Tween(BurgerCollission.BowlTween, UiMotions.AnchorTo(AbovePlate), 0.4f);
        var tilt = player.Tween(BurgerCollission.BowlTween, TweenMotions.RotateTo(new Vector3(0f, 0f, -60f)), 0.3f, 0.4f);
        // The patty shows at 0.7 s, when the bowl has finished tilting and before it turns back at
        // 0.9 s.
        tilt.Completed.AddAuthored(() => patty.GetComponent<TweenPlayer>()!.Restart(KitchenScenery.InPan));
        player.Tween(BurgerCollission.BowlTween, TweenMotions.RotateTo(Vector3.Zero), 0.25f, 0.9f);
        player.Tween(BurgerCollission.BowlTween, UiMotions.AnchorTo(home), 0.4f, 1.15f);
        // The bowl is gone at 1.55 s. Enabling the top here keeps the order: the burger can't be
        // closed before the patty is in it.
        player.Tween(BurgerCollission.BowlTween, UiMotions.FadeTo(0f), 0.4f, 1.15f).Completed.AddAuthored(() =>
        {
            bowl.SetActive(false);
            var drag = top.GetComponent<MyDragingScript>()!;
            drag.Enabled = true;
            drag.Hand?.SetActive(true);
        });

        var topPlayer = top.GetComponent<TweenPlayer>()!;
        topPlayer.Tween(BurgerCollission.CloseTween, TweenMotions.ScaleTo(1f), 0.05f).Completed.AddAuthored(() => KitchenWiring.Sound(s => s.Success));
        // This tween, not the bowl's, ends the step, since the top is the second of its two drags.
        topPlayer.Tween(BurgerCollission.CloseTween, UiMotions.AnchorTo(KitchenLayout.BurgerTop), 0.45f, 0f, Ease.OutBack).Completed.AddAuthored(() =>
        {
            _steam.Emit(10);
            _controller.allbuttonfalse();
        });

        var step = _steps[KitchenRecipe.KababStep];
        step.items.Add(bowl);
        step.drags.AddRange([bowl, top]);
        step.targets.AddRange([burger, burger]);
    }

}
