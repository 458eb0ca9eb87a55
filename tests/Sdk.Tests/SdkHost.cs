using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests;

/// <summary>A headless game for SDK tests: a manual clock, an optional data folder, and the stand-ins at hand.</summary>
internal sealed class SdkHost : IDisposable
{
    public SdkHost(string? dataDirectory = null, int memoryMB = 4096)
    {
        Host = new HeadlessHost(new EngineOptions
        {
            DataDirectory = dataDirectory,
            Logger = new Logger(capacity: 4096, console: null),
            AssetsDirectory = Path.Combine(Path.GetTempPath(), "swarmbreaker-sdk-tests-no-assets"),
        });
        // Has to be set before the kernel is created for start-up to report it; tests pass another
        // size to get another device.
        Engine.Platform.DeviceMemoryMB = memoryMB;
    }

    public HeadlessHost Host { get; }

    public GameEngine Engine => Host.Engine;

    public Logger Log => Host.Log;

    public SdkStandIns StandIns => SdkStandIns.For(Engine);

    public AnalyticsJournal Journal => StandIns.Journal;

    public Kernel CreateKernel(Action<SceneObject>? addServices = null) => KernelBuilder.Create(Engine, addServices);

    public void Step(int frames = 1) => Host.Step(frames);

    public void StepSeconds(double seconds) => Host.StepSeconds(seconds);

    /// <summary>
    /// Gives up after 3600 frames by default, so a condition that never comes true ends in a false
    /// result instead of a hang.
    /// </summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 60 * 60) => Host.StepUntil(condition, maxFrames);

    /// <summary>Lines of the log that contain the text.</summary>
    public int CountLines(string text)
    {
        // Counts messages, not occurrences: a message that contains the text twice adds one.
        int n = 0;
        foreach (var e in Log.Snapshot())
        {
            if (e.Message.Contains(text, StringComparison.Ordinal)) n++;
        }
        return n;
    }

    public List<string> AnalyticsEvents() => Journal.NamesOf(AnalyticsJournal.AnalyticsSink);

    public List<string> AttributionEvents() => Journal.NamesOf(AnalyticsJournal.AttributionSink);

    public void Dispose() => Host.Dispose();
}
