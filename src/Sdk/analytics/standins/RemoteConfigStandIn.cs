/*
 * Keeps three layers of text values: defaults, fetched and active. A fetch builds a new set from
 * Server and the file and stores it as fetched, but GetValue does not see it until ActivateAsync
 * copies it to active. A caller therefore fetches, waits for the callback, activates, waits again
 * and then reads. Results come back through the callback and the LastFetch properties, and a fetch
 * that does not succeed leaves the fetched and active values as they were.
 */
using System.Globalization;
using System.Text.Json;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>
/// The local remote-configuration service. A fetch reads the "server": <see cref="Server"/>, then
/// <c>remote-config.json</c> in the data folder over it (one JSON object of key to value); activation makes the
/// fetched values the ones read, over the defaults. Fetch and activation have scripted delays and outcomes.
/// </summary>
public sealed class RemoteConfigStandIn : StandInBase
{
    public const string FileName = "remote-config.json";

    private readonly GameEngine engine;
    private readonly StandInScheduler scheduler;
    private readonly Dictionary<string, string> defaults = new(StringComparer.Ordinal);
    /// <summary>
    /// Replaced whole by a successful fetch, never merged, so a key that the server no longer holds
    /// falls back to its default after the next activation.
    /// </summary>
    private Dictionary<string, string> fetched = new(StringComparer.Ordinal);
    private Dictionary<string, string> active = new(StringComparer.Ordinal);

    internal RemoteConfigStandIn(GameEngine engine, StandInScheduler scheduler)
    {
        this.engine = engine;
        this.scheduler = scheduler;
        var folder = engine.Options.DataDirectory;
        FilePath = folder is null ? null : Path.Combine(Path.GetFullPath(folder), FileName);
    }

    /// <summary>The remote file read at each fetch; null when there is no data folder.</summary>
    public string? FilePath { get; }

    /// <summary>Values the server holds besides those of the file (tests put them here).</summary>
    public Dictionary<string, string> Server { get; } = new(StringComparer.Ordinal);

    public StandInScript Fetch { get; } = new(0.5);

    public StandInScript Activation { get; } = new(0.05);

    /// <summary>
    /// Pending until a fetch succeeds, fails or is throttled; a cancelled fetch leaves it as it
    /// was.
    /// </summary>
    public LastFetchStatus LastFetchStatus { get; private set; } = LastFetchStatus.Pending;

    /// <summary>
    /// Has meaning only while LastFetchStatus is Failure, because a later success does not reset
    /// it.
    /// </summary>
    public FetchFailureReason LastFetchFailureReason { get; private set; }

    public DateTime LastFetchTime { get; private set; }

    /// <summary>
    /// Set by a throttled fetch to the time of its completion plus ThrottleSpan: with the default
    /// five minutes, 12:00 gives 12:05.
    /// </summary>
    public DateTime ThrottledEndTime { get; private set; }

    /// <summary>How long the server refuses fetches after a throttled one.</summary>
    public TimeSpan ThrottleSpan { get; set; } = TimeSpan.FromMinutes(5);

    public void SetDefaults(IReadOnlyDictionary<string, object?> values)
    {
        Record("SetDefaults", values.Count.ToString(CultureInfo.InvariantCulture));
        // Each call replaces the whole set of defaults; keys missing from the new one are gone.
        defaults.Clear();
        foreach (var pair in values) defaults[pair.Key] = ToText(pair.Value);
    }

    public void FetchAsync(TimeSpan cacheExpiration, Action<StandInTask<bool>> done)
    {
        Record("FetchAsync", cacheExpiration.TotalSeconds.ToString(CultureInfo.InvariantCulture));
        var script = Fetch;
        if (script.Outcome == StandInOutcome.Never) return;
        // The outcome is fixed here, but Server and the file are read in Complete, so changes made
        // to them during the delay are still picked up.
        var outcome = script.Outcome;
        scheduler.After(script.DelaySeconds, () => Complete(outcome, done));
    }

    public void ActivateAsync(Action<bool> done)
    {
        Record("ActivateAsync");
        var script = Activation;
        if (script.Outcome == StandInOutcome.Never) return;
        bool ok = script.Outcome == StandInOutcome.Succeed;
        scheduler.After(script.DelaySeconds, () =>
        {
            // Copies what is fetched when the delay ends, including a fetch that finished during
            // the wait. Activating before any fetch leaves active empty, so defaults are read, and
            // still reports true.
            if (ok) active = new Dictionary<string, string>(fetched, StringComparer.Ordinal);
            done(ok);
        });
    }

    /// <summary>The value read for a key: the activated fetched value, else the default, else the empty text.</summary>
    public RemoteValue GetValue(string key)
    {
        // Presence decides, not content: a fetched empty text hides a default of "5".
        if (active.TryGetValue(key, out var v)) return new RemoteValue(v, RemoteValueSource.Remote);
        if (defaults.TryGetValue(key, out var d)) return new RemoteValue(d, RemoteValueSource.Default);
        return RemoteValue.Empty;
    }

    private void Complete(StandInOutcome outcome, Action<StandInTask<bool>> done)
    {
        // Succeed matches no case and goes on to read the server. In each path the status
        // properties are set before the callback, so the callback can read them.
        switch (outcome)
        {
            case StandInOutcome.Cancel:
                done(StandInTask<bool>.Canceled());
                return;
            case StandInOutcome.Fail:
                LastFetchStatus = LastFetchStatus.Failure;
                LastFetchFailureReason = FetchFailureReason.Error;
                done(StandInTask<bool>.Faulted(new AggregateException(new IOException("The remote configuration server is unreachable."))));
                return;
            case StandInOutcome.Throttle:
                // The task itself completes; only the status tells that nothing new came.
                LastFetchStatus = LastFetchStatus.Failure;
                LastFetchFailureReason = FetchFailureReason.Throttled;
                ThrottledEndTime = engine.WallClock.Now + ThrottleSpan;
                done(StandInTask<bool>.Completed(false));
                return;
        }
        // A fetch scripted to succeed still fails when the file cannot be used; returning here
        // keeps the earlier fetched values.
        if (!TryReadServer(out var values, out var problem))
        {
            LastFetchStatus = LastFetchStatus.Failure;
            LastFetchFailureReason = FetchFailureReason.Error;
            done(StandInTask<bool>.Faulted(new AggregateException(new InvalidDataException(problem))));
            return;
        }
        fetched = values;
        LastFetchStatus = LastFetchStatus.Success;
        LastFetchTime = engine.WallClock.Now;
        done(StandInTask<bool>.Completed(true));
    }

    private bool TryReadServer(out Dictionary<string, string> values, out string problem)
    {
        // Works on a copy, so the file's values override Server's without changing it: Server a=1,
        // b=2 with file {"b":3} gives a=1, b=3.
        values = new Dictionary<string, string>(Server, StringComparer.Ordinal);
        problem = "";
        // A missing file is no error; Server alone is then the answer.
        if (FilePath is null || !File.Exists(FilePath)) return true;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(FilePath));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = $"{FilePath}: the remote configuration must be one JSON object of key to value.";
                engine.Log.Error(problem);
                return false;
            }
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                var v = member.Value;
                switch (v.ValueKind)
                {
                    // A null in the file sets nothing, so a value from Server for that key stays.
                    case JsonValueKind.Null:
                    case JsonValueKind.Undefined:
                        continue;
                    case JsonValueKind.String:
                        values[member.Name] = v.GetString()!;
                        break;
                    case JsonValueKind.True:
                        values[member.Name] = "true";
                        break;
                    case JsonValueKind.False:
                        values[member.Name] = "false";
                        break;
                    default:
                        // Numbers, arrays and objects keep their JSON spelling: 1.50 stays "1.50".
                        values[member.Name] = v.GetRawText();
                        break;
                }
            }
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // The text goes back to Complete, which wraps it in the faulted task, so a bad file
            // reaches the caller through the callback.
            problem = $"{FilePath}: {e.Message}";
            engine.Log.Error("Could not read the remote configuration " + problem);
            return false;
        }
    }

    /// <summary>
    /// Matches the lower-case booleans of TryReadServer and keeps the decimal point whatever the
    /// device's culture. A float is widened first, so 0.1f becomes "0.10000000149011612".
    /// </summary>
    private static string ToText(object? value) => value switch
    {
        null => "",
        string s => s,
        bool b => b ? "true" : "false",
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        float f => ((double)f).ToString("R", CultureInfo.InvariantCulture),
        IFormattable x => x.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
