/*
 * Entering the trigger as the player rebinds the option buttons, registers the spot with the live
 * game controller and shows the question panel. Yes raises check, which lets Update pull the
 * camera towards the target on each frame; Back starts a delayed close that lowers check again.
 * The onetime flag latches on entry and clears on exit, so one visit asks once. Exit leaves check
 * and the options panel alone, so the glide runs until Back has finished.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Rendering;
using Hearth.Engine.Routines;
using Hearth.Engine.Runtime;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>
/// A glowing spot in the house: walking in asks whether to give an object a new look; yes opens
/// the options, each of which gives the object another material, while the camera glides to the
/// object; back closes them and hands the camera back to the follow camera.
/// </summary>
public sealed class selection_penal : Behaviour
{
    public const string PlayerTag = "Player";
    public const float CloseAfterSeconds = 2f;

    private static readonly WaitForSeconds CloseWait = new(CloseAfterSeconds);

    public bool onetime;
    public GameObject? cam;
    public GameObject? targetObject;
    public GameObject? selectedPanel;
    public GameObject? penal;
    public GameObject? triggerGlow;
    public bool check;
    public CameraFollowCF2? obj;
    public string Text = "";
    public GameObject? particles;
    public List<Button> PenalButtons = [];
    public List<Material> selectedTextureArray = [];
    public List<MeshRenderer> Objecttexture = [];
    public List<GameObject> wantToReplaceImage = [];
    public List<Sprite> replaceWith = [];

    // One bound action per option, made once, so re-entering rebinds without new closures.
    private readonly List<Action> _choices = [];

    public static selection_penal? instance
    {
        get => RewardSlots.Current.SelectionPenal;
        set => RewardSlots.Current.SelectionPenal = value;
    }

    protected override void Awake() => instance = this;

    protected override void OnTriggerEnter(Collider other)
    {
        if (onetime || !other.GameObject.CompareTag(PlayerTag))
        {
            return;
        }

        var controller = GR_GameController.Live;
        if (controller?.message is { } label)
        {
            label.Value = Text;
        }

        // The faces are cleared in a pass of their own because an image in wantToReplaceImage may
        // sit on one of these buttons: in a single loop, clearing button 1 would wipe a sprite
        // just set there for option 0.
        for (var i = 0; i < PenalButtons.Count; i++)
        {
            PenalButtons[i].OnClick.RemoveAllListeners();
            if (PenalButtons[i].GetComponent<Image>() is { } face)
            {
                face.Sprite = null;
            }
        }

        for (var k = 0; k < PenalButtons.Count; k++)
        {
            if (k < wantToReplaceImage.Count && k < replaceWith.Count && wantToReplaceImage[k].GetComponent<Image>() is { } image)
            {
                image.Sprite = replaceWith[k];
            }

            PenalButtons[k].OnClick.AddListener(Choice(k));
        }

        if (controller is not null)
        {
            controller._selection = this;
        }

        penal?.SetActive(true);
        triggerGlow?.SetActive(false);
        onetime = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(PlayerTag))
        {
            return;
        }

        penal?.SetActive(false);
        triggerGlow?.SetActive(true);
        onetime = false;
    }

    public void Yes()
    {
        selectedPanel?.SetActive(true);
        penal?.SetActive(false);
        check = true;

        // The options open whether a video plays or not, so a missing one needs no word.
        MaxSDK_Handler.Live?.ShowRewardedAd(static () => { });
    }

    /// <summary>
    /// Leaves onetime set, so the question stays away until the player has walked out and in again.
    /// </summary>
    public void No()
    {
        penal?.SetActive(false);
        AdCalls.ShowInterstitial();
    }

    public void Back()
    {
        particles?.SetActive(true);
        StartRoutine(CloseLater());
    }

    /// <summary>
    /// Bound to the buttons through Choice. An index outside PenalButtons is ignored; one beyond
    /// the materials still shows its button but leaves the renderers as they are.
    /// </summary>
    public void Selection(int k)
    {
        if (k < 0 || k >= PenalButtons.Count)
        {
            return;
        }

        PenalButtons[k].GameObject.SetActive(true);
        if (k < selectedTextureArray.Count)
        {
            var material = selectedTextureArray[k];
            for (var i = 0; i < Objecttexture.Count; i++)
            {
                Objecttexture[i].SharedMaterial = material;
            }
        }
    }

    protected override void Update()
    {
        if (!check || cam is null || targetObject is null)
        {
            return;
        }

        if (obj is not null)
        {
            obj.Enabled = false;
        }

        // Each frame closes a DeltaTime share of the remaining gap, so the glide slows as it
        // arrives: at 0.02 s a gap of 10 shrinks by 0.2, the next frame by 0.196. The upper clamp
        // stops a long frame from overshooting.
        var t = Math.Clamp(Time.DeltaTime, 0f, 1f);
        var from = cam.Transform;
        var to = targetObject.Transform;
        from.Position += (to.Position - from.Position) * t;
        from.Rotation = Quaternion.Normalize(Quaternion.Lerp(from.Rotation, to.Rotation, t));
    }

    /// <summary>
    /// Fills the list up to k, so Choice(2) on an empty list adds actions 0, 1 and 2. The local
    /// index gives each closure its own number.
    /// </summary>
    private Action Choice(int k)
    {
        while (_choices.Count <= k)
        {
            var index = _choices.Count;
            _choices.Add(() => Selection(index));
        }

        return _choices[k];
    }

    /// <summary>
    /// The glide goes on during the wait. Lowering check is what lets the follow camera stay
    /// enabled, since Update would otherwise disable it again.
    /// </summary>
    private System.Collections.IEnumerator CloseLater()
    {
        yield return CloseWait;
        selectedPanel?.SetActive(false);
        check = false;
        if (obj is not null)
        {
            obj.Enabled = true;
        }
    }
}
