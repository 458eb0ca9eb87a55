/*
 * Holds plain static auto-properties that work as shared state: a value set here is seen by code
 * that reads it afterwards and lasts until the process ends. Setting one raises no event, so
 * readers must check the value themselves.
 */
namespace Swarmbreaker.Sdk.Services;

/// <summary>Process-wide switches for developers; false or 0 at start, never stored.</summary>
public static class TestingSettings
{
    public static bool TurnOffBanner { get; set; }
    public static bool TurnOffOnFocusAds { get; set; }
    public static bool SkipRewarded { get; set; }
    public static bool InternetConnected { get; set; }
    public static bool DebugBreak { get; set; }
    public static bool DebugBreak1 { get; set; }
    public static int EpochDayAdd { get; set; }
    public static int Param1 { get; set; }
    public static bool CopyPaste { get; set; }
    public static bool DrawPointMap { get; set; }
    public static bool UiLogEnable { get; set; }
    public static bool AlwaysNewDay { get; set; }
}
