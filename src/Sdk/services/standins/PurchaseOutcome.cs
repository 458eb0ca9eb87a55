namespace Swarmbreaker.Sdk.Services;

/// <summary>How a purchase request ended. Only <see cref="Approved"/> grants anything.</summary>
public enum PurchaseOutcome
{
    Approved = 0,
    Declined = 1,
    Cancelled = 2,

    /// <summary>Another purchase was still waiting for its answer.</summary>
    Busy = 3,
}
