namespace Swarmbreaker.Engine;

/// <summary>One line of the log, as the on-screen console shows it.</summary>
public readonly record struct LogEntry(LogType Type, string Message, long Frame);
