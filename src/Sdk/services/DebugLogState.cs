using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>The run-wide part of the SDK log: the live console, the kept lines and the level.</summary>
internal sealed class DebugLogState
{
    public UIDebugLog? Instance;
    public readonly List<UIDebugLog.LogData> Logs = new();
    public SdkLogLevel Level = SdkLogLevel.All;

#if DEBUG
    public bool ShowRawValues = true;
#else
    public bool ShowRawValues;
#endif

    public static DebugLogState For(GameEngine engine) => engine.Local(static _ => new DebugLogState());

    public static DebugLogState? Current => GameEngine.Current is { } e ? For(e) : null;
}
