/*
 * Builds the question card and the three-option card for customisation spots, and wires their
 * buttons to one GR_GameController. Build makes both cards under the given root, hands the last
 * option to Lock for its video veil, then hides both and returns the pieces the caller has to
 * show, fill or listen to. No state is kept here, so each call makes a fresh set.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;
using static Hearth.Game.GameplayLook;

namespace Hearth.Game;

/// <summary>
/// The panels every customisation spot shares: the question over the lower middle (she can walk
/// away from it) and the options card on the right, clear of the balances and the jump button, so
/// the object stays in view while the camera looks at it. The third option is locked until a video.
/// </summary>
internal static class RewardScreensLooks
{
    /// <summary>
    /// Sets the number of rows; the last index, Options - 1, is the locked one. OptionWords needs
    /// at least this many entries.
    /// </summary>
    public const int Options = 3;
    public const string LockName = "Look";
    /// <summary>
    /// An id for the reward item, separate from the option's zero-based index, which is 2 for the
    /// same row.
    /// </summary>
    public const int LockId = 3;
    public static readonly string[] OptionWords = ["Soft", "Fresh", "Luxe"];

    /// <summary>
    /// OptionButtons and OptionImages run in step: index k in both is the same row. Message and the
    /// swatches come back empty for the caller to fill, and the option buttons get no choosing
    /// listener here.
    /// </summary>
    public static (GameObject Question, Text Message, Button Yes, Button No, GameObject OptionsPanel, List<Button> OptionButtons, List<GameObject> OptionImages, Button Back, rewardItem Lock) Build(Transform root, GR_GameController controller)
    {
        var question = Card("Look Question", root, Centre, new Vector2(0f, -210f), new Vector2(760f, 300f));
        var message = Body("Message", question, Top, new Vector2(0f, -40f), new Vector2(680f, 110f), "", 42);
        message.Color = Theme.Ink;
        var yes = ThemeButtons.Add("Yes", question, Bottom, new Vector2(-180f, 36f), new Vector2(330f, 110f), Theme.Mint, "Yes please", IconKind.Video);
        var no = ThemeButtons.Add("No", question, Bottom, new Vector2(180f, 36f), new Vector2(330f, 110f), Theme.Lavender, "Not now");
        yes.OnClick.AddAuthored(controller.yesBtnclick);
        no.OnClick.AddAuthored(controller.NoBtnClick);

        var size = new Vector2(520f, 640f);
        var panel = Card("Look Options", root, new Vector2(1f, 0.5f), new Vector2(-60f, 90f), size);
        Theme.Title("Title", panel, Top, new Vector2(0f, -30f), new Vector2(440f, 80f), "New look", 60);
        var buttons = new List<Button>();
        var images = new List<GameObject>();
        rewardItem? lockItem = null;
        for (var k = 0; k < Options; k++)
        {
            // Rows sit 140 apart from 150 down, at 150, 10 and -130; at 120 high that leaves a gap
            // of 20. The button's own word is empty because a separate left-aligned label carries
            // it.
            var button = ThemeButtons.Add("Option " + (k + 1), panel, Centre, new Vector2(0f, 150f - (k * 140f)), new Vector2(440f, 120f), Theme.CreamDeep, "");
            var face = Theme.Place("Swatch", button.Transform, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(96f)).GameObject.AddComponent<Image>();
            face.RaycastTarget = false;
            // Swatch at 0 and word at 1 fix the child order, leaving index 2 for the lock veil.
            face.Transform.SetSiblingIndex(0);
            var word = Theme.Label("Word", button.Transform, new Vector2(0f, 0.5f), new Vector2(130f, 0f), new Vector2(290f, 100f), OptionWords[k], 44, Theme.Ink, TextAlignment.MiddleLeft, bold: true);
            word.Transform.SetSiblingIndex(1);
            images.Add(face.GameObject);
            buttons.Add(button);
            if (k == Options - 1)
            {
                lockItem = Lock(button, controller);
            }
        }

        var back = ThemeButtons.Add("Back", panel, Bottom, new Vector2(0f, 34f), new Vector2(300f, 90f), Theme.Pink, "Done");
        back.OnClick.AddAuthored(controller.CancelBtnClick);
        // Hidden only once everything is built; the caller decides when each card shows.
        question.GameObject.SetActive(false);
        panel.GameObject.SetActive(false);
        return (question.GameObject, message, yes, no, panel.GameObject, buttons, images, back, lockItem!);
    }

    // The lock is the option's third child: a veil over it that asks for a video, after which the look is applied.
    private static rewardItem Lock(Button option, GR_GameController controller)
    {
        var veil = Theme.Panel("Lock", option.Transform, Centre, Vector2.Zero, new Vector2(440f, 120f), new Hearth.Engine.Mathematics.Color(0.29f, 0.25f, 0.34f, 0.82f), 30f);
        veil.Transform.SetSiblingIndex(2);
        LevelEndArt.Picture("Padlock", veil.Transform, new Vector2(0f, 0.5f), new Vector2(34f, 0f), new Vector2(64f, 76f), PrizeLockArt.Lock);
        Theme.Label("Words", veil.Transform, new Vector2(0f, 0.5f), new Vector2(120f, 0f), new Vector2(300f, 100f), "Watch to unlock", 36, Theme.Cream, TextAlignment.MiddleLeft, bold: true);
        var press = veil.GameObject.AddComponent<Button>();
        // The veil is its own button, covering the full 440 by 120 of the option, so a press lands
        // on it rather than on the option beneath.
        press.TargetGraphic = veil;
        var item = option.GameObject.AddComponent<rewardItem>();
        item.itemName = LockName;
        item.itemID = LockId;
        // The selection is looked up when the reward is paid, not now, so it may be set after
        // building; while it is null the reward changes nothing. Index 2 is the locked look.
        item.rewardedFunction.AddAuthored(() => controller._selection?.Selection(Options - 1));
        press.OnClick.AddAuthored(item.showReward);
        return item;
    }
}
