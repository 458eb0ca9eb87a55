/*
 * Registers six demo scenes that run the ads code against the local network. Each scene goes
 * through Build, which zeroes two stored ad preferences, draws the backdrop, creates the kernel
 * and adds a status label. When a scene asks for an ad, Build also adds a DemoTrigger that polls
 * its condition every frame and asks once. DemoStatus watches that trigger's Run field, so
 * clearing Run is the signal that ends the loading text.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Ads;

/// <summary>
/// Scenes that show each kind of ad of the local network over a simple backdrop: "ads-banner", "ads-native",
/// "ads-interstitial", "ads-rewarded", "ads-consent" and "ads-purchase". Each starts the kernel with the ads service
/// and asks for its ad once the network has one.
/// </summary>
public sealed class AdsDemoScenes : IGameBootstrap
{
    public string? DefaultScene => null;

    public void Register(GameEngine engine)
    {
        engine.Scenes.Register("ads-banner", _ => Build(engine, "Banner", a => a.CheckShowBanner(), ads => ads.IsBannerShowing()));
        // Waits until the first ready adapter reports a native ad, because an adapter's
        // SwitchNativeBanner(true) refuses without one. The count is tested first so that an empty
        // list isn't indexed.
        engine.Scenes.Register("ads-native", _ => Build(engine, "Native banner", a =>
        {
            a.CheckShowBanner();
            a.SwitchBanner(true);
        }, ads => ads.ReadyAdapters.Count > 0 && ads.ReadyAdapters[0].IsNativeReady(), loadNative: true));
        engine.Scenes.Register("ads-interstitial", _ => Build(engine, "Interstitial",
            a => a.ShowInterstitial(KelvoLogCreator.CreateDefaultLogInterstitial("demo"), false, false, null, 0), ads => ads.IsInterstitialAdsReady()));
        engine.Scenes.Register("ads-rewarded", _ => Build(engine, "Rewarded video",
            a => a.ShowVideoAds(null, new KelvoLogVideoRewarded { placement = "demo" }), ads => ads.IsVideoAdsReady()));
        engine.Scenes.Register("ads-consent", _ =>
        {
            var network = AdStandIns.For(engine).Network.Settings;
            network.consentGeography = "EEA";
            // Both stored consent values are deleted before Build creates the kernel, so a result
            // left by an earlier run isn't there at start-up.
            engine.Preferences.DeleteKey(ConsentStandIn.StatusKey);
            engine.Preferences.DeleteKey(AdsInstanceAdmob.CacheConsentKey);
            Build(engine, "Consent", null, null);
        });
        engine.Scenes.Register("ads-purchase", _ =>
        {
            // Build comes first so that the kernel and its purchaser component are created before
            // the shop item that is to be bought.
            Build(engine, "Purchase", null, null);
            var item = engine.CreateObject("NoAdsItem").AddComponent<InAppShopItemView>(i =>
            {
                i.key = InAppShopItemView.NoAdsKey;
                i.title = "Remove ads";
                i.storeId = "remove_ads";
                i.price = 2.99f;
            });
            item.Object.AddComponent<DemoTrigger>(t => t.Run = () => Kernel.ResolveQuiet<BasePurchaser>()?.Buy(item));
        });
    }

    /// <summary>
    /// Expects ask and ready to be both given or both null: ready is used only in the trigger that
    /// a non-null ask creates, and there without a null check.
    /// </summary>
    private static void Build(GameEngine engine, string title, Action<AdsManager>? ask, Func<AdsManager, bool>? ready, bool loadNative = false)
    {
        var prefs = engine.Preferences;
        // Zeroed before the kernel is created, so that values stored by an earlier scene don't
        // carry over into this one.
        prefs.SetInt(AdsManager.NoAdsKey, 0);
        prefs.SetInt(AdsManager.CountDownKey, 0);
        engine.CreateObject("Main Camera").AddComponent<Camera>(c =>
        {
            c.OrthographicSize = 8.9f;
            c.BackgroundColor = new Color(0.043f, 0.063f, 0.15f, 1f);
        });
        var canvas = UiFactory.Canvas(engine, "Backdrop");
        var label = UiFactory.Label(canvas.Object, "Title", "Local ad network\n" + title, 72f);
        label.RectTransform.SizeDelta = new Vector2(900f, 300f);
        label.RectTransform.AnchoredPosition = new Vector2(0f, 500f);
        var panel = UiFactory.Image(canvas.Object, "Panel", new Color(0.11f, 0.08f, 0.27f, 1f), "ui/panel");
        panel.RectTransform.SizeDelta = new Vector2(860f, 600f);
        KernelBuilder.Create(engine, o =>
        {
            // The native banner is requested only where the remote switch allows it; the game ships no default for it.
            if (loadNative) o.GetComponent<RemoteConfigController>()!.defaultConfigs.Add(new RemoteConfigDefaultByKey(RemoteConfigKey.load_native_ads, true));
            o.AddComponent<AdsInstanceAdmob>();
            o.AddComponent<BasePurchaser>();
            o.AddComponent<AdsManager>(a => a.countDownFirstTime = 0);
        });
        var status = UiFactory.Label(panel.Object, "Status", "", 56f);
        status.RectTransform.SizeDelta = new Vector2(800f, 200f);
        DemoTrigger? trigger = null;
        if (ask is not null)
        {
            trigger = engine.CreateObject("Ask").AddComponent<DemoTrigger>(t =>
            {
                // A manager that can't be resolved yet counts as not ready, so the trigger goes on
                // polling.
                t.Ready = () => Kernel.ResolveQuiet<AdsManager>() is { } ads && ready!(ads);
                t.Run = () => ask(Kernel.ResolveQuiet<AdsManager>()!);
            });
        }
        status.Object.AddComponent<DemoStatus>(d =>
        {
            d.Label = status;
            // Without a trigger the text waits for the kernel and then goes blank. With one it
            // waits until Run is null, which happens just before the ad is asked for.
            d.Waiting = trigger is null ? () => !Kernel.IsReady() : () => trigger.Run is not null;
            d.Done = trigger is null ? "" : "Ad shown";
        });
    }

    /// <summary>Says that the ad is loading, with moving dots, until it has been asked for; then <see cref="Done"/>.</summary>
    private sealed class DemoStatus : Component
    {
        private static readonly string[] Loading = ["Loading the ad", "Loading the ad.", "Loading the ad..", "Loading the ad..."];

        public Label? Label;
        public Func<bool>? Waiting;
        public string Done = "";

        protected override void Update()
        {
            if (Label is null) return;
            // Steps through the four texts twice a second on unscaled time: at 1.6 s, 3.2
            // truncates to 3 and gives three dots; at 2.3 s, 4.6 truncates to 4, and 4 % 4 starts
            // again without dots.
            var text = Waiting?.Invoke() == true ? Loading[(int)(Time.UnscaledSecondsAsDouble * 2) % Loading.Length] : Done;
            if (Label.Text != text) Label.Text = text;
        }
    }

    /// <summary>Runs its action once, on the first frame its condition holds (at once without one).</summary>
    private sealed class DemoTrigger : Component
    {
        public Func<bool>? Ready;
        public Action? Run;

        protected override void Update()
        {
            if (Run is null || (Ready is not null && !Ready())) return;
            var run = Run;
            // Cleared before the call, so that an action that throws isn't run again on the next
            // frame.
            Run = null;
            run();
        }
    }
}
