namespace Swarmbreaker.Sdk.Ads;

/// <summary>
/// A banner of the local network: made with its ad-unit id and size at the bottom of the screen, loaded with
/// <see cref="LoadAd"/>, visible as soon as it has loaded until hidden or destroyed. Its listeners are called on the
/// network's callback thread.
/// </summary>
public sealed class StandInBannerView
{
    private readonly MobileAdsStandIn network;

    internal StandInBannerView(MobileAdsStandIn network, string adUnitId, AdSize size, int serial)
    {
        this.network = network;
        AdUnitId = adUnitId;
        Size = size;
        Serial = serial;
    }

    public event Action? OnBannerAdLoaded;
    public event Action<AdError>? OnBannerAdLoadFailed;
    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action? OnAdClicked;
    public event Action<AdValue>? OnAdPaid;

    public string AdUnitId { get; }

    public AdSize Size { get; }

    internal int Serial { get; }

    /// <summary>The format the view serves: a medium rectangle is the native banner.</summary>
    public AdFormat Format => Size == AdSize.MediumRectangle ? AdFormat.NativeBanner : AdFormat.Banner;

    public bool IsLoaded { get; private set; }

    public bool IsLoading { get; private set; }

    /// <summary>Loaded, not hidden and not destroyed: drawn in the window.</summary>
    public bool IsVisible => IsLoaded && !hidden && !IsDestroyed;

    public bool IsDestroyed { get; private set; }

    private bool hidden;
    private ResponseInfo? response;

    public void LoadAd()
    {
        network.RecordCall("BannerView.LoadAd", Format.ToString(), AdUnitId);
        if (IsDestroyed) return;
        IsLoading = true;
        var script = network.Settings.For(Format);
        network.After(script.loadSeconds, () =>
        {
            IsLoading = false;
            if (IsDestroyed) return;
            if (!script.fill)
            {
                network.Deliver(() => OnBannerAdLoadFailed?.Invoke(new AdError(script.errorCode, "No fill.")));
                return;
            }
            IsLoaded = true;
            response = network.NewResponse(script);
            network.Deliver(() => OnBannerAdLoaded?.Invoke());
            // The impression is paid as the banner first shows.
            if (!hidden) PayImpression();
        });
    }

    public void Show()
    {
        network.RecordCall("BannerView.Show", Format.ToString());
        bool wasHidden = hidden;
        hidden = false;
        if (wasHidden && IsLoaded && !IsDestroyed) PayImpression();
    }

    public void Hide()
    {
        network.RecordCall("BannerView.Hide", Format.ToString());
        hidden = true;
    }

    public void Destroy()
    {
        network.RecordCall("BannerView.Destroy", Format.ToString());
        IsDestroyed = true;
        network.Forget(this);
    }

    /// <summary>The banner's height in screen pixels at the window's density.</summary>
    public float GetHeightInPixels() => Size.Height * network.Density;

    public float GetWidthInPixels() => (Size.Width == AdSize.FullWidth ? network.ScreenWidthPoints : Size.Width) * network.Density;

    public ResponseInfo? GetResponseInfo() => response;

    /// <summary>The player taps the banner: a click, then its landing page opens over the game.</summary>
    internal void Tap()
    {
        if (!IsVisible) return;
        network.Deliver(() => OnAdClicked?.Invoke());
        network.Deliver(() => OnAdFullScreenContentOpened?.Invoke());
    }

    internal void LandingPageClosed() => network.Deliver(() => OnAdFullScreenContentClosed?.Invoke());

    private void PayImpression()
    {
        var script = network.Settings.For(Format);
        var value = new AdValue(script.paidMicros, script.precision, script.currency);
        network.Deliver(() => OnAdPaid?.Invoke(value));
    }
}
