namespace Swarmbreaker.Sdk.Analytics;

/// <summary>Placements and screen names of the ads service's events.</summary>
public enum ParameterValue
{
    IntersAds = 0,
    RewardedAds = 1,
    ad_break = 2,
}
