using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Services;
using LogType = Swarmbreaker.Sdk.Services.LogType;

namespace Swarmbreaker.Sdk.Ads;

/// <summary>
/// Keeps a piece of the interface in step with the bottom banner: shown only while a banner shows, its background
/// as high as the banner plus a margin. It leaves the ads service's event when destroyed.
/// </summary>
public sealed class SyncToBanner : KernelLoadedView
{
    public RectTransform? bannerUiBackground;
    public float addHeight;
    public float iosHomeButtonHeight = 100f;
    public int test;

    private AdsManager? ads;

    public float AddHeight => addHeight;

    /// <summary>The screen's safe area is less tall than the screen.</summary>
    public static bool HaveNotch() => false;

    public void Check()
    {
        ShowOrHide(ads?.IsBannerShowing() ?? false);
        UpdateSize();
    }

    protected override void Start()
    {
        base.Start();
        UpdateSize();
    }

    protected override void OnKernelLoaded()
    {
        ads = Kernel.Resolve<AdsManager>();
        if (ads is null) return;
        ShowOrHide(ads.IsBannerShowing());
        ads.onBannerShow.Action.Add(OnBannerShow);
    }

    protected override void OnDestroy()
    {
        ads?.onBannerShow.Action.Remove(OnBannerShow);
        ads = null;
    }

    private void OnBannerShow(bool show)
    {
        UIDebugLog.Log("SyncToBanner: " + show, LogType.Service);
        ShowOrHide(show);
        UpdateSize();
    }

    private void UpdateSize()
    {
        if (bannerUiBackground is null) return;
        var size = bannerUiBackground.SizeDelta;
        bannerUiBackground.SizeDelta = new Vector2(size.X, AdsManager.BannerHeight + addHeight);
    }

    private void ShowOrHide(bool show)
    {
        if (bannerUiBackground is not null && bannerUiBackground.Object != Object) bannerUiBackground.Object.SetActive(show);
        Object.SetActive(show);
    }
}
