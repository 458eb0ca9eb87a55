namespace Swarmbreaker.Sdk.Services;

/// <summary>One stored text; the default is stored at construction only when the key holds nothing yet.</summary>
public sealed class PlayerPrefString
{
    private readonly string _name;

    public PlayerPrefString(string name, string defaultValue)
    {
        _name = name;
        var store = SdkPrefs.Store;
        if (!store.HasKey(name)) store.SetString(name, defaultValue ?? "");
    }

    public string Value
    {
        get => SdkPrefs.Store.GetString(_name);
        set
        {
            var store = SdkPrefs.Store;
            if (store.GetString(_name) != value) store.SetString(_name, value ?? "");
        }
    }

    /// <summary>The key holds a non-empty text.</summary>
    public bool Exist => SdkPrefs.Store.HasKey(_name) && SdkPrefs.Store.GetString(_name).Length > 0;

    public void Clear() => SdkPrefs.Store.DeleteKey(_name);
}
