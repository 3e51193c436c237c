using System.Collections;
using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;
using Hearth.Engine.Runtime;

namespace Hearth.Game;

/// <summary>
/// The cutscenes' switchboard: hides and brings back the controls, the player and the level's
/// things, stops a cutscene, and plays the victory moment that leads to the level's wheel.
/// </summary>
public sealed class Button_onoff : Behaviour
{
    public const float VictorySeconds = 3f;

    public GameObject? _btn;
    public GameObject? _btn_joystick;
    public GameObject? Player;
    public GameObject? levelAssets;
    public GameObject? Cutscene;
    public GameObject? child;
    public GameObject? child_idle;

    public void _btnOn() => Show(true);

    public void _btnOff() => Show(false);

    public void StopCutscene()
    {
        AudioListener.Volume = 1f;
        Cutscene?.SetActive(false);
    }

    public void stop_levelComplete()
    {
        AudioListener.Volume = 1f;
        Time.TimeScale = 1f;
        StartRoutine(Victory());
    }

    public void Assets()
    {
        child?.SetActive(true);
        child_idle?.SetActive(false);
    }

    private void Show(bool on)
    {
        _btn?.SetActive(on);
        _btn_joystick?.SetActive(on);
        Player?.SetActive(on);
        levelAssets?.SetActive(on);
    }

    private IEnumerator Victory()
    {
        var controller = GR_GameController.Live;
        controller?.victorypanal?.SetActive(true);
        yield return new WaitForSeconds(VictorySeconds);
        controller = GR_GameController.Live;
        controller?.victorypanal?.SetActive(false);
        Cutscene?.SetActive(false);
        controller?.Spinner();
    }
}
