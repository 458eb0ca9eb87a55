/*
 * Runs the SDK test chosen by the Enum field when the object's Button is clicked. Start looks the
 * button up and subscribes Run, and OnDestroy unsubscribes it. Run forwards the ad tests to the
 * AdsManager, while the statistics go to the debug log and the level-start test posts its own
 * event, neither needing that manager.
 */
using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Ads;
using Swarmbreaker.Sdk.Analytics;
using LogType = Swarmbreaker.Sdk.Services.LogType;

namespace Swarmbreaker.Sdk.Services;

/// <summary>A developer button that runs one SDK test function. Exists only where developer options are on.</summary>
public sealed class BuiltInButtonTestSdk : Component
{
    public BuiltInFunctionTestSdk Enum;

    private Button? button;

    protected override void Awake()
    {
        if (!DeveloperOptions.Allow(this)) return;
    }

    protected override void Start()
    {
        button = GetComponent<Button>();
        // Without a Button nothing is subscribed, and Run can still be called directly.
        button?.OnClick.Add(Run);
    }

    /// <summary>
    /// The field is still null if Start never ran, in which case there is no handler to remove.
    /// </summary>
    protected override void OnDestroy() => button?.OnClick.Remove(Run);

    public void Run()
    {
        // Looked up on each run, so a manager that becomes available after Start is still found;
        // while it is null, the ad cases do nothing.
        var ads = Kernel.ResolveQuiet<AdsManager>();
        switch (Enum)
        {
            case BuiltInFunctionTestSdk.FillTestAds: ads?.EnableTestAdsThenClearAds(); break;
            case BuiltInFunctionTestSdk.EnableNoAds: ads?.EnableNoAds(); break;
            case BuiltInFunctionTestSdk.DisableNoAds: ads?.DisableNoAds(); break;
            case BuiltInFunctionTestSdk.ShowAdsIds: ads?.ShowAdsIds(); break;
            case BuiltInFunctionTestSdk.ShowStatistics:
                var screen = Engine.Rendering.ScreenSize;
                UIDebugLog.Log("refreshRate:" + Engine.Platform.RefreshRate.ToString(CultureInfo.InvariantCulture), LogType.Service);
                UIDebugLog.Log("Screen.safeArea.height:" + screen.Y.ToString(CultureInfo.InvariantCulture), LogType.Service);
                UIDebugLog.Log("Screen.height:" + ((int)screen.Y).ToString(CultureInfo.InvariantCulture), LogType.Service);
                break;
            case BuiltInFunctionTestSdk.Vibrate: break;
            case BuiltInFunctionTestSdk.AdmobInspector: ads?.ShowDebugInspector(); break;
            case BuiltInFunctionTestSdk.ShowInters:
                ads?.ShowInterstitial(KelvoLogCreator.CreateDefaultLogInterstitial("test"), false, true, null, 0);
                break;
            case BuiltInFunctionTestSdk.LogStartLevel1000: new KelvoLogLevelStart { level = "1000" }.Post(false); break;
            // A value without a case, such as a newly added enum member, throws here, so each new
            // test needs its own case above.
            default: throw new ArgumentOutOfRangeException(nameof(Enum), Enum, "Not an SDK test function.");
        }
    }
}
