namespace Swarmbreaker.Engine;

/// <summary>One line of the log, as the on-screen console shows it; <paramref name="Debug"/> marks chatter meant for developers.</summary>
public readonly record struct LogEntry(LogType Type, string Message, long Frame, bool Debug = false);
