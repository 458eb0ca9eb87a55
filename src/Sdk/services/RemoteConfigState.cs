using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>The run-wide remote-configuration state: fetch status, the one-shot first-success event, the live controller.</summary>
internal sealed class RemoteConfigState
{
    public ConfigFetchStatus FetchStatus = ConfigFetchStatus.NotStarted;
    public readonly BooleanAction OnInitialized = new();
    public SharedRemoteConfigController? Controller;
    public bool LaunchEventsSent;

    public static RemoteConfigState For(GameEngine engine) => engine.Local(static _ => new RemoteConfigState());

    public static RemoteConfigState? Current => GameEngine.Current is { } e ? For(e) : null;
}
