/*
 * Tests procedural limb poses at two levels. CharacterPose is called directly with a PoseInput and
 * a time step, and its angles and body offset are checked as numbers; PoseDriver runs in a world,
 * where it takes its input from the Animator beside it and poses child objects by name. A pose
 * carries state from one Evaluate to the next, so each run starts with a new CharacterPose.
 */
using System.Numerics;
using Hearth.Engine.Animation;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Animation;

public class CharacterPoseTests
{
    /// <summary>
    /// Flattens a run to seven vectors a frame, the six limbs in enum order and then the body
    /// offset, so limb n of frame f is at f * 7 + n and the offset at f * 7 + 6. The caller writes
    /// the 7 out, so a new limb means changing it there too.
    /// </summary>
    private static Vector3[] Run(PoseInput input, int frames, float dt = 1f / 60f)
    {
        var pose = new CharacterPose();
        var samples = new List<Vector3>();
        for (var i = 0; i < frames; i++)
        {
            pose.Evaluate(input, dt);
            for (var limb = 0; limb < CharacterPose.LimbCount; limb++)
            {
                samples.Add(pose.EulerAngles((PoseLimb)limb));
            }

            samples.Add(pose.BodyOffset);
        }

        return [.. samples];
    }

    [Fact]
    public void Walking_swings_the_legs_where_idling_only_breathes_and_both_repeat_exactly()
    {
        var idle = Run(default, 120);
        var walk = Run(new PoseInput(1f, false, false, false, false), 120);

        Assert.Equal(idle, Run(default, 120));
        // The first argument at 1 and the second set to true must each give the very same walk.
        Assert.Equal(walk, Run(new PoseInput(0f, true, false, false, false), 120));

        var legIndex = (int)PoseLimb.LegL;
        var idleLeg = 0f;
        var walkLeg = 0f;
        for (var f = 0; f < 120; f++)
        {
            idleLeg = MathF.Max(idleLeg, MathF.Abs(idle[(f * 7) + legIndex].X));
            walkLeg = MathF.Max(walkLeg, MathF.Abs(walk[(f * 7) + legIndex].X));
        }

        Assert.True(idleLeg < 0.01f, $"idle leg swung {idleLeg}°");
        Assert.True(walkLeg > 25f, $"walking leg swung only {walkLeg}°");
        // Compares the body offsets of frames 0 and 60, the breathing that goes on while the legs
        // are still.
        Assert.NotEqual(idle[6], idle[(60 * 7) + 6]);
    }

    [Theory]
    [InlineData("carry")]
    [InlineData("pick")]
    [InlineData("dance")]
    public void Each_activity_moves_the_arms_its_own_way(string activity)
    {
        var pose = new CharacterPose();
        var input = new PoseInput(0f, false, activity == "carry", activity == "pick", activity == "dance");
        for (var i = 0; i < 60; i++)
        {
            pose.Evaluate(input, 1f / 60f);
        }

        // An unrotated arm hangs along -Y and the body stands along +Y, so these are the
        // directions they point in once posed. A hand.Z above 0.9 puts the arm within about 26
        // degrees of +Z, and a body.Z above 0.6 is a lean of more than 36.
        var hand = Vector3.Transform(-Vector3.UnitY, pose.Rotation(PoseLimb.ArmR));
        var body = Vector3.Transform(Vector3.UnitY, pose.Rotation(PoseLimb.Body));
        switch (activity)
        {
            case "carry":
                Assert.True(hand.Z > 0.9f, $"arm points {hand}");
                break;
            case "pick":
                Assert.True(body.Z > 0.6f && pose.BodyOffset.Y < -0.1f, $"body {body}, offset {pose.BodyOffset}");
                break;
            default:
                Assert.True(hand.Y > 0.7f, $"arm points {hand}");
                break;
        }
    }

    [Fact]
    public void The_driver_poses_named_limbs_from_the_animator_and_holds_while_it_is_frozen()
    {
        using var t = new TestWorld();
        Animator animator = null!;
        Transform legL = null!, armR = null!, body = null!;
        t.World.Build(() =>
        {
            var root = new GameObject("Mother");
            body = Child(root.Transform, "Body", new Vector3(0f, 1f, 0f));
            armR = Child(body, "ArmR", new Vector3(0.3f, 0.5f, 0f));
            Child(body, "Head", new Vector3(0f, 0.7f, 0f));
            legL = Child(root.Transform, "LegL", new Vector3(-0.1f, 0.8f, 0f));
            animator = root.AddComponent<Animator>();
            animator.Controller = new AnimatorController().AddBool("walk").AddBool("Carry");
            root.AddComponent<PoseDriver>();
        });

        animator.SetBool("Carry", true);
        t.RunSeconds(1f);
        Assert.True(Vector3.Transform(-Vector3.UnitY, armR.LocalRotation).Z > 0.9f);
        // The legs must stay exactly at rest while the character carries without walking.
        Assert.Equal(Quaternion.Identity, legL.LocalRotation);

        animator.SetBool("walk", true);
        var seen = new HashSet<float>();
        for (var i = 0; i < 30; i++)
        {
            t.Step();
            seen.Add(MathF.Round(legL.LocalRotation.X, 3));
        }

        Assert.True(seen.Count > 10);
        // The body was built at height 1, so another value shows that the driver moves it as well.
        Assert.NotEqual(1f, body.LocalPosition.Y);

        animator.Speed = 0f;
        var held = legL.LocalRotation;
        t.RunFrames(20);
        Assert.Equal(held, legL.LocalRotation);
        // Mother has no ArmL or LegR, and missing limbs must not warn.
        Assert.Empty(t.Warnings);
    }

    private static Transform Child(Transform parent, string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = position;
        return go.Transform;
    }
}
