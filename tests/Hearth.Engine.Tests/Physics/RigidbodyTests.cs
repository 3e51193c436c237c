/*
 * Checks how bodies move and collide: drag, gravity, resting contact, stacking, separation of
 * overlaps, and frozen axes. Each test builds shapes through Scene, adds bodies, advances the
 * world in steps of 0.02 s and compares the results with values worked out by hand. Collision
 * callbacks arrive as text in the journal, which two logs can share to show their order.
 */
using System.Numerics;
using Hearth.Engine.Physics;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Physics;

public class RigidbodyTests
{
    private const float Step = 0.02f;
    private readonly List<string> _journal = [];

    /// <summary>
    /// Drag 5 gives 1 - 5 × 0.02 = 0.9, so 10 becomes 9. Drag 80 would give -0.6 and reverse the
    /// motion, so the factor stops at zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(3f, 9.4f)]
    [InlineData(5f, 9f)]
    [InlineData(50f, 0f)]
    [InlineData(80f, 0f)]
    public void Linear_drag_multiplies_velocity_by_one_minus_drag_times_the_step_never_below_zero(float drag, float afterOneStep)
    {
        using var t = new TestWorld();
        var ball = Scene.Sphere("Ball", Vector3.Zero, 0.5f);
        var body = Scene.Body(ball, gravity: false);
        body.Drag = drag;
        body.Velocity = new Vector3(10f, 0f, 0f);

        t.Step(Step);
        Assert.Equal(afterOneStep, body.Velocity.X, 4);
        // The position moves with the velocity after drag: 9 × 0.02 = 0.18, not 0.2.
        Assert.Equal(afterOneStep * Step, ball.Transform.Position.X, 4);
        t.Step(Step);
        Assert.Equal(afterOneStep * MathF.Max(0f, 1f - (drag * Step)), body.Velocity.X, 4);
    }

    [Fact]
    public void A_ball_falls_under_gravity_then_rests_on_a_floor_box_with_one_collision_enter_on_each_side()
    {
        using var t = new TestWorld();
        var floor = Scene.Floor();
        var ball = Scene.Sphere("Ball", new Vector3(0f, 3f, 0f), 0.5f);
        var body = Scene.Body(ball);
        var ballLog = Scene.Log(ball, _journal);
        Scene.Log(floor, _journal);

        // Half a second of falling covers about 1.3 of the 2.5 between ball and floor, so nothing
        // has touched yet.
        t.RunFrames(25, Step);
        Assert.Equal(-9.81f * 0.5f, body.Velocity.Y, 3);
        Assert.Empty(_journal);

        t.RunFrames(150, Step);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 2);
        Assert.Equal(0f, body.Velocity.Y, 3);
        // Compared unsorted, so the floor being told first is part of the check, as is a single
        // enter per side while the ball rests.
        Assert.Equal(["Floor:CollisionEnter:Ball", "Ball:CollisionEnter:Floor"], _journal);

        var landing = Assert.Single(ballLog.Collisions);
        Assert.Equal(Vector3.UnitY, landing.Normal);
        // A drop of 2.5 arrives at about √(2 × 9.81 × 2.5) = 7 m/s; the bound of 6 shows that the
        // speed is taken before the contact stops the ball.
        Assert.True(landing.RelativeVelocity.Y < -6f, $"impact speed {landing.RelativeVelocity}");
        Assert.Equal(0f, landing.Point.Y, 2);
        Assert.Same(floor, landing.Collider);
        Assert.Null(landing.Rigidbody);
    }

    [Fact]
    public void A_box_stacked_on_a_box_settles_on_the_floor_and_a_lifted_body_exits_its_collision()
    {
        using var t = new TestWorld();
        Scene.Floor();
        var lower = Scene.Box("Lower", new Vector3(0f, 0.6f, 0f), Vector3.One);
        var upper = Scene.Box("Upper", new Vector3(0.2f, 2f, 0f), Vector3.One);
        Scene.Body(lower);
        var upperBody = Scene.Body(upper);
        Scene.Log(upper, _journal);

        t.RunFrames(150, Step);
        Assert.Equal(0.5f, lower.Transform.Position.Y, 2);
        Assert.Equal(1.5f, upper.Transform.Position.Y, 2);
        // A single enter over 150 frames shows that the resting contact does not flicker.
        Assert.Equal(["Upper:CollisionEnter:Lower"], _journal);

        upperBody.IsKinematic = true;
        upperBody.MovePosition(new Vector3(0.2f, 4f, 0f));
        t.Step(Step);
        Assert.Equal(["Upper:CollisionEnter:Lower", "Upper:CollisionExit:Lower"], _journal);
        // A kinematic body gets its velocity from the move: from 1.5 to 4 in one step is 2.5 /
        // 0.02 = 125.
        Assert.Equal(2.5f / Step, upperBody.Velocity.Y, 1);
    }

    [Fact]
    public void Overlapping_dynamic_bodies_share_the_push_by_mass_and_kinematic_ones_are_not_pushed()
    {
        using var t = new TestWorld();
        var light = Scene.Sphere("Light", new Vector3(-0.4f, 0f, 0f), 0.5f);
        var heavy = Scene.Sphere("Heavy", new Vector3(0.4f, 0f, 0f), 0.5f);
        Scene.Body(light, gravity: false).Mass = 1f;
        Scene.Body(heavy, gravity: false).Mass = 3f;
        var wall = Scene.Sphere("Post", new Vector3(0f, 5f, 0f), 0.5f);
        Scene.Body(wall, kinematic: true);
        var pushed = Scene.Sphere("Pushed", new Vector3(0.6f, 5f, 0f), 0.5f);
        Scene.Body(pushed, gravity: false);

        t.Step(Step);

        // 0.2 of overlap: the light one takes three quarters of it.
        Assert.Equal(-0.55f, light.Transform.Position.X, 3);
        // The heavy sphere takes the remaining quarter, 0.05. Post is kinematic, so Pushed takes
        // its whole overlap of 0.4 and goes from 0.6 to 1.
        Assert.Equal(0.45f, heavy.Transform.Position.X, 3);
        Assert.Equal(0f, wall.Transform.Position.X, 5);
        Assert.Equal(1f, pushed.Transform.Position.X, 3);
    }

    [Fact]
    public void Frozen_axes_keep_position_and_rotation_still()
    {
        using var t = new TestWorld();
        var ball = Scene.Sphere("Ball", Vector3.Zero, 0.5f);
        var body = Scene.Body(ball);
        body.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        body.Velocity = new Vector3(1f, 0f, 0f);
        body.AngularVelocity = new Vector3(0f, 3f, 0f);

        t.RunFrames(10, Step);

        // Gravity is still on, and the exact comparison allows no drift at all.
        Assert.Equal(0f, ball.Transform.Position.Y);
        Assert.Equal(0.2f, ball.Transform.Position.X, 3);
        Assert.Equal(Quaternion.Identity, ball.Transform.Rotation);

        body.Constraints = RigidbodyConstraints.FreezePositionY;
        body.AngularVelocity = new Vector3(0f, MathF.PI, 0f);
        // Without drag, π radians per second for 0.5 s is exactly a quarter turn.
        body.AngularDrag = 0f;
        t.RunFrames(25, Step);
        Assert.Equal(90f, ball.Transform.EulerAngles.Y, 1);
    }
}
