/*
 * Tests keyframe clips, first by sampling them directly onto a hierarchy and then by playing them
 * through an Animator in a stepped TestWorld. Play wraps a clip in a controller with one state,
 * and assigning that controller is enough for later steps to advance it. Clip events write to
 * lists or counters captured by the tests, so what fired can be checked beside the pose reached.
 * The expected positions are plain arithmetic on the step lengths.
 */
using System.Numerics;
using Hearth.Engine.Animation;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Animation;

public class AnimationClipTests
{
    private static Animator Play(AnimationClip clip, string name = "Item")
    {
        var controller = new AnimatorController();
        controller.AddState("Main", clip);
        var animator = new GameObject(name).AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// Before its first key and after its last a track keeps the end value. At 0.25 the tracks give
    /// x = 10 × 0.25 = 2.5, heading 180 × 0.25 = 45 and scale 1.25; at 1.5 position has run out and
    /// stays at 10, while heading is halfway from 180 to 270, so 225.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0f, 1f)]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(0.25f, 2.5f, 45f, 1.25f)]
    [InlineData(1f, 10f, 180f, 2f)]
    [InlineData(1.5f, 10f, 225f, 2f)]
    [InlineData(3f, 10f, 270f, 2f)]
    public void Sampling_blends_keys_linearly_and_holds_the_ends(float time, float x, float heading, float scale)
    {
        using var t = new TestWorld();
        var root = new GameObject("Root");
        var arm = new GameObject("Arm");
        arm.Transform.SetParent(root.Transform, false);
        var hand = new GameObject("Hand");
        hand.Transform.SetParent(arm.Transform, false);
        // The position keys go in latest first, so the result can't depend on the order of adding,
        // and the track for Missing/Part has no object and must be skipped without failing.
        var clip = new AnimationClip("c")
            .PositionKey("", 1f, new Vector3(10f, 0f, 0f))
            .PositionKey("", 0f, Vector3.Zero)
            .RotationKey("Arm/Hand", 0f, Vector3.Zero)
            .RotationKey("Arm/Hand", 1f, new Vector3(0f, 180f, 0f))
            .RotationKey("Arm/Hand", 2f, new Vector3(0f, 270f, 0f))
            .ScaleKey("Arm", 0f, Vector3.One)
            .ScaleKey("Arm", 1f, new Vector3(2f))
            .PositionKey("Missing/Part", 0f, Vector3.One);

        clip.Sample(root.Transform, time);

        // The longest track, rotation, sets the length.
        Assert.Equal(2f, clip.Length);
        Assert.Equal(x, root.Transform.LocalPosition.X, 4);
        Assert.True(Rotations.Angle(Rotations.Euler(0f, heading, 0f), hand.Transform.LocalRotation) < 0.05f);
        Assert.Equal(new Vector3(scale), arm.Transform.LocalScale);
    }

    /// <summary>
    /// A key counts from its own time on: 0.49 still sees the lid active and 0.5 already inactive.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.49f, true)]
    [InlineData(0.5f, false)]
    [InlineData(0.99f, false)]
    [InlineData(1f, true)]
    [InlineData(7f, true)]
    public void Active_keys_hold_their_value_until_the_next_key(float time, bool active)
    {
        using var t = new TestWorld();
        var root = new GameObject("Pot");
        var lid = new GameObject("Lid");
        lid.Transform.SetParent(root.Transform, false);
        var clip = new AnimationClip("lid").ActiveKey("Lid", 0f, true).ActiveKey("Lid", 0.5f, false).ActiveKey("Lid", 1f, true);

        clip.Sample(root.Transform, time);

        Assert.Equal(active, lid.ActiveSelf);
    }

    /// <summary>
    /// An event fires in the frame that reaches its time, and one at 0 in the first frame. In the
    /// third row 0.3125 is two and a half laps of 0.125, so 2 + 2 + 1 events fire. Landing exactly
    /// on the end of a lap fires the end event but leaves the event at 0 to the next frame, as the
    /// last two rows show. The times are exact in binary, so steps can land right on them.
    /// </summary>
    public static TheoryData<bool, float, float[], float[], string> Crossings => new()
    {
        // loop, length, event times, frame deltas, events fired (one frame per '|')
        { false, 1f, [0f, 0.5f, 1f], [0.25f, 0.25f, 0.25f, 0.25f, 0.25f], "0|0.5||1|" },
        { false, 0.25f, [0.125f, 0.25f], [0.3125f, 0.3125f], "0.125,0.25|" },
        { true, 0.125f, [0.0625f, 0.125f], [0.3125f], "0.0625,0.125,0.0625,0.125,0.0625" },
        { true, 0.125f, [0f], [0.3125f, 0.0625f], "0,0,0|" },
        { true, 0.5f, [0f, 0.5f], [0.25f, 0.25f, 0.25f, 0.25f, 0.25f], "0|0.5|0|0.5|0" },
    };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void Events_fire_once_each_time_playback_passes_them(bool loop, float length, float[] times, float[] deltas, string expected)
    {
        using var t = new TestWorld();
        var fired = new List<string>();
        var clip = new AnimationClip("events", loop) { Length = length };
        foreach (var time in times)
        {
            var label = time.ToString(System.Globalization.CultureInfo.InvariantCulture);
            clip.Event(time, () => fired.Add(label), label);
        }

        Play(clip);
        var frames = new List<string>();
        foreach (var delta in deltas)
        {
            fired.Clear();
            t.Step(delta);
            frames.Add(string.Join(",", fired));
        }

        Assert.Equal(expected, string.Join("|", frames));
    }

    [Theory]
    [InlineData("speed")]
    [InlineData("disabled")]
    [InlineData("time scale")]
    [InlineData("inactive")]
    public void A_frozen_animator_holds_its_pose_and_fires_nothing(string how)
    {
        using var t = new TestWorld();
        var fired = 0;
        var clip = new AnimationClip("slide")
            .PositionKey("", 0f, Vector3.Zero)
            .PositionKey("", 1f, new Vector3(10f, 0f, 0f))
            .Event(0.5f, () => fired++);
        var animator = Play(clip);
        t.RunSeconds(0.25f);
        var held = animator.Transform.LocalPosition;

        Action<bool> freeze = how switch
        {
            "speed" => on => animator.Speed = on ? 0f : 1f,
            "disabled" => on => animator.Enabled = !on,
            "inactive" => on => animator.GameObject.SetActive(!on),
            _ => on => t.World.Time.TimeScale = on ? 0f : 1f,
        };
        freeze(true);
        t.RunSeconds(2f);
        Assert.Equal(held, animator.Transform.LocalPosition);
        Assert.Equal(0, fired);

        // 0.25 s before the freeze plus 0.5 s after it makes 0.75 s, hence x = 7.5 and one pass
        // over the event at 0.5; time leaking in from the two frozen seconds would push x further.
        freeze(false);
        t.RunSeconds(0.5f);
        Assert.Equal(1, fired);
        Assert.Equal(7.5f, animator.Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void An_unscaled_animator_plays_through_time_scale_zero_and_speed_scales_playback()
    {
        using var t = new TestWorld();
        var clip = new AnimationClip("slide").PositionKey("", 0f, Vector3.Zero).PositionKey("", 1f, new Vector3(10f, 0f, 0f));
        var unscaled = Play(clip, "a");
        unscaled.UnscaledTime = true;
        var doubled = Play(clip, "b");
        doubled.Speed = 2f;
        t.World.Time.TimeScale = 0f;
        t.RunSeconds(0.25f);
        t.World.Time.TimeScale = 1f;
        t.RunSeconds(0.25f);

        // The unscaled one advances in both quarter seconds, 0.5 s in all; the doubled one stands
        // still in the first and covers 0.25 × 2 in the second. Both reach x = 5.
        Assert.Equal(5f, unscaled.Transform.LocalPosition.X, 1);
        Assert.Equal(5f, doubled.Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void An_event_that_stops_the_animator_holds_the_clip_there_and_it_resumes_from_there()
    {
        using var t = new TestWorld();
        var stages = new List<string>();
        Animator? animator = null;
        var clip = new AnimationClip("mixing")
            .PositionKey("", 0f, Vector3.Zero)
            .PositionKey("", 2f, new Vector3(20f, 0f, 0f))
            .Event(0.5f, () =>
            {
                stages.Add("stop");
                animator!.Enabled = false;
                animator.Speed = 0f;
            })
            .Event(0.75f, () => stages.Add("later"));
        animator = Play(clip);

        // One long frame passes both events; the first one stops the clip.
        t.Step(0.3f);
        t.Step(0.3f);
        Assert.Equal(["stop"], stages);
        // The second step would have reached 0.6, but the clip stays at the event's own time and
        // the pose is sampled there: 0.5 s of 2 s over 20 units is 5.
        Assert.Equal(0.5f, animator.CurrentStateTime);
        Assert.Equal(5f, animator.Transform.LocalPosition.X, 3);

        animator.Enabled = true;
        animator.Speed = 1f;
        // Playback goes on from 0.5 to 0.8, so x = 8 and the event at 0.75 fires; the one at 0.5,
        // where it resumes, must not fire twice.
        t.Step(0.3f);
        Assert.Equal(["stop", "later"], stages);
        Assert.Equal(8f, animator.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void An_event_that_switches_state_ends_the_old_clip_at_once()
    {
        using var t = new TestWorld();
        var fired = new List<string>();
        Animator? animator = null;
        var first = new AnimationClip("first").Event(0.1f, () => animator!.Play("Second")).Event(0.2f, () => fired.Add("first.late"));
        var second = new AnimationClip("second").ActiveKey("Flag", 0f, false).Event(0.05f, () => fired.Add("second"));
        var controller = new AnimatorController();
        controller.AddState("First", first).AddState("Second", second);
        animator = new GameObject("Item").AddComponent<Animator>();
        new GameObject("Flag").Transform.SetParent(animator.Transform, false);
        animator.Controller = controller;

        t.Step(0.3f);
        // Play takes effect inside the event, so first.late at 0.2 is dropped though the step was
        // 0.3 long. The remaining 0.2 s isn't spent on Second, or its event at 0.05 would have
        // fired, yet its key at 0 is already applied to Flag.
        Assert.Equal("Second", animator.CurrentStateName);
        Assert.Empty(fired);
        Assert.False(animator.Transform.Find("Flag")!.GameObject.ActiveSelf);

        t.Step(0.1f);
        Assert.Equal(["second"], fired);
    }
}
