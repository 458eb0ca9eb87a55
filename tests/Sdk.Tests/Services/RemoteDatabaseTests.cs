/*
 * Tests settings objects that a JSON text from the remote configuration can override. A kernel is
 * given the local GameSettings and a remote database bound to the game_setting key, and
 * Kernel.GetDatabase returns either the local object or a merged copy. The fetched JSON is kept in
 * preferences, so tests restart on the same folder to see what the next launch reads before and
 * after its own fetch.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Tests.Services;

public sealed class RemoteDatabaseTests : IDisposable
{
    private readonly TempFolder folder = new();
    private SdkHost sdk;
    /// <summary>
    /// Its values differ from those of a new GameSettings, so a field that the JSON does not name
    /// can be traced back to this object.
    /// </summary>
    private readonly GameSettings local = new() { speed = 1, lives = 3, title = "local" };

    public RemoteDatabaseTests() => sdk = new SdkHost(folder.FullPath);

    public void Dispose()
    {
        sdk.Dispose();
        folder.Dispose();
    }

    public sealed class GameSettings
    {
        public int speed;
        public int lives;
        public string title = "";
    }

    /// <summary>
    /// Closes the generic base over GameSettings, so that it can be added as a component.
    /// </summary>
    private sealed class GameSettingsRemote : BaseRemoteDatabase<GameSettings>
    {
    }

    // The kernel reads its database lists at creation: set them before it is made.
    private void StartWithLists(string? served, bool fetches = true)
    {
        if (served is not null) sdk.StandIns.RemoteConfig.Server["game_setting"] = served;
        if (!fetches) sdk.StandIns.RemoteConfig.Fetch.Outcome = StandInOutcome.Never;
        var o = sdk.Engine.CreateObject("Kernel");
        var remote = o.AddComponent<RemoteConfigController>();
        var analytics = o.AddComponent<FireBaseController>(f => f.remoteConfigController = remote);
        var db = o.AddComponent<GameSettingsRemote>(r => r.remoteKey = RemoteConfigDatabaseKey.game_setting);
        o.AddComponent<Kernel>(k =>
        {
            k.fireBase = analytics;
            k.databases = [local];
            k.remoteDatabases = [db];
        });
    }

    private void Restart(string? served, bool fetches)
    {
        sdk.Dispose();
        sdk = new SdkHost(folder.FullPath);
        StartWithLists(served, fetches);
    }

    private void StepUntilRemoteReady() => Assert.True(sdk.StepUntil(() => FireBaseController.FireBaseRemoteReady, 400));

    [Fact]
    public void Without_a_remote_copy_the_local_database_is_used()
    {
        StartWithLists(null, fetches: false);
        sdk.Step(120);
        Assert.Same(local, Kernel.GetDatabase<GameSettings>());
    }

    [Fact]
    public void A_fetched_json_replaces_the_fields_it_names_and_the_next_start_rebuilds_it_before_the_fetch()
    {
        StartWithLists("""{"speed":4,"unknown":1}""");
        StepUntilRemoteReady();
        var copy = Kernel.GetDatabase<GameSettings>()!;
        Assert.NotSame(local, copy);
        // The JSON is laid over a copy of the local values: speed comes from the server, lives and
        // title stay, and the unknown field is ignored.
        Assert.Equal((4, 3, "local"), (copy.speed, copy.lives, copy.title));

        Restart(null, fetches: false);
        sdk.Step();
        Assert.Equal(4, Kernel.GetDatabase<GameSettings>()!.speed);
    }

    [Fact]
    public void A_value_removed_from_the_server_drops_the_copy_at_the_next_success()
    {
        StartWithLists("""{"speed":4}""");
        StepUntilRemoteReady();
        Restart(null, fetches: true);
        // Before any frame is stepped the stored copy is in use; it goes when a successful fetch
        // shows that the key is gone.
        Assert.Equal(4, Kernel.GetDatabase<GameSettings>()!.speed);
        StepUntilRemoteReady();
        Assert.Same(local, Kernel.GetDatabase<GameSettings>());
        Assert.False(sdk.Engine.Preferences.HasKey("game_setting"));
    }

    /// <summary>
    /// The cases are a wrong type beside a good field, an array instead of an object, and a text
    /// cut short.
    /// </summary>
    [Theory]
    [InlineData("""{"speed":"fast","lives":9}""")]
    [InlineData("""[1,2]""")]
    [InlineData("""{"speed":4""")]
    public void A_json_that_does_not_make_a_whole_copy_changes_nothing_and_is_reported(string served)
    {
        StartWithLists("""{"lives":5}""");
        StepUntilRemoteReady();

        Restart(served, fetches: true);
        StepUntilRemoteReady();
        var copy = Kernel.GetDatabase<GameSettings>()!;
        // Lives stays at the stored 5, not 9, so a good field beside a bad one is not taken over;
        // speed is the local 1.
        Assert.Equal((1, 5), (copy.speed, copy.lives));
        Assert.True(sdk.Log.Contains("Remote database game_setting", Engine.LogType.Error));
        Assert.Equal("""{"lives":5}""", sdk.Engine.Preferences.GetString("game_setting"));
    }
}
