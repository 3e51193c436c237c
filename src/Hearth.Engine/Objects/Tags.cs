namespace Hearth.Engine.Objects;

/// <summary>Tags the engine itself knows.</summary>
public static class Tags
{
    /// <summary>The tag of an object nobody tagged.</summary>
    public const string Untagged = "Untagged";

    /// <summary>The tag of the main camera.</summary>
    public const string MainCamera = "MainCamera";

    /// <summary>The tag of the player's character.</summary>
    public const string Player = "Player";
}
