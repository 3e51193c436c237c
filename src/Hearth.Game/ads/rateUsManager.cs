using Hearth.Engine.Audio;
using Hearth.Engine.Objects;
using Hearth.Engine.Runtime;
using Hearth.Engine.Storage;

namespace Hearth.Game;

/// <summary>
/// The rate-us prompt: opened by <see cref="show_ad"/> at a level end until the player has given
/// a rating, but never at the session's first level end and at most once a session, so a
/// "Not now" is not asked again at every level.
/// </summary>
public sealed class rateUsManager : Behaviour
{
    /// <summary>The level end of a session at which the prompt is first offered.</summary>
    public const int FirstOfferedAt = 2;

    public GameObject? rateUsObject;

    public static rateUsManager? instance
    {
        get => AdSlots.Current.RateUs;
        set => AdSlots.Current.RateUs = value;
    }

    /// <summary>Opens the panel, slowed to 0.3 and muted, unless the game was rated or this session is not the moment.</summary>
    public void activeRateUs()
    {
        if (KeyValueStore.GetInt(Keys.RateUsStatus, 0) != 0)
        {
            return;
        }

        var session = World.Current.Service(static _ => new Session());
        session.LevelEnds++;
        if (session.LevelEnds < FirstOfferedAt || session.Offered)
        {
            return;
        }

        session.Offered = true;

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

    // The running world is the session: a new start of the game may ask again.
    private sealed class Session
    {
        public int LevelEnds;
        public bool Offered;
    }
}
