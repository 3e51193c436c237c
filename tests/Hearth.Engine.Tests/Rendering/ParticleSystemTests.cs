/*
 * Checks how a particle system emits, ages, stops and places its particles over simulated time.
 * Most tests configure one through MakeSystem, advance the TestWorld by seconds and then inspect
 * the live particles or the playing and emitting flags. Expected counts follow from rate × time,
 * bursts, lifetime and the pool limit.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.Testing;

namespace Hearth.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    /// <summary>
    /// The default lifetime of 100 seconds outlasts the runs here, so unless a test shortens it the
    /// particle count equals the number of births. Settings are applied before Play.
    /// </summary>
    private static ParticleSystem MakeSystem(float rate = 10f, float lifetime = 100f, bool looping = true, float duration = 5f, bool play = true)
    {
        var system = new GameObject("fx").AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.EmissionRate = rate;
        system.StartLifetime = lifetime;
        system.Looping = looping;
        system.Duration = duration;
        if (play)
        {
            system.Play();
        }

        return system;
    }

    [Fact]
    public void New_particles_take_the_start_colour_of_their_birth_and_keep_it()
    {
        using var t = new TestWorld();
        var system = MakeSystem();
        system.StartColor = Color.White.WithAlpha(0.35f);
        // Half a second at 10 per second gives 5 births with the first colour, and the next half
        // second gives 5 with the second.
        t.RunSeconds(0.5f);
        system.StartColor = Color.White.WithAlpha(0.05f);
        t.RunSeconds(0.5f);

        var particles = system.Particles.ToArray();
        Assert.Equal(10, particles.Length);
        Assert.Equal(5, particles.Count(p => p.Color == Color.White.WithAlpha(0.35f)));
        Assert.Equal(5, particles.Count(p => p.StartColor == Color.White.WithAlpha(0.05f)));
    }

    /// <summary>
    /// In the burst row, 2.01 seconds of a one-second cycle hold bursts of 5 at 0, 1 and 2 and
    /// bursts of 3 at 0.5 and 1.5, so 15 + 6 = 21. The non-looping row stops after one second: 10
    /// from the rate plus a burst of 2.
    /// </summary>
    public static TheoryData<string, float, ParticleBurst[], float, bool, int, float, int> Emissions => new()
    {
        // label, rate, bursts, duration, looping, max particles, seconds, expected count
        { "rate over one second", 10f, [], 5f, true, 1000, 1f, 10 },
        { "rate over half a second", 30f, [], 5f, true, 1000, 0.5f, 15 },
        { "bursts repeat every cycle", 0f, [new(0f, 5), new(0.5f, 3)], 1f, true, 1000, 2.01f, 21 },
        { "non-looping stops at its duration", 10f, [new(0.25f, 2)], 1f, false, 1000, 3f, 12 },
        { "pool caps the count", 100f, [], 5f, true, 20, 1f, 20 },
    };

    [Theory]
    [MemberData(nameof(Emissions))]
    public void Emission_counts_follow_rate_bursts_duration_and_pool(string label, float rate, ParticleBurst[] bursts, float duration, bool looping, int max, float seconds, int expected)
    {
        using var t = new TestWorld();
        var system = MakeSystem(rate, looping: looping, duration: duration);
        // MakeSystem has already called Play, so the limit and bursts are set on a playing system,
        // before any time passes. A burst at time 0 must still fire.
        system.MaxParticles = max;
        system.SetBursts(bursts);
        t.RunSeconds(seconds);
        // Assert.True is used so that a failure can print the row's label.
        Assert.True(expected == system.ParticleCount, $"{label}: {system.ParticleCount} particles, expected {expected}");
    }

    [Fact]
    public void Short_lives_keep_the_count_steady_and_time_scale_zero_freezes_everything()
    {
        using var t = new TestWorld();
        var system = MakeSystem(rate: 20f, lifetime: 0.5f);
        t.RunSeconds(3f);
        // At 20 births per second and half a second of life about 10 are alive; one either way
        // allows for births and deaths at frame edges.
        Assert.InRange(system.ParticleCount, 9, 11);

        var frozen = system.Particles.ToArray();
        t.World.Time.TimeScale = 0f;
        t.RunSeconds(2f);
        // Whole particles are compared, not just their number, so movement or ageing would show as
        // well.
        Assert.Equal(frozen, system.Particles.ToArray());
    }

    [Fact]
    public void Non_looping_system_stops_emitting_at_its_end_and_stops_playing_with_its_last_particle()
    {
        using var t = new TestWorld();
        var system = MakeSystem(rate: 10f, lifetime: 0.5f, looping: false, duration: 1f);
        t.RunSeconds(0.9f);
        Assert.True(system.IsEmitting);
        Assert.True(system.IsPlaying);

        // Now at 1.1 seconds, past the duration of 1, while particles born in the last half second
        // are still alive. At 1.6 seconds, after the next run, the latest possible birth has
        // outlived its 0.5 seconds.
        t.RunSeconds(0.2f);
        Assert.False(system.IsEmitting);
        Assert.True(system.IsPlaying);
        Assert.True(system.ParticleCount > 0);

        t.RunSeconds(0.5f);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Stop_lets_live_particles_finish_stop_with_clear_ends_at_once_and_play_starts_again()
    {
        using var t = new TestWorld();
        var system = MakeSystem(rate: 10f, lifetime: 1f);
        t.RunSeconds(1f);
        var live = system.ParticleCount;

        system.Stop();
        Assert.True(system.IsPlaying);
        t.RunSeconds(0.5f);
        // Half a lifetime after Stop some particles have died and some remain, hence the open
        // range. The next wait brings the total to 1.1 seconds, longer than the one-second
        // lifetime.
        Assert.InRange(system.ParticleCount, 1, live - 1);
        t.RunSeconds(0.6f);
        Assert.False(system.IsPlaying);

        system.Play();
        t.RunSeconds(0.5f);
        // Half a second at 10 per second gives 5, so nothing is left over from the first run.
        Assert.Equal(5, system.ParticleCount);
        system.Stop(clear: true);
        Assert.Equal(0, system.ParticleCount);
        Assert.False(system.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_starts_with_the_object_and_a_disabled_system_is_frozen()
    {
        using var t = new TestWorld();
        // Built directly because MakeSystem turns PlayOnAwake off. It must be playing before a
        // single frame has run.
        var system = new GameObject("fx").AddComponent<ParticleSystem>();
        Assert.True(system.IsPlaying);
        t.RunSeconds(1f);
        var count = system.ParticleCount;

        system.GameObject.SetActive(false);
        t.RunSeconds(1f);
        Assert.Equal(count, system.ParticleCount);
    }

    [Fact]
    public void The_same_seed_gives_the_same_particles_inside_the_shape()
    {
        // Each call has a world of its own, so the seed is the only thing that differs between
        // runs. Positions are copied out before that world is disposed.
        Vector3[] Run(int seed)
        {
            using var t = new TestWorld(seed);
            var system = MakeSystem(rate: 50f, lifetime: 10f);
            // Without speed the particles stay where they were born, so their positions half a
            // second later still show the shape.
            system.StartSpeed = 0f;
            system.Shape = ParticleShape.Sphere;
            system.ShapeRadius = 2f;
            t.RunSeconds(0.5f);
            return [.. system.Particles.ToArray().Select(p => p.Position)];
        }

        var first = Run(7);
        Assert.Equal(first, Run(7));
        // A different seed must change the result; otherwise the match above could come from a
        // fixed pattern.
        Assert.NotEqual(first, Run(8));
        Assert.All(first, p => Assert.True(p.Length() <= 2f + 1e-4f));
    }

    [Fact]
    public void World_space_particles_stay_behind_when_the_object_moves()
    {
        using var t = new TestWorld();
        var local = MakeSystem(play: false);
        var world = MakeSystem(play: false);
        world.SimulationSpace = ParticleSimulationSpace.World;
        foreach (var s in new[] { local, world })
        {
            s.StartSpeed = 0f;
            s.Shape = ParticleShape.Point;
            // The particle is emitted at the origin before the object moves. Its local position
            // then follows the object to z = 5, while the world-space one stays at zero.
            s.Emit(1);
            s.Transform.Position = new Vector3(0f, 0f, 5f);
        }

        Assert.Equal(new Vector3(0f, 0f, 5f), local.ToWorld(local.Particles[0].Position));
        Assert.Equal(Vector3.Zero, world.ToWorld(world.Particles[0].Position));
    }
}
