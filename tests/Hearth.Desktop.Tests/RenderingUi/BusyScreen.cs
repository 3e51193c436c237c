/*
 * Builds a crowded canvas and keeps it changing, as a load for measuring frames. Build lays out
 * the cards in rows of six, the first 18 on the canvas and the other 12 in a masked viewport, and
 * hands each card's parts to a BusyAnimator on the canvas object. From then on the animator's
 * Update changes fills, words, one rotation and one colour from the engine's clock and frame
 * count. Card properties vary by index with different remainders, so that neighbours differ in
 * look and kind of work.
 */
using System.Numerics;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;

namespace Hearth.Desktop.Tests.RenderingUi;

/// <summary>
/// A full screen of widgets that keep changing, for measuring a frame: 30 shadowed cards with
/// a label each, bars and timers filling, icons, a card turning, labels changing their words
/// every frame, half the cards in a masked scroll view.
/// </summary>
internal static class BusyScreen
{
    /// <summary>
    /// BusyAnimator picks cards 7 and 8 by index, so this must stay at 9 or more.
    /// </summary>
    public const int Cards = 30;

    public static void Build()
    {
        var canvas = RectTransform.Create("Canvas");
        canvas.GameObject.AddComponent<Canvas>();
        var icon = ShowcaseIcons.Coin();
        var viewport = RectTransform.Create("Viewport", canvas);
        viewport.AnchoredPosition = new Vector2(0f, -330f);
        viewport.SizeDelta = new Vector2(1800f, 340f);
        // The mask spans 170 above and below the viewport's centre. The row at y -120 reaches down
        // to -205, so its lowest 35 units are cut off.
        viewport.GameObject.AddComponent<RectMask>();
        var animator = canvas.GameObject.AddComponent<BusyAnimator>();
        Color[] colours = [Showcase.Butter, Showcase.Mint, Showcase.Sky, Showcase.Pink, Showcase.Lavender];
        for (var i = 0; i < Cards; i++)
        {
            var column = i % 6;
            var row = i / 6;
            var parent = row < 3 ? canvas : viewport;
            // The last row hangs out of the viewport's bottom edge.
            var y = row < 3 ? 400f - (row * 200f) : 80f - ((row - 3) * 200f);
            var card = RectTransform.Create($"Card {i}", parent);
            card.AnchoredPosition = new Vector2(-750f + (column * 300f), y);
            card.SizeDelta = new Vector2(270f, 170f);
            var image = card.GameObject.AddComponent<Image>();
            // Five colours over six columns shift the pattern by one step in each row.
            image.Color = colours[i % colours.Length];
            image.CornerRadius = 28f;
            image.OutlineWidth = i % 3 == 0 ? 4f : 0f;
            image.OutlineColor = Color.White;
            card.GameObject.AddComponent<Shadow>();

            var label = RectTransform.Create("Label", card);
            label.AnchoredPosition = new Vector2(20f, 40f);
            label.SizeDelta = new Vector2(200f, 60f);
            var text = label.GameObject.AddComponent<Text>();
            text.Value = $"Level {i + 1}";
            text.FontSize = 40;
            text.Bold = i % 2 == 0;
            text.Color = Showcase.Ink;

            var fill = RectTransform.Create("Fill", card);
            fill.AnchoredPosition = new Vector2(0f, -40f);
            // Every fourth card gets a square for a radial timer, the others a flat bar that fills
            // sideways.
            fill.SizeDelta = i % 4 == 0 ? new Vector2(60f, 60f) : new Vector2(220f, 28f);
            var bar = fill.GameObject.AddComponent<Image>();
            bar.Color = Showcase.Coral;
            bar.CornerRadius = float.PositiveInfinity;
            bar.Type = ImageType.Filled;
            bar.FillMethod = i % 4 == 0 ? FillMethod.Radial360 : FillMethod.Horizontal;
            if (i % 5 == 0)
            {
                bar.Sprite = icon;
            }

            animator.Add(card, text, bar);
        }
    }

    /// <summary>Moves something on every card each frame, with nothing allocated.</summary>
    private sealed class BusyAnimator : Behaviour
    {
        private static readonly string[] Words = ["Wash the pots", "Fold clothes!"];

        /// <summary>
        /// The three lists run in parallel: Add appends to all of them, so one index means one card
        /// in each.
        /// </summary>
        private readonly List<RectTransform> _cards = [];
        private readonly List<Text> _texts = [];
        private readonly List<Image> _fills = [];

        public void Add(RectTransform card, Text text, Image fill)
        {
            _cards.Add(card);
            _texts.Add(text);
            _fills.Add(fill);
        }

        protected override void Update()
        {
            var time = Hearth.Engine.Runtime.Time.SinceStart;
            var frame = Hearth.Engine.Runtime.Time.FrameCount;
            for (var i = 0; i < _fills.Count; i++)
            {
                // The remainder keeps the amount below 1 and starts it again from empty. Each card
                // runs 0.07 ahead of the one before: at time 0 card 15 has 1.05, which becomes
                // 0.05.
                _fills[i].FillAmount = ((time * 0.3f) + (i * 0.07f)) % 1f;
            }

            // A handful of labels change their words every frame: their layouts are placed anew.
            for (var i = 0; i < _texts.Count; i += 6)
            {
                // The steps of six keep i even, so the chosen labels all show the same word and
                // swap it on every new frame number.
                _texts[i].Value = Words[(frame + i) % 2];
            }

            _cards[7].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, time);
            var pulse = _cards[8].GetComponent<Image>()!;
            // The sine is scaled into 0..1, so the card fades fully out and back in; only its
            // alpha changes.
            pulse.Color = pulse.Color.WithAlpha(0.5f + (0.5f * MathF.Sin(time * 3f)));
        }
    }
}
