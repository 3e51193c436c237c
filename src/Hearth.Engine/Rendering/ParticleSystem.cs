using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;

namespace Hearth.Engine.Rendering;

/// <summary>
/// Particles simulated by the engine each frame in scaled time, after routines and before
/// LateUpdate, so headless runs see the same particles as the window. Particles live in a
/// fixed pool of <see cref="MaxParticles"/>; random values come from the world's seeded source.
/// The system draws only while enabled and active; while disabled it is frozen.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private const double Tolerance = 1e-6;

    private Particle[] _pool = new Particle[1000];
    private ParticleBurst[] _bursts = [];
    private int _count;
    private double _time;
    private double _rateCarry;
    private float _duration = 5f;
    private RenderWorld? _registry;

    /// <summary>Length of one emission cycle in seconds (at least 0.05).</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = MathF.Max(0.05f, value);
    }

    /// <summary>Start a new cycle when one ends (true), or stop emitting (false).</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Start playing whenever the system is enabled while not emitting.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Life of each new particle in seconds.</summary>
    public ParticleRange StartLifetime { get; set; } = 5f;

    /// <summary>Speed of each new particle in world units per second.</summary>
    public ParticleRange StartSpeed { get; set; } = 5f;

    /// <summary>Diameter of each new particle in world units.</summary>
    public ParticleRange StartSize { get; set; } = 1f;

    /// <summary>Colour of new particles; particles already out keep the colour they were born with.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiple of world gravity (9.81 units/s² downwards) acting on the particles.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Whether particles move with the object or stay where they were emitted.</summary>
    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Particles per second while emitting.</summary>
    public float EmissionRate { get; set; } = 10f;

    /// <summary>Where particles start.</summary>
    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    /// <summary>Radius of the cone's disc or of the sphere, in local units.</summary>
    public float ShapeRadius { get; set; } = 1f;

    /// <summary>Spread of the cone from the object's up, in degrees (0..89).</summary>
    public float ShapeAngle { get; set; } = 25f;

    /// <summary>Whether <see cref="ColorOverLifetimeStart"/>..<see cref="ColorOverLifetimeEnd"/> tints particles as they age.</summary>
    public bool ColorOverLifetime { get; set; }

    /// <summary>Tint at birth when <see cref="ColorOverLifetime"/> is on.</summary>
    public Color ColorOverLifetimeStart { get; set; } = Color.White;

    /// <summary>Tint at death when <see cref="ColorOverLifetime"/> is on.</summary>
    public Color ColorOverLifetimeEnd { get; set; } = Color.White;

    /// <summary>The material particles are drawn with (texture and blending); null for the renderer's default.</summary>
    public Material? Material { get; set; }

    /// <summary>Bursts of each cycle.</summary>
    public ReadOnlySpan<ParticleBurst> Bursts => _bursts;

    /// <summary>Most particles alive at once; shrinking it drops the live particles that no longer fit.</summary>
    public int MaxParticles
    {
        get => _pool.Length;
        set
        {
            var max = Math.Max(0, value);
            if (max != _pool.Length)
            {
                Array.Resize(ref _pool, max);
                _count = Math.Min(_count, max);
            }
        }
    }

    /// <summary>True from <see cref="Play"/> until emission has ended and the last particle has died.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>True while new particles are being made.</summary>
    public bool IsEmitting { get; private set; }

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => (float)_time;

    /// <summary>Live particles.</summary>
    public int ParticleCount => _count;

    /// <summary>The live particles, for the renderer.</summary>
    public ReadOnlySpan<Particle> Particles => _pool.AsSpan(0, _count);

    /// <summary>Replaces the bursts.</summary>
    public void SetBursts(params ReadOnlySpan<ParticleBurst> bursts) => _bursts = bursts.ToArray();

    /// <summary>Starts emitting from the beginning of a cycle; does nothing while already emitting.</summary>
    public void Play()
    {
        if (IsEmitting)
        {
            return;
        }

        IsEmitting = true;
        IsPlaying = true;
        _time = 0;
        _rateCarry = 0;
    }

    /// <summary>
    /// Stops emitting; live particles finish their lives unless <paramref name="clear"/> removes
    /// them now. <see cref="IsPlaying"/> turns false once no particle is left.
    /// </summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
        {
            _count = 0;
        }

        IsPlaying = IsPlaying && _count > 0;
    }

    /// <summary>Removes every live particle now; emission goes on if it was running.</summary>
    public void Clear()
    {
        _count = 0;
        IsPlaying = IsEmitting;
    }

    /// <summary>Emits <paramref name="count"/> particles now (as many as the pool has room for).</summary>
    public void Emit(int count)
    {
        for (var i = 0; i < count && _count < _pool.Length; i++)
        {
            Spawn();
        }
    }

    /// <summary>A particle position in world units, whatever the simulation space.</summary>
    public Vector3 ToWorld(Vector3 position) =>
        SimulationSpace == ParticleSimulationSpace.World ? position : Transform.TransformPoint(position);

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        _registry = RenderWorld.Of(World);
        _registry.Register(this);
        if (PlayOnAwake)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        _registry?.Unregister(this);
        _registry = null;
    }

    /// <summary>Advances the simulation by <paramref name="deltaSeconds"/> of scaled time.</summary>
    internal void Simulate(float deltaSeconds)
    {
        if (deltaSeconds <= 0f)
        {
            return;
        }

        Age(deltaSeconds);
        if (IsEmitting)
        {
            RunEmission(deltaSeconds);
        }

        if (!IsEmitting && _count == 0)
        {
            IsPlaying = false;
        }
    }

    private void Age(float dt)
    {
        var gravity = new Vector3(0f, -9.81f * GravityModifier * dt, 0f);
        if (SimulationSpace == ParticleSimulationSpace.Local && GravityModifier != 0f)
        {
            gravity = Transform.InverseTransformDirection(gravity);
        }

        var tint = ColorOverLifetime;
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var p = ref _pool[i];
            p.RemainingLifetime -= dt;
            if (p.RemainingLifetime <= 0f)
            {
                // Walking backwards, the last particle has already been aged this frame.
                p = _pool[--_count];
                continue;
            }

            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            p.Color = tint ? Multiply(p.StartColor, Color.Lerp(ColorOverLifetimeStart, ColorOverLifetimeEnd, p.NormalizedAge)) : p.StartColor;
        }
    }

    private void RunEmission(float dt)
    {
        var remaining = (double)dt;
        while (remaining > Tolerance && IsEmitting)
        {
            var step = Math.Min(remaining, _duration - _time);
            var end = _time + step;
            for (var b = 0; b < _bursts.Length; b++)
            {
                if (_bursts[b].Time >= _time - Tolerance && _bursts[b].Time < end - Tolerance)
                {
                    Emit(_bursts[b].Count);
                }
            }

            _rateCarry += Math.Max(0f, EmissionRate) * step;
            var due = (int)Math.Floor(_rateCarry + Tolerance);
            _rateCarry = Math.Max(0, _rateCarry - due);
            Emit(due);

            _time = end;
            remaining -= step;
            if (_time >= _duration - Tolerance)
            {
                if (Looping)
                {
                    _time = 0;
                }
                else
                {
                    _time = _duration;
                    IsEmitting = false;
                }
            }
        }
    }

    private void Spawn()
    {
        var random = World.Random;
        var (position, direction) = ParticleShapes.Sample(Shape, ShapeRadius, ShapeAngle, random);
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            direction = Transform.TransformDirection(direction);
        }

        var life = MathF.Max(1e-4f, StartLifetime.Pick(random));
        _pool[_count++] = new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed.Pick(random),
            Size = StartSize.Pick(random),
            StartColor = StartColor,
            Color = ColorOverLifetime ? Multiply(StartColor, ColorOverLifetimeStart) : StartColor,
            StartLifetime = life,
            RemainingLifetime = life,
        };
    }

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
