/*
 * Builds the pan's half of the beef recipe by wiring tweens, animator states and drop steps up
 * front; the movement itself runs later, when those tweens are started. Fry and PourStep send
 * ingredients through Pour, which places hidden pieces in the pan and uses Pouring for the shared
 * movement. Stir and Serve set up their own tweens for the spoon and the ladle. Progress is
 * chained through Completed callbacks, which call the controller's allbuttonfalse or start the
 * next tween. All methods work on the one kit, and the piece counter is shared between pours.
 */
using System.Numerics;
using Hearth.Engine.Animation;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;
using static Hearth.Game.KitchenBeefBuilder;
using static Hearth.Game.KitchenBeefLayout;

namespace Hearth.Game;

/// <summary>The pan's half of the beef kitchen: oil and beef fried, vegetables and seasonings poured, the stir, and the curry served once the shelf has gone.</summary>
internal sealed class KitchenBeefPanStage(KitchenBeefBuilder kit)
{
    /// <summary>
    /// Running number over all pours, never reset, so two pieces with the same picture still get
    /// different object names in PanPiece.
    /// </summary>
    private int _pieces;

    /// <summary>
    /// Registers two drops under FryStep, the oil and the given bowl of beef. The oil's callback
    /// only plays a sound; the frying starts from the bowl's own pour. The bowl must already carry
    /// a TweenPlayer.
    /// </summary>
    internal void Fry(GameObject bowl)
    {
        var step = KitchenBeefRecipe.FryStep;
        var oil = KitchenBeefRecipe.Oil();
        Pour(step, oil, 0, () => KitchenWiring.Sound(s => s.Sizzle));

        var contact = KitchenBeefPieces.Contact("BeefCollisssion", bowl.Transform, circle: false);
        _ = contact;
        KitchenWiring.Feedback(bowl, kit.StoveGlow);
        var raw = kit.Food.Find("Beef/Raw")!;
        var animator = kit.Food.GameObject.GetComponent<Animator>()!;
        // Order 1 moves the bowl's pour point 30 units to the right of the oil's, which uses order
        // 0.
        var (player, pour) = Pouring(bowl, "BeefMoveToPan", KitchenLayout.SlotOf(1), 1);
        pour.Completed.AddAuthored(() =>
        {
            for (var i = 0; i < raw.ChildCount; i++)
            {
                // The raw pieces are looked up as children when the bowl has poured, so pieces
                // added before then are included. A child without a TweenPlayer would throw here.
                raw.GetChild(i).GameObject.GetComponent<TweenPlayer>()!.Restart(KitchenScenery.InPan);
            }

            KitchenWiring.Sound(s => s.Sizzle);
            kit.Controller.particlesIncrease();
            // The animator sits on the food object and must hold the Fry state by the time the
            // pour completes, 1.3 seconds into the tween.
            animator.Play(KitchenBeefStages.Fry);
            kit.Stages.animationstart();
        });
        _ = player;
        kit.Step(step, bowl, kit.Stove);
    }

    /// <summary>
    /// Sets up a group of ingredients that share one step and may be poured in any order. An empty
    /// array registers nothing, so allbuttonfalse would never be called for it.
    /// </summary>
    internal void PourStep(int step, KitchenBeefRecipe.Ingredient[] ingredients)
    {
        // One counter captured by all the callbacks. With three vegetables it goes 3, 2, 1, 0, and
        // only the last pour calls allbuttonfalse.
        var left = ingredients.Length;
        for (var i = 0; i < ingredients.Length; i++)
        {
            Pour(step, ingredients[i], i, () =>
            {
                if (--left == 0)
                {
                    kit.Controller.allbuttonfalse();
                }
            });
        }
    }

    /// <summary>An ingredient of the shelf poured into the pan: what it leaves there appears as it tips.</summary>
    private void Pour(int step, KitchenBeefRecipe.Ingredient ingredient, int order, Action poured)
    {
        // The slot is both where the item starts and where Pouring sends it back to.
        var home = KitchenLayout.SlotOf(ingredient.Slot);
        var item = kit.Item(ingredient.Name, ingredient.Picture, home, 0.9f);
        var rules = KitchenBeefPieces.Contact(ingredient.Contact, item.Transform, circle: false);
        KitchenWiring.Feedback(item, kit.StoveGlow);
        var pieces = new List<GameObject>();
        for (var i = 0; i < ingredient.Pieces.Length; i++)
        {
            // Pieces are created now but transparent, so the pour only has to restart their InPan
            // fade.
            var piece = KitchenBeefPieces.PanPiece(kit.Food, ingredient.Pieces[i], _pieces++);
            pieces.Add(piece);
            if (ingredient.Pieces[i].Fades)
            {
                // Only fading pieces are listed, because PanPiece gives the FadeTween to those
                // alone; oil, spices and sauces stay out.
                kit.Fading.Add(piece);
            }
        }

        var (_, pour) = Pouring(item, ingredient.Tween, home, order);
        // Red chili, salt and black pepper have a colour; the others leave it null and pour
        // without particles.
        if (ingredient.Sprinkles is { } color)
        {
            rules.particles = KitchenWiring.Sprinkle(item.Transform, KitchenPicture.Salt);
            rules.particles.StartColor = color;
            // Picked by position: the tilt is the third tween Pouring adds. Adding or moving a
            // tween ahead of it would tie the sprinkling to another movement. It completes at 0.45
            // + 0.3 = 0.75 seconds.
            var tilt = item.GetComponent<TweenPlayer>()!.Entries[2];
            tilt.Completed.AddAuthored(rules.particles.Play);
            tilt.Completed.AddAuthored(rules.stopparticles3);
        }

        // Runs when the item is upright again. The fades and steam start before the caller's
        // callback, so the food is already appearing when PourStep counts the pour.
        pour.Completed.AddAuthored(() =>
        {
            for (var k = 0; k < pieces.Count; k++)
            {
                pieces[k].GetComponent<TweenPlayer>()!.Restart(KitchenScenery.InPan);
            }

            kit.Steam.Emit(6);
            poured();
        });
        kit.Step(step, item, kit.Stove);
    }

    /// <summary>The move-to-pan tween: over the pan, tip, upright, home and out of the way. Returns the player and the upright step, when the food has gone in.</summary>
    private static (TweenPlayer Player, AuthoredTween Pour) Pouring(GameObject item, string id, Vector2 home, int order)
    {
        var player = item.GetComponent<TweenPlayer>()!;
        // The short scale to 1 mainly carries the callback that plays the pour sound, 0.05 seconds
        // in.
        player.Tween(id, TweenMotions.ScaleTo(1f), 0.05f).Completed.AddAuthored(() => KitchenWiring.Sound(s => s.Pour));
        // Items of one group are spread sideways by 30 units per order, so order 2 pours 60 units
        // right of the pour point.
        player.Tween(id, UiMotions.AnchorTo(KitchenLayout.PourPoint + new Vector2(order * 30f, 0f)), 0.45f);
        player.Tween(id, TweenMotions.RotateTo(new Vector3(0f, 0f, PourTilt)), 0.3f, 0.45f);
        // The tilt ends at 0.75 and is held until 1.05, which gives the food time to fall. Upright
        // is reached at 1.3, exactly when the way home and the fade begin; the item is switched
        // off at 1.7.
        var pour = player.Tween(id, TweenMotions.RotateTo(Vector3.Zero), 0.25f, 1.05f);
        player.Tween(id, UiMotions.AnchorTo(home), 0.4f, 1.3f);
        player.Tween(id, UiMotions.FadeTo(0f), 0.4f, 1.3f).Completed.AddAuthored(() => item.SetActive(false));
        return (player, pour);
    }

    /// <summary>
    /// Prepares the spoon and the hidden curry layer. The given particle system is handed to the
    /// drag script and stopped when the last stirring leg ends.
    /// </summary>
    internal void Stir(ParticleSystem mixing)
    {
        var spoon = kit.Item(MyDragingScript.MixtureName, KitchenBeefArt.For(KitchenBeefPicture.WoodenSpoon), StirHome, 0.9f);
        spoon.Tag = Tags.Untagged;
        KitchenBeefPieces.Contact("SponeDragCol", spoon.Transform, circle: false, coverage: 0.4f);
        var drag = spoon.GetComponent<MyDragingScript>()!;
        drag.particles = mixing;
        KitchenWiring.Feedback(spoon, kit.StoveGlow);
        var curry = KitchenBeefPieces.Layer("Curry", kit.Food, KitchenBeefArt.For(KitchenBeefPicture.Curry), new Vector2(0f, 10f), fromCorner: false);
        var animator = kit.Food.GameObject.GetComponent<Animator>()!;
        var player = spoon.GetComponent<TweenPlayer>()!;
        // The spoon's player runs this fade, but On points it at the curry, so the curry appears
        // as part of the spoon's MixingTween.
        player.Tween(MyDragingScript.MixingTween, KitchenPieces.On(curry, UiMotions.FadeTo(1f)), KitchenScenery.FadeSeconds);
        player.Tween(MyDragingScript.MixingTween, TweenMotions.ScaleTo(1f), 0.05f).Completed.AddAuthored(() => KitchenWiring.Sound(s => s.Whisk));

        // Into the pan bowl first, then eight turns round the curry.
        var inPan = KitchenLayout.PanFood + new Vector2(0f, 110f);
        // The pan's turning starts only when the spoon reaches the first point, at 0.3 seconds.
        player.Tween("MoveToPan", UiMotions.AnchorTo(inPan + StirRound[0]), 0.3f).Completed.AddAuthored(() =>
        {
            animator.Play(KitchenBeefStages.Mix);
            kit.Stages.MixingAnimationStart();
        });
        player.Tween("MoveToPan", TweenMotions.RotateTo(new Vector3(0f, 0f, 180f)), 0.3f);
        AuthoredTween? last = null;
        for (var i = 1; i < StirRound.Length; i++)
        {
            // Legs run back to back: each lasts 0.35 seconds and starts when the previous one
            // ends, so the leg to point 3 starts at 0.3 + 2 * 0.35 = 1.0.
            last = player.Tween("MoveToPan", UiMotions.AnchorTo(inPan + StirRound[i]), 0.35f, 0.3f + ((i - 1) * 0.35f), Ease.InOutSine);
        }

        // Needs at least two points in StirRound; with fewer, the loop never sets last and this
        // throws.
        last!.Completed.AddAuthored(() =>
        {
            kit.Stages.MixingAnimationStop();
            mixing.Stop();
            drag.Hand?.SetActive(false);
            player.Restart(HomeTween);
            kit.Controller.allbuttonfalse();
        });
        Away(player, spoon, StirHome, 0f);
        kit.Step(KitchenBeefRecipe.StirStep, spoon, kit.Stove);
    }

    /// <summary>
    /// Wires the serving as a chain: shelf away, ladle and bowl contact switched on, ladle dropped
    /// and tipped, ladle gone, bowl's Served tween, finish button. The bowl and curryTop must
    /// already have a TweenPlayer.
    /// </summary>
    internal (BeefServing Serving, GameObject End) Serve(GameObject shelf, GameObject bowl, GameObject bowlContact, GameObject curryTop)
    {
        var home = KitchenLayout.SlotOf(2);
        var ladle = kit.Item("Ladle", KitchenBeefArt.For(KitchenBeefPicture.Ladle), home, 0.9f);
        KitchenBeefPieces.Contact("MixureBeffCol", ladle.Transform, circle: false);
        KitchenWiring.Feedback(ladle, kit.BowlGlow);
        shelf.AddComponent<TweenPlayer>().Tween(BeafgamePlay.MoveBackTween, UiMotions.AnchorTo(ShelfAway), 0.6f, 0f, Ease.InBack).Completed.AddAuthored(() =>
        {
            // The bowl's contact and the ladle are activated together, once the shelf has finished
            // its 0.6 second exit.
            bowlContact.SetActive(true);
            ladle.SetActive(true);
        });

        var (finish, hint, end) = FinishButton();
        var player = ladle.GetComponent<TweenPlayer>()!;
        player.Tween("MixtureMoveFryPan", UiMotions.AnchorTo(AboveBowl), 0.4f);
        player.Tween("MixtureMoveFryPan", TweenMotions.RotateTo(new Vector3(0f, 0f, 50f)), 0.3f, 0.4f).Completed.AddAuthored(() =>
        {
            KitchenWiring.Sound(s => s.Pour);
            // The curry appears when the tip completes, at 0.4 + 0.3 = 0.7 seconds, while the
            // ladle stays tilted until 0.9.
            curryTop.GetComponent<TweenPlayer>()!.Restart(KitchenScenery.InPan);
        });
        player.Tween("MixtureMoveFryPan", TweenMotions.RotateTo(Vector3.Zero), 0.25f, 0.9f);
        player.Tween("MixtureMoveFryPan", UiMotions.FadeTo(0f), 0.3f, 1.15f).Completed.AddAuthored(() =>
        {
            ladle.SetActive(false);
            kit.Stages.particlesRduce();
            bowl.GetComponent<TweenPlayer>()!.Restart("Served");
        });

        // The finishing button comes once the steam has thinned away.
        bowl.GetComponent<TweenPlayer>()!.Tween("Served", TweenMotions.ScaleTo(1f), 0.1f, AnimationControll.FadeStepSeconds * (AnimationControll.FadeSteps + 1)).Completed.AddAuthored(() =>
        {
            // The Served tween works as a timer: its delay is one FadeStepSeconds longer than
            // FadeSteps steps take, plus 0.1 seconds for the scale.
            KitchenWiring.Sound(s => s.Success);
            finish.SetActive(true);
            hint.SetActive(true);
        });

        // This step is assembled by hand rather than through kit.Step, and BeefServing holds it,
        // with the ladle as its one drag and the bowl contact as its one target.
        var serve = ladle.AddComponent<KitchenStep>();
        serve.drags.Add(ladle);
        serve.targets.Add(bowlContact);
        var serving = kit.Controller.GameObject.AddComponent<BeefServing>();
        serving.serve = serve;
        serving.finish = finish;
        return (serving, end);
    }

    /// <summary>
    /// Creates the button, its hint hand and the end object, all inactive. Serve's last tween shows
    /// the first two; the end object is returned for the caller to activate.
    /// </summary>
    private (GameObject Finish, GameObject Hint, GameObject End) FinishButton()
    {
        var size = new Vector2(440f, 130f);
        // Half the size, (220, 65), is taken off so that Finish marks the button's middle.
        var button = ThemeButtons.Add("Finish Button", kit.Root, Vector2.Zero, Finish - (size * 0.5f), size, Theme.Mint, "Finish", IconKind.Play);
        var hint = KitchenPieces.Hand(kit.Root, Finish + new Vector2(150f, -70f));
        ((RectTransform)hint.Transform).AnchorMin = Vector2.Zero;
        ((RectTransform)hint.Transform).AnchorMax = Vector2.Zero;
        hint.Name = "Indication";
        button.OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
        button.OnClick.AddAuthored(() =>
        {
            // Button and hint are hidden before the level is completed, so the button cannot be
            // clicked again meanwhile.
            button.GameObject.SetActive(false);
            hint.SetActive(false);
            kit.Level.levelCompleted();
        });
        button.GameObject.SetActive(false);
        hint.SetActive(false);
        kit.Controller.doneButton = button.GameObject;

        var end = new GameObject("End Cutscene");
        end.Transform.SetParent(kit.Root, worldPositionStays: false);
        end.AddComponent<LevelEndCheer>();
        end.SetActive(false);
        return (button.GameObject, hint, end);
    }
}
