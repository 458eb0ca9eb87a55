namespace Swarmbreaker.Sdk.Services;

/// <summary>When a remote-following setting copies the remote value: a fetch has ended and the service holds a value for the key.</summary>
internal static class PlayerPrefRemote
{
    public static bool ShouldCopy(string key)
    {
        var s = SharedRemoteConfigController.FetchStatus;
        return (s == ConfigFetchStatus.Fetched || s == ConfigFetchStatus.FetchedFail) && RemoteConfigController.RemoteHasValue(key);
    }
}
