using System.Numerics;
using Hearth.Engine.Mathematics;

namespace Hearth.Engine.Animation;

/// <summary>
/// Turns what a character is doing (<see cref="PoseInput"/>) into local rotations of its body,
/// head, arms and legs: gentle breathing at rest, leg and arm swing while walking, arms forward
/// when carrying, a bend when picking, sway with raised arms when dancing. Each activity fades
/// in and out over <see cref="BlendSeconds"/>, so poses never snap. Pure and deterministic:
/// the same inputs and time steps give the same pose.
/// </summary>
public sealed class CharacterPose
{
    /// <summary>Number of limbs in <see cref="PoseLimb"/>.</summary>
    public const int LimbCount = 6;

    private const float Tau = MathF.PI * 2f;
    private const float BreathSeconds = 3.5f;
    private const float DanceBeatsPerSecond = 1f;

    private readonly Vector3[] _euler = new Vector3[LimbCount];
    private double _clock;
    private float _walkPhase;

    /// <summary>Time constant of fading between activities, in seconds; 0 switches at once.</summary>
    public float BlendSeconds { get; set; } = 0.15f;

    /// <summary>Full stride cycles per second at full walking speed.</summary>
    public float WalkCyclesPerSecond { get; set; } = 1.6f;

    /// <summary>How much the walk shows, 0..1.</summary>
    public float WalkWeight { get; private set; }

    /// <summary>How much the carry shows, 0..1.</summary>
    public float CarryWeight { get; private set; }

    /// <summary>How much the pick bend shows, 0..1.</summary>
    public float PickWeight { get; private set; }

    /// <summary>How much the dance shows, 0..1.</summary>
    public float DanceWeight { get; private set; }

    /// <summary>Stride phase in radians, 0..2π; it moves only while walking.</summary>
    public float WalkPhase => _walkPhase;

    /// <summary>Offset of the body from its rest position, in world units (bob, crouch).</summary>
    public Vector3 BodyOffset { get; private set; }

    /// <summary>The limb's local rotation as Euler degrees, relative to its rest rotation.</summary>
    public Vector3 EulerAngles(PoseLimb limb) => _euler[(int)limb];

    /// <summary>The limb's local rotation relative to its rest rotation.</summary>
    public Quaternion Rotation(PoseLimb limb) => Rotations.Euler(_euler[(int)limb]);

    /// <summary>Back to rest at time zero.</summary>
    public void Reset()
    {
        _clock = 0;
        _walkPhase = 0f;
        WalkWeight = CarryWeight = PickWeight = DanceWeight = 0f;
        BodyOffset = Vector3.Zero;
        Array.Clear(_euler);
    }

    /// <summary>Moves the pose on by <paramref name="deltaSeconds"/> (0 holds it) towards <paramref name="input"/>.</summary>
    public void Evaluate(in PoseInput input, float deltaSeconds)
    {
        var dt = deltaSeconds > 0f ? deltaSeconds : 0f;
        var k = BlendSeconds <= 0f ? 1f : 1f - MathF.Exp(-dt / BlendSeconds);
        var walkTarget = MathF.Max(Mathf.Clamp01(MathF.Abs(input.Forward)), input.Walk ? 1f : 0f);
        WalkWeight += (walkTarget - WalkWeight) * k;
        CarryWeight += ((input.Carry ? 1f : 0f) - CarryWeight) * k;
        PickWeight += ((input.Pick ? 1f : 0f) - PickWeight) * k;
        DanceWeight += ((input.Dance ? 1f : 0f) - DanceWeight) * k;

        _clock += dt;
        if (WalkWeight > 1e-3f)
        {
            // Slow walks take shorter, slower steps rather than freezing mid-stride.
            var rate = Tau * WalkCyclesPerSecond * (0.35f + (0.65f * WalkWeight));
            _walkPhase = (_walkPhase + (rate * dt)) % Tau;
        }

        var offset = IdleAndWalk();
        ApplyCarry();
        offset = ApplyPick(offset);
        BodyOffset = ApplyDance(offset);
    }

    private Vector3 IdleAndWalk()
    {
        var breath = MathF.Sin((float)(_clock % BreathSeconds / BreathSeconds) * Tau);
        var w = WalkWeight;
        var s = MathF.Sin(_walkPhase);
        Set(PoseLimb.Body, new Vector3((1.2f * breath) + (5f * w), 4f * s * w, 0f));
        Set(PoseLimb.Head, new Vector3(-0.8f * breath, -3f * s * w, 0f));
        Set(PoseLimb.ArmL, new Vector3(26f * s * w, 0f, -3f - (1.5f * breath)));
        Set(PoseLimb.ArmR, new Vector3(-26f * s * w, 0f, 3f + (1.5f * breath)));
        Set(PoseLimb.LegL, new Vector3(-32f * s * w, 0f, 0f));
        Set(PoseLimb.LegR, new Vector3(32f * s * w, 0f, 0f));

        // The body rises as the legs pass under it, twice a stride.
        return new Vector3(0f, (0.008f * breath) + (0.03f * w * (1f - MathF.Abs(s))), 0f);
    }

    private void ApplyCarry()
    {
        var c = CarryWeight;
        Blend(PoseLimb.ArmL, new Vector3(-75f, 0f, 8f), c);
        Blend(PoseLimb.ArmR, new Vector3(-75f, 0f, -8f), c);
    }

    private Vector3 ApplyPick(Vector3 offset)
    {
        var p = PickWeight;
        Blend(PoseLimb.Body, new Vector3(45f, 0f, 0f), p);
        Blend(PoseLimb.Head, new Vector3(-15f, 0f, 0f), p);
        Blend(PoseLimb.ArmL, new Vector3(-60f, 0f, 5f), p);
        Blend(PoseLimb.ArmR, new Vector3(-60f, 0f, -5f), p);
        Blend(PoseLimb.LegL, new Vector3(-20f, 0f, 0f), p);
        Blend(PoseLimb.LegR, new Vector3(-20f, 0f, 0f), p);
        return Vector3.Lerp(offset, new Vector3(0f, -0.12f, 0f), p);
    }

    private Vector3 ApplyDance(Vector3 offset)
    {
        var d = DanceWeight;
        var beat = (float)(_clock * DanceBeatsPerSecond % 1.0) * Tau;
        var sway = MathF.Sin(beat);
        var twist = MathF.Sin((float)(_clock * DanceBeatsPerSecond % 2.0 / 2.0) * Tau);
        Blend(PoseLimb.Body, new Vector3(0f, 8f * twist, 10f * sway), d);
        Blend(PoseLimb.Head, new Vector3(0f, 0f, -6f * sway), d);
        Blend(PoseLimb.ArmL, new Vector3(0f, 0f, -150f + (15f * sway)), d);
        Blend(PoseLimb.ArmR, new Vector3(0f, 0f, 150f + (15f * sway)), d);
        Blend(PoseLimb.LegL, new Vector3(-12f * MathF.Max(0f, sway), 0f, 0f), d);
        Blend(PoseLimb.LegR, new Vector3(-12f * MathF.Max(0f, -sway), 0f, 0f), d);
        return Vector3.Lerp(offset, new Vector3(0f, 0.04f * MathF.Abs(sway), 0f), d);
    }

    private void Set(PoseLimb limb, Vector3 euler) => _euler[(int)limb] = euler;

    private void Blend(PoseLimb limb, Vector3 euler, float weight) => _euler[(int)limb] = Vector3.Lerp(_euler[(int)limb], euler, weight);
}
