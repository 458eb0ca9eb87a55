namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// A stored int that follows remote configuration: once a remote value for the key is known, reading copies it into
/// the store, so later starts read it before their own fetch. A remote value that is not a 32-bit integer is refused.
/// </summary>
public sealed class PlayerPrefRemoteInt
{
    public readonly string key;
    public readonly int value;

    public PlayerPrefRemoteInt(string key, int value)
    {
        this.key = key;
        this.value = value;
    }

    public PlayerPrefRemoteInt(RemoteConfigKey key, int value)
        : this(key.ToString(), value)
    {
    }

    public int SavedData
    {
        get => SdkPrefs.Store.GetInt(key, value);
        set => SdkPrefs.Store.SetInt(key, value);
    }

    public int Value
    {
        get
        {
            if (PlayerPrefRemote.ShouldCopy(key) && RemoteConfigHelper.TryReadInt32(key, out int r) && r != SavedData) SavedData = r;
            return SavedData;
        }
    }
}
