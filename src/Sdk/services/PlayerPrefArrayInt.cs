namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// A stored list of ints as a comma list; when remote configuration has fetched a value for the key, reading copies
/// that text into the store first (only a text that reads as a list of ints).
/// </summary>
public class PlayerPrefArrayInt
{
    public readonly int[] defaultValue;
    public readonly string key;

    public PlayerPrefArrayInt(string key, int[] value)
    {
        this.key = key;
        defaultValue = value ?? [];
    }

    private string DefaultText => PraskSerializationExtensions.ToString(defaultValue);

    /// <summary>The stored list, or the default when nothing (or a text that is not a list of ints) is stored.</summary>
    public int[] SavedData
    {
        get
        {
            var text = SdkPrefs.Store.GetString(key, DefaultText);
            if (PraskSerializationExtensions.TryListIntFromString(text, out var list, out _)) return list.ToArray();
            SdkLog.Error($"Stored setting {key} is not a list of whole numbers; the default is used.");
            return (int[])defaultValue.Clone();
        }
    }

    public int[] Value
    {
        get
        {
            if (RemoteConfigHelper.HasKey(key))
            {
                var remote = RemoteConfigHelper.GetValueString(key);
                var store = SdkPrefs.Store;
                if (remote != store.GetString(key, DefaultText))
                {
                    if (PraskSerializationExtensions.TryListIntFromString(remote, out _, out _)) store.SetString(key, remote);
                    else SdkLog.Error($"Remote value of {key} is not a list of whole numbers; it is not stored.");
                }
            }
            return SavedData;
        }
    }
}
