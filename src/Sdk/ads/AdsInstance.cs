using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Ads;

/// <summary>
/// The base of every ad-network adapter. An adapter sits on the ads service's object; the service picks the active
/// ones, hands each its event holders through <see cref="SetupAction"/>, and from then on drives it only through
/// these operations. When its set-up is done and consent is settled, the adapter reports with
/// <see cref="CheckInitialized"/>.
/// </summary>
public abstract class AdsInstance : Component
{
    /// <summary>The load-and-show state an adapter keeps per format.</summary>
    public enum AdsState
    {
        NotStart = 0,
        Requesting = 1,
        Failed = 2,
        Loaded = 3,
        Showing = 4,
        Closed = 5,
        Hidden = 6,
    }

    /// <summary>Serve the network's test ad units.</summary>
    public bool testAds;

    public IntAction InitializedEvent = new();
    public BaseAction VideoRewarded = new();
    public BooleanAction OnBannerShow = new();
    public BooleanAction VideoLoaded = new();

    /// <summary>The adapter may request banners and native banners.</summary>
    public bool showBanner = true;

    /// <summary>The service's choice falls back to the first adapter marked so.</summary>
    public bool isDefault = true;

    /// <summary>The native banner stands in the banner's place.</summary>
    public bool isNative;

    protected int _index;

    private bool consentReady;
    private bool initialized;

    public int Index => _index;

    /// <summary>False for an adapter that never serves an ad; the service never waits for one.</summary>
    public virtual bool ServesAds => true;

    public virtual bool LoadNative => RemoteConfigHelper.GetValueBoolean(RemoteConfigKey.load_native_ads);

    public virtual bool ConsentReady
    {
        get => consentReady;
        set => consentReady = value;
    }

    public virtual bool Initialized
    {
        get => initialized;
        set => initialized = value;
    }

    public virtual void SetupAction(int index, IntAction onInitialized, BooleanAction onVideoAdsLoaded, BaseAction onVideoAdsRewarded,
        BooleanAction bannerShowed, bool bannerShow)
    {
        InitializedEvent = onInitialized;
        VideoLoaded = onVideoAdsLoaded;
        VideoRewarded = onVideoAdsRewarded;
        OnBannerShow = bannerShowed;
        showBanner = bannerShow;
        _index = index;
    }

    public virtual void LoadGDPR()
    {
    }

    public virtual void OnTrackingYes(bool value)
    {
    }

    public virtual void FillTestAdsId()
    {
    }

    public virtual void EnableTestAds() => testAds = true;

    public virtual void ShowId()
    {
    }

    /// <summary>Shows the loaded rewarded video; true when it was handed to the network to show.</summary>
    public abstract bool ShowVideoAds();

    public abstract void LoadVideoAds();

    public abstract bool IsVideoAdsReady();

    public abstract bool IsInterstitialReady();

    /// <summary>Shows the interstitial (or what stands in for it); true when an ad was handed to the network to show.</summary>
    public abstract bool ShowInterstitial(bool isOnFocus);

    public abstract void CheckShowBanner();

    public abstract bool BannerIsShowing();

    public abstract bool IntersIsShowing();

    public abstract bool VideoIsShowing();

    public abstract void DestroyBanner();

    public abstract bool IsInitialized();

    public abstract void HideBanner();

    public abstract void ShowBanner();

    public abstract void HideNativeBanner();

    public abstract void ShowNativeBanner();

    public abstract bool IsNativeReady();

    public abstract bool IsRemoteActive();

    public virtual void HideNative() => HideNativeBanner();

    /// <summary>Puts the native banner in the banner's place, or back; true when a switch happened.</summary>
    public virtual bool SwitchNativeBanner(bool toNative)
    {
        if (toNative == isNative) return false;
        if (!toNative)
        {
            isNative = false;
            HideNativeBanner();
            ShowBanner();
            return true;
        }
        if (!IsNativeReady()) return false;
        HideBanner();
        ShowNativeBanner();
        isNative = true;
        return true;
    }

    public abstract void RequestNewAds();

    public abstract void ShowDebugger();

    /// <summary>Reports to the service when set-up is done and consent is settled.</summary>
    public void CheckInitialized()
    {
        if (Initialized && ConsentReady) InitializedEvent.Raise(_index);
    }

    /// <summary>The last <paramref name="tailLength"/> characters of an id, for logs; empty when the id is shorter.</summary>
    public static string GetLast(string? source, int tailLength)
    {
        if (string.IsNullOrEmpty(source) || source.Length < tailLength || tailLength < 0) return "";
        return source[^tailLength..];
    }
}
