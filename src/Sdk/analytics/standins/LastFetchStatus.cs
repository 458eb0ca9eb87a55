namespace Swarmbreaker.Sdk.Analytics;

/// <summary>What the remote-configuration service says about its last fetch.</summary>
public enum LastFetchStatus
{
    Success = 0,
    Failure = 1,
    Pending = 2,
}
