using System.Numerics;
using Hearth.Engine.Input;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;

namespace Hearth.Game;

/// <summary>
/// Moves the character with the joystick relative to where the follow camera looks, on the
/// ground plane; C crouches, left Shift walks, "Jump" jumps at the next physics step.
/// </summary>
public sealed class ThirdPersonUserControl : Behaviour
{
    public ThirdPersonCharacter? m_Character;
    public CameraFollowCF2? m_CameraRig;
    public Vector3 m_Move;
    public bool m_Jump;

    protected override void Start()
    {
        m_Character = GetComponent<ThirdPersonCharacter>();
        if (!m_CameraRig.IsAlive())
        {
            m_CameraRig = FindObjectOfType<CameraFollowCF2>();
        }
    }

    protected override void Update()
    {
        // A press is held until a physics step takes it, so frames between steps cannot lose it.
        if (!m_Jump)
        {
            m_Jump = Input.GetButtonDown("Jump");
        }
    }

    protected override void FixedUpdate()
    {
        var h = Input.GetAxis("Horizontal");
        var v = Input.GetAxis("Vertical");

        // The level's end holds her where she is: keys and stick are the panels' now.
        if (GR_GameController.Live is { LevelEndShowing: true })
        {
            (h, v, m_Jump) = (0f, 0f, false);
        }

        var crouch = Input.GetKey(Key.C);
        if (m_CameraRig.IsAlive())
        {
            var rig = m_CameraRig.Transform;
            m_Move = (v * Flatten(rig.Forward)) + (h * Flatten(rig.Right));
        }
        else
        {
            m_Move = (v * Vector3.UnitZ) + (h * Vector3.UnitX);
        }

        if (Input.GetKey(Key.LeftShift))
        {
            m_Move *= 0.5f;
        }

        if (m_Character.IsAlive())
        {
            m_Character.Move(m_Move, crouch, m_Jump);
        }

        m_Jump = false;
    }

    private static Vector3 Flatten(Vector3 direction) => Vectors.NormalizedOrZero(new Vector3(direction.X, 0f, direction.Z));
}
