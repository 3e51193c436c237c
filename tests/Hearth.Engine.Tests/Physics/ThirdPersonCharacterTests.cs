/*
 * Checks the character motor on floors, against walls, under a low ceiling and in the air. Spawn
 * builds a character whose Driver passes its stored input to the motor in each FixedUpdate. A test
 * sets input on the Driver, advances the world by 0.02 s steps, then reads the motor, body,
 * capsule or animator. Input set between steps therefore takes effect only at the next step.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Physics;

public class ThirdPersonCharacterTests
{
    private const float Step = 0.02f;
    /// <summary>
    /// Used for the capsule and in the expected wall positions, so both change together.
    /// </summary>
    private const float Radius = 0.3f;

    private sealed class Driver : Behaviour
    {
        public Vector3 Move { get; set; }

        public bool Crouch { get; set; }

        public bool Jump { get; set; }

        protected internal override void FixedUpdate()
        {
            GetComponent<ThirdPersonCharacter>()!.Move(Move, Crouch, Jump);
            // A jump request lasts for one fixed step, even if the motor refuses it, while Move
            // and Crouch hold until changed.
            Jump = false;
        }
    }

    /// <summary>
    /// Holds references to the live components, so reading it after a step gives their current
    /// state.
    /// </summary>
    private sealed record Mother(ThirdPersonCharacter Motor, Driver Driver, Rigidbody Body, CapsuleCollider Capsule, FakeAnimator Animator)
    {
        public Transform Transform => Motor.Transform;
    }

    /// <summary>
    /// `made` is assigned inside the callback, so this relies on Build having run it by the time it
    /// returns.
    /// </summary>
    private static Mother Spawn(TestWorld t, Vector3 at)
    {
        Mother? made = null;
        t.World.Build(() =>
        {
            var go = new GameObject("Mother") { Tag = "Player" };
            go.Transform.Position = at;
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.Radius = Radius;
            capsule.Height = 1.8f;
            // Half the height, which puts the feet at the object's origin: a Y of 0 means standing
            // on the floor.
            capsule.Center = new Vector3(0f, 0.9f, 0f);
            var body = go.AddComponent<Rigidbody>();
            var motor = go.AddComponent<ThirdPersonCharacter>();
            var driver = go.AddComponent<Driver>();
            // The animator sits on a child, so the motor has to find it below its own object.
            var model = new GameObject("Model");
            model.Transform.SetParent(go.Transform, worldPositionStays: false);
            made = new Mother(motor, driver, body, capsule, model.AddComponent<FakeAnimator>());
        });
        return made!;
    }

    [Fact]
    public void Walking_diagonally_into_a_wall_slides_along_it_and_never_passes_through()
    {
        using var t = new TestWorld();
        Scene.Floor();
        Scene.Box("Wall", new Vector3(0f, 1.5f, 3f), new Vector3(40f, 3f, 0.4f));
        var mother = Spawn(t, Vector3.Zero);
        mother.Driver.Move = Vector3.Normalize(new Vector3(1f, 0f, 1f));

        var deepest = 0f;
        for (var i = 0; i < 200; i++)
        {
            t.Step(Step);
            // Keeps the furthest Z of all steps, so passing into the wall for a moment would also
            // fail the test.
            deepest = MathF.Max(deepest, mother.Transform.Position.Z);
        }

        // The wall's near face is at 3 - 0.2 = 2.8, so the centre stops at 2.5. The lower bound
        // proves that the wall was reached.
        Assert.InRange(deepest, 2.4f, 2.8f - Radius + 0.01f);
        Assert.True(mother.Transform.Position.X > 5f, $"slid to {mother.Transform.Position}");
        Assert.Equal(0f, mother.Transform.Position.Y, 2);
        Assert.True(mother.Motor.OnGround);
        // The character faces the requested move, not the direction in which it slides.
        Assert.Equal(45f, mother.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void A_straight_run_at_a_thin_wall_stops_at_it()
    {
        using var t = new TestWorld();
        Scene.Floor();
        Scene.Box("Door", new Vector3(0f, 1.5f, 2f), new Vector3(3f, 3f, 0.1f));
        var mother = Spawn(t, Vector3.Zero);
        // At this speed a step covers 6 × 0.02 = 0.12, more than the door's thickness of 0.1, so a
        // wall check only at the end positions would be put to the test.
        mother.Motor.MoveSpeed = 6f;
        mother.Driver.Move = Vector3.UnitZ;

        t.RunFrames(150, Step);

        Assert.Equal(1.95f - Radius, mother.Transform.Position.Z, 2);
        Assert.Equal(0f, mother.Body.Velocity.Z, 3);
    }

    [Fact]
    public void The_motor_turns_toward_the_move_at_the_stationary_rate_when_standing()
    {
        using var t = new TestWorld();
        Scene.Floor();
        var mother = Spawn(t, Vector3.Zero);
        t.Step(Step);

        // Straight behind: the forward amount is -1, so turning runs at the stationary 360 degrees per second.
        mother.Driver.Move = -Vector3.UnitZ * 0.001f;
        t.RunFrames(10, Step);

        // Ten steps are 0.2 s, and 0.2 × 360 = 72. Another 30 steps would allow 216 more, but the
        // turn ends at 180, facing the move.
        Assert.Equal(72f, mother.Transform.EulerAngles.Y, 0);
        t.RunFrames(30, Step);
        Assert.Equal(180f, mother.Transform.EulerAngles.Y, 1);
    }

    /// <summary>
    /// Tries a jump in the air, then crouched, then standing; only the last may leave the ground.
    /// </summary>
    [Fact]
    public void Ground_is_seen_only_under_the_feet_and_a_jump_needs_ground_and_no_crouch()
    {
        using var t = new TestWorld();
        Scene.Floor();
        var mother = Spawn(t, new Vector3(0f, 2f, 0f));

        mother.Driver.Jump = true;
        t.Step(Step);
        Assert.False(mother.Motor.OnGround);
        Assert.True(mother.Body.Velocity.Y < 0f, "no jump in the air");

        t.RunFrames(60, Step);
        Assert.True(mother.Motor.OnGround);
        Assert.Equal(0f, mother.Transform.Position.Y, 2);

        mother.Driver.Crouch = true;
        t.RunFrames(2, Step);
        mother.Driver.Jump = true;
        t.Step(Step);
        Assert.True(mother.Motor.OnGround);
        Assert.Equal(0f, mother.Transform.Position.Y, 2);

        mother.Driver.Crouch = false;
        // One step without crouch lets the motor stand up before the jump is asked for.
        t.Step(Step);
        mother.Driver.Jump = true;
        t.Step(Step);
        Assert.False(mother.Motor.OnGround);
        var peak = 0f;
        // Rising takes 6 / 19.62, about 0.3 s, and falling the same, so 1.6 s is enough to land
        // again.
        for (var i = 0; i < 80; i++)
        {
            t.Step(Step);
            peak = MathF.Max(peak, mother.Transform.Position.Y);
        }

        // 6 m/s up against twice the gravity: about 0.92 m.
        Assert.InRange(peak, 0.8f, 1f);
        Assert.True(mother.Motor.OnGround);
    }

    [Fact]
    public void Crouching_halves_the_capsule_and_a_low_ceiling_keeps_it_down_until_the_way_is_clear()
    {
        using var t = new TestWorld();
        Scene.Floor();
        // The underside is at 1.2, above the crouched height of 0.9 and below the standing 1.8.
        Scene.Box("Table", new Vector3(0f, 1.3f, 0f), new Vector3(2f, 0.2f, 2f));
        var mother = Spawn(t, new Vector3(-3f, 0f, 0f));
        mother.Driver.Crouch = true;
        t.RunFrames(2, Step);
        Assert.True(mother.Motor.Crouch);
        Assert.Equal(0.9f, mother.Capsule.Height, 4);
        // The centre is halved along with the height, so the feet stay on the floor.
        Assert.Equal(0.45f, mother.Capsule.Center.Y, 4);

        mother.Transform.Position = Vector3.Zero;
        // Crouch is released under the table, which reaches 1 each way in X; at X = 3 the motor is
        // free to stand up.
        mother.Driver.Crouch = false;
        t.RunFrames(5, Step);
        Assert.True(mother.Motor.Crouch);
        Assert.Equal(0f, mother.Transform.Position.Y, 2);

        mother.Transform.Position = new Vector3(3f, 0f, 0f);
        t.RunFrames(2, Step);
        Assert.False(mother.Motor.Crouch);
        Assert.Equal(1.8f, mother.Capsule.Height, 4);
    }

    [Fact]
    public void The_six_animator_parameters_follow_the_motor_on_the_ground_and_in_the_air()
    {
        using var t = new TestWorld();
        Scene.Floor();
        var mother = Spawn(t, Vector3.Zero);
        var animator = mother.Animator;
        mother.Driver.Move = Vector3.UnitZ;
        t.RunFrames(50, Step);

        Assert.Equal(1f, animator.Floats["Forward"], 2);
        Assert.Equal(0f, animator.Floats["Turn"], 3);
        Assert.False(animator.Bools["Crouch"]);
        Assert.True(animator.Bools["OnGround"]);
        Assert.Equal(1f, MathF.Abs(animator.Floats["JumpLeg"]), 3);
        // The Jump parameter is not written while the character has stayed on the ground.
        Assert.DoesNotContain("Jump", animator.Touched);

        mother.Driver.Jump = true;
        t.RunFrames(3, Step);
        Assert.False(animator.Bools["OnGround"]);
        Assert.True(animator.Floats["Jump"] > 0f);
        Assert.Equal(mother.Motor.Jump, animator.Floats["Jump"]);
        Assert.Equal(mother.Motor.Forward, animator.Floats["Forward"]);
        Assert.Equal(mother.Motor.JumpLeg, animator.Floats["JumpLeg"]);

        mother.Driver.Move = Vector3.UnitX;
        // Lands the character and turns it toward +X, so the next move, toward -Z, is a quarter
        // turn to the right.
        t.RunFrames(60, Step);
        Assert.True(animator.Bools["OnGround"]);
        mother.Driver.Move = -Vector3.UnitZ;
        mother.Driver.Crouch = true;
        t.Step(Step);
        Assert.True(animator.Bools["Crouch"]);
        Assert.True(animator.Floats["Turn"] > 0.2f, $"a right turn toward the move: {animator.Floats["Turn"]}");
        // Sorted and compared as a whole, so a seventh or misspelled parameter also fails.
        Assert.Equal(["Crouch", "Forward", "Jump", "JumpLeg", "OnGround", "Turn"], animator.Touched.Order());
    }

    /// <summary>
    /// The factor is 1 - 5 × 0.02 = 0.9, so 4 becomes 3.6. After five steps it has still been
    /// applied only once, not as 0.9 to the fifth power (0.59), because the motor sets the walking
    /// speed anew each step.
    /// </summary>
    [Fact]
    public void Drag_on_the_body_slows_the_walk_by_the_drag_factor()
    {
        using var t = new TestWorld();
        Scene.Floor();
        var mother = Spawn(t, Vector3.Zero);
        mother.Driver.Move = Vector3.UnitX;
        t.RunFrames(60, Step);
        var free = mother.Body.Velocity.X;
        mother.Body.Drag = 5f;
        t.RunFrames(5, Step);

        Assert.Equal(4f, free, 2);
        Assert.Equal(free * 0.9f, mother.Body.Velocity.X, 2);
    }
}
