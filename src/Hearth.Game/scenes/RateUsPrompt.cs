using System.Numerics;
using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Engine.UI;
using static Hearth.Game.GameplayLook;

namespace Hearth.Game;

/// <summary>
/// The rate-us prompt of the gameplay scenes: a canvas of its own that carries the
/// <see cref="rateUsManager"/>, so the panel survives with the persistent manager instead of
/// dying with the scene that built it. Five star buttons answer through <see cref="ReviewHandling"/>;
/// "Not now" closes it unanswered and gives back normal speed and sound.
/// </summary>
public static class RateUsPrompt
{
    public const int SortOrder = 40;
    public const string Question = "Enjoying Hearth?";

    public static rateUsManager Build()
    {
        var canvas = Theme.Canvas("Rate Us", SortOrder);
        var manager = canvas.GameObject.AddComponent<rateUsManager>();

        // The complete panel under it already dims the level: a second dim would only darken it twice.
        var panel = Modal("Rate Us Panel", canvas.Transform);
        panel.Transform.Find("Dim")!.GetComponent<Image>()!.Color = Hearth.Engine.Mathematics.Color.Clear;
        // It opens over the level-complete card; the same footprint hides that card whole.
        var size = GameplayPanels.CompleteCardSize;
        var card = Card("Card", panel.Transform, Centre, GameplayPanels.CompleteCardOffset, size);
        Heading(card, size.X, Question);
        Theme.Label("Subtitle", card, Top, new Vector2(0f, -160f), new Vector2(880f, 50f), "Tap a star to tell us how the day went", Theme.BodySize, Theme.SoftInk);
        Decor.DotRow(card, Top, new Vector2(0f, -236f));

        var review = panel.AddComponent<ReviewHandling>();
        review.ReviewPannel = panel;
        const float Side = 140f;
        for (var i = 0; i < 5; i++)
        {
            var x = (i - 2) * 168f;
            var button = Round("Star " + (i + 1), card, Centre, new Vector2(x, 20f), Side, Theme.CreamDeep);
            Star(button.Transform, Theme.Track, Side);
            var lit = Theme.Shape("Lit", button.Transform, Centre, Vector2.Zero, new Vector2(Side), Theme.Butter, Side * 0.5f);
            lit.RaycastTarget = false;
            Star(lit.Transform, Hearth.Engine.Mathematics.Color.FromHex("#E8962E"), Side);
            lit.GameObject.SetActive(false);
            review.AllStars.Add(lit.GameObject);
            var rating = (i + 1) / 5f;
            button.OnClick.AddAuthored(review.FillStars, rating);
        }

        // A tap mark on the five-star button's rim, pointing the way to the best answer.
        var hand = Theme.Shape("Hand", card, Centre, new Vector2(384f, -42f), new Vector2(60f), Theme.Pink, 30f);
        hand.OutlineWidth = 5f;
        hand.OutlineColor = Hearth.Engine.Mathematics.Color.White;
        Icons.Add(IconKind.Heart, hand.Transform, Centre, Vector2.Zero, 28f, Theme.Ink);
        review.Hand = hand.GameObject;

        var thanks = Theme.Label("Thanks", card, Bottom, new Vector2(0f, 236f), new Vector2(880f, 60f), "Thank you! Your stars make our day.", Theme.BodySize, Theme.Ink, bold: true);
        thanks.GameObject.SetActive(false);
        review.ReviewObject = thanks.GameObject;

        var later = ThemeButtons.Add("Not Now", card, Bottom, new Vector2(0f, 56f), new Vector2(400f, 116f), Theme.Lavender, "Not now");
        later.OnClick.AddAuthored(() => Dismiss(panel));
        BackKey.Answers(later);

        panel.SetActive(false);
        manager.rateUsObject = panel;
        return manager;
    }

    // Nothing in the prompt itself undoes its slow motion and silence without a rating.
    private static void Dismiss(GameObject panel)
    {
        panel.SetActive(false);
        Time.TimeScale = 1f;
        AudioListener.Volume = 1f;
    }

    private static void Star(Transform parent, Hearth.Engine.Mathematics.Color ink, float side)
    {
        var star = Theme.Place("Star", parent, Centre, Vector2.Zero, new Vector2(side * 0.62f)).GameObject.AddComponent<Image>();
        star.Sprite = StarArt.Current.Star;
        star.Color = ink;
        star.RaycastTarget = false;
    }
}
