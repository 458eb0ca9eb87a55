using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Ads;

/// <summary>
/// The local ad network and consent service of one running game, with the main-thread executor they share. The
/// settings come from the data folder's <c>ad-network.json</c>; tests change <see cref="Network"/>'s settings
/// before the ads start.
/// </summary>
public sealed class AdStandIns
{
    private AdStandIns(GameEngine engine)
    {
        Executor = new MainThreadExecutor(engine);
        Network = new MobileAdsStandIn(engine, Executor, AdNetworkSettings.Load(engine.Options.DataDirectory, engine.Log));
        Consent = new ConsentStandIn(engine, Network);
    }

    public MainThreadExecutor Executor { get; }

    public MobileAdsStandIn Network { get; }

    public ConsentStandIn Consent { get; }

    public static AdStandIns For(GameEngine engine) => engine.Local(static e => new AdStandIns(e));

    public static AdStandIns Current =>
        GameEngine.Current is { } e ? For(e) : throw new InvalidOperationException("No game engine is running on this thread.");
}
