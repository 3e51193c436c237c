/*
 * Lays out the prize wheel panel and wires the components that run it. Build makes the card and
 * its controls, then the coin pile and its flight, then the CoinPrizeWheel, its result text and
 * the Demo that joins the spin button to the wheel; these components all sit on the one modal
 * layer. Line and Piece are handed to the wheel as factories. Pieces feeds both the slice count of
 * the disc picture and the wheel's own list, so the two agree.
 */
using System.Numerics;
using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;
using static Hearth.Game.GameplayLook;

namespace Hearth.Game;

/// <summary>
/// The coin prize wheel panel (<c>spinner</c>): the wheel on the left with its pointer at the top,
/// the level's reward, the spin button and, ten seconds after the spin, continue on the right.
/// </summary>
internal static class LevelEndWheel
{
    /// <summary>The pieces: amounts and chances of the level-end wheel.</summary>
    public static readonly (string Label, int Amount, float Chance)[] Pieces =
    [
        ("Pocket", 10, 25f), ("Handful", 20, 20f), ("Purse", 30, 15f), ("Bundle", 50, 12f),
        ("Stack", 75, 10f), ("Pile", 100, 8f), ("Bag", 150, 6f), ("Chest", 250, 4f),
    ];

    /// <summary>
    /// Measured from its centre the card reaches 820 to each side. The wheel, centred at -380 with
    /// a radius of 380, spans x from -760 to 0 and leaves the right half to the column.
    /// </summary>
    public static readonly Vector2 CardSize = new(1640f, 940f);
    public static readonly Vector2 WheelCentre = new(-380f, -30f);
    public const float DiscSide = 760f;
    public const int SpinSeconds = 8;

    /// <summary>
    /// Origin of the right-hand side: title, words and buttons add only a height to it, so changing
    /// X moves them together. The reward chip takes its place from coin_move instead.
    /// </summary>
    private static readonly Vector2 Column = new(390f, 0f);

    public static (GameObject Panel, CoinPrizeWheel Wheel, Text Reward, Button Spin, Button Continue) Build(Transform root, GR_GameController controller)
    {
        var layer = Modal("Spinner", root);
        var card = Card("Card", layer.Transform, Centre, Vector2.Zero, CardSize);

        // The disc, lines and pieces hang on the circle, which the wheel gets as wheelCircle. Rim,
        // hub and pointer hang on the stage beside it, so a turn of the circle alone leaves them
        // still.
        var stage = Theme.Place("Wheel Stage", card, Centre, WheelCentre, new Vector2(DiscSide));
        var circle = Theme.Place("Wheel Circle", stage, Centre, Vector2.Zero, new Vector2(DiscSide));
        LevelEndArt.Picture("Disc", circle, Centre, Vector2.Zero, new Vector2(DiscSide), PrizeWheelArt.Disc(Pieces.Length));
        var lines = Theme.Place("Lines", circle, Centre, Vector2.Zero, new Vector2(DiscSide));
        var pieces = Theme.Place("Pieces", circle, Centre, Vector2.Zero, new Vector2(DiscSide));
        // Scales the rim by the ratio of the two art sizes, so it keeps its fit around the disc if
        // DiscSide changes. The pointer's height is half of this less 30.
        var rimSide = DiscSide * PrizeWheelArt.RimSide / PrizeWheelArt.DiscSide;
        LevelEndArt.Picture("Rim", stage, Centre, Vector2.Zero, new Vector2(rimSide), PrizeWheelArt.Rim);
        LevelEndArt.Picture("Hub", stage, Centre, Vector2.Zero, new Vector2(150f), PrizeWheelArt.Hub);
        LevelEndArt.Picture("Pointer", stage, Centre, new Vector2(0f, (rimSide * 0.5f) - 30f), new Vector2(96f, 120f), PrizeWheelArt.Pointer);

        Theme.Title("Title", card, Centre, Column + new Vector2(0f, 405f), new Vector2(640f, 90f), "Lucky wheel", 72);
        var (_, reward) = LevelEndArt.CoinChip("Reward", card, coin_move.CounterPosition, "0");
        var words = Body("Words", card, Centre, Column + new Vector2(0f, 130f), new Vector2(600f, 130f), "Spin once: what you win joins today's reward", 38);
        var spin = ThemeButtons.Add("Spin", card, Centre, Column + new Vector2(0f, -90f), new Vector2(440f, 120f), Theme.Butter, "Spin", IconKind.Play);
        var next = Forward("Continue", card, Centre, Column + new Vector2(0f, -300f), new Vector2(440f, 120f), Theme.Mint, "Continue");
        // Starts hidden; the wheel receives this object as btn below.
        next.GameObject.SetActive(false);
        // Registered ahead of rewardsDone, so the panel is put away before the controller is told.
        next.OnClick.AddAuthored(() => layer.SetActive(false));
        next.OnClick.AddAuthored(controller.rewardsDone);

        var pile = LevelEndArt.Pile(card, WheelCentre, 10, 200f);
        var fly = layer.AddComponent<coin_move>();
        fly.pileOfCoins = pile;

        var wheel = layer.AddComponent<CoinPrizeWheel>();
        wheel.CoinPrizeWheelTransform = stage;
        wheel.wheelCircle = circle;
        wheel.linesParent = lines;
        wheel.wheelPiecesParent = pieces;
        // Line and Piece go in as methods, not finished objects: each call builds a new one under
        // the parent it is given.
        wheel.linePrefab = Line;
        wheel.wheelPiecePrefab = Piece;
        // Both heights are the disc's radius, 380, so only the width ranges, from 120 to 210.
        wheel.pieceMaxSize = new Vector2(210f, DiscSide * 0.5f);
        wheel.pieceMinSize = new Vector2(120f, DiscSide * 0.5f);
        wheel.spinDuration = SpinSeconds;
        wheel.audioSource = layer.AddComponent<AudioSource>();
        wheel.audioSource.PlayOnAwake = false;
        wheel.tickAudioClip = GameSounds.Current.Click;
        wheel.btn = next.GameObject;
        wheel.getcoins = reward;
        // The chances add up to 100, so each reads as a percentage: Pocket 25, Chest 4. The index
        // also picks the heap picture, so reordering the table changes the art too.
        for (var i = 0; i < Pieces.Length; i++)
        {
            var (label, amount, chance) = Pieces[i];
            wheel.wheelPieces.Add(new WheelPiece { Label = label, Amount = amount, Chance = chance, Icon = CoinArt.HeapFor(i, Pieces.Length) });
        }

        var result = layer.AddComponent<PrizeWheelResult>();
        (result.wheel, result.words) = (wheel, words);

        var demo = layer.AddComponent<Demo>();
        demo.uiSpinButton = spin;
        demo.coinPrizeWheel = wheel;
        return (layer, wheel, reward, spin, next);
    }

    // A thin white spoke from the centre to the rim, turned about the centre by the wheel.
    private static GameObject Line(Transform parent)
    {
        var holder = Theme.Place("Line", parent, Centre, Vector2.Zero, new Vector2(8f, DiscSide * 0.5f));
        // A pivot at the bottom middle and a zero position put the line's foot on the wheel's
        // centre, so a rotation swings it like a clock hand.
        holder.Pivot = new Vector2(0.5f, 0f);
        holder.AnchoredPosition = Vector2.Zero;
        var image = holder.GameObject.AddComponent<Image>();
        image.Color = new Hearth.Engine.Mathematics.Color(1f, 1f, 1f, 0.85f);
        image.CornerRadius = 4f;
        image.RaycastTarget = false;
        return holder.GameObject;
    }

    // A piece: its holder turns about the wheel's centre and carries the amount, the heap and the caption from the rim inwards.
    private static GameObject Piece(Transform parent)
    {
        // The outer object has no size; the holder inside has its foot on the wheel's centre, as
        // in Line. Offsets count down from the holder's top edge at the rim: amount 34, heap 112,
        // caption 212.
        var piece = Theme.Place("Piece", parent, Centre, Vector2.Zero, Vector2.Zero);
        var holder = Theme.Place("Holder", piece, Centre, Vector2.Zero, new Vector2(160f, DiscSide * 0.5f));
        holder.Pivot = new Vector2(0.5f, 0f);
        holder.AnchoredPosition = Vector2.Zero;
        LevelEndArt.Picture("Icon", holder, Top, new Vector2(0f, -112f), new Vector2(92f), CoinArt.Coin);
        Theme.Label("Label", holder, Top, new Vector2(0f, -212f), new Vector2(150f, 40f), "", 28, Theme.SoftInk, bold: true);
        Theme.Label("Amount", holder, Top, new Vector2(0f, -34f), new Vector2(150f, 64f), "", 54, Theme.Ink, bold: true);
        return piece.GameObject;
    }
}
