using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Analytics;

namespace Swarmbreaker.Sdk.Services;

/// <summary>A developer view: once the kernel has loaded, shows the banner and sends "start_game".</summary>
public sealed class TestGameManager : KernelLoadedView
{
    protected override void Awake()
    {
        if (!DeveloperOptions.Allow(this)) return;
    }

    protected override void OnKernelLoaded()
    {
        base.OnKernelLoaded();
        Kernel.Resolve<AdsManager>()?.CheckShowBanner();
        Kernel.Resolve<FireBaseController>()?.LogEvent("start_game");
    }
}
