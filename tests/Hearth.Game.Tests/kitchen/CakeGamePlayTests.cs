/*
 * Checks three sequences of CakeGamePlay: the end of the batter, the oven switches and the two
 * presses of the oven door. Each test calls the controller directly on a CakeRig and then reads
 * active flags and the ids of playing tweens. The rig's tweens last one second, so a started tween
 * has to be looked for within that time.
 */
using Hearth.Engine.UI;

namespace Hearth.Game.Tests.kitchen;

public class CakeGamePlayTests
{
    [Fact]
    public void The_end_of_the_batter_shows_the_batter_sends_the_mixer_and_bowls_back_and_leaves_the_transition_up()
    {
        using var rig = new CakeRig();
        var g = rig.Game;
        Assert.Same(g, CakeGamePlay.Instance);
        g.cakespriteschange();
        Assert.True(g.cakefinalimage!.ActiveSelf);
        Assert.False(g.defaultCake!.ActiveSelf);
        // Dragging and raycasts stop within the call, before the mixer's way back begins, so the
        // player cannot hold it while the tween moves it.
        Assert.False(g.Mixture!.GetComponent<MyDragingScript>()!.Enabled);
        Assert.False(g.Mixture.GetComponent<CanvasGroup>()!.BlocksRaycasts);
        Assert.False(g.hand!.ActiveSelf);

        rig.World.RunSeconds(0.45f);
        // Nothing plays at 0.45 seconds and all four objects play at 0.55, which places the start
        // at about half a second.
        Assert.Empty(CakeRig.PlayingOn(g.Bowl1!));
        rig.World.RunSeconds(0.1f);
        Assert.Equal([CakeGamePlay.MixtureBack], CakeRig.PlayingOn(g.Mixture));
        Assert.Equal([CakeGamePlay.BowlBack], CakeRig.PlayingOn(g.Bowl1!));
        Assert.Equal([CakeGamePlay.BowlTwoBack], CakeRig.PlayingOn(g.bowl2!));
        Assert.Equal([CakeGamePlay.BowlBack], CakeRig.PlayingOn(g.bowl3!));
        Assert.False(g.transition!.ActiveSelf);
        rig.World.RunSeconds(0.5f);
        Assert.True(g.transition.ActiveSelf);
        // Nothing in this sequence takes the transition down again, unlike the oven door's, where
        // it is gone at 2.85 seconds.
        rig.World.RunSeconds(3f);
        Assert.True(g.transition.ActiveSelf);
    }

    [Fact]
    public void Each_oven_switch_lights_or_cools_the_oven_once_and_an_authored_re_enable_restarts_its_tweens()
    {
        using var rig = new CakeRig();
        var g = rig.Game;
        g.OvenON();
        Assert.Equal([CakeGamePlay.LightUp], CakeRig.PlayingOn(g.redlight!));
        Assert.Equal([CakeGamePlay.HeatIn], CakeRig.PlayingOn(g.ovenHeat!.GameObject));
        Assert.False(g.IndicationON!.ActiveSelf);
        Assert.False(g.OnBT!.Enabled);
        Assert.True(g.OFFBT!.Enabled);

        // Takes the heat tween 0.6 seconds into its run, so an elapsed time under 0.1 after the
        // next press means that it started over. The button is enabled by hand because OvenON
        // switched it off.
        rig.World.RunSeconds(0.6f);
        g.OnBT.Enabled = true;
        g.OvenON();
        var heat = g.ovenHeat.GetComponent<Hearth.Engine.Tweening.TweenPlayer>()!.Find(CakeGamePlay.HeatIn)!;
        Assert.True(heat.Elapsed < 0.1f, "the second press starts the heat over");

        g.OvenOFF();
        Assert.False(g.IndicationOFF!.ActiveSelf);
        Assert.False(g.OFFBT.Enabled);
        // HeatIn was restarted with no time run since, so the test asks only that HeatOut plays
        // and leaves open what plays beside it.
        Assert.Contains(CakeGamePlay.HeatOut, CakeRig.PlayingOn(g.ovenHeat.GameObject));
    }

    [Fact]
    public void The_door_opens_on_the_first_press_and_on_the_second_the_decoration_replaces_the_oven_behind_the_transition()
    {
        using var rig = new CakeRig();
        var g = rig.Game;
        var door = g.FrontDoor!;
        var hint = door.Transform.GetChild(0).GameObject;
        g.OvenButton();
        Assert.Equal(1, g.BTCount);
        Assert.Equal([CakeGamePlay.DoorOpen], CakeRig.PlayingOn(door.GameObject));
        Assert.False(door.Enabled);
        Assert.False(hint.ActiveSelf);

        // Outlasts the one-second DoorOpen tween, so the exact list after the second press holds
        // DoorOpen2 alone. Door and hint are put back by hand because the first press turned them
        // off.
        rig.World.RunSeconds(1.2f);
        door.Enabled = true;
        hint.SetActive(true);
        g.OvenButton();
        Assert.Equal([CakeGamePlay.DoorOpen2], CakeRig.PlayingOn(door.GameObject));
        Assert.False(door.Enabled);
        Assert.False(hint.ActiveSelf);

        // The swap happens under cover: at 0.85 seconds the transition is up and the decoration
        // still hidden, at 1.85 the decoration has replaced the oven, and at 2.85 the transition
        // is gone.
        rig.World.RunSeconds(0.85f);
        Assert.True(g.transition!.ActiveSelf);
        Assert.False(g.CakeDecoration!.ActiveSelf);
        rig.World.RunSeconds(1f);
        Assert.True(g.CakeDecoration.ActiveSelf);
        Assert.False(g.OveNScen!.ActiveSelf);
        Assert.True(g.Knife!.ActiveSelf);
        Assert.False(g.Knife2!.ActiveSelf);
        Assert.True(g.SecondPlate!.ActiveSelf);
        Assert.True(g.transition.ActiveSelf);
        rig.World.RunSeconds(1f);
        Assert.False(g.transition.ActiveSelf);

        // A third press only counts.
        door.Enabled = true;
        g.OvenButton();
        Assert.Equal(3, g.BTCount);
        Assert.True(door.Enabled);
        Assert.Empty(CakeRig.PlayingOn(door.GameObject));
        rig.World.RunSeconds(3f);
        Assert.False(g.transition.ActiveSelf);
    }
}
