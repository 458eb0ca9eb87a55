/*
 * Qualifies a failed remote-configuration fetch; Invalid is what reads before any failure.
 */
namespace Swarmbreaker.Sdk.Analytics;

public enum FetchFailureReason
{
    Invalid = 0,
    Throttled = 1,
    Error = 2,
}
