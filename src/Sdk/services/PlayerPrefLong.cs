using System.Globalization;

namespace Swarmbreaker.Sdk.Services;

/// <summary>One stored 64-bit integer, kept as decimal text and cached from construction on.</summary>
public sealed class PlayerPrefLong
{
    private readonly string _name;
    private long _currentValue;

    public PlayerPrefLong(string name)
    {
        _name = name;
        var text = SdkPrefs.Store.GetString(name);
        if (text.Length == 0) return;
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _currentValue))
        {
            // The bad text stays in the store untouched until the next write.
            _currentValue = 0;
            SdkLog.Error($"Stored setting {name} is not a whole number; 0 is used.");
        }
    }

    public Action<long>? OnChanged;

    public long Value
    {
        get => _currentValue;
        set
        {
            if (value == _currentValue) return;
            SdkPrefs.Store.SetString(_name, value.ToString(CultureInfo.InvariantCulture));
            _currentValue = value;
            OnChanged?.Invoke(value);
        }
    }
}
