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
    // Keyed by message, one table per type, so a line is formatted only when it reaches the console; the order of
    // first appearance keeps the repeat report in the order the lines came.
    private readonly Dictionary<string, (int Times, int Order)> warned = new(StringComparer.Ordinal);
    private readonly Dictionary<string, (int Times, int Order)> erred = new(StringComparer.Ordinal);
    private int firstSeen;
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
        bool echo;
        lock (gate)
        {
            ring[next] = entry;
            next = (next + 1) % ring.Length;
            if (count < ring.Length) count++;
            echo = Console is not null && (!debug || EchoDebug) && FirstEcho(type, message);
        }
        if (echo) Console?.WriteLine(Line(type, message));
        Logged?.Invoke(entry);
    }

    /// <summary>Writes one line with the count for each warning or error that came more than once, and starts counting afresh.</summary>
    public void FlushRepeats()
    {
        List<(int Order, string Line)>? lines = null;
        lock (gate)
        {
            Collect(warned, LogType.Warning, ref lines);
            Collect(erred, LogType.Error, ref lines);
            warned.Clear();
            erred.Clear();
            firstSeen = 0;
        }
        if (lines is null || Console is null) return;
        lines.Sort((a, b) => a.Order.CompareTo(b.Order));
        foreach (var (_, line) in lines) Console.WriteLine(line);
    }

    private static string Line(LogType type, string message) => type switch
    {
        LogType.Warning => "[warn] " + message,
        LogType.Error => "[error] " + message,
        _ => message,
    };

    // Called under the gate: a warning or error already echoed is only counted.
    private bool FirstEcho(LogType type, string message)
    {
        var table = type switch
        {
            LogType.Warning => warned,
            LogType.Error => erred,
            _ => null,
        };
        if (table is null) return true;
        if (table.TryGetValue(message, out var seen))
        {
            table[message] = (seen.Times + 1, seen.Order);
            return false;
        }
        if (warned.Count + erred.Count < MaxCounted) table[message] = (1, firstSeen++);
        return true;
    }

    private static void Collect(Dictionary<string, (int Times, int Order)> table, LogType type, ref List<(int, string)>? lines)
    {
        foreach (var (message, seen) in table)
        {
            if (seen.Times > 1) (lines ??= new()).Add((seen.Order, $"{Line(type, message)} ({seen.Times} times)"));
        }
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
