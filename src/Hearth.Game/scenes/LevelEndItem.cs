/*
 * Builds the item panel as a modal layer that holds a card and, over it, a second modal for too
 * few coins. One selected_object on the layer serves both: the buttons call its methods, and at
 * the end it receives the card, the second modal and the texts it works with. The handlers are
 * attached before those fields are set, which works because they run only on a click, after Build
 * has returned.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI.Controls;
using static Hearth.Game.GameplayLook;

namespace Hearth.Game;

/// <summary>
/// The item panel (<c>selected_penal</c>) with its <see cref="selected_object"/>: the level's item
/// with its name, picture and price, the live balance, buy for coins or for a video, and the
/// not-enough-coins panel over it.
/// </summary>
internal static class LevelEndItem
{
    public static readonly Vector2 CardSize = new(1100f, 760f);

    public static (GameObject Panel, selected_object Item, GameObject Card, Button Buy, Button Video, Button Close, GameObject ZeroCash, Button ZeroOk, Button ZeroVideo) Build(Transform root, GR_GameController controller)
    {
        var layer = Modal("Selected Panel", root);
        var item = layer.AddComponent<selected_object>();
        // The modes are read once, at build time; assigning others to the controller later does
        // not reach the item.
        item.mode1 = controller.Mode_1;
        item.mode2 = controller.Mode_2;
        var card = Card("Card", layer.Transform, Centre, Vector2.Zero, CardSize);
        Heading(card, CardSize.X, "Something new!");
        LevelEndArt.Picture("Picture", card, Centre, new Vector2(-280f, 20f), new Vector2(320f), PrizeGiftArt.Gift);
        // Left empty because the name is not known here; the label is handed to the item as Obj
        // below.
        var name = Theme.Label("Name", card, Centre, new Vector2(200f, 170f), new Vector2(560f, 80f), "", 56, Theme.Ink, bold: true);
        Theme.Label("Price Word", card, Centre, new Vector2(200f, 100f), new Vector2(560f, 44f), "costs", Theme.BodySize, Theme.SoftInk);
        // Only the amount text is kept, since the chip around it does not change. Its "0" is a
        // starting value, as is the balance's.
        var (_, price) = LevelEndArt.CoinChip("Price", card, new Vector2(60f, 15f), "0");
        Theme.Label("Balance Word", card, Centre, new Vector2(200f, -70f), new Vector2(560f, 44f), "you have", Theme.BodySize, Theme.SoftInk);
        var (_, balance) = LevelEndArt.CoinChip("Balance", card, new Vector2(60f, -150f), "0");

        var buttonSize = new Vector2(440f, 116f);
        var buy = ThemeButtons.Add("Buy", card, Bottom, new Vector2(-250f, 50f), buttonSize, Theme.Mint, "Buy", IconKind.Coin);
        var video = ThemeButtons.Add("Video", card, Bottom, new Vector2(250f, 50f), buttonSize, Theme.Butter, "Free", IconKind.Video);
        var close = Round("Close", card, new Vector2(1f, 1f), new Vector2(-28f, -28f), 84f, Theme.Pink);
        Icons.Add(IconKind.Close, close.Transform, Centre, Vector2.Zero, 36f, Theme.Ink);
        buy.OnClick.AddAuthored(item.UnlockObject);
        video.OnClick.AddAuthored(item.watchvedio_btn);
        close.OnClick.AddAuthored(item.PenalOff);
        BackKey.Answers(close);

        // A child of the layer, so hiding the whole panel hides this one too, whatever its own
        // state.
        var zero = Modal("Zero Cash", layer.Transform);
        var zeroSize = new Vector2(900f, 560f);
        var zeroCard = Card("Card", zero.Transform, Centre, Vector2.Zero, zeroSize, Theme.Blush);
        Heading(zeroCard, zeroSize.X, "Not enough coins");
        Body("Words", zeroCard, Centre, new Vector2(0f, 20f), new Vector2(760f, 150f), "Finish more chores to earn coins, or watch a short video to get it free.", 40).Color = Theme.Ink;
        var ok = ThemeButtons.Add("OK", zeroCard, Bottom, new Vector2(-220f, 50f), new Vector2(380f, 116f), Theme.Lavender, "OK");
        var zeroVideo = ThemeButtons.Add("Video", zeroCard, Bottom, new Vector2(220f, 50f), new Vector2(380f, 116f), Theme.Butter, "Free", IconKind.Video);
        ok.OnClick.AddAuthored(item.ShowZeroCashPenalOff);
        // Each of the two modals registers its own dismissing button with BackKey: Close for the
        // card, OK for this one.
        BackKey.Answers(ok);
        // One click does two things: first what OK does, then what the card's own video button
        // does.
        zeroVideo.OnClick.AddAuthored(item.ShowZeroCashPenalOff);
        zeroVideo.OnClick.AddAuthored(item.watchvedio_btn);
        zero.SetActive(false);

        // Penal is the card and not the layer that carries selected_object, so switching Penal off
        // leaves the component's own object active.
        item.Penal = card.GameObject;
        item.zeroCash = zero;
        item.Buycash = price;
        item.coinGameplay = balance;
        item.Obj = name;
        return (layer, item, card.GameObject, buy, video, close, zero, ok, zeroVideo);
    }
}
