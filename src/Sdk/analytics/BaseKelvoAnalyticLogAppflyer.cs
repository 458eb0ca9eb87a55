using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>An attribution-only event: sent at once through the attribution service, without a readiness wait.</summary>
public abstract class BaseKelvoAnalyticLogAppflyer
{
    public abstract string EventName { get; }

    public abstract Dictionary<string, string?> GetParameters();

    public void Post()
    {
        if (Kernel.ResolveQuiet<AppFlyerController>() is { } attribution) attribution.SendEvent(EventName, GetParameters());
        else SdkLog.Warning($"No attribution service: {EventName} is not sent.");
    }
}
