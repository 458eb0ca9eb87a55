namespace Swarmbreaker.Sdk.Services;

/// <summary>The device class by memory: up to 2, 4 and 6 thousand megabytes, and above.</summary>
public enum DeviceSegment
{
    low_end = 0,
    mid_range_low = 1,
    mid_range_high = 2,
    high_end = 3,
}
