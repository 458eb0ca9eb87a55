namespace Swarmbreaker.Sdk.Analytics;

/// <summary>Where a remote value came from: fetched and activated, a default, or nowhere (empty).</summary>
public enum RemoteValueSource
{
    Static = 0,
    Default = 1,
    Remote = 2,
}
