/*
 * Trigger and collision events both end in Touched, which picks the animator flag by this object's
 * own tag, not by that of whatever touched it. Flags are only ever set to true here, so repeated
 * touches change nothing more.
 */
using Hearth.Engine.Animation;
using Hearth.Engine.App;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;

namespace Hearth.Game;

/// <summary>Sets a character walking when something touches it; one tagged "enemy" sits still instead.</summary>
public sealed class _animation : Behaviour
{
    public const string EnemyTag = "enemy";

    public Animator? anim;

    /// <summary>
    /// Replaces any assigned animator; without one on this object, a touch only logs.
    /// </summary>
    protected override void Start() => anim = GetComponent<Animator>();

    protected override void OnTriggerEnter(Collider other) => Touched();

    protected override void OnCollisionEnter(Collision collision) => Touched();

    private void Touched()
    {
        if (GameObject.Tag == EnemyTag)
        {
            Log.Info("idle");
            anim?.SetBool("idle", true);
        }
        else
        {
            anim?.SetBool("walk", true);
            Log.Info("walking");
        }
    }
}
