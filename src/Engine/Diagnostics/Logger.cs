namespace Swarmbreaker.Engine;

/// <summary>
/// Info, warning and error lines to the console and to a ring buffer that an on-screen console can show.
/// </summary>
public sealed class Logger
{
    private readonly LogEntry[] ring;
    private readonly object gate = new();
    private int next;
    private int count;

    public Logger(int capacity = 512, TextWriter? console = null)
    {
        ring = new LogEntry[Math.Max(1, capacity)];
        Console = console;
    }

    /// <summary>Where lines are echoed; null keeps them in the ring only (tests).</summary>
    public TextWriter? Console { get; set; }

    /// <summary>Frame number stamped on each entry.</summary>
    public Func<long>? FrameSource { get; set; }

    /// <summary>Raised for every line, after it is stored.</summary>
    public event Action<LogEntry>? Logged;

    public int Count
    {
        get { lock (gate) return count; }
    }

    public void Info(string message) => Write(LogType.Info, message);

    public void Warning(string message) => Write(LogType.Warning, message);

    public void Error(string message) => Write(LogType.Error, message);

    public void Write(LogType type, string message)
    {
        var entry = new LogEntry(type, message, FrameSource?.Invoke() ?? 0);
        lock (gate)
        {
            ring[next] = entry;
            next = (next + 1) % ring.Length;
            if (count < ring.Length) count++;
        }
        Console?.WriteLine(type switch
        {
            LogType.Warning => "[warn] " + message,
            LogType.Error => "[error] " + message,
            _ => message,
        });
        Logged?.Invoke(entry);
    }

    /// <summary>Copies the stored lines, oldest first, into a new list.</summary>
    public List<LogEntry> Snapshot()
    {
        lock (gate)
        {
            var list = new List<LogEntry>(count);
            int start = (next - count + ring.Length) % ring.Length;
            for (int i = 0; i < count; i++) list.Add(ring[(start + i) % ring.Length]);
            return list;
        }
    }

    /// <summary>True when a stored line of the given type contains the text.</summary>
    public bool Contains(string text, LogType? type = null)
    {
        foreach (var e in Snapshot())
        {
            if ((type is null || e.Type == type) && e.Message.Contains(text, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    public void Clear()
    {
        lock (gate)
        {
            next = 0;
            count = 0;
        }
    }
}
