using System.Collections;
using System.Globalization;
using Hearth.Engine.App;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;
using Hearth.Engine.Runtime;
using Hearth.Engine.Storage;
using Hearth.Engine.UI;
using Hearth.Engine.UI.Controls;
using Hearth.Game;

namespace Vantrel;

/// <summary>The claim cool-down of the wheel: one free spin per cool-down, a video spin otherwise.</summary>
public sealed class TimerForSpin : Behaviour
{
    private static readonly WaitForSeconds OneSecond = new(1f);

    public FortuneWheel? spin;
    public string TimerForWhat = "Spin";
    public bool canClaimReward = false;
    public float claimCooldown = 24f;
    public float claimDeadLine = 200f;
    public Button? ClaimBtn;
    public List<Text> Status = [];
    public bool isGiveReward = false;
    public GameObject? watchVideoPanal;

    private bool _started;

    public static TimerForSpin? _instance
    {
        get => WheelSlots.Current.Timer;
        set => WheelSlots.Current.Timer = value;
    }

    /// <summary>The last claim in UTC, or none; an absent or unreadable stored entry reads as none.</summary>
    public DateTime? lastClaimTime
    {
        get
        {
            var text = KeyValueStore.GetString(Keys.LastClaimTime(TimerForWhat), string.Empty);
            return text.Length > 0 && DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var time)
                ? time.ToUniversalTime()
                : null;
        }

        set
        {
            var key = Keys.LastClaimTime(TimerForWhat);
            if (value is { } time)
            {
                // Whole seconds: the countdown then starts at 23:59:59, not at a rounded-up 24:00:00.
                var utc = time.ToUniversalTime();
                utc = new DateTime(utc.Ticks - (utc.Ticks % TimeSpan.TicksPerSecond), DateTimeKind.Utc);
                KeyValueStore.SetString(key, utc.ToString("o", CultureInfo.InvariantCulture));
            }
            else
            {
                KeyValueStore.DeleteKey(key);
            }
        }
    }

    public void ClaimReward()
    {
        // A tap while the wheel turns would use up the free spin for nothing.
        if (spin is { spinning: true })
        {
            return;
        }

        if (canClaimReward)
        {
            Log.Info("Reward Spin Ab");
            spin?.StartSpin();
            isGiveReward = false;
            lastClaimTime = Time.UtcNow;
            EvaluateState();
        }
        else
        {
            Log.Info("Reward Spin");
            if (KeyValueStore.GetInt(Keys.HideButton, 0) == 0)
            {
                watchVideoPanal?.SetActive(true);
            }
        }
    }

    public void watch_video()
    {
        if (spin is null || spin.spinning)
        {
            return;
        }

        RewardedVideo.Show(spin.StartSpin);
    }

    public void SpinTemp() => KeyValueStore.SetInt(Keys.HideButton, 0);

    /// <summary>Works out whether a claim is possible now and writes the status text.</summary>
    public void EvaluateState()
    {
        canClaimReward = true;
        var now = Time.UtcNow;
        var claimed = lastClaimTime;
        if (claimed is { } last)
        {
            var elapsed = (now - last).TotalHours;
            if (elapsed > claimDeadLine)
            {
                lastClaimTime = null;
                claimed = null;
            }
            else if (elapsed < claimCooldown)
            {
                canClaimReward = false;
            }
        }

        if (isGiveReward)
        {
            canClaimReward = true;
        }

        var text = canClaimReward || claimed is null ? TimerForWhat : Remaining(claimed.Value.AddHours(claimCooldown) - now);
        for (var i = 0; i < Status.Count; i++)
        {
            Status[i].Value = text;
        }
    }

    protected override void Awake() => _instance = this;

    protected override void OnEnable()
    {
        // The routine dies with the screen; reopening it must bring the countdown back.
        if (_started)
        {
            StartRoutine(Evaluate());
        }
    }

    protected override void Start()
    {
        _started = true;
        ClaimBtn?.OnClick.AddListener(ClaimReward);
        StartRoutine(Evaluate());
    }

    // Whole hours, so a remaining time above a day never wraps round.
    private static string Remaining(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)left.TotalHours, left.Minutes, left.Seconds);

    private IEnumerator Evaluate()
    {
        while (true)
        {
            EvaluateState();
            yield return OneSecond;
        }
    }
}
