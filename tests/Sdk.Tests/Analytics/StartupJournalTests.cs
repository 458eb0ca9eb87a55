/*
 * Checks the analytics journal as a file on disk, one JSON object per line, and what a start of
 * the SDK writes to it. RunAndRead runs a complete host over the test's temporary folder, disposes
 * it, then parses the file. Calling it twice in one test imitates a second launch, since the
 * folder outlives each host. The other tests cover how the installation id is shortened in the log
 * and how the journal copes with long entries and a deleted folder.
 */
using System.Text.Json;
using Swarmbreaker.Sdk.Analytics;

namespace Swarmbreaker.Sdk.Tests.Analytics;

public sealed class StartupJournalTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Returns the file's whole content, not just this run's lines, so a caller that runs twice has
    /// to skip the earlier entries itself.
    /// </summary>
    private List<(string Sink, string Name, JsonElement Parameters)> RunAndRead(int frames)
    {
        // The block ends before the file is read, so the host is disposed and the run is over by
        // then.
        using (var sdk = new SdkHost(folder.FullPath))
        {
            sdk.StandIns.Social.MarkInitialized();
            sdk.CreateKernel();
            sdk.Step(frames);
        }
        var lines = File.ReadAllLines(folder.File(AnalyticsJournal.FileName));
        var read = new List<(string, string, JsonElement)>();
        foreach (var line in lines)
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            Assert.Equal(JsonValueKind.Object, root.ValueKind);
            Assert.True(DateTime.TryParse(root.GetProperty("time").GetString(), out _));
            Assert.Equal(JsonValueKind.Object, root.GetProperty("parameters").ValueKind);
            // The document is disposed at the end of each pass, and an element must not be used
            // after that. Clone gives a copy that outlives it.
            read.Add((root.GetProperty("sink").GetString()!, root.GetProperty("name").GetString()!, root.GetProperty("parameters").Clone()));
        }
        return read;
    }

    [Fact]
    public void A_short_run_writes_the_start_up_events_in_order_and_the_next_run_only_its_own()
    {
        var first = RunAndRead(420);
        Assert.Equal(
        [
            "analytics:app_loading",
            "analytics:my_first_open",
            "analytics/user_property:system_memory",
            "analytics/user_property:device_segment",
            "attribution:LaunchApp",
            "analytics:af_conversion_data",
        ], first.Select(e => e.Sink + ":" + e.Name));
        // The host's default device memory is 4096 MB, reported as the text "4". The segment below
        // follows from the same default.
        Assert.Equal("4", first[2].Parameters.GetProperty("value").GetString());
        Assert.Equal("mid_range_low", first[3].Parameters.GetProperty("value").GetString());
        Assert.Equal("Organic", first[5].Parameters.GetProperty("af_status").GetString());

        // The second run appends to the same file. Skipping the first run's six entries leaves
        // two: the first open, the device properties and the conversion data are not sent again.
        var both = RunAndRead(420);
        Assert.Equal(["analytics:app_loading", "attribution:LaunchApp"], both.Skip(first.Count).Select(e => e.Sink + ":" + e.Name));
    }

    [Fact]
    public void The_installation_id_reaches_the_journal_whole_and_the_log_only_by_its_last_six_characters()
    {
        const string id = "mGIazfNvxgo7TSn7k7YZNw";
        using var sdk = new SdkHost(folder.FullPath);
        // Stored before the kernel is created so that start-up finds this known id in the
        // preferences.
        sdk.Engine.Preferences.SetString(AnalyticsStandIn.InstallationIdKey, id);
        sdk.StandIns.Social.MarkInitialized();
        sdk.CreateKernel();
        sdk.Step(420);
        KelvoAnalyticTracker.FirebaseReady = true;
        var firebase = Sdk.Services.Kernel.ResolveQuiet<FireBaseController>()!;
        Assert.Equal(id, firebase.FirebaseInstanceId);
        KelvoAnalyticTracker.LogRevenue(AdsPlatform.googleadmob, "adapter", 0.001, "estimated", AdTypeLog.banner, firebase.FirebaseInstanceId, "banner", "USD");

        Assert.Equal(id, sdk.Journal.Of(AnalyticsJournal.AnalyticsSink).Single(e => e.Name == "paid_ad_impression")["fb_instance_id"]);
        var lines = sdk.Log.Snapshot().Select(e => e.Message).ToList();
        Assert.DoesNotContain(lines, l => l.Contains(id, StringComparison.Ordinal));
        // The last six characters of the id are k7YZNw. The impression's own log line must be
        // shortened in the same way, while the journal entry checked above keeps the full id.
        Assert.Contains("Installations ...k7YZNw", lines);
        Assert.Contains(lines, l => l.Contains("paid_ad_impression", StringComparison.Ordinal) && l.Contains("fb_instance_id=...k7YZNw", StringComparison.Ordinal));
    }

    [Fact]
    public void Each_line_is_one_whole_entry_and_a_folder_that_has_gone_is_made_again()
    {
        var data = folder.File("data");
        using var host = new Engine.HeadlessHost(new Engine.EngineOptions
        {
            DataDirectory = data,
            WallClock = new Engine.ManualWallClock(new DateTime(2026, 12, 28, 10, 0, 0, DateTimeKind.Utc)),
        });
        var journal = new AnalyticsJournal(host.Engine);
        const string Short = """{"time":"2026-12-28T10:00:00.0000000Z","sink":"analytics","name":"short","parameters":{"n":1}}""";

        // The long entry goes first on purpose: if anything of its 400 characters were left over
        // when the short one is written, the second line would differ from the expected text.
        journal.Append(AnalyticsJournal.AnalyticsSink, "long", [new("text", new string('x', 400))]);
        journal.Append(AnalyticsJournal.AnalyticsSink, "short", [new("n", 1)]);
        var lines = File.ReadAllLines(journal.FilePath!);
        Assert.Equal(2, lines.Length);
        Assert.Equal(Short, lines[1]);

        // Removes the folder while the journal is still in use. The next append must create it
        // again and start a new file, so that file holds one line while the entries in memory
        // still count all three.
        Directory.Delete(data, recursive: true);
        journal.Append(AnalyticsJournal.AnalyticsSink, "short", [new("n", 1)]);
        Assert.Equal([Short], File.ReadAllLines(journal.FilePath!));
        Assert.Equal(3, journal.Entries.Count);
    }
}
