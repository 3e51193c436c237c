/*
 * Checks the cooking stage methods that switch an animator on and off, reveal a hint and the next
 * item, and thin out the steam. Rig builds the component with its hint and next item hidden and
 * the item's input group closed, so whatever is on later was turned on by a stage call. The tests
 * call the stages directly, in place of animation events or buttons, and run time on for the
 * delayed ones.
 */
using Hearth.Engine.Animation;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;
using Hearth.Engine.UI;

namespace Hearth.Game.Tests.kitchen;

public class AnimationControllTests
{
    private sealed class Rig : IDisposable
    {
        public Rig()
        {
            World = new TestWorld();
            var canvas = Theme.Canvas("Beef");
            var go = RectTransform.Create("Pan Food", canvas.Transform).GameObject;
            Animator = go.AddComponent<Animator>();
            Animator.Controller = new AnimatorController("Pan").AddState("Fry", new AnimationClip("Fry", loop: true).ScaleKey(string.Empty, 1f, System.Numerics.Vector3.One));
            Stages = go.AddComponent<AnimationControll>();
            Stages.indicator = new GameObject("Indicator");
            Stages.indicator.SetActive(false);
            Stages.BurgerBand = RectTransform.Create("Next Item", canvas.Transform).GameObject;
            Layer = Stages.BurgerBand.AddComponent<Canvas>();
            Group = Stages.BurgerBand.AddComponent<CanvasGroup>();
            // Both flags start false so that the tests can tell which stage opens which:
            // KnifeAnimation turns on BlocksRaycasts alone, CuttingAnimationComplete turns on
            // both.
            Group.BlocksRaycasts = false;
            Group.Interactable = false;
            Stages.BurgerBand.SetActive(false);
            Stages.particles = new GameObject("Steam").AddComponent<ParticleSystem>();
            Stages.particles.StartColor = Color.White.WithAlpha(0.24f);
            World.Step();
        }

        public TestWorld World { get; }

        public Animator Animator { get; }

        public AnimationControll Stages { get; }

        public Canvas Layer { get; }

        public CanvasGroup Group { get; }

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void The_stages_switch_the_animation_show_the_hint_and_bring_the_next_object_in()
    {
        using var rig = new Rig();
        var s = rig.Stages;
        // The animator was never switched off by the rig, so after the first frame it is the
        // component that holds it until a stage starts.
        Assert.False(rig.Animator.Enabled);

        s.animationstart();
        Assert.True(rig.Animator.Enabled);
        Assert.Equal(1f, rig.Animator.Speed);
        Assert.True(s.BurgerBand!.ActiveSelf);
        Assert.False(s.indicator!.ActiveSelf);

        s.KnifeAnimation();
        Assert.False(rig.Animator.Enabled);
        // The knife stage disables the animator but leaves its speed at 1, unlike the stops below,
        // which also set the speed to 0.
        Assert.Equal(1f, rig.Animator.Speed);
        Assert.True(s.indicator.ActiveSelf);
        Assert.True(rig.Layer.OverrideSorting);
        Assert.True(rig.Group.BlocksRaycasts);
        Assert.False(rig.Group.Interactable);

        s.MixingAnimationStart();
        Assert.True(rig.Animator.Enabled);
        s.MixingAnimationStop();
        Assert.False(rig.Animator.Enabled);
        Assert.Equal(0f, rig.Animator.Speed);

        // Cleared again because KnifeAnimation had already set it; otherwise the check after
        // CuttingAnimationComplete would pass without that call doing anything.
        rig.Group.BlocksRaycasts = false;
        s.MixingAnimationStart();
        s.CuttingAnimationComplete();
        Assert.False(rig.Animator.Enabled);
        Assert.Equal(0f, rig.Animator.Speed);
        Assert.True(rig.Group.Interactable);
        Assert.True(rig.Group.BlocksRaycasts);

        // Before each stop the animator is restarted and the hint hidden, so both results come
        // from that stop and not from the one before.
        foreach (var stop in new Action[] { s.Saltanimationstop, s.EggAnimation })
        {
            s.MixingAnimationStart();
            s.indicator.SetActive(false);
            stop();
            Assert.False(rig.Animator.Enabled);
            Assert.Equal(0f, rig.Animator.Speed);
            Assert.True(s.indicator.ActiveSelf);
        }
    }

    [Fact]
    public void The_fried_beef_shows_its_hint_and_the_next_object_a_second_later()
    {
        using var rig = new Rig();
        var s = rig.Stages;
        s.BeefFrieComplete();
        // Samples at 0.95 s and 1.05 s bracket the one-second delay.
        rig.World.RunSeconds(0.95f);
        Assert.False(s.indicator!.ActiveSelf);
        Assert.False(s.BurgerBand!.ActiveSelf);
        rig.World.RunSeconds(0.1f);
        Assert.True(s.indicator.ActiveSelf);
        Assert.True(s.BurgerBand.ActiveSelf);
    }

    [Fact]
    public void The_steam_thins_from_024_to_nothing_in_nine_steps_and_keeps_playing()
    {
        using var rig = new Rig();
        var steam = rig.Stages.particles!;
        rig.Stages.MixingAnimationStart();
        rig.Stages.particlesRduce();
        Assert.False(rig.Animator.Enabled);
        Assert.Equal(0f, rig.Animator.Speed);
        // The first step writes 8 * 0.03 = 0.24, which is also the rig's starting alpha. Setting
        // 0.5 here makes that first write visible and shows that nothing is written in the first
        // 0.25 s.
        steam.StartColor = Color.White.WithAlpha(0.5f);
        rig.World.RunSeconds(0.25f);
        Assert.Equal(0.5f, steam.StartColor.A);
        for (var step = 8; step >= 0; step--)
        {
            // The short first run puts the sample at 0.35 s; runs of 0.3 s then keep pace with the
            // steps, reading 0.24, 0.21 and so on down to 0 at 2.75 s.
            rig.World.RunSeconds(step == 8 ? 0.1f : 0.3f);
            Assert.Equal(step * 0.03f, steam.StartColor.A, 4);
        }

        Assert.True(steam.IsPlaying);
    }
}
