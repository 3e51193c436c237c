using Hearth.Engine.Animation;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>Copies the carry poses the chores set on one character onto another, each frame.</summary>
public sealed class CarryPoseRelay : Behaviour
{
    private static readonly string[] Poses = ["Carry", "Pick", "pick"];

    public Animator source = null!;
    public Animator target = null!;

    protected override void Update()
    {
        if (!source.IsAlive() || !target.IsAlive())
        {
            return;
        }

        for (var i = 0; i < Poses.Length; i++)
        {
            var value = source.GetBool(Poses[i]);
            if (target.GetBool(Poses[i]) != value)
            {
                target.SetBool(Poses[i], value);
            }
        }
    }
}
