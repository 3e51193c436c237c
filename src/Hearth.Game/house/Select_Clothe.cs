using System.Collections;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Routines;

namespace Hearth.Game;

/// <summary>
/// The wardrobe checkpoint: when she arrives (optionally opening the unlock panel at once), a
/// second later the doors swing open, the characters step aside, the outfit buttons come up and
/// the chain moves on to <see cref="Next"/>.
/// </summary>
public sealed class Select_Clothe : Behaviour
{
    public const float OpenDelay = 1f;

    public GameObject? This;
    public GameObject? Next;
    public GameObject? _anim_L;
    public GameObject? _anim_R;
    public GameObject? Door_L;
    public GameObject? Door_R;
    public GameObject? btn;
    public GameObject? btn_1;
    public bool levelComplete;
    public GameObject? Ai_child;

    public void _btn()
    {
        btn?.SetActive(true);
        btn_1?.SetActive(true);
    }

    // The character she plays, not the list's first entry: with another mother selected the
    // first one is a hidden spare, and bringing it back would put a second mother in the house.
    public void _characterOff()
    {
        HouseCharacters.Selected()?.SetActive(false);
        Ai_child?.SetActive(false);
    }

    public void _characterOn()
    {
        HouseCharacters.Selected()?.SetActive(true);
        Ai_child?.SetActive(true);
    }

    public void level_complete() => HouseCharacters.LevelCompleted();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Tags.Player)
        {
            return;
        }

        if (levelComplete)
        {
            HouseCharacters.SelectPenal();
        }

        StartRoutine(Open());
    }

    private IEnumerator Open()
    {
        yield return new WaitForSeconds(OpenDelay);
        _anim_L?.SetActive(true);
        _anim_R?.SetActive(true);
        Door_L?.SetActive(false);
        Door_R?.SetActive(false);
        _characterOff();
        _btn();
        Next?.SetActive(true);
        This?.SetActive(false);
    }
}
