using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.Physics;
using Hearth.Engine.UI;

namespace Hearth.Game;

/// <summary>
/// A small optional chore of Free Play: stepping onto its glowing spot does it, pays
/// <see cref="coins"/>, says so in the toast and lets the sparkle go; the spot rests for
/// <see cref="restSeconds"/> before it asks again.
/// </summary>
public sealed class FreePlayChore : Behaviour
{
    public string done = "";
    public int coins = FreePlayChores.Coins;
    public float restSeconds = FreePlayChores.RestSeconds;
    public GameObject? spot;
    public GameObject? sparkle;
    public MapMarker? marker;
    public GameObject? toast;
    public Text? toastText;
    public AudioSource? voice;

    /// <summary>Times this chore has been done.</summary>
    public int Count { get; private set; }

    public bool IsReady => spot is null || spot.ActiveSelf;

    public void Rearm()
    {
        spot?.SetActive(true);
        if (marker is not null)
        {
            marker.isActive = true;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != Tags.Player || !IsReady)
        {
            return;
        }

        Count++;
        var save = GR_SaveData.instance;
        save.Coins = save.Coins + coins;
        voice?.PlayOneShot(GameSounds.Current.Coin);
        spot?.SetActive(false);
        if (marker is not null)
        {
            marker.isActive = false;
        }

        sparkle?.SetActive(true);
        if (toastText is not null)
        {
            toastText.Value = FreePlayChores.Toast(done, coins);
        }

        if (toast is not null)
        {
            // Shown again from hidden, so its timer starts afresh.
            toast.SetActive(false);
            toast.SetActive(true);
        }

        Invoke(nameof(Rearm), restSeconds);
    }
}
