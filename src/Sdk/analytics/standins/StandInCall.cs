namespace Swarmbreaker.Sdk.Analytics;

/// <summary>One call a service made on a stand-in, with its arguments as text.</summary>
public sealed record StandInCall(string Method, IReadOnlyList<string?> Arguments)
{
    public override string ToString() => Method + "(" + string.Join(", ", Arguments) + ")";
}
