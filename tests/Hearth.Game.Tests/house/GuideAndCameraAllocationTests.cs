/*
 * Proves that a frame of ordinary walking allocates no managed memory while the guide line and the
 * camera scripts run. The test builds a small house with a navigation mesh, a walking mother, a
 * guide, two cameras and an objective, then holds the input axes so that there is work to do in
 * every frame. It warms up, measures a window of frames and finally checks that the walk and the
 * line really happened.
 */
using System.Numerics;
using Hearth.Engine.Navigation;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.house;

public class GuideAndCameraAllocationTests
{
    [Fact]
    public void A_walking_frame_with_the_guide_and_the_cameras_allocates_nothing()
    {
        using var t = new TestWorld();
        GameObject? mother = null;
        LineRenderer? line = null;
        t.World.Build(() =>
        {
            // The rooms end at z 5 and begin again at 5.2. The third floor piece, from 4.9 to 5.3,
            // overlaps both and forms the only way through.
            NavigationWorld.Current.Mesh = NavMesh.Build(new FloorPlan()
                .AddFloor(0f, 0f, 6f, 5f)
                .AddFloor(0f, 5.2f, 6f, 10.2f)
                .AddFloor(4f, 4.9f, 5.6f, 5.3f));
            var floor = new GameObject("Floor");
            // The box is 1 high and centred at -0.5, so its top lies at height 0, level with the
            // mesh.
            floor.Transform.Position = new Vector3(3f, -0.5f, 5f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(40f, 1f, 40f);
            var wall = new GameObject("Wall");
            wall.Transform.Position = new Vector3(1f, 1f, -3f);
            wall.AddComponent<BoxCollider>().Size = new Vector3(4f, 4f, 0.2f);

            mother = new GameObject("Mother") { Tag = Tags.Player };
            mother.Transform.Position = new Vector3(1f, 0f, 1f);
            mother.AddComponent<ThirdPersonCharacter>();
            mother.AddComponent<ThirdPersonUserControl>();
            var guide = new GameObject("Guide");
            // Keeps the local offset of zero, which puts the guide on her position instead of
            // leaving it at the world origin.
            guide.Transform.SetParent(mother.Transform, worldPositionStays: false);
            line = guide.AddComponent<LineRenderer>();
            guide.AddComponent<MapLine>().position = new Vector3(0f, 0.2f, 0f);

            var camera = new GameObject("Camera") { Tag = Tags.MainCamera };
            camera.AddComponent<Camera>();
            camera.AddComponent<CameraFollowCF2>();
            camera.AddComponent<NewCam>().playerObject = mother;

            var nav = new GameObject("NavCamera");
            nav.AddComponent<targetCameraForNav>().offset = new Vector3(0f, 12f, 0f);

            var objective = new GameObject("Bedroom") { Tag = MapLine.TargetTag };
            // Lies in the far room, so the path has to bend through the door.
            objective.Transform.Position = new Vector3(2f, 0f, 9f);
        });

        var input = t.World.Input;
        input.Axis("Vertical").SetVirtual(0.4f);
        input.Axis("Mouse X").SetVirtual(0.2f);
        // Warm-up frames take the one-time costs of starting up, which would otherwise count
        // against the steady state.
        t.RunFrames(120);
        var bytes = SteadyStateAllocations.Measure(() => t.Step(), frames: 120);

        Assert.Equal(0, bytes);

        // The frames measured did the work: she walked and the guide is drawn.
        Assert.True(Vector3.Distance(mother!.Transform.Position, new Vector3(1f, 0f, 1f)) > 1f, $"walked to {mother.Transform.Position}");
        Assert.True(line!.PositionCount >= 2);
    }
}
