using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.common;

public class NewCamTests
{
    public enum Blocker
    {
        Wall,
        TriggerVolume,
        CarriedItem,
        WallOnIgnoredLayer,
        WallWithOcclusionOff,
        Nothing,
    }

    [Theory]
    [InlineData(Blocker.Wall, -4.7f)]
    [InlineData(Blocker.TriggerVolume, -10f)]
    [InlineData(Blocker.CarriedItem, -10f)]
    [InlineData(Blocker.WallOnIgnoredLayer, -10f)]
    [InlineData(Blocker.WallWithOcclusionOff, -10f)]
    [InlineData(Blocker.Nothing, -10f)]
    public void Only_a_solid_obstacle_other_than_the_character_pulls_the_camera_in(Blocker blocker, float expectedZ)
    {
        using var t = new TestWorld();
        NewCam? cam = null;
        t.World.Build(() =>
        {
            var mother = new GameObject("Mother");
            mother.Transform.Position = new Vector3(0f, 1f, 0f);
            mother.AddComponent<CapsuleCollider>();
            if (blocker == Blocker.CarriedItem)
            {
                var tray = new GameObject("Tray");
                tray.Transform.SetParent(mother.Transform);
                tray.Transform.Position = new Vector3(0f, 1f, -2f);
                tray.AddComponent<BoxCollider>().Size = new Vector3(1f, 1f, 1f);
            }
            else if (blocker != Blocker.Nothing)
            {
                var wall = new GameObject("Wall") { Layer = blocker == Blocker.WallOnIgnoredLayer ? 8 : 0 };
                wall.Transform.Position = new Vector3(0f, 1f, -5f);
                var box = wall.AddComponent<BoxCollider>();
                box.Size = new Vector3(4f, 4f, 0.2f);
                box.IsTrigger = blocker == Blocker.TriggerVolume;
            }

            var camera = new GameObject("Camera");
            camera.Transform.Position = new Vector3(0f, 1f, -10f);
            cam = camera.AddComponent<NewCam>();
            cam.playerObject = mother;
            cam.occlusionLayerMask = LayerMask.Of(0);
            cam.useOcclusion = blocker != Blocker.WallWithOcclusionOff;
        });
        t.RunFrames(2);

        CameraFollowCF2Tests.AssertNear(new Vector3(0f, 1f, expectedZ), cam!.Transform.Position);
    }
}
