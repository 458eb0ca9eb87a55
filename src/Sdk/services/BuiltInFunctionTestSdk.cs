namespace Swarmbreaker.Sdk.Services;

/// <summary>The SDK test functions a <see cref="BuiltInButtonTestSdk"/> can run.</summary>
public enum BuiltInFunctionTestSdk
{
    FillTestAds = 0,
    EnableNoAds = 1,
    DisableNoAds = 2,
    ShowAdsIds = 3,
    ShowStatistics = 4,
    Vibrate = 5,
    AdmobInspector = 6,
    ShowInters = 7,
    LogStartLevel1000 = 8,
}
