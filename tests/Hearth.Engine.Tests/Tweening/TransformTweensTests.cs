/*
 * Checks tweens that move, turn and scale transforms, and when such tweens are stopped. Each test
 * starts a tween on an object in a fresh TestWorld and steps the world by fixed amounts, so it can
 * compare the transform half-way and at the end. The later tests destroy the animated object or
 * load another scene, step once more, and check which tweens are still active.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Testing;
using Hearth.Engine.Tweening;

namespace Hearth.Engine.Tests.Tweening;

public sealed class TransformTweensTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so frames add up without rounding: 4 make 0.5 s
    /// and 8 make 1 s.
    /// </summary>
    private const float Frame = 0.125f;

    private readonly TestWorld _test = new();

    public void Dispose() => _test.Dispose();

    /// <summary>
    /// The half-way angle shows which way the turn went. From 0 to 270, the shortest path is -90,
    /// passing -45, which is 315. From 0 to 370, ShortestPath and Fast drop the full turn and pass
    /// 5, while WholeTurns keeps it and passes 185.
    /// </summary>
    public static TheoryData<float, float, RotateMode, float, float> TurnCases => new()
    {
        // start z, end z, mode, z half-way (linear), z at the end
        { 350f, 10f, RotateMode.ShortestPath, 0f, 10f },
        { 350f, 370f, RotateMode.ShortestPath, 0f, 10f },
        { 10f, 350f, RotateMode.ShortestPath, 0f, 350f },
        { 0f, 370f, RotateMode.ShortestPath, 5f, 10f },
        { 0f, -350f, RotateMode.ShortestPath, 5f, 10f },
        { 0f, 270f, RotateMode.ShortestPath, 315f, 270f },
        { 350f, 10f, RotateMode.Fast, 0f, 10f },
        { 0f, 370f, RotateMode.Fast, 5f, 10f },
        { 0f, 370f, RotateMode.WholeTurns, 185f, 10f },
    };

    [Theory]
    [MemberData(nameof(TurnCases))]
    public void Rotation_modes_take_their_way_to_the_end_angle(float start, float end, RotateMode mode, float halfWay, float final)
    {
        var t = new GameObject("dial").Transform;
        t.LocalEulerAngles = new Vector3(0f, 0f, start);
        // Linear easing makes half the time equal half the angle, which the half-way column relies
        // on.
        t.TweenLocalRotation(new Vector3(0f, 0f, end), 1f, mode).SetEase(Ease.Linear);

        _test.RunFrames(4, Frame);
        AssertAngle(halfWay, t.LocalEulerAngles.Z);
        _test.RunFrames(4, Frame);
        AssertAngle(final, t.LocalEulerAngles.Z);
    }

    [Fact]
    public void Shortest_path_wraps_each_axis_on_its_own()
    {
        var t = new GameObject("head").Transform;
        t.LocalEulerAngles = new Vector3(350f, 20f, 0f);
        // X goes from 350 to 370, a turn of +20 that passes 360. Y goes from 20 to 700, which
        // reduces to -40 and passes 0. Both axes therefore read 0 half-way although they turn in
        // opposite directions.
        t.TweenLocalRotation(new Vector3(370f, -20f + 720f, 0f), 1f, RotateMode.ShortestPath).SetEase(Ease.Linear);

        _test.RunFrames(4, Frame);

        var euler = t.LocalEulerAngles;
        AssertAngle(0f, euler.X);
        AssertAngle(0f, euler.Y);
    }

    [Fact]
    public void A_fast_spin_far_beyond_a_turn_ends_on_the_reduced_angle_without_turning_further()
    {
        var wheel = new GameObject("wheel").Transform;
        var seen = new List<float>();
        // Sixteen full turns added to -5686.875 give 73.125, so the wheel should turn only from 0
        // to 73.125.
        wheel.TweenRotation(new Vector3(0f, 0f, -5686.875f), 8f)
            .SetEase(Ease.InOutQuart)
            .OnUpdate(() => seen.Add(wheel.EulerAngles.Z));

        _test.RunSeconds(8.5f);

        AssertAngle(73.125f, wheel.EulerAngles.Z);
        // The angle is recorded on every update because the end angle alone would look the same
        // after extra turns.
        Assert.All(seen, z => Assert.InRange(z, -0.01f, 73.2f));
    }

    [Fact]
    public void World_position_and_rotation_tweens_work_under_a_moved_and_turned_parent()
    {
        var parent = new GameObject("parent").Transform;
        parent.LocalPosition = new Vector3(5f, 0f, 0f);
        parent.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        var child = new GameObject("child").Transform;
        // Keeps the child's local values, so it takes on the parent's offset and turn, and its
        // world and local values differ.
        child.SetParent(parent, worldPositionStays: false);

        child.TweenPosition(new Vector3(1f, 2f, 3f), 0.5f);
        child.TweenRotation(new Vector3(0f, 30f, 0f), 0.5f, RotateMode.ShortestPath);
        _test.RunFrames(4, Frame);

        AssertClose(new Vector3(1f, 2f, 3f), child.Position);
        AssertAngle(30f, child.EulerAngles.Y);
        // A world angle of 30 under a parent turned by 90 is -60 locally, which reads as 300.
        AssertAngle(300f, child.LocalEulerAngles.Y);
    }

    [Fact]
    public void Scale_by_one_number_scales_all_three_axes()
    {
        var t = new GameObject("box").Transform;
        t.LocalScale = new Vector3(1f, 2f, 3f);
        t.TweenScale(2f, 1f).SetEase(Ease.Linear);

        _test.RunFrames(4, Frame);
        // Each axis moves half-way from its own start: 1 to 1.5, 2 stays, and 3 to 2.5.
        AssertClose(new Vector3(1.5f, 2f, 2.5f), t.LocalScale);
        _test.RunFrames(4, Frame);
        Assert.Equal(new Vector3(2f), t.LocalScale);
    }

    [Fact]
    public void Local_position_tween_can_be_relative()
    {
        var t = new GameObject("item").Transform;
        t.LocalPosition = new Vector3(1f, 1f, 0f);
        // A relative end value is added to the start: (1, 1, 0) + (2, 0, 0) = (3, 1, 0).
        t.TweenLocalPosition(new Vector3(2f, 0f, 0f), 0.25f).SetRelative();

        _test.RunFrames(2, Frame);

        Assert.Equal(new Vector3(3f, 1f, 0f), t.LocalPosition);
    }

    public static TheoryData<string> DestroyCases => new() { "object", "parent", "target component" };

    [Theory]
    [MemberData(nameof(DestroyCases))]
    public void Destroying_what_a_tween_animates_kills_it(string destroyed)
    {
        var parent = new GameObject("parent");
        var go = new GameObject("item");
        go.Transform.SetParent(parent.Transform);
        var marker = go.AddComponent<Marker>();
        // A plain number tween touches no object, so SetTarget is its only tie to the component
        // whose destruction should end it.
        var tween = destroyed == "target component"
            ? Tweens.Number(0f, 1f, 1f, _ => { }).SetTarget(marker)
            : go.Transform.TweenLocalPosition(Vector3.One, 1f);
        _test.Step(Frame);

        EngineObject.Destroy(destroyed switch { "object" => go, "parent" => parent, _ => marker });
        // Destroying does not stop the tween at once; it ends during the next step.
        Assert.True(tween.IsActive);
        _test.Step(Frame);

        Assert.False(tween.IsActive);
        Assert.Equal(0, TweenRunner.Of(_test.World).Count);
        // Runs 1.25 s, past the tween's length of 1 s, so an update left behind for the destroyed
        // object would have time to throw.
        _test.RunFrames(10, Frame);
    }

    [Fact]
    public void Loading_a_scene_kills_the_tweens_of_the_old_scene_but_not_of_persistent_objects()
    {
        Tween? sceneTween = null;
        Tween? keptTween = null;
        _test.Open("first", () =>
        {
            sceneTween = new GameObject("scene item").Transform.TweenScale(3f, 1f);
            var kept = new GameObject("kept");
            // Keeps this object through the scene change, so its tween must keep running while
            // that of the scene item ends.
            EngineObject.DontDestroyOnLoad(kept);
            keptTween = kept.Transform.TweenScale(3f, 1f);
        });
        _test.World.Scenes.Register("second", () => { });

        _test.World.Scenes.LoadScene("second");
        _test.Step(Frame);

        Assert.False(sceneTween!.IsActive);
        Assert.True(keptTween!.IsActive);
    }

    /// <summary>
    /// Compares the shortest difference between the angles, so 359.995 and 0 count as equal even
    /// though the numbers are far apart.
    /// </summary>
    private static void AssertAngle(float expected, float actual) =>
        Assert.True(MathF.Abs(Mathf.DeltaAngle(actual, expected)) < 0.01f, $"expected {expected}°, got {actual}°");

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Has no behaviour of its own; it only gives the test a component to destroy while its object
    /// lives on.
    /// </summary>
    private sealed class Marker : Behaviour
    {
    }
}
