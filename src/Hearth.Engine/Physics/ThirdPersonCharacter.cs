using System.Numerics;
using Hearth.Engine.Animation;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;

namespace Hearth.Engine.Physics;

/// <summary>
/// The third-person character motor. A control component calls <see cref="Move"/> once per fixed
/// step; the motor turns the character toward the move, drives its rigid body along its facing,
/// keeps it on the ground with a short downward ray, jumps, crouches, and sets the animator
/// parameters "Forward", "Turn", "Crouch", "OnGround", "Jump" and "JumpLeg" on the
/// <see cref="IAnimatorParameters"/> found on the object or its children. Walls stop it through the
/// physics push-out, which keeps the part of the velocity along the wall, so it slides.
/// Needs a <see cref="Rigidbody"/> and an upright <see cref="CapsuleCollider"/> whose bottom is at the
/// object's origin; missing ones are added in Awake.
/// </summary>
public sealed class ThirdPersonCharacter : Behaviour
{
    /// <summary>Animator parameter names the motor sets.</summary>
    public const string ForwardParameter = "Forward", TurnParameter = "Turn", CrouchParameter = "Crouch",
        OnGroundParameter = "OnGround", JumpParameter = "Jump", JumpLegParameter = "JumpLeg";

    private const float GroundRayLift = 0.1f;
    private const float AirborneGroundCheck = 0.01f;

    private readonly RaycastHit[] _rayHits = new RaycastHit[16];
    private readonly Collider[] _overlaps = new Collider[16];
    private Rigidbody? _body;
    private CapsuleCollider? _capsule;
    private IAnimatorParameters? _animator;
    private float _standingHeight;
    private Vector3 _standingCenter;
    private float _groundCheck;
    private float _runCycle;
    private float _forwardTarget;
    private float _turnTarget;

    /// <summary>Turning speed in degrees per second when moving at full forward amount; default 180.</summary>
    public float MovingTurnSpeed { get; set; } = 180f;

    /// <summary>Turning speed in degrees per second when standing; default 360.</summary>
    public float StationaryTurnSpeed { get; set; } = 360f;

    /// <summary>Ground speed in world units per second at full forward amount; default 4.</summary>
    public float MoveSpeed { get; set; } = 4f;

    /// <summary>Multiplier of <see cref="MoveSpeed"/>, for per-character tuning; default 1.</summary>
    public float MoveSpeedMultiplier { get; set; } = 1f;

    /// <summary>
    /// How fast the ground speed changes, in world units per second per second, speeding up and
    /// slowing down alike; default infinite, so the character is at the move's pace at once.
    /// </summary>
    public float Acceleration { get; set; } = float.PositiveInfinity;

    /// <summary>Upward speed of a jump in world units per second; default 6.</summary>
    public float JumpPower { get; set; } = 6f;

    /// <summary>Gravity while airborne as a multiple of the world's gravity; default 2.</summary>
    public float GravityMultiplier { get; set; } = 2f;

    /// <summary>How far below the feet, in world units, ground still counts as under the character; default 0.1.</summary>
    public float GroundCheckDistance { get; set; } = 0.1f;

    /// <summary>Seconds of one full stride at full forward amount, for "JumpLeg"; default 0.8.</summary>
    public float RunCycleDuration { get; set; } = 0.8f;

    /// <summary>Fraction of a stride by which the leading leg is offset; default 0.2.</summary>
    public float RunCycleLegOffset { get; set; } = 0.2f;

    /// <summary>Seconds over which "Forward" and "Turn" follow the move; default 0.1.</summary>
    public float AnimatorDampTime { get; set; } = 0.1f;

    /// <summary>Layers the ground ray and the headroom check see; default all.</summary>
    public LayerMask GroundMask { get; set; } = LayerMask.Everything;

    /// <summary>"Forward": the move's forward amount in the character's frame, smoothed (0..1).</summary>
    public float Forward { get; private set; }

    /// <summary>"Turn": the angle to the move direction in radians, positive to the right, smoothed.</summary>
    public float Turn { get; private set; }

    /// <summary>"Crouch": whether the capsule is at crouching height.</summary>
    public bool Crouch { get; private set; }

    /// <summary>"OnGround": whether the last ground check found ground under the feet.</summary>
    public bool OnGround { get; private set; }

    /// <summary>"Jump": vertical speed while airborne, in world units per second; 0 on the ground.</summary>
    public float Jump { get; private set; }

    /// <summary>"JumpLeg": which leg leads (positive right, negative left), scaled by the forward amount; kept while airborne.</summary>
    public float JumpLeg { get; private set; }

    /// <summary>Normal of the ground under the feet, or world up when airborne.</summary>
    public Vector3 GroundNormal { get; private set; } = Vector3.UnitY;

    /// <summary>
    /// Moves the character for one fixed step: <paramref name="move"/> is the wished direction and
    /// pace in world space (longer than 1 is cut to 1); <paramref name="crouch"/> holds the crouch;
    /// <paramref name="jump"/> jumps when grounded and not crouching. Takes effect in this step's physics.
    /// </summary>
    public void Move(Vector3 move, bool crouch, bool jump)
    {
        if (_body is null || _capsule is null)
        {
            return;
        }

        var dt = World.Time.DeltaTime;
        if (move.LengthSquared() > 1f)
        {
            move = Vector3.Normalize(move);
        }

        CheckGround();
        var local = Transform.InverseTransformDirection(Vectors.ProjectOnPlane(move, GroundNormal));
        _turnTarget = local.LengthSquared() > 1e-8f ? MathF.Atan2(local.X, local.Z) : 0f;
        _forwardTarget = local.Z;
        TurnTowardMove(dt);
        if (OnGround)
        {
            MoveOnGround(jump && !crouch);
        }
        else
        {
            MoveInAir(dt);
        }

        ScaleCapsule(crouch);
        UpdateAnimator(dt);
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        _body = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        _capsule = GetComponent<CapsuleCollider>();
        if (_capsule is null)
        {
            _capsule = GameObject.AddComponent<CapsuleCollider>();
            _capsule.Center = new Vector3(0f, _capsule.Height / 2f, 0f);
        }

        // The motor turns the character itself; contacts must not tip it over.
        _body.Constraints |= RigidbodyConstraints.FreezeRotation;
        _standingHeight = _capsule.Height;
        _standingCenter = _capsule.Center;
        _groundCheck = GroundCheckDistance;
    }

    private void CheckGround()
    {
        var up = Vector3.UnitY;
        var origin = Transform.Position + (up * GroundRayLift);
        var count = Physics.RaycastNonAlloc(origin, -up, _rayHits, GroundRayLift + _groundCheck, GroundMask, QueryTriggerInteraction.Ignore);
        var best = float.MaxValue;
        var normal = up;
        for (var i = 0; i < count; i++)
        {
            if (_rayHits[i].Distance < best && !IsOwn(_rayHits[i].Collider))
            {
                best = _rayHits[i].Distance;
                normal = _rayHits[i].Normal;
            }
        }

        OnGround = best < float.MaxValue;
        GroundNormal = normal;
    }

    private void TurnTowardMove(float dt)
    {
        var speed = Mathf.Lerp(StationaryTurnSpeed, MovingTurnSpeed, _forwardTarget);
        var limit = speed * dt;
        var degrees = Math.Clamp(_turnTarget * Mathf.Rad2Deg, -limit, limit);
        if (degrees != 0f)
        {
            Transform.Rotation = Quaternion.Normalize(Rotations.AngleAxis(degrees, Vector3.UnitY) * Transform.Rotation);
        }
    }

    private void MoveOnGround(bool jump)
    {
        var velocity = _body!.Velocity;
        if (jump && !Crouch)
        {
            _body.Velocity = new Vector3(velocity.X, JumpPower, velocity.Z);
            OnGround = false;
            _groundCheck = AirborneGroundCheck;
            return;
        }

        var facing = Transform.Forward;
        var walk = Vectors.NormalizedOrZero(new Vector3(facing.X, 0f, facing.Z)) * (_forwardTarget * MoveSpeed * MoveSpeedMultiplier);
        if (!float.IsPositiveInfinity(Acceleration))
        {
            walk = Vectors.MoveTowards(new Vector3(velocity.X, 0f, velocity.Z), walk, Acceleration * World.Time.DeltaTime);
        }

        _body.Velocity = new Vector3(walk.X, velocity.Y, walk.Z);
        _groundCheck = GroundCheckDistance;
    }

    private void MoveInAir(float dt)
    {
        var gravity = PhysicsWorld.Of(World).Gravity;
        _body!.Velocity += gravity * ((GravityMultiplier - 1f) * dt);
        _groundCheck = _body.Velocity.Y < 0f ? GroundCheckDistance : AirborneGroundCheck;
    }

    private void ScaleCapsule(bool crouch)
    {
        var crouched = crouch && OnGround;
        if (!crouched && Crouch && HeadroomBlocked())
        {
            crouched = true;
        }

        if (crouched == Crouch)
        {
            return;
        }

        Crouch = crouched;
        _capsule!.Height = crouched ? _standingHeight / 2f : _standingHeight;
        _capsule.Center = crouched ? _standingCenter / 2f : _standingCenter;
    }

    // Would the standing capsule, a little slimmer so walls beside it do not count, hit anything above?
    private bool HeadroomBlocked()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        var fullRadius = _capsule!.Radius * MathF.Max(scale.X, scale.Z);
        var radius = fullRadius * 0.95f;
        var feet = Transform.Position;
        var bottom = feet + new Vector3(0f, fullRadius, 0f);
        var top = feet + new Vector3(0f, MathF.Max(_standingHeight * scale.Y, 2f * fullRadius) - fullRadius, 0f);
        var count = Physics.OverlapCapsuleNonAlloc(bottom, top, radius, _overlaps, GroundMask, QueryTriggerInteraction.Ignore);
        for (var i = 0; i < count; i++)
        {
            if (!IsOwn(_overlaps[i]))
            {
                return true;
            }
        }

        return false;
    }

    private bool IsOwn(Collider c) => c.Transform.IsChildOf(Transform);

    private void UpdateAnimator(float dt)
    {
        var blend = AnimatorDampTime > 0f ? 1f - MathF.Exp(-dt / AnimatorDampTime) : 1f;
        Forward += (_forwardTarget - Forward) * blend;
        Turn += (_turnTarget - Turn) * blend;
        Jump = OnGround ? 0f : _body!.Velocity.Y;
        if (OnGround)
        {
            _runCycle = Mathf.Repeat(_runCycle + (dt * MathF.Abs(_forwardTarget) / MathF.Max(0.01f, RunCycleDuration)), 1f);
            var leading = Mathf.Repeat(_runCycle + RunCycleLegOffset, 1f) < 0.5f ? 1f : -1f;
            JumpLeg = leading * _forwardTarget;
        }

        var animator = FindAnimator();
        if (animator is null)
        {
            return;
        }

        animator.SetFloat(ForwardParameter, Forward);
        animator.SetFloat(TurnParameter, Turn);
        animator.SetBool(CrouchParameter, Crouch);
        animator.SetBool(OnGroundParameter, OnGround);
        if (OnGround)
        {
            animator.SetFloat(JumpLegParameter, JumpLeg);
        }
        else
        {
            animator.SetFloat(JumpParameter, Jump);
        }
    }

    // Looked up again while missing: the model carrying the animator may be attached after the motor.
    private IAnimatorParameters? FindAnimator()
    {
        if (_animator is null || _animator is EngineObject { IsDestroyed: true })
        {
            _animator = GetComponentInChildren<IAnimatorParameters>();
        }

        return _animator;
    }
}
