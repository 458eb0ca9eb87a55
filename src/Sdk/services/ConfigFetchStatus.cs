/*
 * Tracks a configuration fetch from not started to success or failure.
 */
namespace Swarmbreaker.Sdk.Services;

public enum ConfigFetchStatus
{
    NotStarted = 0,
    Fetching = 1,
    Fetched = 2,
    FetchedFail = 3,
}
