namespace Swarmbreaker.Sdk.Services;

/// <summary>One stored int; a write that changes it calls <see cref="OnChanged"/>.</summary>
public sealed class PlayerPrefInt
{
    private readonly string _name;

    public PlayerPrefInt(string name) => _name = name;

    public Action<int>? OnChanged;

    public string Key => _name;

    public int Value
    {
        get => SdkPrefs.Store.GetInt(_name);
        set
        {
            var store = SdkPrefs.Store;
            if (store.GetInt(_name) == value) return;
            store.SetInt(_name, value);
            OnChanged?.Invoke(value);
        }
    }

    /// <summary>Not 0; writing true stores 1 and false stores 0, each only when the switch changes.</summary>
    public bool BoolValue
    {
        get => Value != 0;
        set
        {
            int current = Value;
            if (value && current == 0) Value = 1;
            else if (!value && current != 0) Value = 0;
        }
    }
}
