using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Engine.Storage;

namespace Hearth.Game;

/// <summary>The rate-us prompt: opened by <see cref="show_ad"/> until the player has given a rating.</summary>
public sealed class rateUsManager : Behaviour
{
    public GameObject? rateUsObject;

    public static rateUsManager? instance
    {
        get => AdSlots.Current.RateUs;
        set => AdSlots.Current.RateUs = value;
    }

    /// <summary>Opens the panel, slowed to 0.3 and muted, unless the game was rated.</summary>
    public void activeRateUs()
    {
        if (KeyValueStore.GetInt(Keys.RateUsStatus, 0) != 0)
        {
            return;
        }

        rateUsObject?.SetActive(true);
        Time.TimeScale = 0.3f;
        AudioListener.Volume = 0f;
    }

    protected override void Start()
    {
        if (KeyValueStore.GetInt(Keys.RateUsStatus, 0) != 0)
        {
            return;
        }

        if (instance is { IsDestroyed: false } first && first != this)
        {
            Destroy(GameObject);
            return;
        }

        instance = this;
        DontDestroyOnLoad(GameObject);
    }
}
