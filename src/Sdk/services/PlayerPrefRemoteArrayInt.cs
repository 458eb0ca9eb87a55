namespace Swarmbreaker.Sdk.Services;

/// <summary>A stored list of ints that follows remote configuration; see <see cref="PlayerPrefArrayInt"/>.</summary>
public sealed class PlayerPrefRemoteArrayInt : PlayerPrefArrayInt
{
    public PlayerPrefRemoteArrayInt(string key, int[] value)
        : base(key, value)
    {
    }

    public PlayerPrefRemoteArrayInt(RemoteConfigKey key, int[] value)
        : base(key.ToString(), value)
    {
    }
}
