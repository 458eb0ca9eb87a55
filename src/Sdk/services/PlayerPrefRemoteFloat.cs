/*
 * Answers from the local store, first overwriting it when a fetched remote number differs enough,
 * so reading Value may write to the store.
 */
namespace Swarmbreaker.Sdk.Services;

/// <summary>A stored float that follows remote configuration; a remote value within 0.001 of the stored one changes nothing.</summary>
public sealed class PlayerPrefRemoteFloat
{
    private const double Tolerance = 0.001;

    public readonly string key;
    public readonly float value;

    public PlayerPrefRemoteFloat(string key, float value)
    {
        this.key = key;
        this.value = value;
    }

    public PlayerPrefRemoteFloat(RemoteConfigKey key, float value)
        : this(key.ToString(), value)
    {
    }

    public float SavedData
    {
        get => SdkPrefs.Store.GetFloat(key, value);
        set => SdkPrefs.Store.SetFloat(key, value);
    }

    public float Value
    {
        get
        {
            // The gap is measured in double against a stored float: remote 0.3 against stored 0.3f
            // differs by about 0.00000001, so nothing is rewritten. A NaN remote value fails the
            // comparison and is not copied.
            if (PlayerPrefRemote.ShouldCopy(key) && RemoteConfigHelper.TryReadDouble(key, out double r) && Math.Abs(r - SavedData) > Tolerance)
            {
                SavedData = (float)r;
            }
            return SavedData;
        }
    }
}
