namespace Swarmbreaker.Sdk.Analytics;

/// <summary>The attribution package's names for the mediation layer an ad revenue came through.</summary>
public enum MediationNetwork
{
    GoogleAdMob = 1,
    IronSource = 2,
    ApplovinMax = 3,
}
