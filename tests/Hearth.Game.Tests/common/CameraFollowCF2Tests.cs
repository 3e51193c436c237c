/*
 * Drives the follow camera through virtual mouse axes and whole frames, then reads its angles and
 * its transform. The cases cover the pitch limits, the smoothed approach to its place behind the
 * target, and the search for a target when none is set. The camera starts from the same fixed
 * position in all of them, so any movement can be measured against it.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.common;

public class CameraFollowCF2Tests
{
    /// <summary>
    /// Leaving out the target gives a camera that has to find one itself. The start position (3, 4,
    /// 5) is repeated in the test without a target, so change both together.
    /// </summary>
    private static CameraFollowCF2 NewCamera(TestWorld t, Transform? target = null)
    {
        CameraFollowCF2? follow = null;
        t.World.Build(() =>
        {
            var go = new GameObject("Camera");
            go.Transform.Position = new Vector3(3f, 4f, 5f);
            follow = go.AddComponent<CameraFollowCF2>();
            follow.target = target;
        });
        return follow!;
    }

    [Theory]
    [InlineData(1f, -20f)]
    [InlineData(-1f, 60f)]
    public void Held_look_input_stops_the_pitch_at_its_limit_while_the_heading_turns_without_limit(float lookY, float expectedPitch)
    {
        using var t = new TestWorld();
        var follow = NewCamera(t, new GameObject("Mother").Transform);
        t.World.Input.Axis("Mouse X").SetVirtual(1f);
        t.World.Input.Axis("Mouse Y").SetVirtual(lookY);
        t.RunFrames(100);

        Assert.Equal(expectedPitch, follow.pitchAngle);
        // Full input turns the heading 5° a frame, so 100 frames give 500: the value is not
        // wrapped at 360.
        Assert.Equal(500f, follow.yaw, 3);
    }

    /// <summary>
    /// The offset may fall to −20, but at the top the sum of base and offset stops at 85. A base of
    /// 55 could reach 115 with the usual +60 and is held at 85; a base of 95 needs an offset of −10
    /// to come back to 85.
    /// </summary>
    [Theory]
    [InlineData(55f, 1f, 35f)]
    [InlineData(55f, -1f, 85f)]
    [InlineData(80f, 1f, 60f)]
    [InlineData(95f, -1f, 85f)]
    [InlineData(95f, 1f, 75f)]
    public void A_steep_base_pitch_never_lets_the_view_pass_straight_down(float basePitch, float lookY, float expectedTotal)
    {
        using var t = new TestWorld();
        var mother = new GameObject("Mother");
        var follow = NewCamera(t, mother.Transform);
        follow.pitch = basePitch;
        t.World.Input.Axis("Mouse Y").SetVirtual(lookY);
        t.RunFrames(100);

        Assert.Equal(expectedTotal, follow.pitch + follow.pitchAngle, 3);
        // Releasing the axis and waiting lets the smoothed camera settle before its direction is
        // judged.
        t.World.Input.Axis("Mouse Y").SetVirtual(0f);
        t.RunSeconds(2f);

        // Still looking down at her from above, the picture the right way up.
        Assert.True(follow.Transform.Forward.Y < 0f, "looks down");
        Assert.True(follow.Transform.Up.Y > 0f, $"upright, up {follow.Transform.Up}");
    }

    [Fact]
    public void Trails_the_target_at_distance_and_height_and_looks_at_its_chest()
    {
        using var t = new TestWorld();
        var mother = new GameObject("Mother");
        mother.Transform.Position = new Vector3(2f, 0f, 1f);
        var follow = NewCamera(t, mother.Transform);
        var start = follow.Transform.Position;

        // Default pitch 10° down, heading 0: behind (−z) and above the target.
        var pitch = 10f * MathF.PI / 180f;
        // With 6 m of distance, 10° adds about 1.04 m to the height of 3 and leaves 5.91 m behind,
        // so the camera belongs near (2, 4.04, −4.91).
        var expected = mother.Transform.Position + new Vector3(0f, 3f + (6f * MathF.Sin(pitch)), -6f * MathF.Cos(pitch));
        t.Step();
        var afterOne = follow.Transform.Position;
        Assert.True(Vector3.Distance(afterOne, expected) < Vector3.Distance(start, expected) - 0.1f, "smoothed toward the spot");
        Assert.True(Vector3.Distance(afterOne, expected) > 0.1f, "not there in one frame");

        t.RunSeconds(2f);
        AssertNear(expected, follow.Transform.Position);
        var look = Vector3.Normalize(mother.Transform.Position + new Vector3(0f, 1.5f, 0f) - follow.Transform.Position);
        AssertNear(look, follow.Transform.Forward);
    }

    [Fact]
    public void Without_a_target_the_camera_stays_still_until_a_controlled_character_appears()
    {
        using var t = new TestWorld();
        var follow = NewCamera(t);
        var rotation = follow.Transform.Rotation;
        t.World.Input.Axis("Mouse X").SetVirtual(1f);
        t.RunFrames(10);

        Assert.Equal(new Vector3(3f, 4f, 5f), follow.Transform.Position);
        Assert.Equal(rotation, follow.Transform.Rotation);
        // The heading still gathers input without a target, 10 frames at 5° each, though the
        // transform does not move.
        Assert.Equal(50f, follow.yaw, 3);

        GameObject? mother = null;
        t.World.Build(() =>
        {
            mother = new GameObject("Mother");
            mother.AddComponent<ThirdPersonUserControl>();
        });
        t.Step();
        Assert.Same(mother!.Transform, follow.target);
        Assert.NotEqual(new Vector3(3f, 4f, 5f), follow.Transform.Position);
    }

    /// <summary>
    /// Compares by distance, not per component, and the limit itself fails. Other test classes use
    /// it too.
    /// </summary>
    internal static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
