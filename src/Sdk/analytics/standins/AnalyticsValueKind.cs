/*
 * Tells AnalyticsParameter which field holds its value; a default parameter counts as Text.
 */
namespace Swarmbreaker.Sdk.Analytics;

public enum AnalyticsValueKind
{
    Text = 0,
    Integer = 1,
    Double = 2,
}
