/*
 * Builds the plate's half of the beef recipe, from laying the beef down to lifting it into its
 * bowl. The methods must run in the order BeefOnThePlate, Knives, Salt, Spoon, because later ones
 * look up children of the beef by name and use items that earlier ones stored in fields. They only
 * wire tweens, clips and drop steps; the action follows when an item's tween is started. Each
 * stage ends in a callback that reaches the controller's allbuttonfalse.
 */
using System.Globalization;
using System.Numerics;
using Hearth.Engine.Animation;
using Hearth.Engine.Objects;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;
using static Hearth.Game.KitchenBeefBuilder;
using static Hearth.Game.KitchenBeefLayout;

namespace Hearth.Game;

/// <summary>The plate's half of the beef kitchen: the beef laid on it, cut six times, salted and spooned into its bowl.</summary>
internal sealed class KitchenBeefPlateStage(KitchenBeefBuilder kit)
{
    /// <summary>
    /// Created in Knives and used in Salt, so Salt fails if Knives has not run.
    /// </summary>
    private GameObject _salt = null!;
    /// <summary>
    /// Created in Salt and used in Spoon, one stage ahead for the same reason as the shaker.
    /// </summary>
    private GameObject _spoon = null!;

    /// <summary>
    /// Returns the beef with its later looks already attached as children: six inactive cut lines,
    /// the unfilled grains and the transparent Salted layer.
    /// </summary>
    internal GameObject BeefOnThePlate()
    {
        var beef = kit.Item("Beef", KitchenBeefArt.For(KitchenBeefPicture.Beef), KitchenLayout.SlotOf(0), 0.8f);
        KitchenBeefPieces.Contact("BeeffCollission", beef.Transform, circle: false);
        KitchenWiring.Feedback(beef, kit.PlateGlow);
        var player = beef.GetComponent<TweenPlayer>()!;
        player.Tween("BeefMovetoplait", TweenMotions.ScaleTo(1f), 0.05f).Completed.AddAuthored(() => KitchenWiring.Sound(s => s.Ting));
        player.Tween("BeefMovetoplait", UiMotions.AnchorTo(BeefOnPlate), 0.45f, 0f, Ease.OutBack).Completed.AddAuthored(kit.Controller.allbuttonfalse);

        var size = KitchenBeefPieces.SizeOf(KitchenBeefArt.For(KitchenBeefPicture.Beef)) * 0.8f;
        for (var i = 0; i < 6; i++)
        {
            // Knives finds these lines by the names Cut 1 to Cut 6, so both places must keep the
            // same naming.
            var cut = KitchenBeefPieces.Picture("Cut " + (i + 1), beef.Transform, KitchenBeefArt.For(KitchenBeefPicture.CutLine), new Vector2(CutX(i), 0f), 0.5f, fromCorner: false);
            cut.GameObject.SetActive(false);
        }

        var grains = KitchenBeefPieces.Picture("Salt Grains", beef.Transform, KitchenBeefArt.For(KitchenBeefPicture.SaltGrains), new Vector2(0f, 10f), 0.8f, fromCorner: false);
        grains.Type = ImageType.Filled;
        grains.FillMethod = FillMethod.Vertical;
        // Filled vertically from zero, so no grains show at first; the controller gets the image
        // to work with.
        grains.FillAmount = 0f;
        kit.Controller.salts = grains;
        KitchenBeefPieces.Layer("Salted", beef.Transform, KitchenArt.For(KitchenPicture.SaltDots), new Vector2(0f, 20f), fromCorner: false);
        _ = size;
        kit.Step(KitchenBeefRecipe.BeefStep, beef, kit.PlateContact);
        return beef;
    }

    /// <summary>
    /// Adds the cutting animation to the beef and sets up six knives that may be used in any order.
    /// The beef must come from BeefOnThePlate, whose cut lines are looked up here.
    /// </summary>
    internal void Knives(GameObject beef)
    {
        // Made one stage early because the beef's AnimationControll needs the shaker and its hint
        // hand now.
        _salt = kit.Item("Salt Shaker", KitchenBeefArt.For(KitchenBeefPicture.SaltShaker), KitchenLayout.SlotOf(1), 0.9f);
        var image = beef.GetComponent<Image>()!;
        var stages = beef.AddComponent<AnimationControll>();
        stages.indicator = _salt.GetComponent<MyDragingScript>()!.Hand;
        stages.BurgerBand = _salt;
        var animator = beef.AddComponent<Animator>();
        // In SplitClip the first callback runs at 0.2 seconds, at the peak of the swelling, which
        // covers the change of picture. The second runs at 0.6.
        animator.Controller = new AnimatorController("Beef").AddState(KitchenBeefStages.Split, KitchenBeefStages.SplitClip(
            stages,
            () =>
            {
                KitchenWiring.Sound(s => s.Chop);
                image.Sprite = KitchenBeefArt.For(KitchenBeefPicture.BeefCubes);
                // The lines belong to the whole steak and would otherwise stay drawn over the
                // cubes.
                for (var i = 0; i < 6; i++)
                {
                    beef.Transform.Find("Cut " + (i + 1))!.GameObject.SetActive(false);
                }
            },
            kit.Controller.allbuttonfalse));

        // Shared by the six knives' callbacks; it reaches zero with whichever knife finishes last.
        var left = 6;
        for (var i = 0; i < 6; i++)
        {
            var number = (i + 1).ToString(CultureInfo.InvariantCulture);
            var home = KnifeHome(i);
            
            // One hint hand for the rack, not six: the first knife's.
            var knife = kit.Item("Knife " + number, KitchenArt.For(KitchenPicture.Knife), home, KnifeScale, hand: i == 0);
            KitchenBeefPieces.Contact("KnifeCollission" + number, knife.Transform, circle: false);
            KitchenWiring.Feedback(knife, kit.PlateGlow);

            var cut = beef.Transform.Find("Cut " + number)!.GameObject;
            // Above this knife's own cut line, 50 units to the right and 70 up, so that the tilted
            // blade comes down on it.
            var over = BeefOnPlate + new Vector2(CutX(i) + 50f, 70f);
            var id = "Knfie" + number + "Cutting";
            var player = knife.GetComponent<TweenPlayer>()!;
            player.Tween(id, UiMotions.AnchorTo(over), 0.35f);
            // The line appears when the tilt completes, at 0.35 + 0.2 = 0.55 seconds, just as the
            // knife starts to turn back.
            player.Tween(id, TweenMotions.RotateTo(new Vector3(0f, 0f, -60f)), 0.2f, 0.35f).Completed.AddAuthored(() =>
            {
                KitchenWiring.Sound(s => s.Chop);
                cut.SetActive(true);
            });
            player.Tween(id, TweenMotions.RotateTo(Vector3.Zero), 0.15f, 0.55f);
            player.Tween(id, UiMotions.AnchorTo(home), 0.35f, 0.7f);
            player.Tween(id, UiMotions.FadeTo(0f), 0.35f, 0.7f).Completed.AddAuthored(() =>
            {
                knife.SetActive(false);
                // Counted when the knife has faded, at 1.05 seconds, not at the chop, so the steak
                // falls apart only after all six knives are gone.
                if (--left == 0)
                {
                    animator.Play(KitchenBeefStages.Split);
                    stages.MixingAnimationStart();
                }
            });
            kit.Step(KitchenBeefRecipe.CutStep, knife, kit.PlateContact);
        }
    }

    /// <summary>
    /// Turns the shaker made in Knives into this stage's drag item and creates the spoon for the
    /// next one.
    /// </summary>
    internal void Salt(GameObject beef)
    {
        var salt = _salt;
        KitchenBeefPieces.Contact("SaltCollission", salt.Transform, circle: false);
        KitchenWiring.Feedback(salt, kit.PlateGlow);
        salt.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        // A canvas of its own lets the shaker be sorted by OnTopSort, apart from the other items.
        salt.AddComponent<Canvas>().SortOrder = KitchenLayout.OnTopSort;
        _spoon = kit.Item("Spoon", KitchenBeefArt.For(KitchenBeefPicture.Spoon), KitchenLayout.SlotOf(2), 0.8f);
        var stages = salt.AddComponent<AnimationControll>();
        stages.indicator = _spoon.GetComponent<MyDragingScript>()!.Hand;
        var salted = beef.Transform.Find("Salted")!.GameObject;
        var home = KitchenLayout.SlotOf(1);
        var player = salt.GetComponent<TweenPlayer>()!;
        // The callback runs at the end of the clip, at 2.4 seconds. ShakeClip places it ahead of
        // Saltanimationstop at the same time, since stopping would end the pass before the step
        // moved on.
        salt.AddComponent<Animator>().Controller = new AnimatorController("Salt").AddState(KitchenBeefStages.Shake, KitchenBeefStages.ShakeClip(stages, () =>
        {
            salted.GetComponent<TweenPlayer>()!.Restart(KitchenScenery.InPan);
            player.Restart(HomeTween);
            kit.Controller.allbuttonfalse();
        }));
        // The shaking sound and the controller's salting start only once the shaker is above the
        // beef, 0.4 seconds in.
        player.Tween("MoveToupper", UiMotions.AnchorTo(AboveBeef), 0.4f).Completed.AddAuthored(() =>
        {
            KitchenWiring.Sound(s => s.Pour);
            stages.animationstart();
            kit.Controller.salatanim();
        });
        Away(player, salt, home, 0f);
        kit.Step(KitchenBeefRecipe.SaltStep, salt, kit.PlateContact);
    }

    /// <summary>
    /// Moves the beef into its bowl and returns the bowl. Needs the spoon stored by Salt.
    /// </summary>
    internal GameObject Spoon(GameObject beef)
    {
        var spoon = _spoon;
        KitchenBeefPieces.Contact("SpooneCollission", spoon.Transform, circle: false);
        KitchenWiring.Feedback(spoon, kit.PlateGlow);
        var bowlHome = KitchenLayout.SlotOf(1);
        var bowl = kit.Item("Beef Bowl", KitchenBeefArt.For(KitchenBeefPicture.BeefBowl), bowlHome, 1f);
        bowl.GetComponent<CanvasGroup>()!.BlocksRaycasts = false;
        var player = spoon.GetComponent<TweenPlayer>()!;
        player.Tween("MoveToBowl", UiMotions.AnchorTo(BeefOnPlate + new Vector2(0f, 90f)), 0.35f);
        player.Tween("MoveToBowl", TweenMotions.RotateTo(new Vector3(0f, 0f, -25f)), 0.2f, 0.35f).Completed.AddAuthored(() => KitchenWiring.Sound(s => s.Ting));
        // Played by the spoon but aimed at the beef. The beef is gone at 0.55 + 0.3 = 0.85
        // seconds, and the bowl is shown in the same callback, before the spoon arrives above it
        // at 1.05.
        player.Tween("MoveToBowl", KitchenPieces.On(beef, UiMotions.FadeTo(0f)), 0.3f, 0.55f).Completed.AddAuthored(() =>
        {
            beef.SetActive(false);
            bowl.SetActive(true);
            // The bowl's hint hand is hidden after activation; an item without a hand is simply
            // skipped.
            bowl.GetComponent<MyDragingScript>()!.Hand?.SetActive(false);
        });
        player.Tween("MoveToBowl", UiMotions.AnchorTo(bowlHome + new Vector2(0f, 110f)), 0.45f, 0.6f);
        player.Tween("MoveToBowl", TweenMotions.RotateTo(Vector3.Zero), 0.2f, 1.05f);
        // The stage ends when the spoon has faded, at 1.4 seconds, well after the bowl has
        // appeared.
        player.Tween("MoveToBowl", UiMotions.FadeTo(0f), 0.3f, 1.1f).Completed.AddAuthored(() =>
        {
            spoon.SetActive(false);
            kit.Controller.allbuttonfalse();
        });
        kit.Step(KitchenBeefRecipe.SpoonStep, spoon, kit.PlateContact);
        return bowl;
    }
}
