namespace Hearth.Sdk.Attribution;

/// <summary>How the attribution service is started; everything off unless set.</summary>
public sealed class AttributionConfig
{
    public bool DebugMode { get; init; }

    public bool LogEnabled { get; init; }

    public bool IsGdprArea { get; init; }

    public bool AdPersonalizationEnabled { get; init; }

    public bool AdUserDataEnabled { get; init; }

    public bool Report2GEnabled { get; init; }

    public bool IsCoppaEnabled { get; init; }

    public bool IsKidsAppEnabled { get; init; }

    public bool DelayedDeepLinkEnabled { get; init; }

    /// <summary>Seconds to wait for the user's tracking authorisation before starting.</summary>
    public int TrackingAuthorizationWaitSeconds { get; init; }

    /// <summary>The social-network application id, or null.</summary>
    public string? SocialAppId { get; init; }

    /// <summary>Gets the attribution result: an error code (0 for success) and the attribution values.</summary>
    public Action<int, Dictionary<string, object>?>? AttributionCallback { get; init; }

    /// <summary>Gets the end of initialisation with its code (0 for success).</summary>
    public Action<int>? InitCallback { get; init; }
}
