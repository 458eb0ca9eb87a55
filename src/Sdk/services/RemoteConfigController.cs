using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;

namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// Fills the remote-configuration service with the defaults, fetches, and after a successful fetch (once its values
/// are active) copies every fetched value into the store under "remote_value_" + key and resolves the by-level
/// collections. Re-fetches when the game goes to the background, at most once per 300 s of real time.
/// </summary>
public class RemoteConfigController : SharedRemoteConfigController
{
    private const int RefetchPeriodSeconds = 300;

    /// <summary>The last 300-s period of real time in which a re-fetch was started.</summary>
    public int fetchTime;

    private RemoteConfigStandIn Remote => SdkStandIns.For(Engine).RemoteConfig;

    /// <summary>True when a fetch has completed and the service holds a non-empty value for the key.</summary>
    public static bool RemoteHasValue(RemoteConfigKey key) => RemoteHasValue(RemoteKeyNames.Of(key));

    public static bool RemoteHasValue(string key)
    {
        var status = FetchStatus;
        if (status != ConfigFetchStatus.Fetched && status != ConfigFetchStatus.FetchedFail) return false;
        return GetValue(key).StringValue.Length > 0;
    }

    public static RemoteValue GetValue(RemoteConfigKey key)
    {
        var status = FetchStatus;
        if (status != ConfigFetchStatus.Fetched && status != ConfigFetchStatus.FetchedFail) SdkLog.Error("don't call if not initialized'");
        return GetValue(RemoteKeyNames.Of(key));
    }

    public static RemoteValue GetValue(string key) =>
        GameEngine.Current is { } e ? SdkStandIns.For(e).RemoteConfig.GetValue(key) : RemoteValue.Empty;

    /// <summary>Hands the merged defaults (over <paramref name="injectDict"/> when given) to the remote service.</summary>
    public void SetDefaults(IDictionary<string, object?>? injectDict)
    {
        var table = injectDict is null ? new Dictionary<string, object?>(StringComparer.Ordinal) : new Dictionary<string, object?>(injectDict, StringComparer.Ordinal);
        foreach (var d in AllDefaultConfigs)
        {
            var key = d.GetKey();
            if (table.ContainsKey(key))
            {
                // The list must hold each key once; the first entry stays.
                SdkLog.Error(Engine, "duplicate key " + key);
                continue;
            }
            table.Add(key, d.DefaultValue);
        }
        Remote.SetDefaults(table);
    }

    public void InitRemoteConfig(IDictionary<string, object?>? defaultConfig)
    {
        SetDefaults(defaultConfig);
        FetchDataAsync(true);
    }

    public void FetchData(bool first) => FetchDataAsync(first);

    public void FetchDataAsync(bool first)
    {
        if (first) FetchStatus = ConfigFetchStatus.Fetching;
        Remote.FetchAsync(TimeSpan.Zero, FetchComplete);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        int period = (int)Math.Floor(Time.UnscaledSecondsAsDouble / RefetchPeriodSeconds);
        if (period <= fetchTime) return;
        fetchTime = period;
        FetchDataAsync(!FireBaseController.FireBaseRemoteReady);
    }

    private void FetchComplete(StandInTask<bool> task)
    {
        if (IsDestroyed) return;
        var remote = Remote;
        if (task.IsCanceled)
        {
            SdkLog.Info(Engine, "Fetch canceled.");
        }
        else if (task.IsFaulted)
        {
            SdkLog.Info(Engine, "Fetch encountered an error.");
            MarkFailed();
        }
        else
        {
            SdkLog.Info(Engine, "Fetch completed successfully!");
        }

        switch (remote.LastFetchStatus)
        {
            case LastFetchStatus.Success when task.IsCompleted:
                // The copies and collections must read the new values: wait for the activation.
                remote.ActivateAsync(Activated);
                return;
            case LastFetchStatus.Failure:
                // A throttled fetch completes its task but brings nothing new: it is not a fetch.
                if (task.IsCompleted) MarkFailed();
                if (remote.LastFetchFailureReason == FetchFailureReason.Throttled)
                {
                    SdkLog.Info(Engine, "Fetch throttled until " + remote.ThrottledEndTime.ToString("o", CultureInfo.InvariantCulture));
                }
                else if (remote.LastFetchFailureReason == FetchFailureReason.Error)
                {
                    SdkLog.Info(Engine, "Fetch failed for unknown reason");
                }
                break;
            case LastFetchStatus.Pending:
                SdkLog.Info(Engine, "Latest Fetch call still pending.");
                break;
        }
        Finish();
    }

    private void Activated(bool ok)
    {
        if (IsDestroyed) return;
        if (!ok)
        {
            SdkLog.Error(Engine, "Fetched remote values could not be activated.");
            MarkFailed();
            Finish();
            return;
        }
        FetchStatus = ConfigFetchStatus.Fetched;
        FireBaseController.FireBaseRemoteReady = true;
        KelvoAnalyticTracker.FirebaseReady = true;
        var state = RemoteConfigState.For(Engine);
        if (state.OnInitialized.HasListeners)
        {
            state.OnInitialized.Raise(true);
            state.OnInitialized.Destroy();
        }
        foreach (var d in AllDefaultConfigs) d.SavePlayerPref();
        SdkLog.Info(Engine, "Remote data loaded and ready (last fetch time "
            + Remote.LastFetchTime.ToString("o", CultureInfo.InvariantCulture) + ").");
        ResolveDataByLevel(defaultRemoteDatabase?.listIntCollectionKeys, defaultRemoteDatabase?.listStringCollectionKeys);
        Finish();
    }

    private static void MarkFailed()
    {
        // Values activated by an earlier success stay valid.
        if (FetchStatus != ConfigFetchStatus.Fetched) FetchStatus = ConfigFetchStatus.FetchedFail;
    }

    private void Finish()
    {
        if (Ready.HasListeners) Ready.Raise(true);
        var state = RemoteConfigState.For(Engine);
        if (state.LaunchEventsSent) return;
        state.LaunchEventsSent = true;
        Kernel.ResolveQuiet<AppFlyerController>()?.SendEvent("LaunchApp");
        Kernel.ResolveQuiet<FireBaseController>()?.LogAppLoadingOnce();
    }
}
