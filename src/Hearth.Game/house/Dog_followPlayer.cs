using System.Collections;
using System.Numerics;
using Hearth.Engine.Animation;
using Hearth.Engine.Audio;
using Hearth.Engine.Navigation;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;

namespace Hearth.Game;

/// <summary>
/// The dog trots after the selected character on the navigation mesh. On each arrival within
/// <see cref="Near"/> it sits ("idle"), shows its button and barks, at most once every
/// <see cref="BarkRearmSeconds"/>; when she walks off it follows ("walk").
/// </summary>
public sealed class Dog_followPlayer : Behaviour
{
    public const float Near = 1f;
    public const float BarkRearmSeconds = 5f;

    private static readonly WaitForSeconds Rearm = new(BarkRearmSeconds);

    public NavMeshAgent? follow;
    public Transform? player;
    public Animator? anim;
    public float distance;
    public GameObject? btn;
    public bool oneTime;
    public AudioSource? audioSource;
    public bool onetime;

    protected override void Start()
    {
        follow = GetComponent<NavMeshAgent>();
        player = HouseCharacters.Selected()?.Transform;
        anim = GetComponent<Animator>();
        audioSource = GetComponent<AudioSource>();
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
        if (distance <= Near && !oneTime)
        {
            anim?.SetBool("idle", true);
            oneTime = true;
            btn?.SetActive(true);
            if (!onetime)
            {
                audioSource?.Play();
                onetime = true;
                StartRoutine(RearmBark());
            }
        }
        else if (distance > Near && oneTime)
        {
            anim?.SetBool("walk", true);
            oneTime = false;
        }
    }

    private IEnumerator RearmBark()
    {
        yield return Rearm;
        onetime = false;
    }
}
