/*
 * Runs a prize wheel whose result is fixed before it turns. Start works out the angles, builds the
 * pieces and sums the chances into running weights, so it must run before Spin. Spin draws the
 * winner, turns the circle to an angle inside that piece and lets Tick play sounds on the way.
 * EndOfSpin then adds the prize to the level's reward, pays it into the save and clears the
 * callbacks. The _winner index links the draw to the payment, and _isSpinning blocks a second spin
 * meanwhile.
 */
using System.Globalization;
using System.Numerics;
using Hearth.Engine.App;
using Hearth.Engine.Audio;
using Hearth.Engine.Mathematics;
using Hearth.Engine.Objects;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// The level-end coin prize wheel: 2 to 12 pieces, a weighted draw before the wheel moves, an
/// eased turn to a random place inside the winning piece with a tick at every piece boundary,
/// and the prize added to the level's coin reward, which is then paid with the coin-fly.
/// </summary>
public sealed class CoinPrizeWheel : Behaviour
{
    public const float ContinueAfterSeconds = 10f;
    public const string AllZeroError = "You can't set all pieces chance to zero";

    /// <summary>Builds one separator line under the given parent.</summary>
    public Func<Transform, GameObject>? linePrefab;
    public Transform? linesParent;
    public Transform? CoinPrizeWheelTransform;
    public Transform? wheelCircle;

    /// <summary>Builds one piece under the given parent: its first child holds the icon image, the label and the amount texts.</summary>
    public Func<Transform, GameObject>? wheelPiecePrefab;
    public Transform? wheelPiecesParent;
    public AudioSource? audioSource;
    public AudioClip? tickAudioClip;
    public float volume = 0.5f;
    public float pitch = 1f;
    public int spinDuration = 8;
    public float wheelSize = 1f;
    public List<WheelPiece> wheelPieces = [];
    public Action? onSpinStartEvent;
    public Action<WheelPiece>? onSpinEndEvent;
    public bool _isSpinning;
    public Vector2 pieceMinSize = new(81f, 146f);
    public Vector2 pieceMaxSize = new(144f, 213f);
    public int piecesMin = 2;
    public int piecesMax = 12;
    public float pieceAngle;
    public float halfPieceAngle;
    public float halfPieceAngleWithPaddings;
    public double accumulatedWeight;
    public Random rand = new();
    public GameObject? btn;
    public List<int> nonZeroChancesIndices = [];
    public Text? getcoins;

    private float _previousAngle;
    private float _currentAngle;
    private bool _onTheLine;
    /// <summary>
    /// Stays -1 until the first spin, which makes Winner null.
    /// </summary>
    private int _winner = -1;
    private Action? _tick;
    private Action? _end;

    public static CoinPrizeWheel? instance
    {
        get => RewardSlots.Current.PrizeWheel;
        set => RewardSlots.Current.PrizeWheel = value;
    }

    public bool IsSpinning => _isSpinning;

    /// <summary>The piece the last spin drew.</summary>
    public WheelPiece? Winner => _winner >= 0 && _winner < wheelPieces.Count ? wheelPieces[_winner] : null;

    /// <summary>
    /// Assigns rather than adds, so a later call replaces the earlier callback. EndOfSpin clears
    /// both callbacks, so they must be set again before each spin that needs them.
    /// </summary>
    public void OnSpinStart(Action action) => onSpinStartEvent = action;

    public void OnSpinEnd(Action<WheelPiece> action) => onSpinEndEvent = action;

    public void Continune_btn() => btn?.SetActive(true);

    public void levelComplete() => GR_GameController.Live?.Game_Elements.LevelComplete.SetActive(true);

    /// <summary>Degrees per piece: 360 over the count in whole degrees.</summary>
    public static float AngleFor(int pieces) => pieces > 0 ? 360 / pieces : 0f;

    protected override void Awake()
    {
        instance = this;

        // Seeded from the world's random source, so a seeded run draws the same prizes.
        rand = new Random(Rand.Range(0, int.MaxValue));
    }

    protected override void Start()
    {
        var n = wheelPieces.Count;
        pieceAngle = AngleFor(n);
        halfPieceAngle = pieceAngle / 2f;
        // Three quarters of the half angle, which keeps the stop away from the piece's edges: with
        // 8 pieces the angle is 45, the half 22.5 and this 16.875.
        halfPieceAngleWithPaddings = halfPieceAngle - (halfPieceAngle / 4f);
        // Layout reads pieceAngle and halfPieceAngle, so it has to come after them.
        Layout();

        accumulatedWeight = 0;
        nonZeroChancesIndices.Clear();
        for (var i = 0; i < n; i++)
        {
            var piece = wheelPieces[i];
            accumulatedWeight += piece.Chance;
            // Running total, not the piece's own chance: chances of 50, 30 and 20 give weights of
            // 50, 80 and 100, and Draw depends on this rising order.
            piece._weight = accumulatedWeight;
            piece.Index = i;
            if (piece.Chance > 0f)
            {
                nonZeroChancesIndices.Add(i);
            }
        }

        if (nonZeroChancesIndices.Count == 0)
        {
            // The error is only logged. A later spin still runs, and Draw then returns index 0.
            Log.Error(AllZeroError);
        }

        if (audioSource is not null)
        {
            audioSource.Clip = tickAudioClip;
            audioSource.Volume = volume;
            audioSource.Pitch = pitch;
        }

        if (getcoins is not null && Level() is { } level)
        {
            getcoins.Value = level.coinReward.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void Spin()
    {
        if (_isSpinning)
        {
            return;
        }

        _isSpinning = true;
        onSpinStartEvent?.Invoke();
        _winner = Draw();
        // Piece i sits at minus i times pieceAngle. For winner 2 of 8 this is -90, and the stop is
        // picked between -106.875 and -73.125.
        var angle = -(pieceAngle * _winner);
        var left = (angle + halfPieceAngleWithPaddings) % 360f;
        var right = (angle - halfPieceAngleWithPaddings) % 360f;
        var randomAngle = right + ((float)rand.NextDouble() * (left - right));

        _previousAngle = _currentAngle = CircleAngle();
        _onTheLine = false;
        if (wheelCircle is not null)
        {
            // The delegates are made once and reused by later spins.
            _tick ??= Tick;
            _end ??= EndOfSpin;
            // The second term is a whole number of turns, so it does not change where the wheel
            // rests. With randomAngle -90 and a duration of 8 the end is -5670, which equals +90
            // and cancels the piece's own -90.
            var end = new Vector3(0f, 0f, -(randomAngle + (720f * spinDuration)));
            wheelCircle.TweenLocalRotation(end, spinDuration, RotateMode.Fast)
                .SetEase(Ease.InOutQuart)
                .OnUpdate(_tick)
                .OnComplete(_end);
        }
        else
        {
            EndOfSpin();
        }

        // Counted from the start of the spin, not its end: with a duration of 8 seconds the button
        // appears about 2 seconds after the wheel stops. A duration above 10 would bring it up
        // while the wheel still turns.
        Invoke(nameof(Continune_btn), ContinueAfterSeconds);
    }

    /// <summary>The winning index: the first piece whose running weight reaches the draw, never a piece of chance 0 while another has one.</summary>
    public int Draw()
    {
        // With weights 50, 80 and 100, a random 0.6 gives r = 60 and picks index 1. A piece of
        // chance 0 repeats the weight before it, so the earlier piece matches first.
        var r = rand.NextDouble() * accumulatedWeight;
        var index = 0;
        for (var i = 0; i < wheelPieces.Count; i++)
        {
            if (wheelPieces[i]._weight >= r)
            {
                index = i;
                break;
            }
        }

        // Reached when r is exactly 0 and the first piece has chance 0, since its weight 0 also
        // matches. The replacement is drawn evenly among the pieces that have a chance.
        if (index < wheelPieces.Count && wheelPieces[index].Chance <= 0f && nonZeroChancesIndices.Count > 0)
        {
            index = nonZeroChancesIndices[rand.Next(nonZeroChancesIndices.Count)];
        }

        return index;
    }

    private void Tick()
    {
        // One step is half a piece, and _onTheLine flips on each step, so the sound plays on every
        // second one, about once per piece. The angle is refreshed after the test, which therefore
        // works on the value from the previous update.
        if (MathF.Abs(_previousAngle - _currentAngle) >= halfPieceAngle)
        {
            if (_onTheLine)
            {
                audioSource?.PlayOneShot(audioSource.Clip);
                _onTheLine = false;
            }
            else
            {
                _onTheLine = true;
            }

            _previousAngle = _currentAngle;
        }

        _currentAngle = CircleAngle();
    }

    private void EndOfSpin()
    {
        coin_move.instance?.CountCoins();
        _isSpinning = false;
        if (Winner is { } piece)
        {
            onSpinEndEvent?.Invoke(piece);
            if (Level() is { } level)
            {
                level.coinReward += piece.Amount;
                getcoins?.Value = level.coinReward.ToString(CultureInfo.InvariantCulture);
                var save = GR_SaveData.instance;
                // Pays the level's whole reward, not just the prize: a reward of 200 and a prize
                // of 50 add 250 to the saved coins.
                save.Coins = save.Coins + level.coinReward;
            }
        }

        onSpinStartEvent = null;
        onSpinEndEvent = null;
    }

    private float CircleAngle() => wheelCircle?.LocalEulerAngles.Z ?? 0f;

    // The level being played, by its own mode's index: read at the Career index, a kitchen level
    // showed 0 and paid whichever kitchen level that index happened to name.
    private static Level_Data? Level() => GR_GameController.Live?.PlayedLevel();

    private void Layout()
    {
        if (wheelPiecePrefab is null || wheelPiecesParent is null)
        {
            return;
        }

        var n = wheelPieces.Count;
        // Pieces shrink as their number grows: 2 pieces give t = 0 and the largest size, 12 give t
        // = 1 and the smallest, 7 give 0.5 and 112.5 by 179.5. Max avoids a division by zero when
        // both limits are equal, and the clamp holds counts outside them.
        var t = Math.Clamp((n - piecesMin) / (float)Math.Max(1, piecesMax - piecesMin), 0f, 1f);
        var size = new Vector2(Mathf.Lerp(pieceMaxSize.X, pieceMinSize.X, t), Mathf.Lerp(pieceMaxSize.Y, pieceMinSize.Y, t));
        for (var i = 0; i < n; i++)
        {
            var piece = wheelPieces[i];
            var made = wheelPiecePrefab(wheelPiecesParent).Transform;
            var holder = made.GetChild(0);
            if (holder is RectTransform rect)
            {
                rect.SizeDelta = size;
            }

            if (holder.GetChild(0).GameObject.GetComponent<Image>() is { } icon)
            {
                icon.Sprite = piece.Icon;
            }

            if (holder.GetChild(1).GameObject.GetComponent<Text>() is { } label)
            {
                label.Value = piece.Label;
            }

            if (holder.GetChild(2).GameObject.GetComponent<Text>() is { } amount)
            {
                amount.Value = piece.Amount.ToString(CultureInfo.InvariantCulture);
            }

            holder.LocalEulerAngles = new Vector3(0f, 0f, -(i * pieceAngle));
            if (linePrefab is not null && linesParent is not null)
            {
                // The line lies half a piece past the centre, on the border to the next piece:
                // with 8 pieces, piece 1 is at -45 and its line at -67.5.
                linePrefab(linesParent).Transform.LocalEulerAngles = new Vector3(0f, 0f, -((i * pieceAngle) + halfPieceAngle));
            }
        }
    }
}
