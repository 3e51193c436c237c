/*
 * Builds the plate card on a layer over the kitchen and wires its buttons. Pressing an option
 * plays the click, informs SelectedItems and calls the panel's Choose, which tints the kitchen's
 * plate and unlocks the confirm button; confirming hides the whole layer. The panel's options and
 * tints are filled in the order of Plates, so one index serves both.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>The plate choice over a kitchen before cooking starts: three plates revealed one after another and a "Cook!" button.</summary>
internal static class KitchenChoiceBuilder
{
    public const string Title = "Choose a plate";
    public const string Confirm = "Cook!";

    private static readonly (string Word, Color Tint)[] Plates =
    [
        ("Rose", Color.FromHex("#FFD3E0")),
        ("Mint", Color.FromHex("#D2F4E6")),
        ("Sky", Color.FromHex("#D6E9FB")),
    ];

    public static KitchenChoicePanel Build(Transform root, Image plate)
    {
        var layer = Theme.Blocker("Plate Choice", root).GameObject;
        var size = new Vector2(1000f, 600f);
        var card = Theme.Panel("Card", layer.Transform, new Vector2(0.5f), new Vector2(80f, -110f), size, Theme.Cream, 60f).Transform;
        Theme.Title("Title", card, new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(900f, 100f), Title, 72);
        var row = RectTransform.Create("Options", card);
        row.SizeDelta = new Vector2(960f, 280f);
        row.AnchoredPosition = new Vector2(0f, 10f);
        var items = row.GameObject.AddComponent<SelectedItems>();
        var panel = layer.AddComponent<KitchenChoicePanel>();
        (panel.plate, panel.items) = (plate, items);

        for (var i = 0; i < Plates.Length; i++)
        {
            var (word, tint) = Plates[i];
            var option = RectTransform.Create(word + " Plate", row);
            option.SizeDelta = new Vector2(280f, 260f);
            // Centres exactly three options, at -320, 0 and 320; a fourth would land at 640,
            // outside the 960 wide row.
            option.AnchoredPosition = new Vector2((i - 1) * 320f, 0f);
            var face = option.GameObject.AddComponent<Image>();
            face.Color = Theme.Blush;
            face.CornerRadius = 40f;
            var picture = KitchenPieces.Picture("Picture", option, KitchenPicture.Plate, new Vector2(0f, 20f), 0.58f, fromCorner: false);
            picture.Color = tint;
            Theme.Label("Word", option, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(240f, 50f), word, Theme.BodySize, Theme.Ink, bold: true);
            var button = option.GameObject.AddComponent<Button>();
            button.TargetGraphic = face;
            // The lambda needs its own copy: the loop variable is shared, so by the time of a
            // press it would be 3, past the end of tints.
            var index = i;
            button.OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
            button.OnClick.AddAuthored(items.Item_ButtonClicked, option.GameObject);
            button.OnClick.AddAuthored(() => panel.Choose(index));
            items.AllNuttons.Add(option.GameObject);
            panel.options.Add(button);
            panel.tints.Add(tint);
        }

        var cook = ThemeButtons.Add("Cook Button", card, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(420f, 116f), Theme.Mint, Confirm, IconKind.Play);
        // Stays locked until Choose runs, so cooking cannot be confirmed without a plate.
        cook.Interactable = false;
        cook.OnClick.AddAuthored(GR_SoundManager.PlayButtonClick);
        cook.OnClick.AddAuthored(() => layer.SetActive(false));
        panel.confirm = cook;
        return panel;
    }
}
