/*
 * Builds the consent card over a full-size backdrop and passes the user's choice to a callback as
 * true or false. It neither closes itself nor stores anything: AdOverlay destroys the returned
 * object when an answer comes, then passes the answer on to ConsentStore.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Sdk.Overlay;

/// <summary>The ad network's consent dialogue: a card over the game with two answers.</summary>
internal static class ConsentDialog
{
    public const string Question = "May our ad partners use data from this device to show you ads that suit you? You can still play either way.";

    public static GameObject Create(Transform canvas, Action<bool> answer)
    {
        var centre = new Vector2(0.5f);
        // The root of the dialogue: the card and its contents hang below it, so destroying this
        // one object removes everything.
        var backdrop = RectTransform.Create("Consent Dialog", canvas);
        backdrop.FillParent();
        backdrop.GameObject.AddComponent<Image>().Color = OverlayStyle.Backdrop;
        var card = OverlayStyle.Panel("Card", backdrop, centre, Vector2.Zero, new Vector2(1000f, 520f), OverlayStyle.Card);
        card.GameObject.AddComponent<Shadow>();
        var top = new Vector2(0.5f, 1f);
        OverlayStyle.Label("Title", card.Transform, top, new Vector2(0f, -40f), new Vector2(900f, 70f), "Your privacy", 48, OverlayStyle.Ink, bold: true);
        OverlayStyle.Label("Question", card.Transform, top, new Vector2(0f, -130f), new Vector2(880f, 180f), Question, 30, OverlayStyle.SoftInk);
        var bottom = new Vector2(0.5f, 0f);
        // The two buttons are 380 wide with offsets 440 apart, which leaves a gap of 60 between
        // them.
        OverlayStyle.Button("Accept", card.Transform, bottom, new Vector2(220f, 50f), new Vector2(380f, 100f), OverlayStyle.Mint, "Accept", 34, () => answer(true));
        OverlayStyle.Button("Decline", card.Transform, bottom, new Vector2(-220f, 50f), new Vector2(380f, 100f), OverlayStyle.Lavender, "No, thanks", 34, () => answer(false));
        return backdrop.GameObject;
    }
}
