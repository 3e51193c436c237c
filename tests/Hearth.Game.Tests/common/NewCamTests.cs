/*
 * Covers two ways the camera deals with something between it and the character. With occlusion on,
 * it moves in front of a solid obstacle; with occlusion off and a fade mask set, it stays put and
 * the obstacle turns see-through. Each test builds a small scene with camera, blocker and
 * character in one line along z, so expected positions follow from the z values.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.common;

public class NewCamTests
{
    /// <summary>
    /// Wall is the one case that should move the camera. The trigger, layer and occlusion cases use
    /// the same box and change a single setting, so a failure points at that setting.
    /// </summary>
    public enum Blocker
    {
        Wall,
        TriggerVolume,
        CarriedItem,
        WallOnIgnoredLayer,
        WallWithOcclusionOff,
        Nothing,
    }

    /// <summary>
    /// The wall is 0.2 m thick and centred on z = −5, so its face towards her is at −4.9. The
    /// camera stops 0.2 m in front of that, at −4.7; in the other cases it keeps its −10.
    /// </summary>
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
                // The tray's collider spans z from −2.5 to −1.5, right across the view. It is
                // passed over as a child of the character.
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
            // Only layer 0 blocks here, which is why the wall on layer 8 is ignored.
            cam.occlusionLayerMask = LayerMask.Of(0);
            cam.useOcclusion = blocker != Blocker.WallWithOcclusionOff;
        });
        t.RunFrames(2);

        CameraFollowCF2Tests.AssertNear(new Vector3(0f, 1f, expectedZ), cam!.Transform.Position);
    }

    [Fact]
    public void A_wall_in_the_way_fades_without_moving_the_lens_and_comes_back_solid_once_she_is_clear()
    {
        using var t = new TestWorld();
        GameObject mother = null!;
        MeshRenderer wall = null!;
        MeshRenderer picture = null!;
        MeshRenderer rug = null!;
        NewCam cam = null!;
        // One material is shared by all three parts, so fading must swap the material on a
        // renderer and not alter this one, or the rug would fade as well.
        var solid = new Material(ShaderKind.Lit) { Color = new Color(0.9f, 0.8f, 0.7f, 1f) };
        t.World.Build(() =>
        {
            var house = new GameObject("House");
            mother = new GameObject("Mother");
            mother.Transform.Position = new Vector3(0f, 0f, 0f);
            wall = Part(house, "Wall", new Vector3(0f, 1.3f, -2f), new Vector3(4f, 2.6f, 0.1f), solid);
            wall.GameObject.AddComponent<BoxCollider>();
            wall.GameObject.Layer = 9;
            // The picture has no collider and hangs 5 mm off the wall's face, so it can fade only
            // along with the wall.
            picture = Part(house, "Picture", new Vector3(0f, 1.5f, -1.93f), new Vector3(0.6f, 0.4f, 0.03f), solid);
            // The rug lies under the wall but is just 12 mm high, and must keep its material.
            rug = Part(house, "Rug", new Vector3(0f, 0.006f, -2f), new Vector3(2f, 0.012f, 1f), solid);

            var camera = new GameObject("Camera");
            camera.Transform.Position = new Vector3(0f, 1.5f, -8f);
            cam = camera.AddComponent<NewCam>();
            (cam.playerObject, cam.useOcclusion) = (mother, false);
            (cam.fadeLayerMask, cam.fadeRoot, cam.fadeTarget) = (LayerMask.Of(9), house.Transform, mother.Transform);
        });

        t.RunSeconds(0.5f);
        Assert.Equal(new Vector3(0f, 1.5f, -8f), cam.Transform.Position);
        Assert.Equal(cam.fadedAlpha, cam.AlphaOf(wall.GetComponent<BoxCollider>()!), 3);
        Assert.Equal(ShaderKind.Transparent, wall.SharedMaterial!.Shader);
        Assert.Equal(cam.fadedAlpha, picture.SharedMaterial!.Color.A, 3);
        Assert.Same(solid, rug.SharedMaterial);
        // Measured while the wall is held faded, so holding the fade may not allocate either.
        Assert.Equal(0, SteadyStateAllocations.Measure(() => t.Step(), frames: 120));

        // Clear of the wall, it eases back rather than popping.
        mother.Transform.Position = new Vector3(6f, 0f, 0f);
        t.Step();
        // The upper bound of 0.99 fails if the wall turns solid in a single frame.
        Assert.InRange(cam.AlphaOf(wall.GetComponent<BoxCollider>()!), cam.fadedAlpha, 0.99f);
        t.RunSeconds(0.5f);
        // Same compares references: the renderers must get back the original material object, not
        // an equal copy.
        Assert.Same(solid, wall.SharedMaterial);
        Assert.Same(solid, picture.SharedMaterial);
    }

    /// <summary>
    /// The local position is set after parenting, and the house stands at the origin unscaled, so
    /// the values given are also world positions and sizes.
    /// </summary>
    private static MeshRenderer Part(GameObject parent, string name, Vector3 at, Vector3 size, Material material)
    {
        var go = Primitive.Create(PrimitiveType.Box, name, material);
        go.Transform.SetParent(parent.Transform, worldPositionStays: false);
        (go.Transform.LocalPosition, go.Transform.LocalScale) = (at, size);
        return go.GetComponent<MeshRenderer>()!;
    }
}
