namespace Hearth.Sdk.Attribution;

/// <summary>Remote configuration fetched with the attribution service.</summary>
public sealed class RemoteConfig
{
    /// <summary>The service's default merge type.</summary>
    public const int DefaultMergeType = 0;

    public bool Enabled { get; init; }

    public int MergeType { get; init; } = DefaultMergeType;

    public Dictionary<string, object>? CustomIdProperties { get; init; }

    public Dictionary<string, object>? CustomIdEventProperties { get; init; }

    public Dictionary<string, object>? CustomIdUserProperties { get; init; }
}
