namespace Swarmbreaker.Sdk.Ads;

/// <summary>A place a test device may pretend to be, for the consent rules.</summary>
public enum DebugGeography
{
    Disabled = 0,
    EEA = 1,
    NotEEA = 2,
}
