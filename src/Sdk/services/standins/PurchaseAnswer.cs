namespace Swarmbreaker.Sdk.Services;

/// <summary>The player's answer in the purchase confirmation.</summary>
public enum PurchaseAnswer
{
    Approve = 0,
    Decline = 1,
    Cancel = 2,
}
