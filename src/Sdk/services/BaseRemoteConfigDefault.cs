/*
 * Keeps one typed fallback per remote key and serves it in two ways: the plain properties read the
 * fields directly, while the GetDefault methods can prefer the copy held in SdkPrefs.Store. A
 * subclass names the key through GetKey, and PlayerPrefKey prefixes it, so that SavePlayerPref
 * writes the same entry the GetDefault methods read. SavePlayerPref chooses the stored form by
 * dataType, so callers need the GetDefault method that matches that type.
 */
using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// One remote-configuration default: its type and value. After each successful fetch the fetched value is copied to
/// the store under <see cref="PlayerPrefKey"/>, and the default reads give that copy first, so later starts use the
/// last fetched value until their own fetch completes.
/// </summary>
public abstract class BaseRemoteConfigDefault
{
    public const string StoredPrefix = "remote_value_";

    public DataType dataType;
    public string defaultString = "";
    public int defaultInt;
    public float defaultFloat;
    public bool defaultBoolean;
    public TextAsset? jsonTextAsset;

    /// <summary>
    /// Leaves dataType at its enum's zero value and the fields at their initializers, so the
    /// subclass or whoever fills the public fields must set the type and its matching value
    /// together.
    /// </summary>
    protected BaseRemoteConfigDefault()
    {
    }

    protected BaseRemoteConfigDefault(int value)
    {
        dataType = DataType.Int;
        defaultInt = value;
    }

    protected BaseRemoteConfigDefault(float value)
    {
        dataType = DataType.Float;
        defaultFloat = value;
    }

    protected BaseRemoteConfigDefault(string value)
    {
        dataType = DataType.String;
        defaultString = value;
    }

    protected BaseRemoteConfigDefault(bool value)
    {
        dataType = DataType.Boolean;
        defaultBoolean = value;
    }

    public abstract string GetKey();

    public long DefaultLongValue => defaultInt;

    public long LongValue => defaultInt;

    /// <summary>
    /// Widening from float keeps the float's rounding: a default of 0.1f reads here as about
    /// 0.100000001.
    /// </summary>
    public double DefaultDoubleValue => defaultFloat;

    public double DoubleValue => defaultFloat;

    public string DefaultStringValue => defaultString;

    public string StringValue => defaultString;

    public bool DefaultBooleanValue => defaultBoolean;

    public bool BooleanValue => defaultBoolean;

    private string? playerPrefKey;
    /// <summary>
    /// The key instance that playerPrefKey was built from; the two fields change together.
    /// </summary>
    private string? playerPrefKeyFor;

    public string PlayerPrefKey
    {
        get
        {
            var key = GetKey();
            // Comparing references avoids joining strings on each read while GetKey returns the
            // same instance. An equal text in a new instance only rebuilds the same result, and a
            // changed key replaces the cached one.
            if (!ReferenceEquals(key, playerPrefKeyFor))
            {
                playerPrefKeyFor = key;
                playerPrefKey = StoredPrefix + key;
            }
            return playerPrefKey!;
        }
    }

    /// <summary>The value handed to the remote service as this key's default.</summary>
    public object? DefaultValue => dataType switch
    {
        DataType.String => defaultString,
        DataType.Int => defaultInt,
        DataType.Float => (double)defaultFloat,
        DataType.Boolean => defaultBoolean,
        _ => jsonTextAsset?.Text ?? "",
    };

    public int GetDefaultInt(bool playerPrefsOr)
    {
        var store = SdkPrefs.Store;
        // With playerPrefsOr false the store's entry is ignored, even if a fetched copy exists.
        return playerPrefsOr && store.HasKey(PlayerPrefKey) ? store.GetInt(PlayerPrefKey, defaultInt) : defaultInt;
    }

    public bool GetDefaultBoolean(bool playerPrefsOr)
    {
        var store = SdkPrefs.Store;
        // Booleans are stored as integers, 1 for true and 0 for false; any nonzero number reads
        // back as true.
        return playerPrefsOr && store.HasKey(PlayerPrefKey) ? store.GetInt(PlayerPrefKey, defaultBoolean ? 1 : 0) != 0 : defaultBoolean;
    }

    public float GetDefaultFloat(bool playerPrefsOr)
    {
        var store = SdkPrefs.Store;
        return playerPrefsOr && store.HasKey(PlayerPrefKey) ? store.GetFloat(PlayerPrefKey, defaultFloat) : defaultFloat;
    }

    public string GetDefaultString(bool playerPrefsOr)
    {
        var store = SdkPrefs.Store;
        return playerPrefsOr && store.HasKey(PlayerPrefKey) ? store.GetString(PlayerPrefKey, defaultString) : defaultString;
    }

    /// <summary>Copies the fetched value of this key into the store; a value that does not read as this entry's type is refused.</summary>
    public void SavePlayerPref()
    {
        var key = GetKey();
        // A key without a remote value leaves the copy from an earlier fetch in place.
        if (!RemoteConfigHelper.HasKey(key)) return;
        var store = SdkPrefs.Store;
        switch (dataType)
        {
            case DataType.String:
                store.SetString(PlayerPrefKey, RemoteConfigHelper.GetValueString(key));
                break;
            case DataType.Int:
                // Text that fails to parse skips the write, so the last good copy survives.
                if (RemoteConfigHelper.TryReadInt32(key, out int i)) store.SetInt(PlayerPrefKey, i);
                break;
            case DataType.Float:
                // Parsed as a double, then narrowed to the float the store holds, so extra digits
                // are lost.
                if (RemoteConfigHelper.TryReadDouble(key, out double d)) store.SetFloat(PlayerPrefKey, (float)d);
                break;
            case DataType.Boolean:
                if (RemoteConfigHelper.TryReadBoolean(key, out bool b)) store.SetInt(PlayerPrefKey, b ? 1 : 0);
                break;
        }
    }
}
