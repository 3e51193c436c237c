/*
 * Holds one event parameter as a tagged value: each public constructor sets Kind and its matching
 * field, leaving the others null or zero, so AnalyticsService.Write picks the field by Kind.
 */
namespace Hearth.Sdk.Analytics;

/// <summary>One named event parameter: a text, a whole number or a double.</summary>
public readonly record struct AnalyticsParameter
{
    private AnalyticsParameter(string name, AnalyticsValueKind kind, string? text, long integer, double number)
    {
        Name = name;
        Kind = kind;
        Text = text;
        Integer = integer;
        Number = number;
    }

    public string Name { get; }

    public AnalyticsValueKind Kind { get; }

    public string? Text { get; }

    public long Integer { get; }

    public double Number { get; }

    /// <summary>
    /// A null value is stored as an empty string.
    /// </summary>
    public AnalyticsParameter(string name, string value)
        : this(name, AnalyticsValueKind.Text, value ?? string.Empty, 0, 0)
    {
    }

    /// <summary>
    /// An int argument binds here, not to the double overload, so 5 is kept as an Integer.
    /// </summary>
    public AnalyticsParameter(string name, long value)
        : this(name, AnalyticsValueKind.Integer, null, value, 0)
    {
    }

    public AnalyticsParameter(string name, double value)
        : this(name, AnalyticsValueKind.Number, null, 0, value)
    {
    }
}
