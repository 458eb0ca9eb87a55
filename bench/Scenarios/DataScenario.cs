/*
 * Times two things on one headless host: reloading the game content, over 20 frames, and then 200
 * saves of a player record. The order matters, because loading the record takes the plane count
 * from the content. The record goes to a uniquely named folder under the temp path, which is
 * removed on the way out, even after an exception.
 */
using System.Diagnostics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Bench;

/// <summary>Reads all shipped data and builds the endless level; then saves a full player record repeatedly.</summary>
public sealed class DataScenario : IScenario
{
    public string Name => "data";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        var assets = Resources.FindAssetsDirectory() ?? throw new InvalidOperationException("The assets folder was not found.");
        var data = Path.Combine(Path.GetTempPath(), "swarmbreaker-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var host = new HeadlessHost(new EngineOptions { AssetsDirectory = assets, DataDirectory = data, Logger = new Logger(console: null) });
            GameContent? content = null;
            var load = FrameMeter.Measure(() =>
            {
                // Unloading first makes each frame load anew. Nothing unloads after the last
                // frame, so the counts read below come from that load.
                DrovicData.Unload();
                content = GameContent.Load(host.Engine);
            }, warmupFrames: 3, frames: 20);

            var record = DataUser.Load(host.Engine, content!.Planes.Count);
            for (int i = 0; i < 50; i++) record.SetStar(i + 1, 3, DifficultyMode.NORMAL);
            const int saves = 200;
            // Ten untimed saves keep first-use costs such as JIT compilation out of the average.
            for (int i = 0; i < 10; i++) record.Save();
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < saves; i++)
            {
                // A new coin value each time keeps successive saves from writing an identical
                // record.
                record.m_Coin = i;
                record.Save();
            }
            clock.Stop();

            return
            [
                new("ms", load.MsPerFrame),
                new("alloc_bytes", load.AllocBytesPerFrame),
                new("levels", content.Levels.Levels!.Count),
                new("bug_definitions", DrovicData.BugInfos.Count),
                new("endless_waves", content.Levels.EndLessLevel().Waves.Count),
                new("ms_per_save", Math.Round(clock.Elapsed.TotalMilliseconds / saves, 4)),
                new("record_bytes", new FileInfo(record.FilePath!).Length),
            ];
        }
        finally
        {
            // The host is disposed by now, its using being inside the outer try. A failed delete
            // is swallowed so that it cannot replace the result or hide an earlier exception.
            try
            {
                Directory.Delete(data, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
