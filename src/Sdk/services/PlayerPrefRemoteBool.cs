/*
 * Answers from the local store after first copying in a readable, differing remote value, so
 * reading Value may write to the store.
 */
namespace Swarmbreaker.Sdk.Services;

/// <summary>A stored switch (1 or 0) that follows remote configuration; see <see cref="PlayerPrefRemoteInt"/>.</summary>
public sealed class PlayerPrefRemoteBool
{
    public readonly string key;
    public readonly bool value;

    public PlayerPrefRemoteBool(string key, bool value)
    {
        this.key = key;
        this.value = value;
    }

    public PlayerPrefRemoteBool(RemoteConfigKey key, bool value)
        : this(key.ToString(), value)
    {
    }

    public bool SavedData
    {
        get => SdkPrefs.Store.GetInt(key, value ? 1 : 0) != 0;
        // Here value is the setter's argument and hides the field of that name, which the getter
        // uses as its default.
        set => SdkPrefs.Store.SetInt(key, value ? 1 : 0);
    }

    public bool Value
    {
        get
        {
            if (PlayerPrefRemote.ShouldCopy(key) && RemoteConfigHelper.TryReadBoolean(key, out bool r) && r != SavedData) SavedData = r;
            return SavedData;
        }
    }
}
