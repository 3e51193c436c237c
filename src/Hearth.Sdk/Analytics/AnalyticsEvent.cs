namespace Hearth.Sdk.Analytics;

/// <summary>One logged event, with its parameters in the order given and the real time it was logged, in seconds since start.</summary>
public sealed record AnalyticsEvent(string Name, IReadOnlyList<AnalyticsParameter> Parameters, double Time);
