using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;

namespace Swarmbreaker.Sdk.Ads;

/// <summary>
/// The local ad network: the surface the ad adapter drives (start-up with an adapter status map, banner views,
/// interstitial, rewarded and app-open loads) with fills, latencies, paid values and the callback thread taken from
/// <see cref="Settings"/>. Ads are drawn in the window by <see cref="AdScreen"/>. Every call is recorded.
/// </summary>
public sealed class MobileAdsStandIn : StandInBase
{
    public const float ScreenWidthPointsDefault = 360f;

    private readonly GameEngine engine;
    private readonly StandInScheduler scheduler;
    private readonly List<StandInBannerView> banners = new();
    private int serial;
    private IReadOnlyList<string> testDeviceIds = [];

    internal MobileAdsStandIn(GameEngine engine, MainThreadExecutor executor, AdNetworkSettings settings)
    {
        this.engine = engine;
        Executor = executor;
        Settings = settings;
        scheduler = new StandInScheduler(engine);
        engine.BeforeUpdate += Tick;
    }

    public AdNetworkSettings Settings { get; set; }

    /// <summary>Where the network's callbacks are handed to the game's main thread.</summary>
    public MainThreadExecutor Executor { get; }

    public bool IsInitialized { get; private set; }

    public IReadOnlyList<string> TestDeviceIds => testDeviceIds;

    /// <summary>The full-screen ad on screen, if any.</summary>
    public StandInFullScreenAd? Showing { get; private set; }

    /// <summary>The banner whose landing page covers the game, if any.</summary>
    public StandInBannerView? LandingPage { get; private set; }

    /// <summary>Live banner views, oldest first.</summary>
    public IReadOnlyList<StandInBannerView> Banners => banners;

    /// <summary>Threads the last callbacks ran on (for tests of the hand-off).</summary>
    public int LastCallbackThreadId { get; private set; }

    /// <summary>Draw ads in the window; off leaves the network headless (bench).</summary>
    public bool DrawInWindow { get; set; } = true;

    internal float ScreenWidthPoints => ScreenWidthPointsDefault;

    internal float Density => engine.Rendering.ScreenSize.X / ScreenWidthPointsDefault;

    public void SetRequestConfiguration(IReadOnlyList<string> deviceIds)
    {
        RecordCall("SetRequestConfiguration", string.Join(",", deviceIds));
        testDeviceIds = deviceIds.ToArray();
    }

    /// <summary>Starts the network; <paramref name="done"/> gets the state of each mediation adapter.</summary>
    public void Initialize(Action<IReadOnlyDictionary<string, AdapterState>> done)
    {
        RecordCall("Initialize");
        After(Settings.initializeSeconds, () =>
        {
            IsInitialized = true;
            var map = new Dictionary<string, AdapterState>(StringComparer.Ordinal);
            foreach (AdFormat f in Enum.GetValues<AdFormat>()) map[Settings.For(f).adapter] = AdapterState.Ready;
            Deliver(() => done(map));
        });
    }

    /// <summary>The network's debugging inspector; here it only answers that it closed.</summary>
    public void OpenAdInspector(Action<AdError?> done)
    {
        RecordCall("OpenAdInspector");
        After(0, () => Deliver(() => done(null)));
    }

    public StandInBannerView CreateBannerView(string adUnitId, AdSize size)
    {
        var view = new StandInBannerView(this, adUnitId, size, ++serial);
        RecordCall("CreateBannerView", view.Format.ToString(), adUnitId);
        banners.Add(view);
        EnsureScreen();
        return view;
    }

    public void LoadInterstitial(string adUnitId, Action<StandInFullScreenAd?, AdError?> done) => Load(AdFormat.Interstitial, adUnitId, done);

    public void LoadRewarded(string adUnitId, Action<StandInFullScreenAd?, AdError?> done) => Load(AdFormat.Rewarded, adUnitId, done);

    public void LoadAppOpen(string adUnitId, Action<StandInFullScreenAd?, AdError?> done) => Load(AdFormat.AppOpen, adUnitId, done);

    /// <summary>The player closes the full-screen ad (its close button). False while it cannot be closed yet.</summary>
    public bool CloseAd()
    {
        RecordCall("CloseAd");
        var ad = Showing;
        if (ad is null || !ad.CanClose) return false;
        ad.IsShowing = false;
        Showing = null;
        engine.Time.Held = false;
        ad.Closed();
        return true;
    }

    /// <summary>The player taps the full-screen ad itself.</summary>
    public bool ClickAd()
    {
        RecordCall("ClickAd");
        if (Showing is not { } ad) return false;
        ad.Click();
        return true;
    }

    /// <summary>The player taps a visible banner: a click, then its landing page.</summary>
    public bool TapBanner(AdFormat format)
    {
        RecordCall("TapBanner", format.ToString());
        foreach (var b in banners)
        {
            if (b.Format != format || !b.IsVisible) continue;
            LandingPage = b;
            b.Tap();
            return true;
        }
        return false;
    }

    /// <summary>The player comes back from a banner's landing page.</summary>
    public bool CloseLandingPage()
    {
        RecordCall("CloseLandingPage");
        if (LandingPage is not { } b) return false;
        LandingPage = null;
        b.LandingPageClosed();
        return true;
    }

    internal void RecordCall(string method, params string?[] arguments) => Record(method, arguments);

    /// <summary>Runs <paramref name="action"/> on the main thread after <paramref name="seconds"/> of real time.</summary>
    internal void After(double seconds, Action action) => scheduler.After(seconds, action);

    /// <summary>Calls a listener on the configured callback thread, now.</summary>
    internal void Deliver(Action callback)
    {
        if (Settings.callbackThread == CallbackThread.Worker)
        {
            // A real worker thread; waiting for it keeps the order of callbacks and the run repeatable.
            Exception? failure = null;
            var worker = new Thread(() =>
            {
                LastCallbackThreadId = Environment.CurrentManagedThreadId;
                try
                {
                    callback();
                }
                catch (Exception e)
                {
                    failure = e;
                }
            })
            { IsBackground = true, Name = "Ad network callbacks" };
            worker.Start();
            worker.Join();
            if (failure is not null) engine.Log.Error($"Ad network listener failed on its worker thread: {failure}");
            return;
        }
        LastCallbackThreadId = Environment.CurrentManagedThreadId;
        try
        {
            callback();
        }
        catch (Exception e)
        {
            engine.Log.Error($"Ad network listener failed: {e}");
        }
    }

    internal ResponseInfo NewResponse(AdFormatScript script) =>
        new("resp-" + (++serial).ToString(CultureInfo.InvariantCulture), script.adapter);

    internal void Open(StandInFullScreenAd ad)
    {
        Showing = ad;
        ad.IsShowing = true;
        ad.ShownSeconds = 0;
        // A full-screen ad covers the whole app as it does on a phone: the game stands still behind it.
        engine.Time.Held = true;
        EnsureScreen();
    }

    internal void Forget(StandInBannerView view)
    {
        banners.Remove(view);
        if (LandingPage == view) LandingPage = null;
    }

    internal void EnsureScreen()
    {
        if (DrawInWindow) AdScreen.For(engine);
    }

    private void Load(AdFormat format, string adUnitId, Action<StandInFullScreenAd?, AdError?> done)
    {
        RecordCall("Load", format.ToString(), adUnitId);
        var script = Settings.For(format);
        After(script.loadSeconds, () =>
        {
            if (script.emptyAnswer)
            {
                Deliver(() => done(null, null));
                return;
            }
            if (!script.fill)
            {
                var error = new AdError(script.errorCode, "No fill.");
                Deliver(() => done(null, error));
                return;
            }
            var ad = new StandInFullScreenAd(this, format, adUnitId, NewResponse(script));
            Deliver(() => done(ad, null));
        });
    }

    private void Tick()
    {
        if (Showing is { } ad) ad.Advance(engine.Time.UnscaledDeltaTime);
    }
}
