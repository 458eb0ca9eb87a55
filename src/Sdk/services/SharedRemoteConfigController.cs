using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// The remote-configuration defaults, the fetch status shared by every reader, and the by-level collections resolved
/// after a successful fetch.
/// </summary>
public class SharedRemoteConfigController : Component
{
    /// <summary>Shared defaults and the keys of the by-level collections; may be none.</summary>
    public DefaultRemoteDatabase? defaultRemoteDatabase;

    /// <summary>The game's defaults by key; they win over the shared database's entries of the same key.</summary>
    public List<RemoteConfigDefaultByKey> defaultConfigs = new();

    /// <summary>Defaults by free text key.</summary>
    public List<RemoteConfigDefaultByString> defaultConfigs2 = new();

    public IntByLevelCollectionRemote[]? listIntCollection;
    public StringByLevelCollectionRemote[]? listStringCollection;

    private List<BaseRemoteConfigDefault>? _allDefaultConfigs;
    private readonly HashSet<string> reportedMissing = new(StringComparer.Ordinal);

    /// <summary>Raised with true at the end of every fetch completion.</summary>
    public BooleanAction Ready { get; } = new();

    /// <summary>The state of the current fetch, shared by all readers of the running game.</summary>
    public static ConfigFetchStatus FetchStatus
    {
        get => RemoteConfigState.Current?.FetchStatus ?? ConfigFetchStatus.NotStarted;
        internal set
        {
            if (RemoteConfigState.Current is { } s) s.FetchStatus = value;
        }
    }

    /// <summary>Raised with true once, when a fetch first succeeds and its values are active; cleared right after.</summary>
    public static BooleanAction OnInitialized =>
        RemoteConfigState.Current?.OnInitialized ?? throw new InvalidOperationException("No game engine is running on this thread.");

    /// <summary>The merged default list, built at first use: the game's own, the shared ones it lacks, then those by text key.</summary>
    public List<BaseRemoteConfigDefault> AllDefaultConfigs
    {
        get
        {
            if (_allDefaultConfigs is not null) return _allDefaultConfigs;
            var all = new List<BaseRemoteConfigDefault>(defaultConfigs);
            if (defaultRemoteDatabase is { } db)
            {
                foreach (var shared in db.defaultConfigs)
                {
                    if (!defaultConfigs.Exists(own => own.key == shared.key)) all.Add(shared);
                }
            }
            foreach (var d in defaultConfigs2)
            {
                if (d.dataType == DataType.Json && d.jsonTextAsset is null) continue;
                all.Add(d);
            }
            return _allDefaultConfigs = all;
        }
    }

    public BaseRemoteConfigDefault? GetDefault(RemoteConfigKey key, bool log)
    {
        var name = RemoteKeyNames.Of(key);
        foreach (var d in AllDefaultConfigs)
        {
            if (d.GetKey() == name) return d;
        }
        if (log) ReportMissing(name);
        return null;
    }

    public BaseRemoteConfigDefault? GetDefault(string key)
    {
        foreach (var d in AllDefaultConfigs)
        {
            if (d.GetKey() == key) return d;
        }
        foreach (var d in defaultConfigs2)
        {
            if (d.GetKey() == key) return d;
        }
        ReportMissing(key);
        return null;
    }

    // Once per key: a label reading a missing key every frame must not flood the log.
    private void ReportMissing(string key)
    {
        if (reportedMissing.Add(key)) UIDebugLog.LogError("not found remote config " + key, LogType.Service);
    }

    public IntByLevelCollectionRemote? GetIntCollectionByKey(RemoteConfigKey key)
    {
        if (listIntCollection is null) return null;
        foreach (var c in listIntCollection)
        {
            if (c.key == key) return c;
        }
        return null;
    }

    public StringByLevelCollectionRemote? GetStringCollectionByKey(RemoteConfigKey key)
    {
        if (listStringCollection is null) return null;
        foreach (var c in listStringCollection)
        {
            if (c.key == key) return c;
        }
        return null;
    }

    /// <summary>The integer by-level value at the player's level (read afresh for every entry).</summary>
    public int GetValueByLevel(RemoteConfigKey collectionKey, int defaultValue) =>
        GetValueByLevel(collectionKey, PlayerLevel(), defaultValue);

    public int GetValueByLevel(RemoteConfigKey collectionKey, int level, int defaultValue) =>
        GetIntCollectionByKey(collectionKey) is { } c ? ByLevelJson.ByLevel(c.data, level, defaultValue, static e => ((IntKeyCondition)e).value) : defaultValue;

    public string? GetValueByLevel(RemoteConfigKey collectionKey, string? defaultValue) =>
        GetValueByLevel(collectionKey, PlayerLevel(), defaultValue);

    public string? GetValueByLevel(RemoteConfigKey collectionKey, int level, string? defaultValue) =>
        GetStringCollectionByKey(collectionKey) is { } c ? ByLevelJson.ByLevel(c.data, level, defaultValue, static e => ((StringByCondition)e).value) : defaultValue;

    /// <summary>Makes the by-level collections of the given keys from their remote texts; one that does not parse is reported and the others still load.</summary>
    public virtual void ResolveDataByLevel(RemoteConfigKey[]? intKeys, RemoteConfigKey[]? stringKeys)
    {
        intKeys ??= [];
        stringKeys ??= [];
        listIntCollection = new IntByLevelCollectionRemote[intKeys.Length];
        for (int i = 0; i < intKeys.Length; i++)
        {
            var c = new IntByLevelCollectionRemote { key = intKeys[i] };
            listIntCollection[i] = c;
            if (!c.Load(out var error)) ReportLoadFailure(c.GetKey(), error);
        }
        listStringCollection = new StringByLevelCollectionRemote[stringKeys.Length];
        for (int i = 0; i < stringKeys.Length; i++)
        {
            var c = new StringByLevelCollectionRemote { key = stringKeys[i] };
            listStringCollection[i] = c;
            if (!c.Load(out var error)) ReportLoadFailure(c.GetKey(), error);
        }
    }

    protected override void Awake()
    {
        var state = RemoteConfigState.For(Engine);
        if (state.Controller is null || state.Controller.IsDestroyed) state.Controller = this;
    }

    protected override void OnDestroy()
    {
        var state = RemoteConfigState.For(Engine);
        if (state.Controller == this) state.Controller = null;
    }

    private void ReportLoadFailure(string key, string error)
    {
        var message = $"by-level collection {key} does not parse: {error}";
        Analytics.SdkStandIns.For(Engine).Analytics.CrashRecordException(new InvalidDataException(message));
        SdkLog.Error(Engine, message);
        // The raw text may hold ad-unit ids: only debug builds write it.
        SdkLog.Error(Engine, key + ":" + (SdkLog.ShowRawValues ? RemoteConfigHelper.GetValueString(key) : "(remote text hidden)"));
    }

    private static int PlayerLevel() => Analytics.FireBaseController.UserPropertyLevel;
}
