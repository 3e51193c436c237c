namespace Hearth.Sdk.Analytics;

/// <summary>The analytics service's default application handle.</summary>
public sealed class AnalyticsApp
{
    internal AnalyticsApp(string name)
    {
        Name = name;
    }

    /// <summary>The application's name.</summary>
    public string Name { get; }
}
