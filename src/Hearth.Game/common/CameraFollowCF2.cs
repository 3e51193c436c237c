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

    /// <summary>Lowest total pitch of the view in degrees (the default pitch's own low end): the lens still sits above her, as height lifts it.</summary>
    public const float MinViewPitch = -10f;

    /// <summary>Highest total pitch: just short of straight down, where the view would flip over.</summary>
    public const float MaxViewPitch = 85f;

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

    /// <summary>
    /// The lowest player pitch: −20, raised so that the whole view never looks up from below
    /// <see cref="MinViewPitch"/>.
    /// </summary>
    public float LowestPitchAngle => MathF.Min(MathF.Max(MinPitchAngle, MinViewPitch - pitch), HighestPitchAngle);

    /// <summary>
    /// The highest player pitch: 60, lowered so that the whole view stops at
    /// <see cref="MaxViewPitch"/>; a steep authored base pitch would otherwise drag past vertical
    /// and turn the picture upside down.
    /// </summary>
    public float HighestPitchAngle => MathF.Min(MaxPitchAngle, MaxViewPitch - pitch);

    protected override void LateUpdate()
    {
        if (!target.IsAlive())
        {
            target = FindObjectOfType<ThirdPersonUserControl>()?.Transform;
        }

        // The look input keeps turning the view even while there is nothing to follow.
        yaw += Input.GetAxis("Mouse X") * rotationSpeed;
        pitchAngle = Mathf.Clamp(pitchAngle - (Input.GetAxis("Mouse Y") * rotationSpeed), LowestPitchAngle, HighestPitchAngle);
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
