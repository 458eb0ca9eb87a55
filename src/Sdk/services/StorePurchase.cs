namespace Swarmbreaker.Sdk.Services;

/// <summary>A completed store purchase as the purchase report needs it.</summary>
public sealed class StorePurchase
{
    public string transactionId = "";
}
