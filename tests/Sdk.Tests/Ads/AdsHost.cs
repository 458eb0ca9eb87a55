using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests.Ads;

/// <summary>
/// A headless game with the kernel, the ads service and the network adapter over the local ad network, scripted to
/// answer at once so timings in tests are the service's own. Remote values go on the server before the start.
/// </summary>
internal sealed class AdsHost : IDisposable
{
    public AdsHost(string? dataDirectory = null)
    {
        Sdk = new SdkHost(dataDirectory);
        var s = Network.Settings;
        s.initializeSeconds = 0;
        foreach (var f in new[] { s.banner, s.nativeBanner, s.interstitial, s.rewarded, s.appOpen }) f.loadSeconds = 0;
        s.interstitialSeconds = 5;
        s.rewardedSeconds = 10;
    }

    public SdkHost Sdk { get; }

    public GameEngine Engine => Sdk.Engine;

    public AdStandIns StandIns => AdStandIns.For(Engine);

    public MobileAdsStandIn Network => StandIns.Network;

    public ConsentStandIn Consent => StandIns.Consent;

    public Dictionary<string, string> Remote => Sdk.StandIns.RemoteConfig.Server;

    public AdsManager Ads { get; private set; } = null!;

    /// <summary>Remote defaults the game ships (read before any fetch).</summary>
    public List<RemoteConfigDefaultByKey> Defaults { get; } = new();

    public AdsInstanceAdmob Adapter => Ads.Object.GetComponent<AdsInstanceAdmob>()!;

    /// <summary>Builds the kernel; <paramref name="adapters"/> adds the adapters (the network adapter by default).</summary>
    public AdsManager Start(Action<SceneObject>? adapters = null, Action<AdsManager>? configure = null)
    {
        Sdk.CreateKernel(o =>
        {
            o.GetComponent<RemoteConfigController>()!.defaultConfigs.AddRange(Defaults);
            if (adapters is null) o.AddComponent<AdsInstanceAdmob>();
            else adapters(o);
            Ads = o.AddComponent<AdsManager>(a =>
            {
                a.countDownFirstTime = 0;
                configure?.Invoke(a);
            });
        });
        return Ads;
    }

    /// <summary>Starts and steps until the kernel is ready and every format has loaded.</summary>
    public AdsManager StartLoaded(Action<AdsManager>? configure = null)
    {
        Start(configure: configure);
        Assert.True(Sdk.StepUntil(() => Kernel.IsReady() && Adapter.IsVideoAdsReady() && Adapter.IsInterstitialReady(), 60 * 20));
        return Ads;
    }

    public void Step(int frames = 1) => Sdk.Step(frames);

    public void StepSeconds(double seconds) => Sdk.StepSeconds(seconds);

    public bool StepUntil(Func<bool> condition, int maxFrames = 3600) => Sdk.StepUntil(condition, maxFrames);

    public int Lines(string text) => Sdk.CountLines(text);

    public List<string> Analytics() => Sdk.AnalyticsEvents();

    public List<string> Attribution() => Sdk.AttributionEvents();

    public int CallsOf(string method) => Network.CountOf(method);

    public void Dispose() => Sdk.Dispose();
}
