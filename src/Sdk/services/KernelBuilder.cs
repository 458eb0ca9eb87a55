using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;

namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// Builds the standard kernel object: the analytics service with its remote configuration, the attribution and
/// social services, any further services the caller adds (the ads service, a purchaser), and the kernel last, so it
/// finds them all.
/// </summary>
public static class KernelBuilder
{
    public const string ObjectName = "Kernel";

    /// <param name="configureKernel">Sets the kernel's fields (databases, the parameter retriever) before it starts.</param>
    public static Kernel Create(GameEngine engine, Action<SceneObject>? addServices = null, Action<Kernel>? configureKernel = null)
    {
        var o = engine.CreateObject(ObjectName);
        var remote = o.AddComponent<RemoteConfigController>();
        var analytics = o.AddComponent<FireBaseController>(f => f.remoteConfigController = remote);
        // These two report readiness themselves; the kernel waits for them.
        o.AddComponent<AppFlyerController>(a => a.forceInitialized = false);
        o.AddComponent<FacebookController>(f => f.forceInitialized = false);
        addServices?.Invoke(o);
        return o.AddComponent<Kernel>(k =>
        {
            k.fireBase = analytics;
            configureKernel?.Invoke(k);
        });
    }
}
