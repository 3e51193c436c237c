/*
 * Builds a scrolling column of step buttons and returns the buttons, their hint hands and the
 * scrollbar. The short Build feeds the recipe's steps from BurgerSteps into the general one, which
 * makes the card, the masked viewport and the content column, then calls Bar once and StepButton
 * for each step. Both lists keep step order, so an index means the same step in either. Each
 * button also gets a KitchenShelfShade, which from then on fades and ticks it every frame.
 */
using System.Numerics;
using Hearth.Engine.Objects;
using Hearth.Engine.Rendering;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;
using static Hearth.Game.KitchenLayout;

namespace Hearth.Game;

/// <summary>The kitchen's shelf: a scrolling column of the recipe's eight step buttons, each with its hint hand, on the right edge.</summary>
internal static class KitchenShelfBuilder
{
    public static (List<Button> Buttons, List<GameObject> Hands, Scrollbar Bar) Build(Transform root) => Build(root, BurgerSteps());

    /// <summary>A shelf of <paramref name="steps"/>, each a word under its picture.</summary>
    public static (List<Button> Buttons, List<GameObject> Hands, Scrollbar Bar) Build(Transform root, IReadOnlyList<(string Word, Sprite Icon)> steps)
    {
        // A whole number of slots fits the view. The card is 60 higher, which leaves 30 above and
        // 30 below the centred viewport.
        var viewHeight = ShelfSlot * ShelfVisible;
        var shelf = KitchenPieces.At("Shelf", root, ShelfCentre, new Vector2(ShelfWidth, viewHeight + 60f));
        var card = shelf.GameObject.AddComponent<Image>();
        card.Color = Theme.Cream;
        card.CornerRadius = 40f;
        card.OutlineWidth = 6f;
        card.OutlineColor = Theme.Butter;
        shelf.GameObject.AddComponent<Shadow>().Softness = 18f;

        var viewport = KitchenPieces.Centred("Viewport", shelf, new Vector2(8f, 0f), new Vector2(ShelfWidth - 30f, viewHeight));
        viewport.GameObject.AddComponent<RectMask>();
        // This image is fully transparent, but its RaycastTarget is not switched off, so a drag
        // that starts in a gap between buttons can still reach the ScrollRect on the same object.
        var hitArea = viewport.GameObject.AddComponent<Image>();
        hitArea.Color = new Hearth.Engine.Mathematics.Color(1f, 1f, 1f, 0f);

        var content = RectTransform.Create("Content", viewport);
        // Anchored along the viewport's top edge with the pivot at the top, so the column starts
        // at step 1 and extends downwards. A width delta of 0 means exactly the viewport's width.
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = new Vector2(1f, 1f);
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(0f, ShelfSlot * steps.Count);
        content.AnchoredPosition = Vector2.Zero;

        var bar = Bar(shelf, viewHeight, steps.Count);
        var scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        scroll.Vertical = true;
        scroll.Inertia = false;
        scroll.VerticalScrollbar = bar;

        var buttons = new List<Button>();
        var hands = new List<GameObject>();
        for (var i = 0; i < steps.Count; i++)
        {
            var (button, hand) = StepButton(content, i, steps[i].Word, steps[i].Icon);
            buttons.Add(button);
            hands.Add(hand);
        }

        return (buttons, hands, bar);
    }

    private static Scrollbar Bar(Transform shelf, float height, int steps)
    {
        // The track stands 16 in from the card's left edge and stops 10 short of the view at each
        // end.
        var track = KitchenPieces.Centred("Vertical", shelf, new Vector2((-ShelfWidth * 0.5f) + 16f, 0f), new Vector2(12f, height - 20f));
        var trackImage = track.GameObject.AddComponent<Image>();
        trackImage.Color = Theme.Track;
        trackImage.CornerRadius = 6f;
        var handle = RectTransform.Create("Handle", track);
        handle.SizeDelta = Vector2.Zero;
        var handleImage = handle.GameObject.AddComponent<Image>();
        handleImage.Color = Theme.Violet;
        handleImage.CornerRadius = 6f;
        var bar = track.GameObject.AddComponent<Scrollbar>();
        bar.HandleRect = handle;
        bar.Direction = SlideDirection.BottomToTop;
        // The handle's share of the track equals the share of steps in view: 4 visible out of 8
        // would give 0.5. The cast keeps the fraction that whole-number division would drop.
        bar.Size = (float)ShelfVisible / steps;
        bar.TargetGraphic = handleImage;
        // With BottomToTop, 1 is the upper end, which matches a column that opens at its first
        // step.
        bar.Value = 1f;
        return bar;
    }

    private static (Button Button, GameObject Hand) StepButton(RectTransform content, int index, string word, Sprite icon)
    {
        var slot = RectTransform.Create("Step " + (index + 1), content);
        slot.AnchorMin = new Vector2(0.5f, 1f);
        slot.AnchorMax = new Vector2(0.5f, 1f);
        slot.Pivot = new Vector2(0.5f);
        slot.SizeDelta = ShelfButton;
        // Counts down from the content's top to the middle of the slot: index 0 lies half a slot
        // below it, index 2 two and a half slots.
        slot.AnchoredPosition = new Vector2(0f, -(index + 0.5f) * ShelfSlot);
        var face = slot.GameObject.AddComponent<Image>();
        face.Color = index % 2 == 0 ? Theme.Peach : Theme.Mint;
        face.CornerRadius = 32f;
        face.OutlineWidth = 4f;
        face.OutlineColor = new Hearth.Engine.Mathematics.Color(1f, 1f, 1f, 0.8f);
        // Handed to the shade below, which dims face, icon and labels together through this one
        // alpha.
        var group = slot.GameObject.AddComponent<CanvasGroup>();
        var button = slot.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Transition = SelectableTransition.ColorTint | SelectableTransition.Scale;
        slot.GameObject.AddComponent<KitchenStep>();

        var iconSize = new Vector2(icon.Width, icon.Height);
        // Scales the icon so that its longer side becomes 108 and its proportions stay: 216 by 108
        // gives 0.5 and so 108 by 54. Smaller icons are enlarged. The longer side must not be
        // zero.
        var fit = 108f / MathF.Max(iconSize.X, iconSize.Y);
        var picture = KitchenPieces.Centred("Icon", slot, new Vector2(0f, 22f), iconSize * fit).GameObject.AddComponent<Image>();
        picture.Sprite = icon;
        picture.RaycastTarget = false;
        // Players count from 1, while the shade's index below stays zero-based.
        Theme.Label("Number", slot, new Vector2(0f, 1f), new Vector2(12f, -10f), new Vector2(40f, 40f), (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.SmallSize, Theme.SoftInk, TextAlignment.UpperLeft, bold: true);
        Theme.Label("Word", slot, new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(200f, 44f), word, Theme.SmallSize + 4, Theme.Ink, bold: true);

        // The shade shows this tick while its index is below the controller's ButtonID: at 3, the
        // steps with index 0, 1 and 2 are ticked.
        var tick = Theme.Shape("Done", slot, new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(50f), Theme.Mint, 25f);
        KitchenPieces.Picture("Mark", tick.Transform, KitchenPicture.Tick, Vector2.Zero, 0.8f, fromCorner: false);
        var shade = slot.GameObject.AddComponent<KitchenShelfShade>();
        (shade.index, shade.button, shade.group, shade.tick) = (index, button, group, tick.GameObject);

        // A child of the slot, so the hand scrolls along with its button.
        var hand = KitchenPieces.Hand(slot, new Vector2(44f, -14f), 0.75f);
        return (button, hand);
    }

    /// <summary>
    /// The order of KitchenRecipe.Steps decides each button's place, number and tick index, so
    /// reordering the recipe reorders the shelf.
    /// </summary>
    private static List<(string Word, Sprite Icon)> BurgerSteps()
    {
        var steps = new List<(string, Sprite)>();
        foreach (var step in KitchenRecipe.Steps)
        {
            steps.Add((step.Word, KitchenArt.For(step.Icon)));
        }

        return steps;
    }
}
