using System.Collections;
using Hearth.Engine.Animation;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Routines;

namespace Hearth.Game;

/// <summary>A grab point: after 1 s the item at rest is swapped for the one in her hands.</summary>
public sealed class GrabObject : Behaviour
{
    public const float GrabSeconds = 1f;
    private static readonly WaitForSeconds GrabWait = new(GrabSeconds);

    public GameObject thisObject = null!;
    public GameObject nextObject = null!;
    public Animator? anim;
    public GameObject tray = null!;
    public GameObject tray_1 = null!;
    public bool final;
    public bool levelComplete;

    protected override void Start() => anim = HouseCharacters.CurrentAnimator() ?? anim;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(Tags.Player) || final)
        {
            return;
        }

        HouseCharacters.SetSelectedDrag(5f);
        if (levelComplete)
        {
            HouseCharacters.SelectPenal();
        }

        StartRoutine(FinishGrab());

        // The guide already points on while the grab plays out.
        nextObject.SetActive(true);
    }

    private IEnumerator FinishGrab()
    {
        yield return GrabWait;
        anim?.SetBool(HouseCharacters.Carry, true);
        tray_1.SetActive(false);
        tray.SetActive(true);
        HouseCharacters.SetSelectedDrag(0f);
        thisObject.SetActive(false);
    }
}
