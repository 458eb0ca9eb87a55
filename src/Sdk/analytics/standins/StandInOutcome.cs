namespace Swarmbreaker.Sdk.Analytics;

/// <summary>How a scripted stand-in call ends.</summary>
public enum StandInOutcome
{
    Succeed = 0,
    Fail = 1,
    Cancel = 2,

    /// <summary>A remote fetch refused because it came too soon; other calls take it as a failure.</summary>
    Throttle = 3,

    /// <summary>The call never completes.</summary>
    Never = 4,
}
