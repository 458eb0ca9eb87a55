using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>The run-wide remote-configuration state: fetch status, the one-shot first-success event, the live controller.</summary>
internal sealed class RemoteConfigState
{
    private static readonly EngineLocal<RemoteConfigState> states = new(static _ => new RemoteConfigState());

    public ConfigFetchStatus FetchStatus = ConfigFetchStatus.NotStarted;
    public readonly BooleanAction OnInitialized = new();
    public SharedRemoteConfigController? Controller;
    public bool LaunchEventsSent;

    public static RemoteConfigState For(GameEngine engine) => states.For(engine);

    public static RemoteConfigState? Current => states.Current;
}
