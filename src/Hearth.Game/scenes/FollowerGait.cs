using Hearth.Engine.Animation;
using Hearth.Engine.Navigation;
using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>
/// The followers' animation controller: legs keep pace with the agent's speed ("Forward"), and
/// the dog's "idle", which its follow script only ever sets, sits it down by clearing "walk".
/// </summary>
public sealed class FollowerGait : Behaviour
{
    public NavMeshAgent? agent;
    public Animator? animator;

    protected override void Start()
    {
        agent ??= GetComponent<NavMeshAgent>();
        animator ??= GetComponent<Animator>();
    }

    protected override void Update()
    {
        if (animator is null)
        {
            return;
        }

        if (animator.HasParameter("idle") && animator.GetBool("idle"))
        {
            animator.SetBool("idle", false);
            animator.SetBool("walk", false);
        }

        var speed = agent is null || agent.Speed <= 0f ? 0f : agent.Velocity.Length() / agent.Speed;
        animator.SetFloat("Forward", speed);
    }
}
