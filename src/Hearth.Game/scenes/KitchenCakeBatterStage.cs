/*
 * Builds the batter stage, where three ingredients are poured in a fixed order and then whisked.
 * The order is kept by callbacks: the end of one pour unlocks the next item, and the end of the
 * eggs' pour brings out the whisk. Build also hands the objects to kit.Game and lists the moves in
 * playing order. Stirring drives an animation clip that finds its objects by name, so the names
 * given in Build and the clip's keys must agree.
 */
using System.Numerics;
using Hearth.Engine.Animation;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;
using static Hearth.Game.KitchenCakeBuilder;
using static Hearth.Game.KitchenCakeLayout;

namespace Hearth.Game;

/// <summary>The batter stage: flour, butter and eggs poured into the big bowl one after another, then the whisk.</summary>
public sealed class KitchenCakeBatterStage(KitchenCakeBuilder kit)
{
    /// <summary>
    /// Length of the mixing clip; the final keys and the completion event are all placed relative
    /// to it.
    /// </summary>
    public const float MixSeconds = 4f;
    public const string MixState = "Mix";

    public void Build(RectTransform stage)
    {
        Pic("Mixing Bowl", stage, KitchenCakePicture.MixingBowl, MixingBowl);
        var bowl = Target(Scen2Collission.Bowl, stage, MixingBowl + new Vector2(0f, 30f), new Vector2(400f, 230f));
        var glow = KitchenScenery.Glow("Bowl Glow", stage, MixingBowl + new Vector2(0f, 40f), new Vector2(540f, 340f));
        // Moves the glow to the front of the child list, so it is drawn behind the rest of the
        // stage.
        glow.Transform.SetSiblingIndex(0);

        var mixing = KitchenPieces.At("Mixing", stage, BowlFood, new Vector2(360f, 120f));
        // "Ingredients", "Blend" and "Swirl" are the names the mixing clip's keys refer to;
        // renaming one here without the clip would break its animation.
        var ingredients = RectTransform.Create("Ingredients", mixing);
        ingredients.SizeDelta = new Vector2(360f, 120f);
        var flour = Layer("Flour Heap", ingredients, KitchenCakePicture.FlourHeap, new Vector2(-40f, 0f));
        var butter = Layer("Butter Cubes", ingredients, KitchenCakePicture.ButterCubes, new Vector2(70f, 10f));
        var eggs = Layer("Egg Yolks", ingredients, KitchenCakePicture.EggYolks, new Vector2(0f, 20f));
        // Uses the same picture as Batter below, but this one is grown by the clip during mixing,
        // while Batter is handed to the game as the final image.
        var blend = Pic("Blend", mixing, KitchenCakePicture.Batter, Vector2.Zero, 0.9f, fromCorner: false).GameObject;
        var swirl = Pic("Swirl", mixing, KitchenCakePicture.Swirl, new Vector2(0f, 4f), fromCorner: false).GameObject;
        var batter = Pic("Batter", mixing, KitchenCakePicture.Batter, Vector2.Zero, fromCorner: false).GameObject;
        blend.SetActive(false);
        swirl.SetActive(false);
        batter.SetActive(false);
        var mixer = MixingAnimation(mixing.GameObject);
        kit.Game.defaultCake = ingredients.GameObject;
        kit.Game.cakefinalimage = batter;

        var flourBowl = Pour("Flour", stage, KitchenCakePicture.FlourBowl, FlourHome, "FloorColl", "FloorMoveToPan", flour, glow, 0);
        var butterDish = Pour("Butter", stage, KitchenCakePicture.ButterDish, ButterHome, "FrontButterCol", "ButterMoveToPan", butter, glow, 1);
        var eggBowl = Pour("Eggs", stage, KitchenCakePicture.EggBowl, EggHome, "EggCollission", "EggMoveToPan", eggs, glow, 2);
        var whisk = Whisk(stage, mixer, glow);
        // Flour alone starts unlocked. Each finished pour then frees the next item, and the eggs
        // release the whisk.
        Lock(butterDish);
        Lock(eggBowl);
        whisk.SetActive(false);
        // These three hooks must be added before the Away calls below. Poured takes the last entry
        // on the player at that moment, and after Away that would be the fly-off's fade instead of
        // the pour's.
        Poured(flourBowl).AddAuthored(() => Unlock(butterDish));
        Poured(butterDish).AddAuthored(() => Unlock(eggBowl));
        Poured(eggBowl).AddAuthored(() =>
        {
            whisk.SetActive(true);
            whisk.GetComponent<TweenPlayer>()!.Restart(PopIn);
        });

        Away(flourBowl, CakeGamePlay.BowlBack);
        Away(butterDish, CakeGamePlay.BowlTwoBack);
        Away(eggBowl, CakeGamePlay.BowlBack);
        Away(whisk, CakeGamePlay.MixtureBack);
        kit.Game.Bowl1 = flourBowl;
        kit.Game.bowl2 = butterDish;
        kit.Game.bowl3 = eggBowl;
        kit.Game.Mixture = whisk;
        kit.Game.hand = whisk.GetComponent<MyDragingScript>()!.Hand;

        // Moves are added in playing order, flour, butter, eggs, with the stir last.
        kit.Drag(flourBowl, bowl);
        kit.Drag(butterDish, bowl);
        kit.Drag(eggBowl, bowl);
        kit.Moves.moves.Add(new CakeMove(CakeMoveKind.Stir, whisk, bowl));
    }

    /// <summary>A bowl that pours its ingredient into the big bowl: up, tilt, the ingredient shows, back to its place.</summary>
    private GameObject Pour(string name, Transform stage, KitchenCakePicture picture, Vector2 home, string contact, string tween, GameObject into, GameObject glow, int index)
    {
        var item = kit.Item(name, stage, picture, home, contact);
        KitchenWiring.Feedback(item, glow);
        // Relies on kit.Item having made a child with the contact's name that carries a
        // Scen2Collission; neither lookup is checked for null.
        var rules = item.Transform.Find(contact)!.GetComponent<Scen2Collission>()!;
        rules.particles = KitchenWiring.Sprinkle(item.Transform, index == 2 ? KitchenPicture.Masala : KitchenPicture.Salt);
        rules.particles.StartColor = index switch
        {
            0 => Color.White,
            1 => Color.FromHex("#FCE38A"),
            _ => Color.FromHex("#FFB43D"),
        };
        var player = item.GetComponent<TweenPlayer>()!;
        player.Tween(tween, TweenMotions.ScaleTo(1f), 0.05f).Completed.AddAuthored(() => KitchenWiring.Sound(s => s.Pour));
        // Spreads the pouring points: index 0, 1 and 2 give -40, 0 and 40 units from PourPoint.
        player.Tween(tween, UiMotions.AnchorTo(PourPoint + new Vector2((index - 1) * 40f, 0f)), 0.45f);
        // Butter tilts the opposite way to the flour and eggs.
        var tilt = player.Tween(tween, TweenMotions.RotateTo(new Vector3(0f, 0f, index == 1 ? 60f : -60f)), 0.3f, 0.45f);
        // At 0.75 s, fully tilted, the ingredient appears in the bowl together with its sprinkle.
        tilt.Completed.AddAuthored(() =>
        {
            into.GetComponent<TweenPlayer>()!.Restart(KitchenScenery.InPan);
            rules.particles.Play();
            rules.stopparticles3();
        });
        player.Tween(tween, TweenMotions.RotateTo(Vector3.Zero), 0.25f, 1.05f);
        player.Tween(tween, UiMotions.AnchorTo(home), 0.4f, 1.3f);
        // Has to stay the last tween registered here, since Poured treats its completion, at 1.7
        // s, as the end of the pour.
        player.Tween(tween, UiMotions.FadeTo(0.6f), 0.4f, 1.3f);
        return item;
    }

    /// <summary>
    /// Returns the completion event of whichever tween was registered last, so its meaning depends
    /// on when it is called.
    /// </summary>
    private static Hearth.Engine.Events.AuthoredEvent Poured(GameObject item) => item.GetComponent<TweenPlayer>()!.Entries[^1].Completed;

    /// <summary>The stage's end: the item flies off to the pantry and is put away.</summary>
    private static void Away(GameObject item, string id)
    {
        var player = item.GetComponent<TweenPlayer>()!;
        // Move and fade both take 0.6 s, so the item is fully transparent when it is switched off.
        player.Tween(id, UiMotions.AnchorTo(Pantry), 0.6f, 0f, Ease.InQuad);
        player.Tween(id, UiMotions.FadeTo(0f), 0.6f).Completed.AddAuthored(() => item.SetActive(false));
    }

    /// <summary>
    /// Creates the whisk and joins its drag script to the mixing animation through
    /// KitchenCakeStirring. Build keeps it inactive until the eggs are in.
    /// </summary>
    private GameObject Whisk(Transform stage, AnimationControll mixer, GameObject glow)
    {
        var whisk = kit.Item(MyDragingScript.MixtureName, stage, KitchenCakePicture.Whisk, WhiskHome, "Whisk Contact");
        whisk.Tag = Tags.Untagged;
        var drag = whisk.GetComponent<MyDragingScript>()!;
        (drag.X1, drag.Y1, drag.X2, drag.Y2) = (WhiskMin.X, WhiskMin.Y, WhiskMax.X, WhiskMax.Y);
        drag.particles = KitchenPieces.Particles("Splash", stage, BowlFood + new Vector2(0f, 40f), Color.White.WithAlpha(0f));
        drag.particles.StartSize = new ParticleRange(12f, 24f);
        drag.particles.EmissionRate = 20f;
        var stirring = whisk.AddComponent<KitchenCakeStirring>();
        stirring.drag = drag;
        stirring.mixing = mixer;
        KitchenWiring.Feedback(whisk, glow);
        var player = whisk.GetComponent<TweenPlayer>()!;
        whisk.Transform.LocalScale = new Vector3(0.4f, 0.4f, 1f);
        // Not played automatically: the eggs' callback activates the whisk first and then restarts
        // this tween, which grows it from 0.4.
        player.Add(new AuthoredTween(PopIn, TweenMotions.ScaleTo(1f), 0.35f) { Ease = Ease.OutBack, Autoplay = false });
        player.Tween(MyDragingScript.MixingTween, TweenMotions.ScaleTo(1f), 0.05f).Completed.AddAuthored(() => KitchenWiring.Sound(s => s.Whisk));
        return whisk;
    }

    /// <summary>
    /// The batter's mixing animation: while it plays the swirl turns, the ingredients melt into
    /// the batter, and at its end the mixing is complete.
    /// </summary>
    private static AnimationControll MixingAnimation(GameObject mixing)
    {
        // Over 4 s the swirl makes four full turns, the blend grows from 0.15 to full size and the
        // ingredients shrink to half. Swirl and blend are switched on at 0.05 s and off at 3.9 s,
        // just before the completion event.
        var clip = new AnimationClip(MixState)
            .RotationKey("Swirl", 0f, Vector3.Zero)
            .RotationKey("Swirl", MixSeconds, new Vector3(0f, 0f, -1440f))
            .ScaleKey("Blend", 0f, new Vector3(0.15f, 0.15f, 1f))
            .ScaleKey("Blend", MixSeconds, Vector3.One)
            .ScaleKey("Ingredients", 0f, Vector3.One)
            .ScaleKey("Ingredients", MixSeconds, new Vector3(0.5f, 0.5f, 1f))
            .ActiveKey("Swirl", 0f, false)
            .ActiveKey("Swirl", 0.05f, true)
            .ActiveKey("Swirl", MixSeconds - 0.1f, false)
            .ActiveKey("Blend", 0f, false)
            .ActiveKey("Blend", 0.05f, true)
            .ActiveKey("Blend", MixSeconds - 0.1f, false);
        var animator = mixing.AddComponent<Animator>();
        var control = mixing.AddComponent<AnimationControll>();
        // Fires at 3.95 s, inside the clip and after the swirl and blend are off. The control must
        // exist first, because the event binds to its method.
        clip.Event(MixSeconds - 0.05f, control.MixingAnimationComplete, nameof(AnimationControll.MixingAnimationComplete));
        animator.Controller = new AnimatorController("Batter").AddState(MixState, clip);
        return control;
    }
}
