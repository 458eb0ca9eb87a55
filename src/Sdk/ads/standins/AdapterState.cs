namespace Swarmbreaker.Sdk.Ads;

/// <summary>The start-up state of one mediation adapter inside the ad network.</summary>
public enum AdapterState
{
    NotReady = 0,
    Ready = 1,
}
