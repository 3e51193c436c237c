/*
 * Tests the animator's named parameters, the transitions they steer and the checks a controller
 * goes through. MakeAnimator puts a controller to use by assigning it to a new Animator; from then
 * on the controller is fixed, so its states, parameters and transitions have to be added first.
 * Conditions are weighed as the world steps, so a test sets a parameter, steps, and then reads
 * CurrentStateName. Complaints about unknown names are read from the world's Warnings.
 */
using Hearth.Engine.Animation;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Animation;

public class AnimatorParameterTests
{
    private static Animator MakeAnimator(AnimatorController controller)
    {
        var animator = new GameObject("Mother").AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// Pick and pick differ in value as well as case, and Forward and Stage start away from zero,
    /// so a set that lands on the wrong parameter or resets one shows up.
    /// </summary>
    private static AnimatorController Parameters() => new AnimatorController("Mother")
        .AddBool("Carry")
        .AddBool("Pick")
        .AddBool("pick", defaultValue: true)
        .AddFloat("Forward", 0.25f)
        .AddInt("Stage", 2)
        .AddTrigger("Wave");

    /// <summary>
    /// Covers names in the wrong case, existing names of another kind (Carry is a bool, Stage an
    /// int, Wave a trigger) and the empty name. The string beside each action has to equal the name
    /// it passes, since the expected warning quotes it.
    /// </summary>
    public static TheoryData<string, Action<Animator>> UnknownSets => new()
    {
        { "carry", a => a.SetBool("carry", true) },
        { "PICK", a => a.SetBool("PICK", true) },
        { "Carry", a => a.SetFloat("Carry", 1f) },
        { "Forward", a => a.SetInteger("Forward", 3) },
        { "Stage", a => a.SetTrigger("Stage") },
        { "wave", a => a.ResetTrigger("wave") },
        { "Wave", a => a.SetBool("Wave", true) },
        { "", a => a.SetFloat("", 1f) },
    };

    [Theory]
    [MemberData(nameof(UnknownSets))]
    public void Setting_a_missing_or_other_kind_parameter_warns_once_and_changes_nothing(string name, Action<Animator> set)
    {
        using var t = new TestWorld();
        var animator = MakeAnimator(Parameters());

        set(animator);

        Assert.Equal([$"Parameter '{name}' does not exist."], t.Warnings);
        Assert.False(animator.GetBool("Carry"));
        Assert.False(animator.GetBool("Pick"));
        Assert.True(animator.GetBool("pick"));
        Assert.Equal(0.25f, animator.GetFloat("Forward"));
        Assert.Equal(2, animator.GetInteger("Stage"));
        Assert.False(animator.GetBool("Wave"));
    }

    [Fact]
    public void Names_differing_only_in_case_are_separate_parameters_and_reads_never_warn()
    {
        using var t = new TestWorld();
        var animator = MakeAnimator(Parameters());

        animator.SetBool("Pick", true);
        animator.SetBool("pick", false);

        Assert.True(animator.GetBool("Pick"));
        Assert.False(animator.GetBool("pick"));
        Assert.False(animator.GetBool("Nothing"));
        Assert.Equal(0f, animator.GetFloat("Nothing"));
        Assert.Empty(t.Warnings);
    }

    [Fact]
    public void A_trigger_stays_raised_until_a_transition_consumes_it_or_it_is_reset()
    {
        using var t = new TestWorld();
        var controller = new AnimatorController().AddTrigger("Wave").AddBool("Ready");
        controller.AddState("Busy").AddState("Idle").AddState("Waving");
        controller.AddTransition("Idle", "Waving").WhenTrue("Wave").WhenTrue("Ready");
        var animator = MakeAnimator(controller);

        // No transition out of Busy tests the trigger, so it waits.
        animator.SetTrigger("Wave");
        t.RunFrames(5);
        Assert.True(animator.GetBool("Wave"));

        // In Idle a transition does test Wave, but Ready is false; a transition that fails on one
        // condition must leave the trigger raised.
        animator.Play("Idle");
        t.RunFrames(3);
        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.True(animator.GetBool("Wave"));

        animator.SetBool("Ready", true);
        t.Step();
        Assert.Equal("Waving", animator.CurrentStateName);
        Assert.False(animator.GetBool("Wave"));

        // Ready is still true, so only the reset of the trigger keeps the animator in Idle.
        animator.Play("Idle");
        animator.SetTrigger("Wave");
        animator.ResetTrigger("Wave");
        t.RunFrames(3);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void Transitions_follow_bool_number_and_exit_time_conditions()
    {
        using var t = new TestWorld();
        // The key at 1 gives the clip a length of 1 s, so AfterExitTime(1f) below falls at 1 s.
        var wave = new AnimationClip("wave").PositionKey("", 1f, System.Numerics.Vector3.One);
        var controller = new AnimatorController().AddBool("walk").AddFloat("Forward").AddInt("Stage");
        controller.AddState("Idle").AddState("Walk").AddState("Wave", wave).AddState("Done");
        controller.AddTransition("Idle", "Walk").WhenTrue("walk").When("Forward", AnimatorConditionMode.Greater, 0.1f);
        controller.AddTransition("Walk", "Idle").WhenFalse("walk");
        controller.AddAnyStateTransition("Wave").When("Stage", AnimatorConditionMode.Equals, 3);
        controller.AddTransition("Wave", "Done").AfterExitTime(1f);
        var animator = MakeAnimator(controller);

        animator.SetBool("walk", true);
        // walk alone is not enough: the conditions of one transition must all hold, and Forward is
        // still 0, not above 0.1.
        t.RunFrames(2);
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetFloat("Forward", 0.5f);
        t.Step();
        Assert.Equal("Walk", animator.CurrentStateName);

        animator.SetBool("walk", false);
        t.Step();
        Assert.Equal("Idle", animator.CurrentStateName);

        animator.SetInteger("Stage", 3);
        t.Step();
        Assert.Equal("Wave", animator.CurrentStateName);

        // Any-state never re-enters the playing state, so the clip runs on to its exit time.
        t.RunSeconds(0.5f);
        // Stage has to leave 3 before the clip ends, or the any-state transition could pull Done
        // straight back into Wave. Time in the state runs 0.5 + 0.4 = 0.9, short of the exit time,
        // and 0.2 more takes it past 1.
        animator.SetInteger("Stage", 0);
        t.RunSeconds(0.4f);
        Assert.Equal("Wave", animator.CurrentStateName);
        t.RunSeconds(0.2f);
        Assert.Equal("Done", animator.CurrentStateName);
    }

    [Fact]
    public void Playing_a_missing_state_warns_and_keeps_the_current_one()
    {
        using var t = new TestWorld();
        var controller = new AnimatorController();
        controller.AddState("Idle").AddState("Dance");
        var animator = MakeAnimator(controller);

        // State names are case-sensitive too, so dance doesn't find Dance.
        animator.Play("dance");

        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(["State 'dance' does not exist."], t.Warnings);
    }

    /// <summary>
    /// In order: an unknown target, an unknown source, an unknown parameter, Greater on a bool,
    /// WhenFalse on a trigger, and Equals on a float.
    /// </summary>
    public static TheoryData<Action<AnimatorController>> BadControllers => new()
    {
        c => c.AddTransition("Idle", "Nowhere"),
        c => c.AddTransition("Nowhere", "Idle"),
        c => c.AddTransition("Idle", "Idle").WhenTrue("Missing"),
        c => c.AddTransition("Idle", "Idle").When("Carry", AnimatorConditionMode.Greater, 1f),
        c => c.AddTransition("Idle", "Idle").WhenFalse("Wave"),
        c => c.AddTransition("Idle", "Idle").When("Forward", AnimatorConditionMode.Equals, 1f),
    };

    [Theory]
    [MemberData(nameof(BadControllers))]
    public void A_controller_with_a_broken_transition_is_refused_when_first_used(Action<AnimatorController> breakIt)
    {
        using var t = new TestWorld();
        var controller = new AnimatorController().AddBool("Carry").AddTrigger("Wave").AddFloat("Forward");
        controller.AddState("Idle");
        // This runs outside Assert.Throws, so the builder calls must accept the bad transition;
        // the refusal comes only once an animator takes the controller.
        breakIt(controller);

        Assert.Throws<InvalidOperationException>(() => MakeAnimator(controller));
    }

    [Fact]
    public void A_controller_in_use_cannot_change_and_rejects_duplicate_names()
    {
        using var t = new TestWorld();
        var controller = new AnimatorController().AddBool("Carry");
        // Names are shared across kinds, so a float can't reuse a bool's name. The refused call
        // leaves the controller usable, as MakeAnimator goes on to take it.
        Assert.Throws<ArgumentException>(() => controller.AddFloat("Carry"));

        MakeAnimator(controller);

        Assert.Throws<InvalidOperationException>(() => controller.AddBool("Pick"));
    }
}
