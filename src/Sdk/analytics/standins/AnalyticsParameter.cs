using System.Globalization;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>One event parameter as the analytics package takes it: a name and a text, 64-bit integer or double value.</summary>
public readonly record struct AnalyticsParameter(string Name, AnalyticsValueKind Kind, string? Text, long Integer, double Double)
{
    public static AnalyticsParameter OfText(string name, string? value) => new(name, AnalyticsValueKind.Text, value, 0, 0);

    public static AnalyticsParameter OfInteger(string name, long value) => new(name, AnalyticsValueKind.Integer, null, value, 0);

    public static AnalyticsParameter OfDouble(string name, double value) => new(name, AnalyticsValueKind.Double, null, 0, value);

    /// <summary>The value as an object: the text, a boxed long or a boxed double.</summary>
    public object? Value => Kind switch
    {
        AnalyticsValueKind.Integer => Integer,
        AnalyticsValueKind.Double => Double,
        _ => Text,
    };

    public override string ToString() => Kind switch
    {
        AnalyticsValueKind.Integer => Name + "=" + Integer.ToString(CultureInfo.InvariantCulture),
        AnalyticsValueKind.Double => Name + "=" + Double.ToString("R", CultureInfo.InvariantCulture),
        _ => Name + "=" + Text,
    };
}
