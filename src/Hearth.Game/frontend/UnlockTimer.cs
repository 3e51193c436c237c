using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>
/// A persistent timer record: the first copy lives for the process, and a copy brought by a later
/// visit of the selection screen removes its own object instead of piling up.
/// </summary>
public sealed class UnlockTimer : Behaviour
{
    public float UnlockTime;
    public bool oneTime;

    /// <summary>The recorded timer, or null.</summary>
    public static UnlockTimer? instance
    {
        get => SelectionSlots.Current.Timer;
        set => SelectionSlots.Current.Timer = value;
    }

    protected override void Awake()
    {
        if (instance is { IsDestroyed: false, IsDestroyRequested: false } first && first != this)
        {
            Destroy(GameObject);
            return;
        }

        instance = this;
        DontDestroyOnLoad(GameObject);
    }
}
