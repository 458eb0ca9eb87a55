/*
 * Answers from the local store, first replacing its text with a differing remote one, so reading
 * Value may write to the store.
 */
namespace Swarmbreaker.Sdk.Services;

/// <summary>A stored text that follows remote configuration; see <see cref="PlayerPrefRemoteInt"/>.</summary>
public sealed class PlayerPrefRemoteString
{
    public readonly string key;
    public readonly string value;

    public PlayerPrefRemoteString(string key, string value)
    {
        this.key = key;
        this.value = value ?? "";
    }

    public PlayerPrefRemoteString(RemoteConfigKey key, string value)
        : this(key.ToString(), value)
    {
    }

    public string SavedData
    {
        get => SdkPrefs.Store.GetString(key, value);
        set => SdkPrefs.Store.SetString(key, value ?? "");
    }

    public string Value
    {
        get
        {
            // Unlike the numeric settings there is no parse step: once copying is allowed, any
            // differing text is stored as it stands.
            if (PlayerPrefRemote.ShouldCopy(key))
            {
                var r = RemoteConfigHelper.GetValueString(key);
                if (r != SavedData) SavedData = r;
            }
            return SavedData;
        }
    }

    /// <summary><see cref="Value"/>, or the constructor's default when that is empty.</summary>
    public string DefaultValueWhenEmpty()
    {
        var v = Value;
        // Here value is the constructor's default; it is only returned, and the empty text stays
        // in the store.
        return v.Length == 0 ? value : v;
    }
}
