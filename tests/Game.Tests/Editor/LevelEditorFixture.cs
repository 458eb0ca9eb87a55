/*
 * Gives the editor tests one running level editor and a way to act on it with pointer and keys.
 * The constructor fills a temporary folder with known JSON and calls Open, which starts a host,
 * loads the editor scene and takes the screen from DrovicLevelEditor.Instance. Input helpers turn
 * world points into screen points, queue events on the engine and, apart from Hold and Let, step
 * the host so that the events are handled. Results are read through the model and controllers, or
 * from disk with ResourceText.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Editor;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Tests.Editor;

/// <summary>
/// The level editor opened headless on a small assets folder: two levels, four bug definitions (5 and 6 share path
/// 0 with 8, which is in no wave; 7 flies path 1) and the shipped enemy dictionary. Input is given in world points.
/// </summary>
internal sealed class LevelEditorFixture : IDisposable
{
    /// <summary>
    /// A bug's PathId is an index into this array: 0 is the three-point line and 1 the two-point
    /// line.
    /// </summary>
    public const string Paths = """
        [{"AirLine": [{"x": 0, "y": 4}, {"x": 1, "y": 2}, {"x": 2, "y": 0}]},
         {"AirLine": [{"x": -3, "y": 5}, {"x": 0, "y": 0}]}]
        """;

    public const string Bugs = """
        [{"BugInfoType": 0, "Id": 5, "Hp": 10, "Speed": 1, "Bug": 1, "Body": 1, "PathId": 0},
         {"BugInfoType": 0, "Id": 6, "Hp": 20, "Speed": 1, "Bug": 3, "Body": 3, "PathId": 0},
         {"BugInfoType": 0, "Id": 7, "Hp": 30, "Speed": 1, "Bug": 2, "Body": 2, "PathId": 1},
         {"BugInfoType": 0, "Id": 8, "Hp": 40, "Speed": 1, "Bug": 2, "Body": 2, "PathId": 0}]
        """;

    /// <summary>
    /// The one wave holds three placements and two warning markers, and tests count on those
    /// numbers. Its bugs have 10, 20 and 30 hit points, 60 together.
    /// </summary>
    public const string Level1 = """
        {"m_ID": 1, "m_Gold": 10, "m_Bomb": [4, 9], "m_InfoWaves": [
          {"m_targetWave": 2, "m_IncreaseStatic": 150, "m_BugsInWave": [
            {"BugId": 5, "SpawnPosition": {"x": -1, "y": 1}},
            {"BugId": 6, "SpawnPosition": {"x": 1, "y": 1}, "OverrideBody": 3},
            {"BugId": 7, "SpawnPosition": {"x": 2, "y": 3}}],
           "m_AppearWarings": [{"AppearingPosition": {"x": -2, "y": 5}, "AnchorY": true}, {"AppearingPosition": {"x": 2, "y": 5}}]}]}
        """;

    public const string Level2 = """
        {"m_ID": 2, "m_Gold": 20, "m_InfoWaves": [{"m_targetWave": 0, "m_IncreaseStatic": 1}]}
        """;

    public LevelEditorFixture(bool sameStore = false)
    {
        // The folder must be complete before Open, because the editor loads its data from it
        // there.
        Assets = new TempFolder();
        Assets.WriteResource("PathData.json", Paths);
        Assets.WriteResource("BugData.json", Bugs);
        Assets.WriteResource("LevelInfo/1.json", Level1);
        Assets.WriteResource("LevelInfo/2.json", Level2);
        foreach (var name in new[] { "EnemyDictionary.json", "BehaviourDictionary.json", "WeaponDictionary.json" })
        {
            Assets.WriteResource(name, File.ReadAllText(Path.Combine(TestHosts.ShippedAssets, "Resources", name)));
        }
        _ = sameStore;
        Open();
    }

    public TempFolder Assets { get; }

    public HeadlessHost Host { get; private set; } = null!;

    public GameEngine Engine => Host.Engine;

    /// <summary>
    /// Replaced on each Open, as is Host. The properties below read through it, so they follow a
    /// Reopen, while a reference a test took earlier still points at the old screen.
    /// </summary>
    public DrovicLevelEditor Screen { get; private set; } = null!;

    public LevelInfoController Model => Screen.LevelInfoController;

    public BugInEditorController Placements => Screen.BugController!;

    public WarningInEditorController Markers => Screen.WarningInEditorController!;

    public BugCreator Creator => Screen.BugCreator!;

    /// <summary>Opens the editor (again) on the folder, as a new run would.</summary>
    public void Open()
    {
        Host = TestHosts.Create(assetsDirectory: Assets.Path);
        // The scenes have to be registered before one can be loaded by name.
        new EditorBootstrap().Register(Engine);
        Engine.Scenes.LoadNow(LevelEditorScene.Name);
        Host.Step(2);
        Screen = DrovicLevelEditor.Instance!;
    }

    /// <summary>
    /// Keeps the folder, so the new editor starts from what the last one saved.
    /// </summary>
    public void Reopen()
    {
        Host.Dispose();
        Open();
    }

    public string ResourceText(string relative) => File.ReadAllText(Path.Combine(Assets.Path, "Resources", relative));

    /// <summary>
    /// Uses the main camera as it stands at the time of the call, so a scene must be open.
    /// </summary>
    public Vector2 ScreenPoint(Vector2 world) => Camera.Main!.WorldToScreenPoint(world);

    public void Press(Vector2 world)
    {
        // The move comes first so that the pointer is already at the point when the button goes
        // down.
        Engine.Input.QueuePointerMove(ScreenPoint(world));
        Engine.Input.QueuePointerDown(ScreenPoint(world));
        Host.Step();
    }

    public void Move(Vector2 world)
    {
        Engine.Input.QueuePointerMove(ScreenPoint(world));
        Host.Step();
    }

    public void Release(Vector2 world)
    {
        Engine.Input.QueuePointerUp(ScreenPoint(world));
        Host.Step();
    }

    /// <summary>
    /// Gives each point in between its own frame, then releases at the last one. With no such
    /// points it is a click at the start.
    /// </summary>
    public void Drag(Vector2 from, params Vector2[] through)
    {
        Press(from);
        foreach (var p in through) Move(p);
        Release(through.Length > 0 ? through[^1] : from);
    }

    public void RightClick(Vector2 world)
    {
        Engine.Input.QueuePointerMove(ScreenPoint(world));
        Engine.Input.QueueSecondaryDown(ScreenPoint(world));
        Host.Step();
    }

    /// <summary>
    /// Queues the key without stepping, so it takes effect in the frame of the next action. Hold
    /// followed by Press therefore reaches the editor in one step. Let works the same way.
    /// </summary>
    public void Hold(Key key) => Engine.Input.QueueKeyDown(key);

    public void Let(Key key) => Engine.Input.QueueKeyUp(key);

    public void Tap(Key key)
    {
        // Down and up get a frame each, so the key is seen held for one frame.
        Engine.Input.QueueKeyDown(key);
        Host.Step();
        Engine.Input.QueueKeyUp(key);
        Host.Step();
    }

    public void Dispose()
    {
        Host.Dispose();
        Assets.Dispose();
    }
}
