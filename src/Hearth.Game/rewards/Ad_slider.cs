using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.Tweening;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// The multiplier bar: the handle sweeps along the bar until a rewarded video stops it; the zone
/// it rests in then multiplies the level reward through the level controller, once. Sits on the
/// handle, whose 2D collider is off until the video has been watched.
/// </summary>
public sealed class Ad_slider : Behaviour
{
    public const string Zone1 = "x_1";
    public const string Zone2 = "x_3";
    public const string Zone3 = "x_7";
    public const string Zone4 = "x_10";

    public GameObject? handle;
    public bool onetime;
    public bool rewardComplete;
    public Image? fillbar;
    public GameObject? btn;
    public bool x1;
    public bool x2;
    public bool x3;
    public bool x4;

    /// <summary>The sweep; the scene builds it with the bar and hands it over here.</summary>
    public Tween? sweep;

    /// <summary>Runs once the zone has decided, after the multiplier was applied.</summary>
    public event Action? Applied;

    public void rewardads() => RewardedVideo.Show(onclick);

    public void onclick()
    {
        sweep?.Pause();
        if (handle?.GetComponent<Collider2D>() is { } collider)
        {
            collider.Enabled = true;
        }

        rewardComplete = true;
        btn?.SetActive(false);
    }

    protected override void Start()
    {
        if (fillbar is not null)
        {
            fillbar.FillAmount = 0f;
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        switch (other.GameObject.Tag)
        {
            case Zone1:
                (x1, x2, x3, x4) = (true, false, false, false);
                break;
            case Zone2:
                (x1, x2, x3, x4) = (false, true, false, false);
                break;
            case Zone3:
                (x1, x2, x3, x4) = (false, false, true, false);
                break;
            case Zone4:
                (x1, x2, x3, x4) = (false, false, false, true);
                break;
        }
    }

    protected override void Update()
    {
        if (!rewardComplete || onetime || GR_GameController.Live is not { } c)
        {
            return;
        }

        if (x1)
        {
            Decide(0.25f, c.doubleTheReward);
        }
        else if (x2)
        {
            Decide(0.5f, c.doubleTheReward2);
        }
        else if (x3)
        {
            Decide(0.75f, c.doubleTheReward3);
        }
        else if (x4)
        {
            Decide(1f, c.doubleTheReward4);
        }
    }

    private void Decide(float fill, Action multiply)
    {
        if (fillbar is not null)
        {
            fillbar.FillAmount = fill;
        }

        multiply();
        onetime = true;
        Applied?.Invoke();
    }
}
