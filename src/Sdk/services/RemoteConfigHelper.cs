using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;

namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// The typed remote reads everyone uses: the fetched value once a fetch succeeded, else the key's default entry (its
/// stored copy first), else a neutral value. Reads never throw; a fetched text that does not read as the asked type
/// is reported with its key and the default is used instead.
/// </summary>
public static class RemoteConfigHelper
{
    private static SharedRemoteConfigController? Controller => RemoteConfigState.Current?.Controller;

    public static bool HasKey(string key) =>
        SharedRemoteConfigController.FetchStatus == ConfigFetchStatus.Fetched && RemoteConfigController.RemoteHasValue(key);

    /// <summary>A value is given for the key: fetched, or a default entry (looked up quietly).</summary>
    internal static bool HasValue(RemoteConfigKey key) =>
        HasKey(RemoteKeyNames.Of(key)) || Controller?.GetDefault(key, false) is not null;

    public static string GetValueString(RemoteConfigKey key, bool log = true)
    {
        var name = RemoteKeyNames.Of(key);
        if (HasKey(name)) return RemoteConfigController.GetValue(name).StringValue;
        return Controller?.GetDefault(key, log)?.GetDefaultString(true) ?? "";
    }

    public static long GetValueInt(RemoteConfigKey key) =>
        TryFetchedLong(RemoteKeyNames.Of(key), out long v) ? v : DefaultLong(Controller?.GetDefault(key, true));

    public static double GetValueDouble(RemoteConfigKey key) =>
        TryFetchedDouble(RemoteKeyNames.Of(key), out double v) ? v : DefaultDouble(Controller?.GetDefault(key, true));

    public static bool GetValueBoolean(RemoteConfigKey key) =>
        TryFetchedBoolean(RemoteKeyNames.Of(key), out bool v) ? v : Controller?.GetDefault(key, true)?.GetDefaultBoolean(true) ?? false;

    public static string GetValueString(string key)
    {
        if (HasKey(key)) return RemoteConfigController.GetValue(key).StringValue;
        return Controller?.GetDefault(key)?.GetDefaultString(true) ?? "";
    }

    public static long GetValueInt(string key) =>
        TryFetchedLong(key, out long v) ? v : DefaultLong(Controller?.GetDefault(key));

    public static double GetValueDouble(string key) =>
        TryFetchedDouble(key, out double v) ? v : DefaultDouble(Controller?.GetDefault(key));

    public static bool GetValueBoolean(string key) =>
        TryFetchedBoolean(key, out bool v) ? v : Controller?.GetDefault(key)?.GetDefaultBoolean(true) ?? false;

    /// <summary>The read a stored copy takes: false when the value is bad or does not fit 32 bits (reported), so nothing is stored.</summary>
    internal static bool TryReadInt32(string key, out int value)
    {
        value = 0;
        long v = GetValueIntOrReport(key, out bool ok);
        if (!ok) return false;
        if (v is < int.MinValue or > int.MaxValue)
        {
            SdkLog.Error($"Remote value of {key} does not fit in 32 bits{Raw(key)}; it is not stored.");
            return false;
        }
        value = (int)v;
        return true;
    }

    internal static bool TryReadDouble(string key, out double value)
    {
        if (HasKey(key)) return TryFetchedDouble(key, out value);
        value = GetValueDouble(key);
        return true;
    }

    internal static bool TryReadBoolean(string key, out bool value)
    {
        if (HasKey(key)) return TryFetchedBoolean(key, out value);
        value = GetValueBoolean(key);
        return true;
    }

    private static long GetValueIntOrReport(string key, out bool ok)
    {
        ok = true;
        if (!HasKey(key)) return GetValueInt(key);
        ok = TryFetchedLong(key, out long v);
        return v;
    }

    private static bool TryFetchedLong(string key, out long value)
    {
        value = 0;
        if (!HasKey(key)) return false;
        if (RemoteConfigController.GetValue(key).TryGetLong(out value)) return true;
        Report(key, "a whole number");
        return false;
    }

    private static bool TryFetchedDouble(string key, out double value)
    {
        value = 0;
        if (!HasKey(key)) return false;
        if (RemoteConfigController.GetValue(key).TryGetDouble(out value) && double.IsFinite(value)) return true;
        Report(key, "a number");
        return false;
    }

    private static bool TryFetchedBoolean(string key, out bool value)
    {
        value = false;
        if (!HasKey(key)) return false;
        if (RemoteConfigController.GetValue(key).TryGetBoolean(out value)) return true;
        Report(key, "true or false");
        return false;
    }

    // A number read from a default of the other number type keeps its value instead of reading 0.
    private static long DefaultLong(BaseRemoteConfigDefault? d) => d switch
    {
        null => 0,
        { dataType: DataType.Float } => (long)d.GetDefaultFloat(true),
        _ => d.GetDefaultInt(true),
    };

    private static double DefaultDouble(BaseRemoteConfigDefault? d) => d switch
    {
        null => 0,
        { dataType: DataType.Int } => d.GetDefaultInt(true),
        _ => d.GetDefaultFloat(true),
    };

    private static void Report(string key, string expected) =>
        SdkLog.Error($"Remote value of {key} is not {expected}{Raw(key)}; the default is used.");

    private static string Raw(string key) =>
        SdkLog.ShowRawValues ? " ('" + RemoteConfigController.GetValue(key).StringValue + "')" : "";
}
