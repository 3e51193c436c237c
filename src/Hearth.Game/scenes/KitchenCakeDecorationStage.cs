/*
 * Assembles the decoration stage and wires its steps in advance; contacts, clips and tweens run
 * them later. Build makes the stand, the draggable items and the drop targets, and leaves the cut
 * to Cutting, the landings to Lands and the final reveal to Finishing. Dragged layers and the
 * layers seen on the stand are separate objects, and a landing swaps one for the other. Completion
 * handlers pass control to the first panel's Cakeone, CakeTwo and CakeThree in turn. Construction
 * order matters, because handlers capture that panel and the autopilot's moves join a list the
 * earlier stages have already started.
 */
using System.Numerics;
using Hearth.Engine.Animation;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;
using static Hearth.Game.KitchenCakeBuilder;
using static Hearth.Game.KitchenCakeLayout;

namespace Hearth.Game;

/// <summary>
/// The decoration stage: the knife cuts the cake into two layers, the layers go onto the stand
/// with cream between them, the palette knife spreads the cream, and the bar's categories
/// decorate it; at the end the bar and the plate move away and the cake comes forward.
/// </summary>
public sealed class KitchenCakeDecorationStage(KitchenCakeBuilder kit)
{
    /// <summary>
    /// Times the whole cut clip, whose keys and events are fractions of it or fixed offsets from
    /// its end. It must stay above 0.2, or the knife's second position key would no longer come
    /// after its first.
    /// </summary>
    public const float CutSeconds = 1.3f;
    public const string CutState = "Cut";
    /// <summary>
    /// Belongs to the top layer, which leaves the first plate first and so becomes the lower one on
    /// the stand; LayerTwoTween belongs to the bottom layer.
    /// </summary>
    public const string LayerOneTween = "MoveTosecondPlate";
    public const string LayerTwoTween = "CakeTowMove";
    public const string CreamTween = "Cakemm1";

    /// <summary>
    /// Runs once per kitchen, after the batter and oven stages. The returned panels, choices,
    /// finish button and cutscene object go straight into the KitchenCakeScreen.
    /// </summary>
    public (List<CakDecoration> Panels, List<KitchenCakeChoice> Choices, GameObject Finish, GameObject End) Build(RectTransform stage)
    {
        var plate = KitchenPieces.Picture("Plate", stage, KitchenPicture.Plate, KitchenCakeLayout.Plate);
        plate.GameObject.AddComponent<TweenPlayer>().Tween(CakDecoration.BarBack, UiMotions.AnchorTo(PlateAway), 0.6f, 0f, Ease.InQuad);

        var cake = KitchenPieces.At("Cake Stand", stage, Stand, StandSize);
        Pic("Stand", cake, KitchenCakePicture.Stand, OnStandBase, fromCorner: false);
        // The stand's pictures sit in their final places from the start and are only switched on
        // later, so no step has to position them.
        var layerOne = Pic("Layer One", cake, KitchenCakePicture.SpongeLayer, OnStandFirst, fromCorner: false).GameObject;
        var filling = Pic("Filling", cake, KitchenCakePicture.CreamFilling, OnStandFilling, fromCorner: false).GameObject;
        var layerTwo = Pic("Layer Two", cake, KitchenCakePicture.SpongeLayer, OnStandSecond, fromCorner: false).GameObject;
        var coat = Pic("Crumb Coat", cake, KitchenCakePicture.CrumbCoat, OnStandCoat, fromCorner: false).GameObject;
        var dollop = Pic("Dollop", cake, KitchenCakePicture.CreamDollop, OnStandDollop, fromCorner: false).GameObject;
        foreach (var hidden in (GameObject[])[layerOne, filling, layerTwo, coat, dollop])
        {
            hidden.SetActive(false);
        }

        var cakePlayer = cake.GameObject.AddComponent<TweenPlayer>();
        // Both tweens share one name, delay and length, so the cake moves and grows together and
        // arrives 1.0 s after the start (0.3 + 0.7). Finishing relies on the order in which they
        // are added here.
        cakePlayer.Tween(CakDecoration.CakeMove, UiMotions.AnchorTo(Showcase), 0.7f, 0.3f, Ease.InOutQuad);
        cakePlayer.Tween(CakDecoration.CakeMove, TweenMotions.ScaleTo(1.2f), 0.7f, 0.3f, Ease.InOutQuad);
        var onStand = Target(Scen2Collission.SecondPlate, cake, new Vector2(0f, -60f), new Vector2(360f, 120f), fromCorner: false);
        // Shares its name with onStand because the contact rules go by name; which of the two is
        // switched on decides where a layer may land. This one starts with both its collider and
        // its object off.
        var onLayer = Target(Scen2Collission.SecondPlate, cake, new Vector2(0f, 40f), new Vector2(360f, 120f), fromCorner: false);
        onLayer.GetComponent<RectBoxCollider2D>()!.Enabled = false;
        onLayer.SetActive(false);
        var onCake = Target(Scen2Collission.CuttingCake, cake, new Vector2(0f, 20f), new Vector2(380f, 240f), fromCorner: false);
        onCake.SetActive(false);
        onStand.SetActive(false);
        var glow = KitchenScenery.Glow("Stand Glow", stage, Stand + new Vector2(0f, -20f), new Vector2(520f, 360f));
        // Moves the glow to the first sibling place, behind the plate and the stand created before
        // it.
        glow.Transform.SetSiblingIndex(0);

        var bottom = kit.Item("Bottom Layer", stage, KitchenCakePicture.SpongeLayer, BottomLayer, "CakeTwoLayer", coverage: 0.5f);
        var top = kit.Item("Top Layer", stage, KitchenCakePicture.SpongeLayer, TopLayer, "CakeOneLayer", coverage: 0.5f);
        // Both layers are visible but cannot be taken yet: the top one is handed to the cut's
        // AnimationControll, the bottom one to the first panel.
        Lock(bottom);
        Lock(top);
        KitchenWiring.Feedback(bottom, glow);
        KitchenWiring.Feedback(top, glow);
        var (cutting, cutKnife) = Cutting(stage, top);
        var knife = kit.Item("Knife", stage, KitchenCakePicture.CakeKnife, KnifeHome, Scen2Collission.CakeKnife, coverage: 0.5f);
        // Replaces the hint tag that Item gives to what it makes, so this has to follow the Item
        // call.
        knife.Tag = MyDragingScript.KnifeTag;
        // The contact child is found by the name passed to Item above, so the two must match. It
        // receives the animated knife inside the cutting target, not the draggable one.
        knife.Transform.Find(Scen2Collission.CakeKnife)!.GetComponent<Scen2Collission>()!.Knife = cutKnife;
        KitchenWiring.Feedback(knife, KitchenScenery.Glow("Cake Glow", stage, new Vector2(520f, 426f), new Vector2(460f, 300f)));
        knife.SetActive(false);
        var palette = kit.Item("Palette", stage, KitchenCakePicture.Palette, PaletteHome, "CavtwoCollission", coverage: 0.5f);
        Lock(palette);
        KitchenWiring.Feedback(palette, glow);

        var (bar, panels, choices) = KitchenCakeBarStage.Build(stage, cake.GameObject, plate.GameObject);
        // The first panel carries the layer and cream steps and has no choice row, which is why
        // choices are indexed one lower than panels further down. Its references are filled here
        // because the layers, palette and targets are made in this method.
        var first = panels[0];
        first.AllCakeItem.AddRange([filling, dollop, coat]);
        first.piece2 = bottom;
        first.piece2hadn = bottom.GetComponent<MyDragingScript>()!.Hand;
        first.Collission2 = onLayer;
        first.parent = onLayer;
        first.piece3 = palette;
        first.piece3hadn = palette.GetComponent<MyDragingScript>()!.Hand;
        first.Collission3 = onCake;

        Lands(top, LayerOneTween, StandFirst, layerOne, () =>
        {
            // The cutting target lies over the first plate with the cut line in it, so it must go
            // once the top layer has left.
            cutting.SetActive(false);
            first.Cakeone();
        });
        Lands(bottom, LayerTwoTween, StandSecond, layerTwo, first.CakeTwo);
        var sweep = palette.GetComponent<TweenPlayer>()!;
        // Three tweens under one name form a sequence through their delays: reach the left side by
        // 0.35 s, sweep right until 0.95 s, fade out until 1.3 s. The dollop disappears and the
        // recipe moves on when the sweep ends, while the palette is still fading.
        sweep.Tween(CreamTween, UiMotions.AnchorTo(Stand + new Vector2(-140f, 60f)), 0.35f).Completed.AddAuthored(() => KitchenWiring.Sound(s => s.Whisk));
        sweep.Tween(CreamTween, UiMotions.AnchorTo(Stand + new Vector2(140f, 60f)), 0.6f, 0.35f, Ease.InOutSine).Completed.AddAuthored(() =>
        {
            dollop.SetActive(false);
            first.CakeThree();
        });
        sweep.Tween(CreamTween, UiMotions.FadeTo(0f), 0.35f, 0.95f).Completed.AddAuthored(() => palette.SetActive(false));

        // Has to follow the CakeMove tweens, since it hooks onto the last entry of the cake's
        // player.
        var (finish, end) = Finishing(stage, cake.GameObject, cakePlayer);
        kit.Game.Knife = knife;
        kit.Game.SecondPlate = onStand;
        for (var i = 0; i < panels.Count; i++)
        {
            kit.Game.allcategaries.Add(panels[i].GameObject);
        }

        // Moves are replayed in list order, so these must match the order in which the steps open.
        kit.Drag(knife, cutting);
        kit.Drag(top, onStand);
        kit.Drag(bottom, onLayer);
        kit.Drag(palette, onCake);
        for (var c = 1; c < panels.Count; c++)
        {
            // The look is tapped before the items because a choice only reaches items not yet on
            // the cake. For c = 2 this takes choices[1] and PilotChoice[1] = 1, the second option.
            // PilotChoice needs an entry for each panel after the first.
            kit.Tap(choices[c - 1].GetComponent<SelectedItems>()!.AllNuttons[PilotChoice[c - 1]], once: true);
            foreach (var button in panels[c].AllItemBT)
            {
                kit.Tap(button);
            }
        }

        kit.Tap(finish);
        _ = bar;
        return (panels, choices, finish, end);
    }

    // What the autopilot chooses in each category: pink cream, cherries, rainbow sprinkles, gold candles.
    private static readonly int[] PilotChoice = [0, 1, 0, 2];

    /// <summary>A layer lands on the stand: it is put down there for good, and the panel's step follows.</summary>
    private static void Lands(GameObject layer, string tween, Vector2 spot, GameObject onStand, Action next)
    {
        var player = layer.GetComponent<TweenPlayer>()!;
        player.Tween(tween, TweenMotions.ScaleTo(1f), 0.05f).Completed.AddAuthored(() => KitchenWiring.Sound(s => s.Ting));
        // The spot is in stage units while the stand's picture uses an offset from the stand's
        // centre, and both name the same point: StandFirst (1100, 370) minus Stand (1100, 420)
        // gives (0, -50). The swap therefore shows no jump.
        player.Tween(tween, UiMotions.AnchorTo(spot), 0.45f).Completed.AddAuthored(() =>
        {
            layer.SetActive(false);
            onStand.SetActive(true);
            next();
        });
    }

    /// <summary>
    /// The cake on the first plate as the knife meets it: its cutting animation runs the knife
    /// through the middle and marks the cut, and at its end the top layer may be taken.
    /// </summary>
    private static (GameObject Cutting, GameObject Knife) Cutting(Transform stage, GameObject top)
    {
        // Centred between the two layers: their heights of 380 and 472 average 426.
        var cutting = Target(Scen2Collission.CuttingCake, stage, new Vector2(520f, 426f), new Vector2(340f, 190f));
        var line = Pic("Cut Line", cutting.Transform, KitchenCakePicture.CutLine, new Vector2(0f, -2f), fromCorner: false).GameObject;
        var knife = Pic("Cut Knife", cutting.Transform, KitchenCakePicture.CakeKnife, new Vector2(260f, 4f), fromCorner: false);
        // Only the Image is off here; the clip's active keys switch the object, not this
        // component.
        knife.Enabled = false;
        line.SetActive(false);
        // Keys find the children by name, so these strings must equal the names given to Pic
        // above. With 1.3 s the knife crosses by 1.1 s, the line appears at 0.65 s and the knife
        // goes at 1.25 s.
        var clip = new AnimationClip(CutState)
            .PositionKey("Cut Knife", 0f, new Vector3(260f, 4f, 0f))
            .PositionKey("Cut Knife", CutSeconds - 0.2f, new Vector3(-120f, 4f, 0f))
            .PositionKey("Cut Knife", CutSeconds, new Vector3(-120f, 4f, 0f))
            .ActiveKey("Cut Line", 0f, false)
            .ActiveKey("Cut Line", CutSeconds * 0.5f, true)
            .ActiveKey("Cut Knife", 0f, true)
            .ActiveKey("Cut Knife", CutSeconds - 0.05f, false);
        var animator = cutting.AddComponent<Animator>();
        var control = cutting.AddComponent<AnimationControll>();
        control.indicator = top.GetComponent<MyDragingScript>()!.Hand;
        control.BurgerBand = top;
        clip.Event(CutSeconds * 0.5f, () => KitchenWiring.Sound(s => s.Chop), "Chop");
        // Fires at 1.28 s, just inside the clip and after the knife has been hidden.
        clip.Event(CutSeconds - 0.02f, control.CuttingAnimationComplete, nameof(AnimationControll.CuttingAnimationComplete));
        animator.Controller = new AnimatorController("Cake").AddState(CutState, clip);
        return (cutting, knife.GameObject);
    }

    private (GameObject Finish, GameObject End) Finishing(Transform stage, GameObject cake, TweenPlayer cakePlayer)
    {
        var size = new Vector2(440f, 130f);
        // The layout gives the button's centre, so half the size is taken off to get its
        // bottom-left corner: (1560, 700) becomes (1340, 635).
        var finish = ThemeButtons.Add("Finish Button", stage, Vector2.Zero, Finish - (size * 0.5f), size, Theme.Mint, "Finish", IconKind.Play);
        var hint = KitchenPieces.Hand(stage, Finish + new Vector2(150f, -70f));
        var anchors = (RectTransform)hint.Transform;
        // Anchors the hand to the stage's bottom-left corner, the origin that the layout's
        // coordinates count from.
        anchors.AnchorMin = anchors.AnchorMax = Vector2.Zero;
        hint.Name = "Indication";
        var confetti = KitchenWiring.Sprinkle(cake.Transform, KitchenPicture.RedChili);
        confetti.StartColor = Color.FromHex("#F7A8C4");
        confetti.Looping = false;
        confetti.GravityModifier = 120f;
        confetti.StartSpeed = new ParticleRange(200f, 420f);
        confetti.ShapeAngle = 40f;
        // The last entry is the scaling half of CakeMove; a tween appended to this player before
        // this call would take over the reveal.
        cakePlayer.Entries[^1].Completed.AddAuthored(() =>
        {
            KitchenWiring.Sound(s => s.Success);
            confetti.Emit(48);
            finish.GameObject.SetActive(true);
            hint.SetActive(true);
        });
        finish.OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
        finish.OnClick.AddAuthored(() =>
        {
            // The button is hidden before the level is told, so it cannot be tapped again while
            // the outcome starts.
            finish.GameObject.SetActive(false);
            hint.SetActive(false);
            kit.Level.levelCompleted();
        });
        finish.GameObject.SetActive(false);
        hint.SetActive(false);

        var end = new GameObject("End Cutscene");
        // Hangs under the kitchen's root rather than the stage, so switching the stage off does
        // not hide it.
        end.Transform.SetParent(kit.Root, worldPositionStays: false);
        end.AddComponent<LevelEndCheer>();
        end.SetActive(false);
        return (finish.GameObject, end);
    }
}
