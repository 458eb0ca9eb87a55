namespace Swarmbreaker.Sdk.Analytics;

/// <summary>How the device reached the internet when an event was posted.</summary>
public enum network_connect_type
{
    none = 0,
    wifi = 1,
    mobile = 2,
    other = 3,
}
