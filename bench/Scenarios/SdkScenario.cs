using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;
using LogType = Swarmbreaker.Sdk.Services.LogType;

namespace Swarmbreaker.Bench.Scenarios;

/// <summary>
/// The SDK kernel with its services after start-up (remote configuration fetched, conversion data logged), an
/// on-screen console and a remote value label: what the SDK costs every frame. The steady state should allocate
/// nothing.
/// </summary>
public sealed class SdkScenario : IScenario
{
    public string Name => "sdk";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        using var host = new HeadlessHost();
        var engine = host.Engine;
        var kernel = KernelBuilder.Create(engine);
        var remote = kernel.Object.GetComponent<RemoteConfigController>()!;
        remote.defaultConfigs.Add(new RemoteConfigDefaultByKey(RemoteConfigKey.interstitial_time_gap, 30));
        SdkStandIns.For(engine).RemoteConfig.Server["interstitial_time_gap"] = "45";
        engine.CreateObject("Console").AddComponent<UIDebugLog>(c =>
        {
            c.acceptedLogs = [LogType.Service, LogType.Ads];
            c.colors = [Color.Green, Color.Yellow];
        });
        engine.CreateObject("Label").AddComponent<TextRemoteConfig>(t => t.key = RemoteConfigKey.interstitial_time_gap);
        host.Step(600);

        var result = FrameMeter.Measure(engine.Step, warmupFrames: 60, frames: 600);
        return
        [
            new("kernel_ready", Kernel.IsReady()),
            new("services", Kernel.Services.Count),
            new("ms_per_frame", result.MsPerFrame),
            new("alloc_bytes_per_frame", result.AllocBytesPerFrame),
        ];
    }
}
