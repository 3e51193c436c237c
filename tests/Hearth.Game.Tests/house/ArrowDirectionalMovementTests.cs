/*
 * Runs ArrowDirectionalMovement in a TestWorld and checks that its renderer's texture offset
 * equals scroll speed times elapsed game time, and holds still at time scale zero.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;

namespace Hearth.Game.Tests.house;

public class ArrowDirectionalMovementTests
{
    [Fact]
    public void The_arrows_scroll_with_game_time_and_stand_still_while_paused()
    {
        using var t = new TestWorld();
        var shared = new Material(name: "Arrows");
        MeshRenderer? renderer = null;
        t.World.Build(() =>
        {
            var go = new GameObject("Arrows");
            renderer = go.AddComponent<MeshRenderer>();
            renderer.SharedMaterial = shared;
            var arrows = go.AddComponent<ArrowDirectionalMovement>();
            arrows.Scrolly = -0.25f;
        });
        t.RunSeconds(4f);
        var offset = renderer!.Material!.MainTextureOffset;
        var elapsed = (float)t.World.Time.SinceStart;
        // The test never sets the horizontal speed, so 0.5 pins the component's default. After
        // about 4 s the offset is near (2, -1), unwrapped; the world's own clock is used because
        // whole frames may not add up to exactly 4 s.
        Assert.Equal(0.5f * elapsed, offset.X, 4);
        Assert.Equal(-0.25f * elapsed, offset.Y, 4);
        Assert.True(offset.X > 1.9f, "grows past a whole texture width");

        t.World.Time.TimeScale = 0f;
        t.RunSeconds(2f);
        Assert.Equal(offset, renderer.Material!.MainTextureOffset);

        // The renderer scrolls its own copy; other users of the material keep theirs.
        Assert.Equal(Vector2.Zero, shared.MainTextureOffset);
    }
}
