namespace Swarmbreaker.Sdk.Analytics;

/// <summary>How an asynchronous stand-in request ended.</summary>
public enum StandInTaskStatus
{
    Completed = 0,
    Faulted = 1,
    Canceled = 2,
}
