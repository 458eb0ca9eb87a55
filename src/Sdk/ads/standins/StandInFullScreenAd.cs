namespace Swarmbreaker.Sdk.Ads;

/// <summary>
/// An interstitial, rewarded video or app-open ad of the local network. Loaded through the network, shown once:
/// it covers the window and takes every touch until the player closes it. A rewarded video earns its reward only
/// when it has played to its end; closed before, it grants nothing.
/// </summary>
public sealed class StandInFullScreenAd
{
    private readonly MobileAdsStandIn network;
    private Action? onReward;

    internal StandInFullScreenAd(MobileAdsStandIn network, AdFormat format, string adUnitId, ResponseInfo response)
    {
        this.network = network;
        Format = format;
        AdUnitId = adUnitId;
        response_ = response;
    }

    private readonly ResponseInfo response_;

    public event Action? OnAdFullScreenContentOpened;
    public event Action? OnAdFullScreenContentClosed;
    public event Action<AdError>? OnAdFullScreenContentFailed;
    public event Action? OnAdClicked;
    public event Action<AdValue>? OnAdPaid;

    public AdFormat Format { get; }

    public string AdUnitId { get; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Shown already (an ad shows once).</summary>
    public bool WasShown { get; private set; }

    /// <summary>On screen now.</summary>
    public bool IsShowing { get; internal set; }

    /// <summary>Real seconds since it opened.</summary>
    public double ShownSeconds { get; internal set; }

    /// <summary>The reward was earned (rewarded videos).</summary>
    public bool RewardEarned { get; private set; }

    /// <summary>Real seconds the ad plays before it can be closed (interstitial, app-open) or earns its reward (rewarded).</summary>
    public double PlaySeconds => Format switch
    {
        AdFormat.Rewarded => network.Settings.rewardedSeconds,
        AdFormat.AppOpen => network.Settings.appOpenSeconds,
        _ => network.Settings.interstitialSeconds,
    };

    /// <summary>The close button is there: at once for a rewarded video (closing early forfeits the reward), else after the countdown.</summary>
    public bool CanClose => IsShowing && (Format == AdFormat.Rewarded || ShownSeconds >= PlaySeconds);

    public bool CanShowAd() => !IsDestroyed && !WasShown && network.Showing is null;

    public ResponseInfo GetResponseInfo() => response_;

    /// <summary>Shows the ad; <paramref name="userEarnedReward"/> is called when a rewarded video has played to its end.</summary>
    public void Show(Action? userEarnedReward = null)
    {
        network.RecordCall("FullScreenAd.Show", Format.ToString());
        onReward = userEarnedReward;
        if (IsDestroyed || WasShown || network.Showing is not null)
        {
            var error = new AdError(AdError.AlreadyShown, IsDestroyed ? "The ad was destroyed." : WasShown ? "The ad was already shown." : "Another ad is showing.");
            network.Deliver(() => OnAdFullScreenContentFailed?.Invoke(error));
            return;
        }
        WasShown = true;
        if (network.Settings.For(Format).showFails)
        {
            network.Deliver(() => OnAdFullScreenContentFailed?.Invoke(new AdError(AdError.InternalError, "The ad could not be shown.")));
            return;
        }
        network.Open(this);
        var script = network.Settings.For(Format);
        var value = new AdValue(script.paidMicros, script.precision, script.currency);
        network.Deliver(() => OnAdFullScreenContentOpened?.Invoke());
        network.Deliver(() => OnAdPaid?.Invoke(value));
    }

    public void Destroy()
    {
        network.RecordCall("FullScreenAd.Destroy", Format.ToString());
        IsDestroyed = true;
    }

    internal void Advance(double seconds)
    {
        ShownSeconds += seconds;
        if (Format == AdFormat.Rewarded && !RewardEarned && ShownSeconds >= PlaySeconds)
        {
            RewardEarned = true;
            var reward = onReward;
            if (reward is not null) network.Deliver(reward);
        }
    }

    internal void Click() => network.Deliver(() => OnAdClicked?.Invoke());

    internal void Closed() => network.Deliver(() => OnAdFullScreenContentClosed?.Invoke());
}
