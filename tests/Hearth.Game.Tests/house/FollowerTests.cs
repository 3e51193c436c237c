/*
 * Checks how the son and the dog follow the mother, and how a trigger sets a pose. The small tests
 * put a follower at the origin, move the player to a chosen distance and read the oneTime flag and
 * the animator's bools after a few frames. The dog test repeats arrivals and departures to time
 * the barking. Another test runs a full career level, where both followers must find their way
 * over the navigation mesh.
 */
using System.Numerics;
using Hearth.Engine.Animation;
using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.house;

public class FollowerTests
{
    /// <summary>
    /// Declares only the named bools on a fresh controller, so a test must list each parameter that
    /// it or the component under test uses.
    /// </summary>
    private static Animator Animated(GameObject go, params string[] bools)
    {
        var controller = new AnimatorController(go.Name);
        foreach (var name in bools)
        {
            controller.AddBool(name);
        }

        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// The limit itself counts as near: 1.0 stops the child, 1.01 does not.
    /// </summary>
    [Theory]
    [InlineData(1.0f, true)]
    [InlineData(1.01f, false)]
    public void A_follower_counts_as_near_up_to_exactly_one_metre(float gap, bool near)
    {
        using var t = new TestWorld();
        var player = new GameObject("Mother");
        follow_Player? child = null;
        Animator? anim = null;
        t.World.Build(() =>
        {
            var go = new GameObject("Child");
            anim = Animated(go, "walk");
            // Starts as true, so the near case passes only if the follower clears it.
            anim.SetBool("walk", true);
            child = go.AddComponent<follow_Player>();
        });
        t.Step();
        child!.player = player.Transform;
        player.Transform.Position = new Vector3(gap, 0f, 0f);
        t.RunSeconds(0.1f);

        Assert.Equal(near, child.oneTime);
        Assert.Equal(!near, anim!.GetBool("walk"));
    }

    [Fact]
    public void A_dog_going_back_and_forth_sits_and_walks_each_time_but_barks_again_only_after_five_seconds()
    {
        using var t = new TestWorld();
        var player = new GameObject("Mother");
        Dog_followPlayer? dog = null;
        Animator? anim = null;
        AudioSource? voice = null;
        var heart = new GameObject("Heart");
        var barks = 0;
        t.World.Build(() =>
        {
            var go = new GameObject("Dog");
            anim = Animated(go, "idle", "walk");
            voice = go.AddComponent<AudioSource>();
            // With no sound on awake, a playing voice can only come from an arrival.
            voice.PlayOnAwake = false;
            // 4410 samples at 44100 a second last 0.1 seconds, longer than the 0.05 that Arrive
            // runs, so a bark is still playing when it is checked.
            voice.Clip = AudioClip.Create("Bark", new float[4410], 1, 44100);
            dog = go.AddComponent<Dog_followPlayer>();
            dog.btn = heart;
        });
        t.Step();
        dog!.player = player.Transform;

        // Hides the heart and clears idle first, so each arrival has to set both again rather than
        // pass on what the last one left.
        void Arrive()
        {
            heart.SetActive(false);
            anim!.SetBool("idle", false);
            player.Transform.Position = new Vector3(0.5f, 0f, 0f);
            t.RunSeconds(0.05f);
            if (voice!.IsPlaying)
            {
                barks++;
                // Stopped here so that the same bark cannot be counted by the next arrival.
                voice.Stop();
            }

            Assert.True(dog.oneTime);
            Assert.True(anim.GetBool("idle"));
            Assert.True(heart.ActiveSelf, "the dog's button shows on every arrival");
        }

        void Leave()
        {
            anim!.SetBool("walk", false);
            player.Transform.Position = new Vector3(3f, 0f, 0f);
            t.RunSeconds(0.05f);
            Assert.False(dog.oneTime);
            Assert.True(anim.GetBool("walk"));
        }

        Arrive();
        Leave();
        // The second arrival comes about 2.1 seconds after the first, too early for another bark.
        t.RunSeconds(2f);
        Arrive();
        Assert.Equal(1, barks);
        Leave();
        // The third arrival is about 5.2 seconds after the first but only 3.1 after the second. It
        // barks, so the wait runs from the last bark and a silent arrival does not restart it.
        t.RunSeconds(3f);
        Arrive();
        Assert.Equal(2, barks);
    }

    [Fact]
    public void The_dog_and_the_son_walk_after_her_through_a_door_on_the_navigation_mesh()
    {
        using var f = new Hearth.Game.Tests.career.CareerFixture(5, storedCount: 6);
        f.World.Click(f.Scene.Ui.ObjectiveOkButton.GameObject);
        var dog = f.Scene.Controller.Dog!;
        var child = f.Scene.Life.Child;
        Assert.True(child.ActiveInHierarchy, "level 6 has the son along");
        f.World.RunSeconds(3f);

        // She walks off to the child's room and stands there.
        var mother = f.Scene.Mother;
        // Kinematic, so that gravity and collisions do not move her from the spot she is put on.
        mother.GetComponent<Hearth.Engine.Physics.Rigidbody>()!.IsKinematic = true;
        var room = f.Scene.House.Anchors.Desk.Position;
        mother.Transform.Position = room;
        f.World.RunSeconds(12f);

        foreach (var follower in (GameObject[])[dog, child])
        {
            var gap = Vector3.Distance(follower.Transform.Position, room);
            // Allows 5 centimetres over the one metre at which a follower counts as near.
            Assert.True(gap <= 1.05f, $"{follower.Name} stopped {gap:0.00} m from her");
            // The tiny search radius makes this fail for a follower that cut through a wall or
            // stands off the mesh.
            Assert.True(f.Scene.House.NavMesh.SamplePosition(follower.Transform.Position, out _, 0.05f, Hearth.Engine.Navigation.NavMesh.AllAreas), $"{follower.Name} left the walkable floor");
        }

        Assert.True(dog.GetComponent<Dog_followPlayer>()!.oneTime);
        Assert.False(child.GetComponent<Animator>()!.GetBool("walk"));
    }

    /// <summary>
    /// The visitor carries the player tag in both cases, so only the trigger's own tag can explain
    /// the different pose. The logged word may differ from the parameter, as with walk and walking.
    /// </summary>
    [Theory]
    [InlineData("enemy", "idle", "idle")]
    [InlineData("Untagged", "walk", "walking")]
    public void A_touch_sets_the_pose_by_the_own_tag_whatever_enters(string ownTag, string parameter, string logged)
    {
        using var t = new TestWorld();
        Animator? anim = null;
        GameObject? trigger = null;
        t.World.Build(() =>
        {
            trigger = Visits.Trigger("Guard", Vector3.Zero);
            trigger.Tag = ownTag;
            anim = Animated(trigger, "idle", "walk");
            trigger.AddComponent<_animation>();
        });
        t.Step();
        t.Enter(Visits.Visitor("Mother", Tags.Player), trigger!);

        Assert.True(anim!.GetBool(parameter));
        Assert.Contains(logged, t.Log.At(Hearth.Engine.App.LogLevel.Info));
    }
}
