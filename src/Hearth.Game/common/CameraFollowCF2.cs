using System.Numerics;
using Hearth.Engine.Input;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;

namespace Hearth.Game;

/// <summary>
/// The gameplay orbit camera: trails its target at a distance and height, turned by the look
/// area ("Mouse X" heading, "Mouse Y" pitch), and looks at the target's chest.
/// </summary>
public sealed class CameraFollowCF2 : Behaviour
{
    public const float MinPitchAngle = -20f;
    public const float MaxPitchAngle = 60f;
    private const float LookHeight = 1.5f;

    public Transform? target;
    public float distance = 6f;
    public float height = 3f;
    public float pitch = 10f;
    public float rotationSpeed = 5f;
    public float followSmoothTime = 0.1f;
    public Vector3 velocity;
    public float yaw;
    public float pitchAngle;

    protected override void LateUpdate()
    {
        if (!target.IsAlive())
        {
            target = FindObjectOfType<ThirdPersonUserControl>()?.Transform;
        }

        // The look input keeps turning the view even while there is nothing to follow.
        yaw += Input.GetAxis("Mouse X") * rotationSpeed;
        pitchAngle = Mathf.Clamp(pitchAngle - (Input.GetAxis("Mouse Y") * rotationSpeed), MinPitchAngle, MaxPitchAngle);
        if (!target.IsAlive())
        {
            return;
        }

        var rotation = Rotations.Euler(pitch + pitchAngle, yaw, 0f);
        var focus = target.Position;
        var desired = focus + Rotations.Rotate(rotation, new Vector3(0f, 0f, -distance)) + (height * Vector3.UnitY);
        Transform.Position = Vectors.SmoothDamp(Transform.Position, desired, ref velocity, followSmoothTime, float.PositiveInfinity, Time.DeltaTime);
        Transform.LookAt(focus + (LookHeight * Vector3.UnitY));
    }
}
