namespace Swarmbreaker.Sdk.Ads;

/// <summary>What the consent service knows of the player's ad consent.</summary>
public enum ConsentStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}
