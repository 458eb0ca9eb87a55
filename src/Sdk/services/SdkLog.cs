using Swarmbreaker.Engine;
using EngineLogType = Swarmbreaker.Engine.LogType;

namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// Plain SDK console lines (without a type prefix), through the engine's log of the running game and under the SDK's
/// log level. Without a running engine the line goes to the process's standard output.
/// </summary>
internal static class SdkLog
{
    public static void Info(string text) => Write(GameEngine.Current, EngineLogType.Info, text);

    public static void Warning(string text) => Write(GameEngine.Current, EngineLogType.Warning, text);

    public static void Error(string text) => Write(GameEngine.Current, EngineLogType.Error, text);

    public static void Info(GameEngine engine, string text) => Write(engine, EngineLogType.Info, text);

    public static void Warning(GameEngine engine, string text) => Write(engine, EngineLogType.Warning, text);

    public static void Error(GameEngine engine, string text) => Write(engine, EngineLogType.Error, text);

    /// <summary>True when raw remote texts and ad-unit ids may be written (debug builds, unless switched off).</summary>
    public static bool ShowRawValues => DebugLogState.Current?.ShowRawValues ?? false;

    internal static bool Passes(SdkLogLevel level, bool error) =>
        level == SdkLogLevel.All || (level == SdkLogLevel.Errors && error);

    internal static void Write(GameEngine? engine, EngineLogType type, string text)
    {
        if (engine is null)
        {
            System.Console.WriteLine(text);
            return;
        }
        if (!Passes(DebugLogState.For(engine).Level, type == EngineLogType.Error)) return;
        // The SDK's plain info lines are developer chatter: kept in the log, on the console only when asked.
        engine.Log.Write(type, text, debug: type == EngineLogType.Info);
    }
}
