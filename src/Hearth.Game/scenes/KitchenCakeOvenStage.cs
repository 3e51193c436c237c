/*
 * Builds the baking part of the cake game and chains its steps through tween completions. When the
 * tin's move into the oven ends, the on switch is enabled; the end of heating enables the off
 * switch, the end of cooling enables the door, and the end of the door's opening restarts the
 * tin's way out, after which the door is enabled again. Presses go to kit.Game, which must exist
 * before Build runs, because its methods are bound and its fields filled there.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;
using static Hearth.Game.KitchenCakeBuilder;
using static Hearth.Game.KitchenCakeLayout;

namespace Hearth.Game;

/// <summary>The oven stage: the tin goes in, the oven is switched on and bakes, then off, and the door is opened and closed.</summary>
public sealed class KitchenCakeOvenStage(KitchenCakeBuilder kit)
{
    /// <summary>
    /// Shared by the gauge and the browning of the cake so that both end together, at the moment
    /// the off switch is enabled.
    /// </summary>
    public const float BakeSeconds = 3f;
    public const string TakeOut = "TakeOut";

    /// <summary>
    /// Construction order matters here: the tin is made before the door so that the door can cover
    /// it, and callbacks that find a tween by its place in Entries depend on what has been added by
    /// then.
    /// </summary>
    public GameObject Build(RectTransform stage)
    {
        Pic("Oven", stage, KitchenCakePicture.Oven, Oven);
        var cavity = Target(Scen2Collission.Oven, stage, OvenCavity, new Vector2(520f, 300f));
        var glow = KitchenScenery.Glow("Oven Glow", stage, OvenCavity, new Vector2(620f, 380f));

        var tin = kit.Item("Cake Tin", stage, KitchenCakePicture.CakeTin, TinHome, Scen2Collission.Cake, circle: true, coverage: 0.5f);
        // A canvas of its own with overridden sorting lifts the tin above its siblings until it is
        // inside the oven.
        var onTop = tin.AddComponent<Canvas>();
        onTop.SortOrder = KitchenLayout.OnTopSort;
        onTop.OverrideSorting = true;
        KitchenWiring.Feedback(tin, glow);
        // As a child of the tin it moves and scales with it; it starts transparent and fades in
        // during HeatIn.
        var baked = Pic("Baked", tin.Transform, KitchenCakePicture.BakedTin, new Vector2(0f, 14f), fromCorner: false);
        baked.Color = Color.White.WithAlpha(0f);
        var tinPlayer = tin.GetComponent<TweenPlayer>()!;
        tinPlayer.Tween(Scen2Collission.OvenTween, TweenMotions.ScaleTo(0.9f), 0.5f).Completed.AddAuthored(() => KitchenWiring.Sound(s => s.Ting));
        tinPlayer.Tween(Scen2Collission.OvenTween, UiMotions.AnchorTo(TinInOven), 0.5f);

        var heat = KitchenPieces.At("Heat Gauge", stage, Gauge, GaugeSize);
        var track = heat.GameObject.AddComponent<Image>();
        track.Color = Theme.Track;
        track.CornerRadius = GaugeSize.Y * 0.5f;
        // The size shrinks by 8 in total, which leaves a rim of 4 units of track all round; the
        // corner radius shrinks with it.
        var fill = KitchenPieces.Centred("Heat", heat, Vector2.Zero, GaugeSize - new Vector2(8f));
        var gauge = fill.GameObject.AddComponent<Image>();
        gauge.Color = Color.FromHex("#FF8A5B");
        gauge.Type = ImageType.Filled;
        gauge.FillMethod = FillMethod.Horizontal;
        gauge.FillAmount = 0f;
        gauge.CornerRadius = (GaugeSize.Y - 8f) * 0.5f;
        var heatPlayer = fill.GameObject.AddComponent<TweenPlayer>();
        var warmth = KitchenScenery.Steam(stage, OvenCavity + new Vector2(0f, 60f), 0.25f);
        warmth.StartColor = Color.FromHex("#FFC58A").WithAlpha(0.3f);

        var light = Pic("Light", stage, KitchenCakePicture.OvenLight, OvenLight);
        light.Color = Color.FromHex("#8A7B96");
        var lightPlayer = light.GameObject.AddComponent<TweenPlayer>();
        lightPlayer.Tween(CakeGamePlay.LightUp, UiMotions.AnchorTo(OvenLight + new Vector2(0f, 24f)), 0.3f, 0f, Ease.OutBack);
        lightPlayer.Tween(CakeGamePlay.LightUp, TweenMotions.ScaleTo(1.3f), 0.3f).Completed.AddAuthored(() => light.Color = Color.White);

        var on = OvenSwitch("On Button", stage, OnButton, Theme.Mint, "On", kit.Game.OvenON);
        var off = OvenSwitch("Off Button", stage, OffButton, Theme.Pink, "Off", kit.Game.OvenOFF);
        var onHint = KitchenPieces.Hand(on.Transform, new Vector2(40f, -20f), 0.7f);
        var offHint = KitchenPieces.Hand(off.Transform, new Vector2(40f, -20f), 0.7f);
        on.Enabled = false;
        off.Enabled = false;
        onHint.SetActive(false);
        offHint.SetActive(false);

        var door = Door(stage);
        // Relies on Door adding the hint hand before any other child.
        var doorHint = door.Transform.GetChild(0).GameObject;
        doorHint.SetActive(false);

        // The linear ease makes the gauge follow baking time: half full after 1.5 of the 3
        // seconds.
        heatPlayer.Tween(CakeGamePlay.HeatIn, UiMotions.FillTo(1f), BakeSeconds, 0f, Ease.Linear).Completed.AddAuthored(() =>
        {
            KitchenWiring.Sound(s => s.Ting);
            off.Enabled = true;
            offHint.SetActive(true);
        });
        heatPlayer.Tween(CakeGamePlay.HeatIn, KitchenPieces.On(baked.GameObject, UiMotions.FadeTo(1f)), BakeSeconds, 0f, Ease.Linear);
        // The fill is already at scale 1, so nothing visible moves; the entry serves as a 0.05
        // second cue that starts the sizzle and the steam as heating begins.
        heatPlayer.Tween(CakeGamePlay.HeatIn, TweenMotions.ScaleTo(1f), 0.05f).Completed.AddAuthored(() =>
        {
            KitchenWiring.Sound(s => s.Sizzle);
            warmth.Play();
        });
        heatPlayer.Tween(CakeGamePlay.HeatOut, UiMotions.FillTo(0f), 0.8f).Completed.AddAuthored(() =>
        {
            warmth.Stop();
            light.Color = Color.FromHex("#8A7B96");
            door.Enabled = true;
            doorHint.SetActive(true);
        });

        // Into the oven: behind the door's glass (the tin is drawn before the door), then the on switch opens.
        tinPlayer.Entries[^1].Completed.AddAuthored(() =>
        {
            // With the override still on, the tin would be drawn in front of the door.
            onTop.OverrideSorting = false;
            on.Enabled = true;
            onHint.SetActive(true);
        });

        // Opening the door takes the cake out; the door then waits to be closed.
        tinPlayer.Tween(TakeOut, UiMotions.AnchorTo(TinHome + new Vector2(0f, 40f)), 0.6f, 0f, Ease.InOutQuad);
        // Undoes the shrink to 0.9 from the way in.
        tinPlayer.Tween(TakeOut, TweenMotions.ScaleTo(1f), 0.6f).Completed.AddAuthored(() =>
        {
            door.Enabled = true;
            doorHint.SetActive(true);
        });
        // Entry 0 is DoorOpen, because Door adds it first; closing runs DoorOpen2 and so does not
        // send the tin out again.
        door.GetComponent<TweenPlayer>()!.Entries[0].Completed.AddAuthored(() => tinPlayer.Restart(TakeOut));

        kit.Game.redlight = light.GameObject;
        kit.Game.IndicationON = onHint;
        kit.Game.IndicationOFF = offHint;
        kit.Game.OnBT = on;
        kit.Game.OFFBT = off;
        kit.Game.FrontDoor = door;
        kit.Game.ovenHeat = gauge;

        kit.Drag(tin, cavity);
        kit.Tap(on.GameObject);
        kit.Tap(off.GameObject);
        kit.Tap(door.GameObject);
        return tin;
    }

    private static Button OvenSwitch(string name, Transform stage, Vector2 centre, Color color, string word, Action press)
    {
        var size = new Vector2(130f, 84f);
        // The button is placed by its bottom-left corner, so half the size, 65 by 42, is taken off
        // the centre.
        var button = ThemeButtons.Add(name, stage, Vector2.Zero, centre - (size * 0.5f), size, color, word);
        button.OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
        button.OnClick.AddAuthored(press);
        // Reads the button's Enabled flag in Update, so enabling a switch is enough to brighten it
        // from half alpha to full.
        var shade = button.GameObject.AddComponent<KitchenCakeShade>();
        (shade.button, shade.group) = (button, button.GameObject.GetComponent<CanvasGroup>() ?? button.GameObject.AddComponent<CanvasGroup>());
        return button;
    }

    /// <summary>The oven door: a button that drops open on its hinge and swings back up; its first child is its hint.</summary>
    private Button Door(Transform stage)
    {
        var image = Pic("Front Door", stage, KitchenCakePicture.OvenDoor, OvenDoorBottom);
        var rect = (RectTransform)image.Transform;
        // With the pivot on the bottom edge, scaling Y to 0.14 folds the door down towards its
        // hinge instead of shrinking it about its middle.
        rect.Pivot = new Vector2(0.5f, 0f);
        rect.AnchoredPosition = OvenDoorBottom;
        image.RaycastTarget = true;
        var size = KitchenCakeArt.SizeOf(KitchenCakePicture.OvenDoor);
        // Hand measures from the parent's centre, so a height of 55% from the bottom becomes 5%
        // above the middle.
        KitchenPieces.Hand(rect, new Vector2(size.X * 0.3f, size.Y * 0.55f - (size.Y * 0.5f)));
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.Transition = SelectableTransition.ColorTint;
        button.OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
        button.OnClick.AddAuthored(kit.Game.OvenButton);
        button.Enabled = false;
        var player = image.GameObject.AddComponent<TweenPlayer>();
        player.Tween(CakeGamePlay.DoorOpen, TweenMotions.ScaleTo(new Vector3(1f, 0.14f, 1f)), 0.5f, 0f, Ease.InQuad);
        player.Tween(CakeGamePlay.DoorOpen2, TweenMotions.ScaleTo(Vector3.One), 0.4f, 0f, Ease.OutBack).Completed.AddAuthored(() => KitchenWiring.Sound(s => s.Ting));
        return button;
    }
}
