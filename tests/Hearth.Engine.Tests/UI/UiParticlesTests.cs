/*
 * Checks that UiParticles turns a ParticleSystem's particles into points of its element, and that
 * the layer is drawn without blocking the pointer. Both components sit on one object, and the
 * layer finds the system there. The first test emits one particle by hand and measures its rise;
 * the second needs no particle at all.
 */
using System.Numerics;
using Hearth.Engine.Rendering;
using Hearth.Engine.UI;

namespace Hearth.Engine.Tests.UI;

public class UiParticlesTests
{
    [Theory]
    [InlineData(ParticleSimulationSpace.Local)]
    [InlineData(ParticleSimulationSpace.World)]
    public void Particles_are_read_in_the_elements_own_canvas_units_and_rise_along_its_y(ParticleSimulationSpace space)
    {
        using var f = new UiFixture(960, 540);
        var rect = UiFixture.Box("Steam", f.Root, new Vector2(300f, -100f), new Vector2(10f));
        var system = rect.GameObject.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.SimulationSpace = space;
        // No radius and no angle: the particle leaves the element's centre straight along y, so X
        // stays 0 and only Y depends on the simulation space.
        system.ShapeRadius = 0f;
        system.ShapeAngle = 0f;
        system.StartSpeed = 100f;
        var layer = rect.GameObject.AddComponent<UiParticles>();
        f.World.Step();
        system.Emit(1);
        f.World.RunSeconds(0.5f);

        var point = layer.LocalPointOf(system.Particles[0], space);
        Assert.Equal(0f, point.X, 1);
        // 100 units a second for half a second: canvas units in local space, window pixels (two canvas units each here) in world space.
        var rise = space == ParticleSimulationSpace.Local ? 50f : 100f;
        Assert.InRange(point.Y, rise - 5f, rise + 5f);
        Assert.Same(system, layer.System);
    }

    [Fact]
    public void A_particle_layer_is_drawn_with_its_canvas_and_never_takes_the_pointer()
    {
        using var f = new UiFixture();
        var under = UiFixture.Panel("Pan", f.Root, Vector2.Zero, new Vector2(200f));
        var rect = UiFixture.Box("Steam", f.Root, Vector2.Zero, new Vector2(400f));
        rect.GameObject.AddComponent<ParticleSystem>();
        var layer = rect.GameObject.AddComponent<UiParticles>();
        var items = new List<UiDrawItem>();
        CanvasRegistry.Of(f.World.World).CollectDrawList(items, []);
        Assert.Contains(items, i => i.Graphic == layer);
        Assert.False(layer.RaycastTarget);
        Assert.False(layer.Raycast(UiFixture.At(0f, 0f)));
        // The 400-unit layer covers the 200-unit panel at this point, so the hit shows that the
        // layer lets the pointer through to what lies under it.
        Assert.True(under.Raycast(UiFixture.At(0f, 0f)));
    }
}
