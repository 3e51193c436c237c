using Hearth.Engine.Runtime;

namespace Hearth.Game;

/// <summary>
/// Tells the player, once a session, that the save found at start could not be read and was
/// kept aside: the store only logs it, and a player who finds their progress gone should know why.
/// </summary>
public static class SaveDamageNotice
{
    /// <summary>Seconds the line stays: longer than a usual notice, it is news worth reading.</summary>
    public const float Seconds = 7f;

    /// <summary>Shows the notice when the store moved a damaged save aside and it was not shown yet this session.</summary>
    public static void TellOnce()
    {
        var world = World.Current;
        var told = world.Service(static _ => new Told());
        if (told.Done || world.Store.DamagedCopy is null)
        {
            return;
        }

        told.Done = true;
        Notice.Show(Notice.DamagedSave, Seconds);
    }

    private sealed class Told
    {
        public bool Done;
    }
}
