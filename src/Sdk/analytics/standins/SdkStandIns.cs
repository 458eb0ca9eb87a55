using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>
/// The local stand-ins for the mobile packages of one running game. The services reach them through
/// <see cref="For"/>; tests script them there before the kernel registers its services.
/// </summary>
public sealed class SdkStandIns
{
    private SdkStandIns(GameEngine engine)
    {
        var scheduler = new StandInScheduler(engine);
        Journal = new AnalyticsJournal(engine);
        Analytics = new AnalyticsStandIn(engine, Journal, scheduler);
        RemoteConfig = new RemoteConfigStandIn(engine, scheduler);
        Attribution = new AttributionStandIn(Journal, scheduler);
        Social = new SocialStandIn(scheduler);
        Scheduler = scheduler;
    }

    public AnalyticsJournal Journal { get; }

    public AnalyticsStandIn Analytics { get; }

    public RemoteConfigStandIn RemoteConfig { get; }

    public AttributionStandIn Attribution { get; }

    public SocialStandIn Social { get; }

    /// <summary>How the device reaches the internet; a desktop is on a local network.</summary>
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ViaLocalAreaNetwork;

    internal StandInScheduler Scheduler { get; }

    public static SdkStandIns For(GameEngine engine) => engine.Local(static e => new SdkStandIns(e));

    /// <summary>The stand-ins of the game running on this thread.</summary>
    public static SdkStandIns Current =>
        GameEngine.Current is { } e ? For(e) : throw new InvalidOperationException("No game engine is running on this thread.");
}
