/*
 * Guards the rule that a running scene with particles, a scrolling material, a line, a sprite and
 * a camera allocates no managed memory per frame. The test builds the scene, runs it for a while
 * so that one-time allocations are over, then has SteadyStateAllocations call a Frame function
 * that steps the world and reads it as a renderer would. A count of particle reads proves that the
 * measured frames had real work in them.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Rendering;

public class RenderAllocationTests
{
    /// <summary>
    /// Changes a material property on each update, so the measurement includes property writes.
    /// Target must be set before the first frame, as Update dereferences it unchecked.
    /// </summary>
    private sealed class Scroller : Behaviour
    {
        public Renderer? Target { get; set; }

        protected internal override void Update() =>
            Target!.Material!.SetTextureOffset("_MainTex", new Vector2(Engine.Runtime.Time.SinceStart * 0.5f, 0f));
    }

    [Fact]
    public void Twenty_particle_systems_and_a_drawn_scene_allocate_nothing_per_frame()
    {
        using var t = new TestWorld();
        var render = RenderWorld.Of(t.World);
        var camera = new GameObject("cam") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        // The remainders by 2 and 3 combine both shapes with both simulation spaces: 0 is a world
        // cone, 1 a local sphere, 2 a local cone and 3 a world sphere.
        for (var i = 0; i < 20; i++)
        {
            var fx = new GameObject($"fx{i}").AddComponent<ParticleSystem>();
            fx.EmissionRate = 60f;
            fx.StartLifetime = new ParticleRange(0.5f, 1.5f);
            fx.GravityModifier = 0.3f;
            fx.ColorOverLifetime = true;
            fx.ColorOverLifetimeEnd = Color.Clear;
            fx.Shape = i % 2 == 0 ? ParticleShape.Cone : ParticleShape.Sphere;
            fx.SimulationSpace = i % 3 == 0 ? ParticleSimulationSpace.World : ParticleSimulationSpace.Local;
            fx.SetBursts(new ParticleBurst(0.5f, 10));
            fx.Duration = 2f;
        }

        var arrows = Primitive.Create(PrimitiveType.Quad, "arrows").GetComponent<MeshRenderer>()!;
        arrows.GameObject.AddComponent<Scroller>().Target = arrows;
        var line = new GameObject("guide").AddComponent<LineRenderer>();
        line.PositionCount = 4;
        new GameObject("icon").AddComponent<SpriteRenderer>().SortingOrder = 3;

        // Warm-up, which lets particle counts and buffers settle before anything is measured.
        t.RunFrames(180);
        var particles = 0;
        var frame = 0;
        var allocated = SteadyStateAllocations.Measure(Frame, 600);

        void Frame()
        {
            frame++;
            t.World.Step(1f / 60f);

            // What a renderer does each frame: walk every list and convert a point.
            foreach (var fx in render.ParticleSystems)
            {
                particles += fx.Particles.Length;
            }

            foreach (var sprite in render.SpritesInDrawOrder)
            {
                _ = sprite.Bounds;
            }

            foreach (var cam in render.CamerasByDepth)
            {
                _ = cam.WorldToCameraMatrix * cam.ProjectionMatrix;
            }

            for (var i = 0; i < line.PositionCount; i++)
            {
                // The z value follows the frame counter, so the points really change and the line
                // can't be treated as unmodified.
                line.SetPosition(i, new Vector3(i, 0f, frame));
            }

            _ = Camera.Main!.ScreenToWorldPoint(new Vector3(100f, 100f, 5f));
        }

        // Requires an average above 30 live particles per system over 600 frames, or 360,000
        // reads. Emission of 60 per second with the shortest lifetime of 0.5 s already sustains
        // about 30. Without this check, empty systems would pass the allocation test trivially.
        Assert.True(particles > 600 * 20 * 30, $"only {particles} particle reads");
        Assert.Equal(0, allocated);
    }
}
