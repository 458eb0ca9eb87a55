using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests;

/// <summary>Stands for the ads service where the kernel and the social service call it.</summary>
public sealed class FakeAdsService : BaseService, IAdsServiceHooks
{
    public bool AppLeaving { get; set; }

    public int BannerStarts { get; private set; }

    public void StartEnableBanner() => BannerStarts++;
}
