/*
 * Runs the shipped game for ten seconds in a temporary data folder, then reads back the analytics
 * journal it wrote there. Each line must parse by itself as a JSON object, and the start-up events
 * must appear in a fixed order, with other events allowed in between.
 */
using System.Text.Json;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission;

public sealed class GameRunAnalyticsTests : MissionTest
{
    [Fact]
    public void A_short_run_of_the_game_journals_the_start_up_events_in_order_as_json_objects()
    {
        using var folder = new TempFolder();
        // The inner block disposes the host before the journal is read, while the folder outlives
        // both.
        using (var host = TestHosts.Create(dataDirectory: folder.Path, assetsDirectory: TestHosts.ShippedAssets))
        {
            new GameBootstrap().Register(host.Engine);
            host.Engine.Scenes.LoadNow(GameScene.Name);
            host.Step(10 * 60);
            Assert.NotNull(host.Engine.Find("Kernel"));
        }

        var names = new List<string>();
        foreach (var line in File.ReadAllLines(Path.Combine(folder.Path, "analytics.jsonl")))
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            Assert.Equal(JsonValueKind.Object, root.ValueKind);
            Assert.Equal(JsonValueKind.Object, root.GetProperty("parameters").ValueKind);
            Assert.False(string.IsNullOrEmpty(root.GetProperty("time").GetString()));
            names.Add(root.GetProperty("sink").GetString() + ":" + root.GetProperty("name").GetString());
        }

        // The SDK's start-up events come in this order, whatever the game sends between them.
        string[] startUp =
        [
            "analytics:app_loading",
            "analytics:my_first_open",
            "analytics/user_property:system_memory",
            "analytics/user_property:device_segment",
            "attribution:LaunchApp",
        ];
        int at = -1;
        foreach (var name in startUp)
        {
            // The search starts just past the previous match, so an event that only occurs earlier
            // isn't found. IndexOf then gives -1, which is never above at, not even at its
            // starting value of -1.
            int next = names.IndexOf(name, at + 1);
            Assert.True(next > at, $"'{name}' missing or out of order in: {string.Join(", ", names)}");
            at = next;
        }
    }
}
