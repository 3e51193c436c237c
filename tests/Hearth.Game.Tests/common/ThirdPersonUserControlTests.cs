/*
 * Checks how joystick, walk key and jump button become a move vector and a jump on a character
 * standing on a floor. SpawnMother builds the scene with or without a camera rig and returns the
 * control. Each test then sets virtual input, runs frames of a chosen length and reads m_Move,
 * m_Jump or the body's velocity. Input has to be set before the frames that should see it.
 */
using System.Numerics;
using Hearth.Engine.Input;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.common;

public class ThirdPersonUserControlTests
{
    /// <summary>
    /// None builds no camera, Authored assigns the rig to the control, and FoundInScene builds a
    /// rig but leaves the control's field null.
    /// </summary>
    public enum Rig
    {
        None,
        Authored,
        FoundInScene,
    }

    private static ThirdPersonUserControl SpawnMother(TestWorld t, Rig rig, float heading = 0f, float pitch = 0f)
    {
        ThirdPersonUserControl? control = null;
        t.World.Build(() =>
        {
            // The box is 1 high and centred at y = -0.5, so its top is y = 0, exactly where the
            // capsule's lower end sits (0.9 - 1.8 / 2).
            var floor = new GameObject("Floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);

            CameraFollowCF2? follow = null;
            if (rig != Rig.None)
            {
                // The rig turned at once; its following would otherwise turn it toward the mother.
                var camera = new GameObject("Camera");
                camera.Transform.Rotation = Rotations.Euler(pitch, heading, 0f);
                follow = camera.AddComponent<CameraFollowCF2>();
                follow.Enabled = false;
            }

            var mother = new GameObject("Mother") { Tag = Tags.Player };
            var capsule = mother.AddComponent<CapsuleCollider>();
            capsule.Radius = 0.3f;
            capsule.Height = 1.8f;
            capsule.Center = new Vector3(0f, 0.9f, 0f);
            mother.AddComponent<ThirdPersonCharacter>();
            control = mother.AddComponent<ThirdPersonUserControl>();
            // With FoundInScene the field starts null although a rig exists, so a non-null field
            // after the frames means the control looked it up.
            control.m_CameraRig = rig == Rig.Authored ? follow : null;
        });
        return control!;
    }

    /// <summary>
    /// Heading 90 turns forward from +Z to +X. Pitch must not shorten the move, so 35 degrees still
    /// gives length 1, while the walk key halves it to 0.5. The first row's heading has no effect
    /// because no camera is built.
    /// </summary>
    public static TheoryData<Rig, float, float, bool, bool, Vector3> Moves => new()
    {
        // rig, its heading and pitch (degrees), walk key, joystick sideways instead of forward, expected move
        { Rig.None, 90f, 0f, false, false, new Vector3(0f, 0f, 1f) },
        { Rig.None, 0f, 0f, true, true, new Vector3(0.5f, 0f, 0f) },
        { Rig.Authored, 90f, 35f, false, false, new Vector3(1f, 0f, 0f) },
        { Rig.Authored, 90f, 60f, false, true, new Vector3(0f, 0f, -1f) },
        { Rig.FoundInScene, 180f, -10f, true, false, new Vector3(0f, 0f, -0.5f) },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void The_joystick_moves_along_the_views_ground_plane_or_the_world_axes_without_a_rig(Rig rig, float heading, float pitch, bool walk, bool sideways, Vector3 expected)
    {
        using var t = new TestWorld();
        var control = SpawnMother(t, rig, heading, pitch);
        t.World.Input.Axis(sideways ? "Horizontal" : "Vertical").SetVirtual(1f);
        t.World.Input.SetKey(Key.LeftShift, walk);
        t.RunFrames(3, 0.02f);

        Assert.Equal(rig != Rig.None, control.m_CameraRig is not null);
        CameraFollowCF2Tests.AssertNear(expected, control.m_Move);
        Assert.NotNull(control.m_Character);
    }

    [Fact]
    public void Two_jump_presses_before_a_physics_step_give_a_single_jump()
    {
        using var t = new TestWorld();
        var control = SpawnMother(t, Rig.None);
        var body = control.GetComponent<Rigidbody>()!;
        var jump = t.World.Input.Button("Jump");
        // Runs 0.2 s first, so the presses reach a character already standing on the floor.
        t.RunFrames(10, 0.02f);

        // Frames of 5 ms: press, release, press, then the step that takes it.
        for (var i = 0; i < 3; i++)
        {
            jump.SetVirtual(i % 2 == 0);
            t.Step(0.005f);
        }

        // The press is still pending after 15 ms, and the release in between did not clear it.
        Assert.True(control.m_Jump);
        jump.SetVirtual(false);
        t.RunFrames(2, 0.005f);
        Assert.False(control.m_Jump);
        var rising = body.Velocity.Y;
        Assert.True(rising > 5f, $"jumped, vertical speed {rising}");

        // No second jump is waiting: the body only slows on its way up.
        t.RunFrames(4, 0.005f);
        // A second jump would push the speed back up to or above the recorded value.
        Assert.True(body.Velocity.Y < rising);
    }
}
