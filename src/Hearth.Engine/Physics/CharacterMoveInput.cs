using System.Numerics;
using Hearth.Engine.Input;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;

namespace Hearth.Engine.Physics;

/// <summary>
/// Drives the <see cref="ThirdPersonCharacter"/> on the same object from the virtual axes
/// "Horizontal" and "Vertical", the button "Jump", the key C (crouch) and left Shift (walk at half
/// pace). The move is relative to <see cref="CameraTransform"/> on the ground plane when one is set,
/// else along the world axes. A jump pressed in a frame is delivered once, at the next fixed step.
/// </summary>
public sealed class CharacterMoveInput : Behaviour
{
    private ThirdPersonCharacter? _character;
    private bool _jump;

    /// <summary>The view the move is relative to; null moves along world X (right) and Z (forward).</summary>
    public Transform? CameraTransform { get; set; }

    /// <summary>The last move passed to the motor, in world space.</summary>
    public Vector3 LastMove { get; private set; }

    /// <summary>True while a jump press waits for the next fixed step.</summary>
    public bool JumpPending => _jump;

    /// <inheritdoc />
    protected internal override void Start() => _character = GetComponent<ThirdPersonCharacter>();

    /// <inheritdoc />
    protected internal override void Update()
    {
        if (!_jump)
        {
            _jump = World.Input.GetButtonDown("Jump");
        }
    }

    /// <inheritdoc />
    protected internal override void FixedUpdate()
    {
        var input = World.Input;
        var h = input.GetAxis("Horizontal");
        var v = input.GetAxis("Vertical");
        var crouch = input.GetKey(Key.C);
        Vector3 move;
        if (CameraTransform.IsAlive())
        {
            var forward = Flatten(CameraTransform.Forward);
            var right = Flatten(CameraTransform.Right);
            move = (v * forward) + (h * right);
        }
        else
        {
            move = (v * Vector3.UnitZ) + (h * Vector3.UnitX);
        }

        if (input.GetKey(Key.LeftShift))
        {
            move *= 0.5f;
        }

        LastMove = move;
        _character?.Move(move, crouch, _jump);
        _jump = false;
    }

    private static Vector3 Flatten(Vector3 direction) => Vectors.NormalizedOrZero(new Vector3(direction.X, 0f, direction.Z));
}
