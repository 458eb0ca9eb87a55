using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Ads;

/// <summary>The ads' run-wide flags, shared by the service and its adapters: one set per running game.</summary>
internal sealed class AdsRunState
{
    public bool AppLeaving;
    public bool VideoOpened;
    public bool OpenAdsOrInterstitialOpened;
    public bool BannerOpened;
    public bool NotShowBanner;
    public float BannerHeight;

    /// <summary>Real seconds since start-up when the last full-screen ad showed (or a consent form closed).</summary>
    public double LastTimeShowInters = -999;

    public Action<bool>? OnInterstitialAdsNotShow;

    public static AdsRunState For(GameEngine engine) => engine.Local(static _ => new AdsRunState());

    public static AdsRunState? Current => GameEngine.Current is { } e ? For(e) : null;
}
