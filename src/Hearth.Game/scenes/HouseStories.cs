using Hearth.Engine.Objects;
using Hearth.Engine.Physics;

namespace Hearth.Game;

/// <summary>
/// Makes the cutscenes of a house scene: each with its stand-in (the cutscene body, in the
/// selected mother's look), its lines in the shared speech panel, and a switchboard that hides
/// the controls and her while it plays and brings them back after, or, for the victory, plays
/// the victory moment that leads to the level's wheel.
/// </summary>
public sealed class HouseStories
{
    private readonly HouseSpeech _speech;
    private readonly Transform _lens;
    private readonly Behaviour[] _rigs;
    private readonly HouseControls _controls;
    private readonly MotherLook _look;

    internal HouseStories(HouseSpeech speech, Transform lens, Behaviour[] rigs, HouseControls controls, MotherLook look)
    {
        _speech = speech;
        _lens = lens;
        _rigs = rigs;
        _controls = controls;
        _look = look;
        speech.SkipButton.OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
        speech.SkipButton.OnClick.AddAuthored(SkipPlaying);
    }

    /// <summary>
    /// A hidden cutscene under <paramref name="parent"/>; shown, it plays. Its switchboard sits
    /// beside it, so the victory's wait outlives the cutscene hiding itself.
    /// </summary>
    public HouseCutscene Make(string name, Transform parent, IReadOnlyList<CutsceneBeat> beats, bool victory = false)
    {
        var root = new GameObject(name);
        root.Transform.SetParent(parent, worldPositionStays: false);
        var boardObject = new GameObject(name + " Board");
        boardObject.Transform.SetParent(parent, worldPositionStays: false);
        var board = boardObject.AddComponent<Button_onoff>();
        (board._btn, board._btn_joystick, board.Player, board.levelAssets, board.Cutscene) = (_controls.ChoreButtons, _controls.Touch, _controls.Mother, _controls.Hud, root);

        if (victory)
        {
            // The balances stay up over the wheel and the rewards that follow.
            board.levelAssets = null;
        }

        var cutscene = root.AddComponent<HouseCutscene>();
        cutscene.standIn = StandIn(name, root.Transform);
        cutscene.speechPanel = _speech.Panel;
        cutscene.speaker = _speech.Speaker;
        cutscene.lens = _lens;
        cutscene.heldRigs.AddRange(_rigs);
        cutscene.board = board;
        cutscene.keepStandIn = victory;
        for (var i = 0; i < beats.Count; i++)
        {
            cutscene.beats.Add(beats[i]);
            cutscene.lines.Add(_speech.Line($"{name} Line {i + 1}", beats[i].Line));
        }

        if (victory)
        {
            cutscene.Finished.AddAuthored(board.stop_levelComplete);
        }
        else
        {
            cutscene.Finished.AddAuthored(board._btnOn);
            cutscene.Finished.AddAuthored(board.StopCutscene);
        }

        root.SetActive(false);
        return cutscene;
    }

    private static void SkipPlaying() => EngineObject.FindObjectOfType<HouseCutscene>()?.Skip();

    private GameObject StandIn(string name, Transform parent)
    {
        var body = CharacterFactory.Mother(_look);
        body.Name = name + " " + _look.Name;
        body.Tag = Tags.Untagged;
        body.Transform.SetParent(parent, worldPositionStays: false);
        body.GetComponent<Rigidbody>()!.IsKinematic = true;
        body.GetComponent<CapsuleCollider>()!.Enabled = false;
        body.GetComponent<ThirdPersonCharacter>()!.Enabled = false;
        body.AddComponent<animation_play>();
        body.SetActive(false);
        return body;
    }
}
