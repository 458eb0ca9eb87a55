using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Services;
using SdkLogType = Swarmbreaker.Sdk.Services.LogType;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>
/// Where the stand-ins deliver what the services send: every event, user property and revenue report is kept in
/// memory and appended as one JSON object per line to <c>analytics.jsonl</c> in the data folder (nothing is written
/// without a data folder), and echoed to the SDK log with private values hidden.
/// </summary>
public sealed class AnalyticsJournal
{
    public const string FileName = "analytics.jsonl";

    public const string AnalyticsSink = "analytics";
    public const string UserPropertySink = "analytics/user_property";
    public const string AttributionSink = "attribution";
    public const string AdRevenueSink = "attribution/ad_revenue";

    private readonly GameEngine engine;
    private readonly List<JournalEntry> entries = new();
    private bool failing;

    // A line is written into buffers kept from one entry to the next, and to the file unbuffered in one write.
    private readonly ArrayBufferWriter<byte> line = new(256);
    private readonly StringBuilder message = new();
    private Utf8JsonWriter? json;
    private readonly FileStreamOptions append = new() { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.Read, BufferSize = 0 };

    internal JournalEntry? Last => entries.Count > 0 ? entries[^1] : null;

    public AnalyticsJournal(GameEngine engine)
    {
        this.engine = engine;
        var folder = engine.Options.DataDirectory;
        FilePath = folder is null ? null : Path.Combine(Path.GetFullPath(folder), FileName);
        if (!OperatingSystem.IsWindows()) append.UnixCreateMode = AtomicFile.OwnerOnlyFile;
    }

    /// <summary>The file lines are appended to; null keeps them in memory only.</summary>
    public string? FilePath { get; }

    public IReadOnlyList<JournalEntry> Entries => entries;

    /// <summary>The entries of one sink, in order.</summary>
    public List<JournalEntry> Of(string sink)
    {
        var list = new List<JournalEntry>();
        foreach (var e in entries)
        {
            if (e.Sink == sink) list.Add(e);
        }
        return list;
    }

    /// <summary>The names of one sink's entries, in order.</summary>
    public List<string> NamesOf(string sink)
    {
        var list = new List<string>();
        foreach (var e in entries)
        {
            if (e.Sink == sink) list.Add(e.Name);
        }
        return list;
    }

    public void Append(string sink, string name, IReadOnlyList<KeyValuePair<string, object?>> parameters)
    {
        var entry = new JournalEntry(engine.WallClock.Now, sink, name, parameters.ToArray());
        entries.Add(entry);
        UIDebugLog.Log(Describe(sink, name, parameters), SdkLogType.Service);
        if (FilePath is not null) WriteLine(entry);
    }

    // One JSON object and its newline into the line buffer.
    private void Write(JournalEntry entry)
    {
        line.ResetWrittenCount();
        if (json is null) json = new Utf8JsonWriter(line);
        else json.Reset(line);
        var w = json;
        w.WriteStartObject();
        Span<char> time = stackalloc char[64];
        if (entry.Time.TryFormat(time, out int length, "o", CultureInfo.InvariantCulture)) w.WriteString("time", time[..length]);
        else w.WriteString("time", entry.Time.ToString("o", CultureInfo.InvariantCulture));
        w.WriteString("sink", entry.Sink);
        w.WriteString("name", entry.Name);
        w.WriteStartObject("parameters");
        foreach (var p in entry.Parameters)
        {
            w.WritePropertyName(p.Key);
            WriteValue(w, p.Value);
        }
        w.WriteEndObject();
        w.WriteEndObject();
        w.Flush();
        line.GetSpan(1)[0] = (byte)'\n';
        line.Advance(1);
    }

    private static void WriteValue(Utf8JsonWriter w, object? value)
    {
        switch (value)
        {
            case null: w.WriteNullValue(); break;
            case string s: w.WriteStringValue(s); break;
            case bool b: w.WriteBooleanValue(b); break;
            case long l: w.WriteNumberValue(l); break;
            case int i: w.WriteNumberValue(i); break;
            case double d when double.IsFinite(d): w.WriteNumberValue(d); break;
            case float f when float.IsFinite(f): w.WriteNumberValue(f); break;
            default: w.WriteStringValue(Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
        }
    }

    // "sink name {key=value, ...}" with private values hidden.
    private string Describe(string sink, string name, IReadOnlyList<KeyValuePair<string, object?>> parameters)
    {
        var sb = message.Clear().Append(sink).Append(' ').Append(name).Append(' ');
        if (parameters.Count == 0) return sb.Append("{}").ToString();
        sb.Append('{');
        for (int i = 0; i < parameters.Count; i++)
        {
            if (i > 0) sb.Append(", ");
            var p = parameters[i];
            sb.Append(p.Key).Append('=');
            var text = Convert.ToString(p.Value, System.Globalization.CultureInfo.InvariantCulture);
            sb.Append(PrivateValues.IsPrivateKey(p.Key) ? PrivateValues.Mask(text) : PrivateValues.IsTailKey(p.Key) ? PrivateValues.Tail(text) : text);
        }
        return sb.Append('}').ToString();
    }

    // The folder is made again only when it has gone.
    private FileStream Open()
    {
        try
        {
            return new FileStream(FilePath!, append);
        }
        catch (DirectoryNotFoundException)
        {
            AtomicFile.CreateOwnerOnlyFolder(Path.GetDirectoryName(FilePath)!);
            return new FileStream(FilePath!, append);
        }
    }

    private void WriteLine(JournalEntry entry)
    {
        try
        {
            Write(entry);
            using var stream = Open();
            stream.Write(line.WrittenSpan);
            stream.Flush(flushToDisk: true);
            if (failing) engine.Log.Info($"Analytics journal {FilePath} written again.");
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One line per run of failures; the entry stays in memory.
            if (!failing) engine.Log.Error($"Could not append to the analytics journal {FilePath}: {e.Message}");
            failing = true;
        }
    }
}
