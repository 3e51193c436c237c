using System.Globalization;
using Hearth.Engine.Events;
using Hearth.Engine.Objects;
using Hearth.Engine.Storage;

namespace Hearth.Game;

/// <summary>
/// A locked button that a rewarded video unlocks for good, remembered under the item's name and
/// number. The lock overlay is the third child of the button's own object.
/// </summary>
public sealed class rewardItem : Behaviour
{
    public string itemName = "";
    public int itemID;
    public GameObject? lockedBtn;
    public AuthoredEvent rewardedFunction = new();

    /// <summary>The store key of the unlock: the name followed by the number (Shirt and 3 give Shirt3).</summary>
    public string Key => itemName + itemID.ToString(CultureInfo.InvariantCulture);

    public bool IsUnlocked => KeyValueStore.GetInt(Key, 0) == Keys.Done;

    public void showReward()
    {
        if (IsUnlocked)
        {
            rewardDone();
            return;
        }

        RewardedVideo.Show(rewardDone);
    }

    public void rewardDone()
    {
        KeyValueStore.SetInt(Key, Keys.Done);
        lockedBtn?.SetActive(false);
        rewardedFunction.Invoke();
    }

    protected override void OnEnable()
    {
        var t = Transform;
        lockedBtn = t.ChildCount > 2 ? t.GetChild(2).GameObject : null;
        if (IsUnlocked)
        {
            lockedBtn?.SetActive(false);
        }
    }
}
