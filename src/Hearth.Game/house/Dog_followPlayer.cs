using System.Numerics;
using Hearth.Engine.Animation;
using Hearth.Engine.Audio;
using Hearth.Engine.Navigation;
using Hearth.Engine.Objects;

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

    public NavMeshAgent? follow;
    public Transform? player;
    public Animator? anim;
    public float distance;
    public GameObject? btn;
    public bool oneTime;
    public AudioSource? audioSource;
    public bool onetime;

    // When the bark re-arms, in scaled game seconds; a timed wait that stops if the dog is
    // hidden first, kept as a time so an arrival allocates nothing.
    private double _rearmAt = double.NaN;

    protected override void Start()
    {
        follow = GetComponent<NavMeshAgent>();
        player = HouseCharacters.Selected()?.Transform;
        anim = GetComponent<Animator>();
        audioSource = GetComponent<AudioSource>();
    }

    protected override void OnDisable() => _rearmAt = double.NaN;

    protected override void FixedUpdate()
    {
        if (World.Time.SinceStart >= _rearmAt)
        {
            onetime = false;
            _rearmAt = double.NaN;
        }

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
                _rearmAt = World.Time.SinceStart + BarkRearmSeconds;
            }
        }
        else if (distance > Near && oneTime)
        {
            anim?.SetBool("walk", true);
            oneTime = false;
        }
    }
}
