namespace Swarmbreaker.Sdk.Services;

/// <summary>The channel an SDK line belongs to; the member name is printed before the line and colours it on screen.</summary>
public enum LogType
{
    Bypass = 0,
    Ads = 1,
    Service = 2,
    PopupAndScreen = 3,
}
