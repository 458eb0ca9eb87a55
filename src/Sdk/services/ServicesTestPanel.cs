/*
 * Wires developer buttons to the ad, purchase, preference and remote-config services. Start sets
 * up the coin counter, the key list and the tabs; OnKernelLoaded then adds the handlers that use
 * the resolved ads service and purchaser. Click handlers go through On, which records them so that
 * OnDestroy can detach them. Coins flow one way: GetReward changes the stored value, and the
 * OnChanged subscription brings it to the label through UpdateCoin.
 */
using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Analytics;
using LogType = Swarmbreaker.Sdk.Services.LogType;

namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// The developer panel that exercises the services: a stored coin counter, ad buttons, the no-ads switch, a logger
/// of remote values, tabs and a wipe of every stored setting. It exists only where developer options are on, and
/// leaves the services' events when destroyed.
/// </summary>
public sealed class ServicesTestPanel : KernelLoadedView
{
    public const int RewardCoins = 100;

    public Label? textCoin;
    public SceneObject[] showGameObject = [];
    public PlayerPrefInt? coin;
    public Button? noAdsButton, watchAdsButton, btnBannerShow, btnBannerHide, btnBannerSwitchNative, btnBannerSwitchAdaptive;
    public Button? btnShowInterstitial, btnDeleteAllPref, btnLogRemote;
    public Button[] showButtons = [];
    public Dropdown? dropdownRemoteKey;

    private AdsManager? ads;
    private BasePurchaser? purchaser;
    /// <summary>
    /// Keeps the exact delegates given to On, because a lambda written out again at removal would
    /// not match the one added.
    /// </summary>
    private readonly List<(UiEvent Event, Action Handler)> clicks = new();

    public void UpdateCoin(int value)
    {
        if (textCoin is not null) textCoin.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    public void GetReward()
    {
        if (coin is not null) coin.Value += RewardCoins;
    }

    protected override void Awake()
    {
        if (!DeveloperOptions.Allow(this)) return;
    }

    protected override void Start()
    {
        base.Start();
        coin = new PlayerPrefInt("coin");
        coin.OnChanged += UpdateCoin;
        // The subscription covers later changes only, so the value already stored is shown once
        // here.
        UpdateCoin(coin.Value);
        if (dropdownRemoteKey is not null)
        {
            dropdownRemoteKey.ClearOptions();
            for (int i = 0; i <= 9; i++) dropdownRemoteKey.AddOptions(((RemoteConfigKey)i).ToString());
        }
        On(btnLogRemote, LogRemote);
        for (int i = 0; i < showButtons.Length; i++)
        {
            // A copy for each pass: the lambda captures the variable, not its value, and a shared
            // i would equal showButtons.Length by the time of a click.
            int tab = i;
            On(showButtons[i], () => ShowTab(tab));
        }
        // Resolved at the click, so this button does not depend on the ads field that
        // OnKernelLoaded fills.
        On(noAdsButton, () => Kernel.Resolve<AdsManager>()?.EnableNoAds());
    }

    protected override void OnKernelLoaded()
    {
        base.OnKernelLoaded();
        ads = Kernel.Resolve<AdsManager>();
        if (ads is not null)
        {
            // Sets the starting state; afterwards OnVideoLoaded keeps the button in step.
            if (watchAdsButton is not null) watchAdsButton.Interactable = ads.IsVideoAdsReady();
            ads.onVideoLoaded.Action.Add(OnVideoLoaded);
            On(watchAdsButton, () => ads.ShowVideoAds(GetReward, new KelvoLogVideoRewarded()));
            On(btnBannerShow, ads.CheckShowBanner);
            On(btnBannerHide, ads.DestroyBanner);
            On(btnBannerSwitchNative, () => ads.SwitchBanner(true));
            On(btnBannerSwitchAdaptive, () => ads.SwitchBanner(false));
            On(btnShowInterstitial, () => ads.ShowInterstitial(KelvoLogCreator.CreateDefaultLogInterstitial("test"), false, false, null, 0));
        }
        On(btnDeleteAllPref, () =>
        {
            Engine.Preferences.DeleteAll();
            TestingSettings.TurnOffBanner = false;
        });
        purchaser = Kernel.ResolveQuiet<BasePurchaser>();
        purchaser?.onInAppPurchased.Action.Add(OnPurchased);
    }

    protected override void OnDestroy()
    {
        // Both fields are null when nothing was resolved, hence the conditional calls.
        ads?.onVideoLoaded.Action.Remove(OnVideoLoaded);
        purchaser?.onInAppPurchased.Action.Remove(OnPurchased);
        if (coin is not null) coin.OnChanged -= UpdateCoin;
        foreach (var (e, h) in clicks) e.Remove(h);
        clicks.Clear();
        ads = null;
        purchaser = null;
    }

    private void OnVideoLoaded(bool ready)
    {
        if (watchAdsButton is not null) watchAdsButton.Interactable = ready;
    }

    private void OnPurchased(int key)
    {
        if (key == 1) GetReward();
    }

    private void ShowTab(int index)
    {
        // With three objects, index 1 shows the second and hides the others; an index past the end
        // hides them all.
        for (int i = 0; i < showGameObject.Length; i++) showGameObject[i]?.SetActive(i == index);
    }

    private void LogRemote()
    {
        if (dropdownRemoteKey is null || dropdownRemoteKey.Options.Count == 0) return;
        var key = dropdownRemoteKey.Options[dropdownRemoteKey.Value].Text;
        // Looks up the default entry rather than the fetched value; GetDefault itself reports a
        // missing key, so the null case returns without another line.
        var entry = RemoteConfigState.For(Engine).Controller?.GetDefault(key);
        if (entry is null) return;
        UIDebugLog.Log(key + ": " + entry.GetDefaultString(true), LogType.Service);
    }

    private void On(Button? button, Action handler)
    {
        if (button is null) return;
        button.OnClick.Add(handler);
        clicks.Add((button.OnClick, handler));
    }
}
