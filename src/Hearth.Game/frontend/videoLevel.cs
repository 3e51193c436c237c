using Hearth.Engine.Objects;
using Hearth.Engine.Storage;
using Hearth.Engine.UI.Controls;

namespace Hearth.Game;

/// <summary>
/// The video overlay of a level button: a rewarded video opens the button for good, stored
/// under "ID" and <see cref="ID"/>.
/// </summary>
public sealed class videoLevel : Behaviour
{
    public int ID;
    public Button btn = null!;

    /// <summary>The level number of the button it covers; with the open mode it gives <see cref="ID"/>.</summary>
    public int levelNumber;

    private Button? _own;

    private string Key => Keys.VideoLevel(ID);

    /// <summary>Asks the live ad handler for a rewarded video; without one the overlay stays.</summary>
    public void watchVideo() => RewardedVideo.Show(rewardReturn);

    /// <summary>The reward: the unlock is stored, the level button opens and the overlay goes.</summary>
    public void rewardReturn()
    {
        KeyValueStore.SetInt(Key, Keys.Done);
        btn.Interactable = true;
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Takes the ID of this level in mode <paramref name="modeIndex"/>, as the one level card
    /// shows another mode; an overlay already showing hides when that mode's level is open.
    /// </summary>
    public void ShowMode(int modeIndex)
    {
        ID = LevelSelectionBuilder.VideoUnlockId(modeIndex, levelNumber);
        if (GameObject.ActiveSelf && KeyValueStore.GetInt(Key, 0) == Keys.Done)
        {
            GameObject.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        if (KeyValueStore.GetInt(Key, 0) == Keys.Done)
        {
            btn.Interactable = true;
            GameObject.SetActive(false);
        }

        // Every enabling adds one more; the handler refuses a second show while the first plays.
        _own ??= GetComponent<Button>();
        _own?.OnClick.AddListener(watchVideo);
    }
}
