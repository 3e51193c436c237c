using Hearth.Engine.Objects;

namespace Hearth.Game;

/// <summary>One mode of the selection screen, authored in mode-index order.</summary>
public sealed class modeData
{
    /// <summary>Key of the mode's lock state in the store: 2 means unlocked.</summary>
    public string modeName = "";

    /// <summary>The mode can be locked; when clear its lock picture always stays hidden.</summary>
    public bool modeLocked;

    /// <summary>Choosing the mode opens the level panel; when clear the mode is played at once.</summary>
    public bool levelBased;

    /// <summary>The lock picture on the mode button.</summary>
    public GameObject? lockedObject;

    /// <summary>The gameplay scene of this mode.</summary>
    public string nextSceneName = "";
}
