/*
 * Builds the pan's steps as tweens whose completion handlers drive the story. Fry, PourStep and
 * Stir each prepare hidden items, describe their movement as timed tween entries and register them
 * with Step against the stove; nothing moves until a tween id is restarted. When a tween reaches
 * its key moment, its handler shows food in the pan, plays sounds and tells the controller that
 * the step is over. Serve works outside the shelf's steps: the shelf leaving brings out the ladle,
 * the ladle fills the bowl, and the bowl's timer brings up the finish button.
 */
using System.Numerics;
using Hearth.Engine.Animation;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;
using static Hearth.Game.KitchenBeefLayout;

namespace Hearth.Game;

/// <summary>The pan's half of the beef kitchen: oil and beef fried, vegetables and seasonings poured, the stir, and the curry served once the shelf has gone.</summary>
internal sealed partial class KitchenBeefBuilder
{
    /// <summary>
    /// Counts pan pieces across all ingredients and steps, so each piece gets its own index in
    /// PanPiece.
    /// </summary>
    private int _pieces;

    private void Fry(GameObject bowl)
    {
        var step = KitchenBeefRecipe.FryStep;
        var oil = KitchenBeefRecipe.Oil();
        // The oil only sizzles when it is in. It does not call the controller, because the step
        // goes on with the beef.
        Pour(step, oil, 0, () => KitchenWiring.Sound(s => s.Sizzle));

        var contact = KitchenBeefPieces.Contact("BeefCollisssion", bowl.Transform, circle: false);
        _ = contact;
        KitchenWiring.Feedback(bowl, _stoveGlow);
        var raw = _food.Find("Beef/Raw")!;
        var animator = _food.GameObject.GetComponent<Animator>()!;
        // Order 1 puts the beef's pouring point 30 units to the right of the oil's, which uses
        // order 0.
        var (player, pour) = Pouring(bowl, "BeefMoveToPan", KitchenLayout.SlotOf(1), 1);
        // Runs when the bowl is upright again. The raw chunks have to appear before the fry state
        // starts, and that clip's callback then reports the end of the step to the controller.
        pour.Completed.AddAuthored(() =>
        {
            for (var i = 0; i < raw.ChildCount; i++)
            {
                raw.GetChild(i).GameObject.GetComponent<TweenPlayer>()!.Restart(KitchenScenery.InPan);
            }

            KitchenWiring.Sound(s => s.Sizzle);
            _controller.particlesIncrease();
            animator.Play(KitchenBeefStages.Fry);
            _pan.animationstart();
        });
        _ = player;
        Step(step, bowl, _stove);
    }

    private void PourStep(int step, KitchenBeefRecipe.Ingredient[] ingredients)
    {
        // One counter shared by all the handlers of this step. With three ingredients it goes 3,
        // 2, 1, 0 and the controller is called on the third pour, in whichever order they are
        // dragged. An empty list would never call it.
        var left = ingredients.Length;
        for (var i = 0; i < ingredients.Length; i++)
        {
            Pour(step, ingredients[i], i, () =>
            {
                if (--left == 0)
                {
                    _controller.allbuttonfalse();
                }
            });
        }
    }

    /// <summary>An ingredient of the shelf poured into the pan: what it leaves there appears as it tips.</summary>
    private void Pour(int step, KitchenBeefRecipe.Ingredient ingredient, int order, Action poured)
    {
        var home = KitchenLayout.SlotOf(ingredient.Slot);
        var item = Item(ingredient.Name, ingredient.Picture, home, 0.9f);
        var rules = KitchenBeefPieces.Contact(ingredient.Contact, item.Transform, circle: false);
        KitchenWiring.Feedback(item, _stoveGlow);
        var pieces = new List<GameObject>();
        for (var i = 0; i < ingredient.Pieces.Length; i++)
        {
            var piece = KitchenBeefPieces.PanPiece(_food, ingredient.Pieces[i], _pieces++);
            pieces.Add(piece);
            if (ingredient.Pieces[i].Fades)
            {
                // Only pieces marked Fades are handed on for the controller to fade later.
                _fading.Add(piece);
            }
        }

        var (_, pour) = Pouring(item, ingredient.Tween, home, order);
        if (ingredient.Sprinkles is { } color)
        {
            rules.particles = KitchenWiring.Sprinkle(item.Transform, KitchenPicture.Salt);
            rules.particles.StartColor = color;
            var tilt = item.GetComponent<TweenPlayer>()!.Entries[2];
            tilt.Completed.AddAuthored(rules.particles.Play);
            tilt.Completed.AddAuthored(rules.stopparticles3);
        }

        // The pieces are made up front and wait for this. They show when the upright turn ends,
        // followed by a puff of steam and the caller's own handler.
        pour.Completed.AddAuthored(() =>
        {
            for (var k = 0; k < pieces.Count; k++)
            {
                pieces[k].GetComponent<TweenPlayer>()!.Restart(KitchenScenery.InPan);
            }

            _steam.Emit(6);
            poured();
        });
        Step(step, item, _stove);
    }

    /// <summary>The move-to-pan tween: over the pan, tip, upright, home and out of the way. Returns the player and the upright step, when the food has gone in.</summary>
    private static (TweenPlayer Player, AuthoredTween Pour) Pouring(GameObject item, string id, Vector2 home, int order)
    {
        // Timeline in seconds: sound at 0.05, over the pan by 0.45, tipped by 0.75, held until
        // 1.05, upright at 1.3, then home and faded out by 1.7, when the item is switched off.
        // Delays count from the start of the tween, so lengthening one part means moving the later
        // delays too.
        var player = item.GetComponent<TweenPlayer>()!;
        player.Tween(id, TweenMotions.ScaleTo(1f), 0.05f).Completed.AddAuthored(() => KitchenWiring.Sound(s => s.Pour));
        // Each place in the order shifts the pouring point 30 units right; the third ingredient,
        // order 2, pours 60 units over.
        player.Tween(id, UiMotions.AnchorTo(KitchenLayout.PourPoint + new Vector2(order * 30f, 0f)), 0.45f);
        player.Tween(id, TweenMotions.RotateTo(new Vector3(0f, 0f, PourTilt)), 0.3f, 0.45f);
        var pour = player.Tween(id, TweenMotions.RotateTo(Vector3.Zero), 0.25f, 1.05f);
        player.Tween(id, UiMotions.AnchorTo(home), 0.4f, 1.3f);
        player.Tween(id, UiMotions.FadeTo(0f), 0.4f, 1.3f).Completed.AddAuthored(() => item.SetActive(false));
        return (player, pour);
    }

    private void Stir(ParticleSystem mixing)
    {
        var spoon = Item(MyDragingScript.MixtureName, KitchenBeefArt.For(KitchenBeefPicture.WoodenSpoon), StirHome, 0.9f);
        // Item gives every draggable the hint tag; the spoon drops it again.
        spoon.Tag = Tags.Untagged;
        KitchenBeefPieces.Contact("SponeDragCol", spoon.Transform, circle: false, coverage: 0.4f);
        var drag = spoon.GetComponent<MyDragingScript>()!;
        drag.particles = mixing;
        KitchenWiring.Feedback(spoon, _stoveGlow);
        var curry = KitchenBeefPieces.Layer("Curry", _food, KitchenBeefArt.For(KitchenBeefPicture.Curry), new Vector2(0f, 10f), fromCorner: false);
        var animator = _food.GameObject.GetComponent<Animator>()!;
        var player = spoon.GetComponent<TweenPlayer>()!;
        // The curry's fade-in runs on the spoon's player under the mixing id, so it starts with
        // the mixing and not with the move into the pan.
        player.Tween(MyDragingScript.MixingTween, KitchenPieces.On(curry, UiMotions.FadeTo(1f)), KitchenScenery.FadeSeconds);
        player.Tween(MyDragingScript.MixingTween, TweenMotions.ScaleTo(1f), 0.05f).Completed.AddAuthored(() => KitchenWiring.Sound(s => s.Whisk));

        // Into the pan bowl first, then eight turns round the curry.
        var inPan = KitchenLayout.PanFood + new Vector2(0f, 130f);
        // The move to the first point takes 0.3 seconds, and only then do the mix animation and
        // the stirring begin.
        player.Tween("MoveToPan", UiMotions.AnchorTo(inPan + StirRound[0]), 0.3f).Completed.AddAuthored(() =>
        {
            animator.Play(KitchenBeefStages.Mix);
            _pan.MixingAnimationStart();
        });
        player.Tween("MoveToPan", TweenMotions.RotateTo(new Vector3(0f, 0f, 180f)), 0.3f);
        AuthoredTween? last = null;
        for (var i = 1; i < StirRound.Length; i++)
        {
            // Each leg starts as the one before it ends. The seven legs have delays from 0.3 to
            // 2.4, so the last finishes at 2.75 seconds.
            last = player.Tween("MoveToPan", UiMotions.AnchorTo(inPan + StirRound[i]), 0.35f, 0.3f + ((i - 1) * 0.35f), Ease.InOutSine);
        }

        // Relies on StirRound having at least two points, otherwise there is no last leg. It stops
        // everything the stir started before sending the spoon home and reporting to the
        // controller.
        last!.Completed.AddAuthored(() =>
        {
            _pan.MixingAnimationStop();
            mixing.Stop();
            drag.Hand?.SetActive(false);
            player.Restart(HomeTween);
            _controller.allbuttonfalse();
        });
        Away(player, spoon, StirHome, 0f);
        Step(KitchenBeefRecipe.StirStep, spoon, _stove);
    }

    private (BeefServing Serving, GameObject End) Serve(GameObject shelf, GameObject bowl, GameObject bowlContact, GameObject curryTop)
    {
        var home = KitchenLayout.SlotOf(2);
        var ladle = Item("Ladle", KitchenBeefArt.For(KitchenBeefPicture.Ladle), home, 0.9f);
        KitchenBeefPieces.Contact("MixureBeffCol", ladle.Transform, circle: false);
        KitchenWiring.Feedback(ladle, _bowlGlow);
        // The ladle and the bowl's contact stay off until the shelf is gone, so serving cannot
        // begin early. ShelfAway has x 2300, beyond the 1920-wide layout.
        shelf.AddComponent<TweenPlayer>().Tween(BeafgamePlay.MoveBackTween, UiMotions.AnchorTo(ShelfAway), 0.6f, 0f, Ease.InBack).Completed.AddAuthored(() =>
        {
            bowlContact.SetActive(true);
            ladle.SetActive(true);
        });

        var (finish, hint, end) = FinishButton();
        var player = ladle.GetComponent<TweenPlayer>()!;
        // Over the bowl by 0.4 seconds, tipped by 0.7 when the curry shows in the bowl, upright at
        // 1.15 and faded out at 1.45.
        player.Tween("MixtureMoveFryPan", UiMotions.AnchorTo(AboveBowl), 0.4f);
        player.Tween("MixtureMoveFryPan", TweenMotions.RotateTo(new Vector3(0f, 0f, 50f)), 0.3f, 0.4f).Completed.AddAuthored(() =>
        {
            KitchenWiring.Sound(s => s.Pour);
            curryTop.GetComponent<TweenPlayer>()!.Restart(KitchenScenery.InPan);
        });
        player.Tween("MixtureMoveFryPan", TweenMotions.RotateTo(Vector3.Zero), 0.25f, 0.9f);
        player.Tween("MixtureMoveFryPan", UiMotions.FadeTo(0f), 0.3f, 1.15f).Completed.AddAuthored(() =>
        {
            ladle.SetActive(false);
            _pan.particlesRduce();
            // The wait for the finish button runs on the bowl's player, because the ladle has just
            // been switched off.
            bowl.GetComponent<TweenPlayer>()!.Restart("Served");
        });

        // The finishing button comes once the steam has thinned away.
        bowl.GetComponent<TweenPlayer>()!.Tween("Served", TweenMotions.ScaleTo(1f), 0.1f, AnimationControll.FadeStepSeconds * (AnimationControll.FadeSteps + 1)).Completed.AddAuthored(() =>
        {
            KitchenWiring.Sound(s => s.Success);
            finish.SetActive(true);
            hint.SetActive(true);
        });

        // The ladle carries a step of its own instead of using Step, since no shelf button belongs
        // to serving.
        var serve = ladle.AddComponent<KitchenStep>();
        serve.drags.Add(ladle);
        serve.targets.Add(bowlContact);
        var serving = _controller.GameObject.AddComponent<BeefServing>();
        serving.serve = serve;
        serving.finish = finish;
        return (serving, end);
    }

    private (GameObject Finish, GameObject Hint, GameObject End) FinishButton()
    {
        var size = new Vector2(440f, 130f);
        // Taking off half the size gives (940, 735), the lower-left corner of a button centred on
        // Finish.
        var button = ThemeButtons.Add("Finish Button", _root, Vector2.Zero, Finish - (size * 0.5f), size, Theme.Mint, "Finish", IconKind.Play);
        // The hand is a sibling of the button and not its child, so it has to be shown and hidden
        // separately. Its anchors are moved to the bottom-left corner, where Finish is measured
        // from.
        var hint = KitchenPieces.Hand(_root, Finish + new Vector2(150f, -70f));
        ((RectTransform)hint.Transform).AnchorMin = Vector2.Zero;
        ((RectTransform)hint.Transform).AnchorMax = Vector2.Zero;
        hint.Name = "Indication";
        button.OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
        button.OnClick.AddAuthored(() =>
        {
            // Hidden before the level is completed, so the button cannot be pressed a second time.
            button.GameObject.SetActive(false);
            hint.SetActive(false);
            _level.levelCompleted();
        });
        button.GameObject.SetActive(false);
        hint.SetActive(false);
        _controller.doneButton = button.GameObject;

        var end = new GameObject("End Cutscene");
        end.Transform.SetParent(_root, worldPositionStays: false);
        end.AddComponent<CareerLevelEnd>();
        // Left inactive and returned to the caller, which passes it on as the screen's
        // EndCutscene.
        end.SetActive(false);
        return (button.GameObject, hint, end);
    }
}
