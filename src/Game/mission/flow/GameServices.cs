using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The SDK side of a game run: the service kernel with analytics, attribution, social sign-in, remote configuration,
/// the ads service and purchases, kept across scene loads, and the SDK console (hidden until opened).
/// </summary>
public static class GameServices
{
    /// <summary>Starts the services once per run; later calls find the kept kernel and do nothing.</summary>
    public static void EnsureStarted(GameEngine engine)
    {
        if (engine.Find(KernelBuilder.ObjectName) is not null) return;
        KernelBuilder.Create(engine, o =>
        {
            o.GetComponent<RemoteConfigController>()!.defaultConfigs.AddRange(RemoteDefaults());
            o.AddComponent<AdsInstanceAdmob>();
            o.AddComponent<BasePurchaser>();
            o.AddComponent<AdsManager>();
        });
        DebugConsole.Create(engine, visible: false).Object.KeepAcrossLoads();
        Foundation.AudioPlay.CheckSounds(engine);
    }

    /// <summary>
    /// The game's values for every remote key its services read, used until (or without) a fetch. The ad-unit ids
    /// are left out: they fall back to the adapter's own ids, and the by-level lists to their plain keys.
    /// </summary>
    public static RemoteConfigDefaultByKey[] RemoteDefaults() =>
    [
        new(RemoteConfigKey.mediation_platform, "admob"),
        new(RemoteConfigKey.load_native_ads, false),
        new(RemoteConfigKey.gdpr_reset, false),
        new(RemoteConfigKey.gdpr_ignore, false),
        new(RemoteConfigKey.enabled_pam, false),
        // At most one interstitial every 30 s, from any level.
        new(RemoteConfigKey.interstitial_time_gap, 30),
        new(RemoteConfigKey.start_level_show_interstitial, 0),
        // A loaded ad expires after an hour: a longer absence reloads them all.
        new(RemoteConfigKey.seconds_to_dispose_ads, 3600),
        new(RemoteConfigKey.use_open_ads_as_interstitial, false),
        new(RemoteConfigKey.force_disable_test_ads, false),
    ];
}
