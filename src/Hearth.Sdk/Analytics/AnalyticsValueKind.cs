namespace Hearth.Sdk.Analytics;

/// <summary>The type of an event parameter's value.</summary>
public enum AnalyticsValueKind
{
    Text,
    Integer,
    Number,
}
