/*
 * Re-aims the agent at the player's position on each FixedUpdate and keeps the walk flag in step
 * with the distance. The target is the character selected when Start runs.
 */
using System.Numerics;
using Hearth.Engine.Animation;
using Hearth.Engine.Navigation;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>A companion (the child) walks after the selected character on the navigation mesh, standing still within <see cref="Near"/> of her.</summary>
public sealed class follow_Player : Behaviour
{
    public const float Near = 1f;

    public NavMeshAgent? follow;
    public Transform? player;
    public Animator? anim;
    public float distance;
    public bool oneTime;

    protected override void Start()
    {
        follow = GetComponent<NavMeshAgent>();
        player = HouseCharacters.Selected()?.Transform;
        anim = GetComponent<Animator>();
    }

    protected override void FixedUpdate()
    {
        if (!player.IsAlive())
        {
            return;
        }

        var target = player.Position;
        follow?.SetDestination(target);
        distance = Vector3.Distance(target, Transform.Position);
        // oneTime remembers that walk was last set to false, so SetBool is not repeated each step:
        // going from 1.2 to 0.9 turns it off, 0.9 to 0.8 does nothing, and exactly 1 counts as
        // near.
        if (distance <= Near && !oneTime)
        {
            anim?.SetBool("walk", false);
            oneTime = true;
        }
        else if (distance > Near && oneTime)
        {
            anim?.SetBool("walk", true);
            oneTime = false;
        }
    }
}
