using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>A game's hook that may rewrite the parameters of the ad adapter's events before they are sent; the base keeps them.</summary>
public abstract class CustomGetTrackingScript : Component
{
    public virtual IEnumerable<LogParameter> GetAdmobLog(int step, IEnumerable<LogParameter> input, AdTypeLog adType)
    {
        foreach (var p in input) yield return p;
    }
}
