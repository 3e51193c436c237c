using System.Collections;
using System.Globalization;
using Hearth.Engine.App;
using Hearth.Engine.Objects;
using Hearth.Engine.Routines;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// The level's item panel: buy the item for its coin price or for a rewarded video; with too few
/// coins the not-enough-coins panel opens and nothing is spent. The balance and price show live.
/// </summary>
public sealed class selected_object : Behaviour
{
    public const float CloseAfterSeconds = 2f;

    // Career level indices whose finish button completes nothing (their chores end the level).
    private static readonly int[] CareerNoFinish = [2, 4, 5, 7, 8, 9];
    private static readonly WaitForSeconds CloseWait = new(CloseAfterSeconds);

    public bool mode1;
    public bool mode2;
    public GameObject? Penal;
    public GameObject? zeroCash;
    public GameObject? Object;
    public int Obj_price;
    public int Cash;
    public Text? Buycash;
    public Text? coinGameplay;
    public string Obj_Name = "";
    public Text? Obj;

    private int _shownCash = int.MinValue;
    private bool _bought;

    public static selected_object? instance
    {
        get => RewardSlots.Current.SelectedObject;
        set => RewardSlots.Current.SelectedObject = value;
    }

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        Penal?.SetActive(true);
        var save = GR_SaveData.instance;
        if (GR_GameController.Live is { } c)
        {
            if (c.Mode_1)
            {
                if (c.LevelAt(save.CareerMode_CurrentLevel, ModeLevels.CareerIndex) is { Obj: not null } level)
                {
                    Take(level);
                }
            }
            else if (c.Mode_2 && c.LevelAt(save.ClassingMode_CurrentLevel, ModeLevels.ClassicIndex) is { } classic)
            {
                Take(classic);
            }
        }

        if (Buycash is not null)
        {
            Buycash.Value = Obj_price.ToString(CultureInfo.InvariantCulture);
        }

        Update();
    }

    protected override void Update()
    {
        Cash = GR_SaveData.instance.Coins;

        // The text changes only with the balance, so a still frame builds no string.
        if (coinGameplay is not null && Cash != _shownCash)
        {
            _shownCash = Cash;
            coinGameplay.Value = Cash.ToString(CultureInfo.InvariantCulture);
        }

        if (Obj is not null && !ReferenceEquals(Obj.Value, Obj_Name))
        {
            Obj.Value = Obj_Name;
        }
    }

    public void UnlockObject()
    {
        // A second tap while the panel closes must not charge the price again.
        if (_bought)
        {
            return;
        }

        if (Cash < Obj_price)
        {
            ShowZeroCashPenal();
            return;
        }

        _bought = true;
        Object?.SetActive(true);
        Cash -= Obj_price;
        var save = GR_SaveData.instance;
        save.Coins = save.Coins - Obj_price;
        Log.Info("level");
        StartRoutine(CloseLater());
    }

    public void watchvedio_btn() => RewardedVideo.Show(rewardvedio);

    public void rewardvedio()
    {
        _bought = true;
        Object?.SetActive(true);
        PenalOff();
    }

    public void PenalOff()
    {
        Penal?.SetActive(false);

        // Turned down, the item shown with the panel goes again: only a paid item stays.
        if (!_bought)
        {
            Object?.SetActive(false);
        }
    }

    public void ShowZeroCashPenal() => zeroCash?.SetActive(true);

    public void ShowZeroCashPenalOff() => zeroCash?.SetActive(false);

    public void levelcomplete()
    {
        if (mode1)
        {
            if (Array.IndexOf(CareerNoFinish, GR_SaveData.instance.CareerMode_CurrentLevel) >= 0)
            {
                Log.Info("level3");
                return;
            }

            GR_GameController.Live?.levelCompleted();
        }

        if (mode2)
        {
            GR_GameController.Live?.levelCompleted();
        }
    }

    private void Take(Level_Data level)
    {
        Object = level.Obj;
        Obj_price = level.price;
        Obj_Name = level.name;
    }

    private IEnumerator CloseLater()
    {
        yield return CloseWait;
        PenalOff();
    }
}
