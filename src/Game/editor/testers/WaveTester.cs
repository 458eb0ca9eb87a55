/*
 * Loads the level table, then spawns an aircraft and starts the chosen wave through the given
 * WaveController. Start schedules StartWave after SpawnAfter, so the public fields must be set
 * before then.
 */
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Content;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// Starts one chosen wave of one level against a strong aircraft, after a delay; the level and wave numbers are
/// clamped to the levels and waves that exist.
/// </summary>
public sealed class WaveTester : Component
{
    public WaveController? WaveController;
    public float SpawnAfter = 5f;
    public int PlaneDamage = 1000;
    public bool PlaneIsVunerable;
    public int Level = 1;
    public int Wave;

    private LevelInfoController? _levelInfoController;

    /// <summary>The wave started last; null before.</summary>
    public InfoWave? Started { get; private set; }

    protected override void Start()
    {
        _levelInfoController = new LevelInfoController(Engine);
        _levelInfoController.Load();
        Engine.Audio.MasterMute = true;
        Invoke(StartWave, SpawnAfter);
    }

    public void StartWave()
    {
        var gc = GameController.instance;
        var levels = _levelInfoController?.Levels;
        // All of these are needed; if one is missing, the test ends with a warning before anything
        // is spawned.
        if (gc is null || levels is null || levels.Count == 0 || WaveController is null)
        {
            Engine.Log.Warning("WaveTester: no game controller, wave spawner or level to test.");
            return;
        }
        int level = Math.Clamp(Level, 1, _levelInfoController!.LastLevel);
        // Clamping bounds the number but does not prove that the level exists, so gaps and levels
        // without waves are caught here.
        if (!levels.TryGetValue(level, out var info) || info.m_InfoWaves.Count == 0)
        {
            Engine.Log.Warning($"WaveTester: level {level} has no wave to test.");
            return;
        }
        // Waves count from 0: with 5 waves, 99 becomes 4 and -1 becomes 0.
        int wave = Math.Clamp(Wave, 0, info.m_InfoWaves.Count - 1);
        gc.SpawnPlane();
        SetPlane();
        Started = info.m_InfoWaves[wave];
        WaveController.StartWave(Started, 0f, 0f, 0f);
        gc.m_InfoLevel = info;
        gc.m_InfoWave = Started;
        PlaneController.OnPlaneAppearCompleted.Clear();
        // Arms again after one second, on whichever aircraft the controller holds by then.
        Invoke(SetPlane, 1f);
    }

    public void SetPlane() => BossTester.Arm(GameController.instance?.m_Player, PlaneDamage, PlaneIsVunerable);
}
