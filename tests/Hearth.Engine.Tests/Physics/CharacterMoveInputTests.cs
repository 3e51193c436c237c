/*
 * Tests how key, axis and button input becomes movement, jumps and crouching of a character. Spawn
 * puts a character on a floor, the tests set virtual input on the world and run frames, then read
 * the result from the input component or the motor. Frame length matters: most tests use 20 ms
 * frames, while the jump test uses 5 ms frames to fit several of them between two physics steps.
 */
using System.Numerics;
using Hearth.Engine.Input;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Physics;

public class CharacterMoveInputTests
{
    private static (CharacterMoveInput Control, ThirdPersonCharacter Motor) Spawn(TestWorld t)
    {
        Scene.Floor();
        CharacterMoveInput? control = null;
        t.World.Build(() =>
        {
            var go = new GameObject("Mother");
            var capsule = go.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.3f;
            capsule.Height = 1.8f;
            // Half of the 1.8 height is 0.9, so this centre puts the capsule's bottom at the
            // object's origin.
            capsule.Center = new Vector3(0f, 0.9f, 0f);
            go.AddComponent<ThirdPersonCharacter>();
            control = go.AddComponent<CharacterMoveInput>();
        });
        // The null-forgiving marks rely on Build having run the callback before it returns.
        return (control!, control!.GetComponent<ThirdPersonCharacter>()!);
    }

    /// <summary>
    /// Walking halves the move. At heading 90 the view looks along +X, so forward gives (1, 0, 0)
    /// and sideways gives (0, 0, -1). A view pitched by 35 degrees keeps only cos 35 = 0.82 of its
    /// length on the ground, yet a full 1 is expected, so pitch must not slow the character.
    /// </summary>
    public static TheoryData<float, float, bool, bool, Vector3> Moves => new()
    {
        // heading of the view (degrees; NaN = no camera), pitch, walk key, horizontal instead of vertical, expected move
        { float.NaN, 0f, false, false, new Vector3(0f, 0f, 1f) },
        { float.NaN, 0f, true, true, new Vector3(0.5f, 0f, 0f) },
        { 90f, 35f, false, false, new Vector3(1f, 0f, 0f) },
        { 90f, 60f, false, true, new Vector3(0f, 0f, -1f) },
        { 180f, -10f, true, false, new Vector3(0f, 0f, -0.5f) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_joystick_moves_relative_to_the_view_on_the_ground_plane_whatever_its_pitch(float heading, float pitch, bool walk, bool sideways, Vector3 expected)
    {
        using var t = new TestWorld();
        var (control, _) = Spawn(t);
        if (!float.IsNaN(heading))
        {
            var camera = new GameObject("Camera");
            camera.Transform.Rotation = Rotations.Euler(pitch, heading, 0f);
            control.CameraTransform = camera.Transform;
        }

        var input = t.World.Input;
        input.Axis(sideways ? "Horizontal" : "Vertical").SetVirtual(1f);
        input.SetKey(Key.LeftShift, walk);
        t.RunFrames(3, 0.02f);

        Assert.Equal(expected.X, control.LastMove.X, 4);
        Assert.Equal(expected.Y, control.LastMove.Y, 4);
        Assert.Equal(expected.Z, control.LastMove.Z, 4);
    }

    [Fact]
    public void Two_jump_presses_between_physics_steps_give_one_jump_at_the_next_step()
    {
        using var t = new TestWorld();
        var (control, motor) = Spawn(t);
        var jump = t.World.Input.Button("Jump");
        // Gives the character time to settle, since the jump is expected from the ground.
        t.RunFrames(10, 0.02f);
        Assert.True(motor.OnGround);

        // Frames of 5 ms: four frames pass before the next fixed step.
        for (var i = 0; i < 3; i++)
        {
            // Pressed, released, pressed: two separate presses within 15 ms.
            jump.SetVirtual(i % 2 == 0);
            t.Step(0.005f);
        }

        // The press is held until the physics step, so the character has not left the ground yet.
        Assert.True(control.JumpPending);
        Assert.True(motor.OnGround);
        t.Step(0.005f);
        // The fifth frame brings the total to 25 ms, clearly past the fixed step due after four.
        t.Step(0.005f);
        Assert.False(control.JumpPending);
        Assert.False(motor.OnGround);
        Assert.True(motor.GetComponent<Rigidbody>()!.Velocity.Y > 5f);
    }

    [Fact]
    public void Holding_C_crouches()
    {
        using var t = new TestWorld();
        var (_, motor) = Spawn(t);
        t.RunFrames(5, 0.02f);
        t.World.Input.SetKey(Key.C, true);
        t.RunFrames(2, 0.02f);
        Assert.True(motor.Crouch);
        t.World.Input.SetKey(Key.C, false);
        t.RunFrames(2, 0.02f);
        Assert.False(motor.Crouch);
    }
}
