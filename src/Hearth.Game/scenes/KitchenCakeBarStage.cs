/*
 * Builds the decoration bar and returns it with its panels and choices. The bar starts with a
 * stacking card that has no controls, followed by one panel per menu category, and the first panel
 * alone starts visible. In a category panel, picking an option passes its index to the panel's
 * KitchenCakeChoice, while an item button calls the panel's CakDecoration with the item's index.
 * The decorations are created hidden on the cake itself, and several lists are filled in step so
 * that one index means the same item in all of them.
 */
using System.Globalization;
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;
using static Hearth.Game.KitchenCakeBuilder;
using static Hearth.Game.KitchenCakeLayout;

namespace Hearth.Game;

/// <summary>
/// The decoration bar on the right: the cutting-and-stacking card first, then one panel per
/// category with its choice row and its three item buttons, each with a hint.
/// </summary>
internal static class KitchenCakeBarStage
{
    /// <summary>
    /// Rows are spaced by 1.2 times this, 139.2 units, which leaves 39.2 between buttons 100 high.
    /// </summary>
    private const float RowHeight = 116f;
    private static readonly Vector2 ItemButton = new(320f, 100f);

    public static (GameObject Bar, List<CakDecoration> Panels, List<KitchenCakeChoice> Choices) Build(Transform stage, GameObject cake, GameObject plate)
    {
        var bar = KitchenPieces.At("Decoration Bar", stage, KitchenCakeLayout.Bar, BarSize);
        var card = bar.GameObject.AddComponent<Image>();
        card.Color = Theme.Cream;
        card.CornerRadius = 40f;
        card.OutlineWidth = 6f;
        card.OutlineColor = Theme.Pink;
        bar.GameObject.AddComponent<Shadow>().Softness = 18f;
        // Registers the bar's exit under the id CakDecoration.BarBack; nothing in this class plays
        // it.
        bar.GameObject.AddComponent<TweenPlayer>().Tween(CakDecoration.BarBack, UiMotions.AnchorTo(BarAway), 0.6f, 0f, Ease.InQuad);

        // The stacking card takes index 0 and has no choice, so choices[c] belongs to panels[c +
        // 1].
        var panels = new List<CakDecoration> { StackPanel(bar, cake, plate) };
        var choices = new List<KitchenCakeChoice>();
        var categories = KitchenCakeMenu.Categories;
        for (var c = 0; c < categories.Length; c++)
        {
            var (panel, choice) = CategoryPanel(bar, categories[c], c + 1, last: c == categories.Length - 1, cake, plate);
            panels.Add(panel);
            choices.Add(choice);
        }

        // Starts at 1 to leave the stacking card showing. The panels all fill the same bar, so two
        // active ones would overlap.
        for (var i = 1; i < panels.Count; i++)
        {
            panels[i].GameObject.SetActive(false);
        }

        return (bar.GameObject, panels, choices);
    }

    private static RectTransform Panel(RectTransform bar, string name, string title)
    {
        var panel = RectTransform.Create(name, bar);
        panel.FillParent();
        Theme.Label("Title", panel, new Vector2(0.5f, 1f), new Vector2(0f, -56f), new Vector2(340f, 70f), title, Theme.SmallSize + 16, Theme.Ink, bold: true);
        return panel;
    }

    /// <summary>
    /// Gives a panel its CakDecoration with the shared cake, plate and bar; the item lists stay
    /// empty unless CategoryPanel fills them.
    /// </summary>
    private static CakDecoration Wire(RectTransform panel, GameObject cake, GameObject plate, GameObject bar)
    {
        var deco = panel.GameObject.AddComponent<CakDecoration>();
        deco.bar = bar;
        deco.plait = plate;
        deco.MainCake = cake;
        return deco;
    }

    // The first card only shows the way: cut, stack, cream; the cake pieces themselves lead.
    private static CakDecoration StackPanel(RectTransform bar, GameObject cake, GameObject plate)
    {
        var panel = Panel(bar, "Cut and Stack", "Cut & Stack");
        (KitchenCakePicture Picture, string Word)[] steps =
        [
            (KitchenCakePicture.CakeKnife, "Cut the cake"),
            (KitchenCakePicture.SpongeLayer, "Stack the layers"),
            (KitchenCakePicture.Palette, "Spread the cream"),
        ];
        for (var i = 0; i < steps.Length; i++)
        {
            // The three rows sit at 170, 0 and -170; at 150 high they leave gaps of 20.
            var row = KitchenPieces.Centred("Step " + (i + 1), panel, new Vector2(0f, 170f - (i * 170f)), new Vector2(320f, 150f));
            var face = row.GameObject.AddComponent<Image>();
            face.Color = i % 2 == 0 ? Theme.Peach : Theme.Mint;
            face.CornerRadius = 30f;
            var natural = KitchenCakeArt.SizeOf(steps[i].Picture);
            // Scales by width, so every icon is 200 wide: a picture 400 wide gets 0.5.
            Pic("Icon", row, steps[i].Picture, new Vector2(0f, 22f), 200f / natural.X, fromCorner: false);
            Theme.Label("Word", row, new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(300f, 44f), steps[i].Word, Theme.SmallSize, Theme.Ink, bold: true);
        }

        return Wire(panel, cake, plate, bar.GameObject);
    }

    /// <summary>
    /// Builds one category: swatches to choose a look, the hidden decorations on the cake, and a
    /// button for each. "last" marks the final category, whose final button takes a different call.
    /// </summary>
    private static (CakDecoration Panel, KitchenCakeChoice Choice) CategoryPanel(RectTransform bar, KitchenCakeMenu.Category category, int index, bool last, GameObject cake, GameObject plate)
    {
        var panel = Panel(bar, category.Title, category.Title);
        var deco = Wire(panel, cake, plate, bar.GameObject);
        var choice = panel.GameObject.AddComponent<KitchenCakeChoice>();
        choice.options = category.Options;
        var row = panel.GameObject.AddComponent<SelectedItems>();

        Theme.Label("Choose", panel, new Vector2(0.5f, 1f), new Vector2(0f, -118f), new Vector2(340f, 40f), "Choose one", Theme.SmallSize, Theme.SoftInk);
        for (var k = 0; k < category.Options.Length; k++)
        {
            var option = category.Options[k];
            // Offsets are -104, 0 and 104, which centres the row for exactly three options. A
            // radius of 44 on a side of 88 makes the swatch round.
            var swatch = Theme.Shape(option.Name, panel, new Vector2(0.5f, 1f), new Vector2((k - 1) * 104f, -196f), new Vector2(88f), option.Swatch, 44f);
            swatch.OutlineWidth = 5f;
            swatch.OutlineColor = Color.White;
            // Lets the shape receive pointer hits, which the button on the same object depends on.
            swatch.RaycastTarget = true;
            if (option.Picture is { } picture)
            {
                var natural = KitchenCakeArt.SizeOf(picture);
                // Fits the longer side to 60: a 240 by 120 picture gets 0.25 and shows as 60 by
                // 30.
                Pic("Look", swatch.Transform, picture, Vector2.Zero, 60f / MathF.Max(natural.X, natural.Y), fromCorner: false);
            }

            var button = swatch.GameObject.AddComponent<Button>();
            button.TargetGraphic = swatch;
            // A copy for the handler. The loop variable is shared by all closures and would equal
            // Options.Length by the time of a click.
            var chosen = k;
            button.OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
            button.OnClick.AddAuthored(() =>
            {
                choice.Choose(chosen);
                row.Item_ButtonClicked(swatch.GameObject);
            });
            row.AllNuttons.Add(swatch.GameObject);
        }

        for (var i = 0; i < category.Items.Length; i++)
        {
            var item = category.Items[i];
            var onCake = Pic(item.Name, cake.Transform, item.Picture, item.Offset, item.Scale, fromCorner: false);
            if (item.Flame)
            {
                var flame = Pic("Flame", onCake.Transform, KitchenCakePicture.Flame, new Vector2(0f, 84f), fromCorner: false);
                flame.GameObject.AddComponent<TweenPlayer>().Add(new AuthoredTween("Flicker", TweenMotions.ScaleTo(new Vector3(0.85f, 1.12f, 1f)), 0.3f)
                {
                    // Repeats without end, swinging back and forth between normal scale and the
                    // stretched one.
                    Loops = -1,
                    LoopType = LoopType.Yoyo,
                    Ease = Ease.InOutSine,
                });
            }

            // Hidden until its button is used. AllCakeItem, AllItemBT, ItemIndications, items and
            // icons each gain one entry per pass, so they must stay in the same order.
            onCake.GameObject.SetActive(false);
            deco.AllCakeItem.Add(onCake.GameObject);
            choice.items.Add(onCake);

            var (button, icon, hint) = ItemRow(panel, item, i);
            var at = i;
            button.OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
            button.OnClick.AddAuthored(() => KitchenWiring.Sound(s => s.Ting));
            // True for a single button in the whole bar. With four categories of three items,
            // eleven buttons call ItemsActive and the twelfth calls ItemsActive2.
            if (last && i == category.Items.Length - 1)
            {
                button.OnClick.AddAuthored(() => deco.ItemsActive2(at));
            }
            else
            {
                button.OnClick.AddAuthored(() => deco.ItemsActive(at));
            }

            // The first button alone starts enabled and with a visible hint, so decorating begins
            // with item 0.
            button.Enabled = i == 0;
            hint.SetActive(i == 0);
            deco.AllItemBT.Add(button.GameObject);
            deco.ItemIndications.Add(hint);
            choice.icons.Add(icon);
        }

        // Done after the loop because the choice's items and icons must be in its lists first. The
        // next line needs at least one option, or the index throws.
        choice.Choose(0);
        row.selectedItem = row.AllNuttons[0].Transform;
        _ = index;
        return (deco, choice);
    }

    /// <summary>
    /// Creates one item button and returns the parts that CategoryPanel wires up; i sets the row's
    /// position, colour and number.
    /// </summary>
    private static (Button Button, Image Icon, GameObject Hint) ItemRow(RectTransform panel, KitchenCakeMenu.Item item, int i)
    {
        var row = KitchenPieces.Centred("Item " + (i + 1), panel, new Vector2(0f, 50f - (i * RowHeight * 1.2f)), ItemButton);
        var face = row.GameObject.AddComponent<Image>();
        face.Color = i % 2 == 0 ? Theme.Peach : Theme.Lavender;
        face.CornerRadius = 30f;
        face.OutlineWidth = 4f;
        face.OutlineColor = new Color(1f, 1f, 1f, 0.8f);
        var group = row.GameObject.AddComponent<CanvasGroup>();
        var button = row.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Transition = SelectableTransition.ColorTint | SelectableTransition.Scale;
        var natural = KitchenCakeArt.SizeOf(item.Picture);
        // The longer side becomes 70, but a picture more than twice as wide as high is enlarged
        // 1.8 times so it doesn't look thin. At 300 by 100 it shows as 126 by 42; at exactly 200
        // by 100 it stays 70 by 35.
        var icon = Pic("Icon", row, item.Picture, new Vector2(-90f, 0f), 70f / MathF.Max(natural.X, natural.Y) * (natural.X > natural.Y * 2f ? 1.8f : 1f), fromCorner: false);
        Theme.Label("Word", row, new Vector2(0.5f), new Vector2(60f, 0f), new Vector2(180f, 60f), (i + 1).ToString(CultureInfo.InvariantCulture) + ". " + Short(item.Name), Theme.SmallSize, Theme.Ink, bold: true);
        var shade = row.GameObject.AddComponent<KitchenCakeShade>();
        (shade.button, shade.group) = (button, group);
        var hint = KitchenPieces.Hand(row, new Vector2(120f, -10f), 0.7f);
        return (button, icon, hint);
    }

    // "Fruit Left" reads "Left" on its button; the panel's title says what it is.
    private static string Short(string name)
    {
        // Without a space LastIndexOf gives -1 and the whole name is kept. With several, only the
        // last word remains: "Top Fruit Left" gives "Left".
        var space = name.LastIndexOf(' ');
        return space < 0 ? name : name[(space + 1)..];
    }
}
