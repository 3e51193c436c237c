/*
 * Presses on a toy beside its centre, drags it, and checks both the values stored at the press and
 * the final place. The view is orthographic and looks straight down, so pixels convert to metres
 * by one fixed factor whatever the toy's height.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.common;

public class MoveControllerTests
{
    // A top-down orthographic view: 1080 pixels show 10 m, screen right is +x and screen down is −z.
    private const float PixelsPerMetre = 108f;

    /// <summary>
    /// One start height lies below the carrying height of 1.7 and one above, so the toy must be
    /// both raised and lowered.
    /// </summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(3f)]
    public void A_drag_keeps_the_grab_offset_and_lands_the_object_at_carrying_height(float startHeight)
    {
        using var t = new TestWorld();
        Camera? camera = null;
        MoveController? toy = null;
        t.World.Build(() =>
        {
            var view = new GameObject("Camera") { Tag = Tags.MainCamera };
            view.Transform.Position = new Vector3(0f, 20f, 0f);
            view.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
            camera = view.AddComponent<Camera>();
            camera.Orthographic = true;

            var go = new GameObject("Toy");
            go.Transform.Position = new Vector3(1f, startHeight, 2f);
            go.AddComponent<BoxCollider>();
            toy = go.AddComponent<MoveController>();
        });
        t.Step();

        var onScreen = camera!.WorldToScreenPoint(toy!.Transform.Position);
        var grab = new Vector2(onScreen.X + 20f, onScreen.Y);
        t.PointerDown(grab);
        Assert.Equal(new Vector3(1f, startHeight, 2f), toy.startPos);
        Assert.Equal(20f, toy.posX, 3);
        Assert.Equal(-onScreen.Z, toy.posZ, 3);

        // 216 pixels right is 2 m and 108 down is 1 m, so the toy goes from (1, 2) to (3, 1) on
        // the floor. Losing the 20-pixel grab offset would put x near 3.19.
        t.MoveTo(grab + new Vector2(216f, 108f));
        CameraFollowCF2Tests.AssertNear(new Vector3(1f + (216f / PixelsPerMetre), 1.7f, 2f - (108f / PixelsPerMetre)), toy.Transform.Position);
    }
}
