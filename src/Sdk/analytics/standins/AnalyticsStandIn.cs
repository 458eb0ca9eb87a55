/*
 * Plays the analytics package inside the process. Each call is first noted through Record; events
 * and user properties then go to the journal, while the user ids, the collection flag and the
 * crash reports stay in this object. The dependency check and the installation id answer through a
 * callback handed to the scheduler with the script's delay, and a script set to Never leaves that
 * callback uncalled.
 */
using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Analytics;

/// <summary>
/// The local analytics package: dependency check, events, user properties, user id, installation id and crash
/// reporting. Events and user properties go to the <see cref="AnalyticsJournal"/>; the dependency check and the
/// installation id can be scripted to succeed, fail or be slow.
/// </summary>
public sealed class AnalyticsStandIn : StandInBase
{
    /// <summary>The preference key under which the installation id is kept, as the package keeps it per install.</summary>
    public const string InstallationIdKey = "sdk_installation_id";

    private readonly GameEngine engine;
    private readonly AnalyticsJournal journal;
    private readonly StandInScheduler scheduler;
    private readonly Dictionary<string, string?> userProperties = new(StringComparer.Ordinal);
    private readonly List<string> crashLog = new();
    private readonly List<Exception> crashExceptions = new();

    internal AnalyticsStandIn(GameEngine engine, AnalyticsJournal journal, StandInScheduler scheduler)
    {
        this.engine = engine;
        this.journal = journal;
        this.scheduler = scheduler;
    }

    public StandInScript DependencyCheck { get; } = new(0.2);

    /// <summary>The status a failing dependency check reports.</summary>
    public DependencyStatus FailedStatus { get; set; } = DependencyStatus.UnavailableOther;

    public StandInScript InstallationId { get; } = new(0.3);

    public bool CollectionEnabled { get; private set; }

    public string? UserId { get; private set; }

    public string? CrashUserId { get; private set; }

    public IReadOnlyDictionary<string, string?> UserProperties => userProperties;

    public IReadOnlyList<string> CrashLog => crashLog;

    public IReadOnlyList<Exception> CrashExceptions => crashExceptions;

    /// <summary>The events sent, in order.</summary>
    public List<JournalEntry> Events => journal.Of(AnalyticsJournal.AnalyticsSink);

    public void CheckAndFixDependencies(Action<DependencyStatus> done)
    {
        Record("CheckAndFixDependencies");
        var script = DependencyCheck;
        if (script.Outcome == StandInOutcome.Never) return;
        // Settled at the call, not when the delay ends, so a later change to the script or
        // FailedStatus does not alter an answer under way. Any outcome other than Succeed that
        // gets here, Cancel included, reports FailedStatus.
        var status = script.Outcome == StandInOutcome.Succeed ? DependencyStatus.Available : FailedStatus;
        scheduler.After(script.DelaySeconds, () => done(status));
    }

    public void SetAnalyticsCollectionEnabled(bool enabled)
    {
        Record("SetAnalyticsCollectionEnabled", enabled ? "true" : "false");
        CollectionEnabled = enabled;
    }

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        Record("LogEvent", name);
        var list = new KeyValuePair<string, object?>[parameters.Count];
        // Value boxes integers and doubles as numbers, so the journal can write them as JSON
        // numbers. Order and repeated names are kept.
        for (int i = 0; i < parameters.Count; i++) list[i] = new(parameters[i].Name, parameters[i].Value);
        journal.Append(AnalyticsJournal.AnalyticsSink, name, list);
    }

    public void SetUserProperty(string name, string? value)
    {
        Record("SetUserProperty", name, value);
        // The dictionary holds the latest value per name, and null is stored as a value rather
        // than removing the name; the journal gets an entry for every call.
        userProperties[name] = value;
        journal.Append(AnalyticsJournal.UserPropertySink, name, [new("value", value)]);
    }

    public void SetUserId(string id)
    {
        // The id is left out of the recorded call and kept in UserId.
        Record("SetUserId");
        UserId = id;
    }

    /// <summary>The installation id of this install (made once and kept); delivered after the scripted delay.</summary>
    public void GetInstallationId(Action<StandInTask<string>> done)
    {
        Record("GetInstallationId");
        var script = InstallationId;
        switch (script.Outcome)
        {
            case StandInOutcome.Never:
                return;
            case StandInOutcome.Succeed:
                // The id is read or made when the callback runs, not at the request, so of two
                // overlapping first requests the second finds the id the first one stored.
                scheduler.After(script.DelaySeconds, () => done(StandInTask<string>.Completed(InstallationIdValue())));
                return;
            case StandInOutcome.Cancel:
                scheduler.After(script.DelaySeconds, () => done(StandInTask<string>.Canceled()));
                return;
            default:
                // Every remaining outcome ends here; the error travels inside the task and is not
                // thrown at the caller.
                scheduler.After(script.DelaySeconds, () => done(StandInTask<string>.Faulted(
                    new AggregateException(new InvalidOperationException("The installations service is unreachable.")))));
                return;
        }
    }

    public void CrashLogLine(string message)
    {
        Record("CrashLog", message);
        crashLog.Add(message);
    }

    public void CrashRecordException(Exception exception)
    {
        Record("CrashRecordException", exception.GetType().Name);
        crashExceptions.Add(exception);
    }

    public void CrashSetUserId(string id)
    {
        Record("CrashSetUserId");
        CrashUserId = id;
    }

    private string InstallationIdValue()
    {
        var prefs = engine.Preferences;
        var id = prefs.GetString(InstallationIdKey);
        // An empty text means no id has been stored yet.
        if (id.Length > 0) return id;
        // 16 bytes give 24 Base64 characters, two of them padding, so the id has 22. Replacing '+'
        // and '/' leaves only letters, digits, '-' and '_'.
        id = Convert.ToBase64String(UnguessableBytes.Get(16)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
        prefs.SetString(InstallationIdKey, id);
        return id;
    }
}
