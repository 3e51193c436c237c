using System.Numerics;
using Hearth.Engine.Objects;

namespace Hearth.Engine.Animation;

/// <summary>
/// Poses a character built from primitives from the <see cref="Animator"/> on its object: each
/// LateUpdate it reads the walking, carrying, picking and dancing parameters, moves
/// <see cref="Pose"/> on by the animator's time (scaled by its speed; nothing while it is
/// disabled) and turns the descendants named in <see cref="LimbNames"/> from their rest pose.
/// Parameters the controller lacks count as off and are never warned about.
/// </summary>
public sealed class PoseDriver : Behaviour
{
    private readonly Transform?[] _limbs = new Transform?[CharacterPose.LimbCount];
    private readonly Quaternion[] _restRotations = new Quaternion[CharacterPose.LimbCount];
    private Vector3 _bodyRest;
    private bool _bound;
    private Animator? _animator;
    private AnimatorController? _resolvedFor;
    private int _forward = -1;
    private int _walk = -1;
    private int _carry = -1;
    private int _dance = -1;
    private int[] _picks = [];

    /// <summary>The evaluated pose, for the renderer or tests.</summary>
    public CharacterPose Pose { get; } = new();

    /// <summary>Names of the limb objects under this one, in <see cref="PoseLimb"/> order.</summary>
    public string[] LimbNames { get; } = ["Body", "Head", "ArmL", "ArmR", "LegL", "LegR"];

    /// <summary>Float parameter giving the walking speed as a fraction, 0..1.</summary>
    public string ForwardParameter { get; set; } = "Forward";

    /// <summary>Bool parameter meaning walking at full speed.</summary>
    public string WalkParameter { get; set; } = "walk";

    /// <summary>Bool parameter meaning carrying.</summary>
    public string CarryParameter { get; set; } = "Carry";

    /// <summary>Bool parameters any of which means bending to pick up.</summary>
    public List<string> PickParameters { get; } = ["Pick", "pick"];

    /// <summary>Bool parameter meaning dancing.</summary>
    public string DanceParameter { get; set; } = "Dance";

    /// <summary>Finds the limbs again and takes their current local rotations as the rest pose.</summary>
    public void Rebind()
    {
        for (var i = 0; i < _limbs.Length; i++)
        {
            var limb = TransformPath.FindDescendant(Transform, LimbNames[i]);
            _limbs[i] = limb;
            _restRotations[i] = limb?.LocalRotation ?? Quaternion.Identity;
        }

        _bodyRest = _limbs[(int)PoseLimb.Body]?.LocalPosition ?? Vector3.Zero;
        _bound = true;
    }

    /// <inheritdoc />
    protected internal override void Start()
    {
        _animator = GetComponent<Animator>();
        if (!_bound)
        {
            Rebind();
        }
    }

    /// <inheritdoc />
    protected internal override void LateUpdate()
    {
        var input = default(PoseInput);
        var dt = 0f;
        var animator = _animator;
        if (animator is not null && !animator.IsDestroyed)
        {
            if (!ReferenceEquals(_resolvedFor, animator.Controller))
            {
                Resolve(animator);
            }

            input = new PoseInput(animator.FloatAt(_forward), animator.BoolAt(_walk), animator.BoolAt(_carry), AnyPick(animator), animator.BoolAt(_dance));
            if (animator.IsActiveAndEnabled)
            {
                var time = World.Time;
                dt = (animator.UnscaledTime ? time.UnscaledDeltaTime : time.FrameDelta) * animator.Speed;
            }
        }
        else
        {
            dt = World.Time.FrameDelta;
        }

        Pose.Evaluate(input, dt);
        Apply();
    }

    private void Apply()
    {
        for (var i = 0; i < _limbs.Length; i++)
        {
            var limb = _limbs[i];
            if (limb is not null && !limb.IsDestroyed)
            {
                limb.LocalRotation = _restRotations[i] * Pose.Rotation((PoseLimb)i);
            }
        }

        var body = _limbs[(int)PoseLimb.Body];
        if (body is not null && !body.IsDestroyed)
        {
            body.LocalPosition = _bodyRest + Pose.BodyOffset;
        }
    }

    private bool AnyPick(Animator animator)
    {
        for (var i = 0; i < _picks.Length; i++)
        {
            if (animator.BoolAt(_picks[i]))
            {
                return true;
            }
        }

        return false;
    }

    private void Resolve(Animator animator)
    {
        _resolvedFor = animator.Controller;
        _forward = animator.Find(ForwardParameter, AnimatorParameterKind.Float, warn: false);
        _walk = animator.Find(WalkParameter, AnimatorParameterKind.Bool, warn: false);
        _carry = animator.Find(CarryParameter, AnimatorParameterKind.Bool, warn: false);
        _dance = animator.Find(DanceParameter, AnimatorParameterKind.Bool, warn: false);
        _picks = new int[PickParameters.Count];
        for (var i = 0; i < _picks.Length; i++)
        {
            _picks[i] = animator.Find(PickParameters[i], AnimatorParameterKind.Bool, warn: false);
        }
    }
}
