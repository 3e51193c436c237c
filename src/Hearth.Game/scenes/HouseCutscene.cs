using System.Collections;
using System.Numerics;
using Hearth.Engine.Events;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// An authored cutscene of the house. Shown, it takes her place with its stand-in (the cutscene
/// body), hides the controls through its switchboard, holds the follow camera and walks the lens
/// through its beats while each beat's line types itself out in the speech panel. At the end, or
/// at once on "Skip" (after running the beats not yet played, so the house ends up the same),
/// it gives the view back and runs <see cref="Finished"/>.
/// </summary>
public sealed class HouseCutscene : Behaviour
{
    public const float LensGlideSeconds = 0.8f;
    public const float LookHeight = 1.1f;

    public List<CutsceneBeat> beats = [];
    public List<GameObject> lines = [];
    public GameObject? standIn;
    public GameObject? speechPanel;
    public Text? speaker;
    public Transform? lens;
    public List<Behaviour> heldRigs = [];
    public Button_onoff? board;
    public AuthoredEvent Finished = new();

    /// <summary>The stand-in stays in the house when it ends: the victory leaves her dancing under the wheel.</summary>
    public bool keepStandIn;

    /// <summary>Degrees the stand-in turns from her heading: at the wardrobe she turns round to show the room her outfit.</summary>
    public float standInYaw;

    private int _next;
    private bool _finished;

    /// <summary>True while the cutscene runs.</summary>
    public bool IsPlaying => !_finished && _next > 0;

    /// <summary>Ends the cutscene now, leaving the house as its end would.</summary>
    public void Skip()
    {
        if (_finished)
        {
            return;
        }

        StopAllRoutines();
        while (_next < beats.Count)
        {
            beats[_next++].Enter.Invoke();
        }

        Finish();
    }

    protected override void OnEnable()
    {
        _next = 0;
        _finished = false;
        if (HouseCharacters.Selected() is { } her && standIn is not null)
        {
            standIn.Transform.Position = her.Transform.Position;
            standIn.Transform.Rotation = her.Transform.Rotation * Rotations.Euler(0f, standInYaw, 0f);
        }

        board?._btnOff();
        standIn?.SetActive(true);
        for (var i = 0; i < heldRigs.Count; i++)
        {
            heldRigs[i].Enabled = false;
        }

        speechPanel?.SetActive(true);
        StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        while (_next < beats.Count)
        {
            var index = _next++;
            var beat = beats[index];
            beat.Enter.Invoke();
            ShowLine(index, beat);
            if (beat.Dance)
            {
                standIn?.GetComponent<animation_play>()?.anim();
            }

            var from = lens?.Position ?? Vector3.Zero;
            var t = 0f;
            while (t < beat.Seconds)
            {
                t += Hearth.Engine.Runtime.Time.DeltaTime;
                Aim(from, beat, MathF.Min(1f, t / LensGlideSeconds));
                yield return null;
            }
        }

        Finish();
    }

    private void ShowLine(int index, CutsceneBeat beat)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            lines[i].SetActive(i == index);
        }

        if (speaker is not null)
        {
            speaker.Value = beat.Speaker;
        }
    }

    private void Aim(Vector3 from, CutsceneBeat beat, float share)
    {
        if (lens is null || standIn is null)
        {
            return;
        }

        var her = standIn.Transform;
        var goal = her.Position + Rotations.Rotate(her.Rotation, beat.LensOffset);
        var eased = share * share * (3f - (2f * share));
        lens.Position = Vector3.Lerp(from, goal, eased);
        lens.LookAt(her.Position + (LookHeight * Vector3.UnitY));
    }

    private void Finish()
    {
        _finished = true;
        for (var i = 0; i < lines.Count; i++)
        {
            lines[i].SetActive(false);
        }

        speechPanel?.SetActive(false);
        if (!keepStandIn)
        {
            standIn?.SetActive(false);
        }

        for (var i = 0; i < heldRigs.Count; i++)
        {
            heldRigs[i].Enabled = true;
        }

        Finished.Invoke();
    }
}
