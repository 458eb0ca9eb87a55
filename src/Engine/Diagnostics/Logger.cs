namespace Swarmbreaker.Engine;

/// <summary>
/// Info, warning and error lines to the console and to a ring buffer that an on-screen console can show. The ring
/// keeps every line; the console gets debug lines only when asked, and each distinct warning or error once, its
/// repeats counted and reported by <see cref="FlushRepeats"/>.
/// </summary>
public sealed class Logger
{
    // Beyond this many distinct warnings and errors, new ones are echoed without counting, so memory stays bounded.
    private const int MaxCounted = 1024;

    private readonly LogEntry[] ring;
    private readonly object gate = new();
    private readonly Dictionary<string, int> echoed = new(StringComparer.Ordinal);
    private int next;
    private int count;

    public Logger(int capacity = 512, TextWriter? console = null)
    {
        ring = new LogEntry[Math.Max(1, capacity)];
        Console = console;
    }

    /// <summary>Where lines are echoed; null keeps them in the ring only (tests).</summary>
    public TextWriter? Console { get; set; }

    /// <summary>Whether debug lines (<see cref="Debug"/>) are echoed to the console; they are always kept in the ring.</summary>
    public bool EchoDebug { get; set; }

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

    /// <summary>A developer's line: kept like any other, echoed to the console only with <see cref="EchoDebug"/>.</summary>
    public void Debug(string message) => Write(LogType.Info, message, debug: true);

    public void Write(LogType type, string message) => Write(type, message, debug: false);

    public void Write(LogType type, string message, bool debug)
    {
        var entry = new LogEntry(type, message, FrameSource?.Invoke() ?? 0, debug);
        string line = Line(type, message);
        bool echo;
        lock (gate)
        {
            ring[next] = entry;
            next = (next + 1) % ring.Length;
            if (count < ring.Length) count++;
            echo = Console is not null && (!debug || EchoDebug) && FirstEcho(type, line);
        }
        if (echo) Console?.WriteLine(line);
        Logged?.Invoke(entry);
    }

    /// <summary>Writes one line with the count for each warning or error that came more than once, and starts counting afresh.</summary>
    public void FlushRepeats()
    {
        List<string>? lines = null;
        lock (gate)
        {
            foreach (var (line, times) in echoed)
            {
                if (times > 1) (lines ??= new()).Add($"{line} ({times} times)");
            }
            echoed.Clear();
        }
        if (lines is null || Console is null) return;
        foreach (var line in lines) Console.WriteLine(line);
    }

    private static string Line(LogType type, string message) => type switch
    {
        LogType.Warning => "[warn] " + message,
        LogType.Error => "[error] " + message,
        _ => message,
    };

    // Called under the gate: a warning or error already echoed is only counted.
    private bool FirstEcho(LogType type, string line)
    {
        if (type == LogType.Info) return true;
        if (echoed.TryGetValue(line, out int times))
        {
            echoed[line] = times + 1;
            return false;
        }
        if (echoed.Count < MaxCounted) echoed[line] = 1;
        return true;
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
