/*
 * Plays a wave through coroutines. StartWave clears the per-wave state, then hands over to one
 * routine chosen by the wave's target, held in waveStart so that it can be stopped. Enemy, boss
 * and empty waves finish by count: each spawn is a task in m_WaveRW, closed here when the spawn
 * fails or by the death handlers later, and equal counts complete the wave only while waveCounting
 * is set. A meteor wave finishes by time instead and calls CompleteWave directly.
 */
using System.Collections;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

// Starting a wave and the routines that play it. Every wave ends: what cannot be spawned counts as done with a
// log line naming the mission, the wave and the id.
public sealed partial class WaveController
{
    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds MeteorSpacing = new(0.5f);
    private static readonly WaitForSeconds MeteorTail = new(3f);

    /// <summary>Starts a wave after the given delays (seconds).</summary>
    public void StartWave(InfoWave infoWave, float delayAll, float delayIfEnemy, float delayIfMeteorite)
    {
        var gc = GameController;
        if (gc is null)
        {
            Engine.Log.Error("StartWave: the wave spawner has no mission controller; the wave is not started.");
            return;
        }
        // Set before the event is raised, so listeners of OnWaveStart already see the new state.
        gc.GameSystemState = GameSystemState.StartWave;
        OnWaveStart.Raise();

        if (MasterPlane is not null) MasterPlane.IsInvunerable = false;
        m_WaveRW.Reset();
        // Stays false until the chosen routine has set its task count; otherwise a check on
        // freshly reset, equal counters could complete the wave before anything spawned.
        waveCounting = false;
        waveCompleted = false;
        gc.EndlessMissionConfig.ResetCountDownItem(Engine.Random);

        CurrentWave = infoWave;
        spawnRoutines.Clear();
        actionRoutines.Clear();
        // Enemies left from an earlier wave drop out of the list here, so IndexOfEnemy no longer
        // finds them and their deaths close no task of this wave.
        enemies.Clear();

        WaveTimeCount = 0;
        gc.UI_InGame.LableTimeWave = "00";
        StopRoutine(waveTimer);
        waveTimer = null;
        StopRoutine(waveStart);
        waveStart = null;

        if (gc.PlayMode == PlayMode.ENDLESS)
        {
            gc.m_IncreaseStatic = gc.EndlessMissionConfig.GetIncreaseHp(GameController.m_CurrentWave, gc);
            Engine.Log.Info("m_IncreaseStatic " + NumberText.Of(gc.m_IncreaseStatic));
        }
        gc.GameSystemState = GameSystemState.BugStartAppear;

        // Extra spawn delay, added only when there are warnings. ShowWarning waits delayAll alone,
        // so markers come first: with delayAll 1, delayIfEnemy 2 and WarningTime 3, markers show
        // at 1 s and enemies start at 6 s.
        float w = 0f;
        if (infoWave.m_AppearWarings.Count > 0)
        {
            warningRoutines.Clear();
            foreach (var warning in infoWave.m_AppearWarings) warningRoutines.Add(StartRoutine(ShowWarning(warning, delayAll)));
            w = WarningTime;
        }

        switch (infoWave.m_targetWave)
        {
            case TargetWave.Enemy:
                waveStart = StartRoutine(EnemyWave(infoWave, w + delayAll + delayIfEnemy));
                break;
            case TargetWave.Meteorite:
                // This count does not end the wave: waveCounting is not set on the meteor path,
                // and MeteorWave finishes by the clock.
                m_WaveRW.SetNumberTaskToWait(1000);
                waveStart = StartRoutine(MeteorWave(w + delayAll + delayIfMeteorite));
                break;
            case TargetWave.Boss:
                // Boss waves use neither the warning time nor the delays passed in.
                StartBossWave(gc);
                break;
            default:
                Engine.Log.Warning($"{Where()}: a wave of kind {infoWave.m_targetWave} spawns nothing; it is skipped.");
                waveStart = StartRoutine(EmptyWave(w + delayAll + delayIfEnemy));
                break;
        }
    }

    /// <summary>Shows the boss warning and brings a boss with the difficulty's hit-point factor; one task of the wave.</summary>
    public void SpawnBoss(Boss bossKey, int hp)
    {
        // Kept in a field so that StopWarningBoss can destroy it later.
        if (WarningBoss is not null) bossWarning = WarningBoss.Instantiate(Engine, null, Vector2.Zero, 0f);
        // Without a controller the factor is 1. The cast drops the fraction: factor 1.5 and 25
        // points give 37.
        int bossHp = (int)((GameController?.GetGlobalIncreaseHp() ?? 1f) * hp);
        // The task is added and counting switched on before the rent, so the failure branch below
        // has an open task to close and can complete the wave.
        m_WaveRW.AddTask();
        waveCounting = true;
        var boss = DrovicPoolManager.Instance?.RentBoss(bossKey, new Vector2(0f, 12f));
        if (boss is null)
        {
            // Nothing to fight: the task is done at once, so the wave still ends.
            Engine.Log.Warning($"{Where()}: boss {bossKey} ({NumberText.Of(bossHp)} hit points) could not be rented; the boss counts as defeated.");
            TaskDone();
            return;
        }
        boss.SetupCharacter(bossHp);
    }

    /// <summary>A random endless boss with the given hit points.</summary>
    public void SpawnEndlessBoss(int hp)
    {
        var bosses = BossConfiguration?.EndlessBosses;
        // A missing or empty list skips the random draw and passes Boss.UNDEFINED on. The upper
        // bound of the draw is exclusive, so Count is a valid limit for an index.
        SpawnBoss(bosses is { Count: > 0 } ? bosses[Engine.Random.Range(0, bosses.Count)] : Boss.UNDEFINED, hp);
    }

    private void StartBossWave(GameController gc)
    {
        // A percentage: BossWave divides by 100, so 100 means unchanged. Endless mode replaces it
        // below.
        gc.m_IncreaseStatic = 100;
        int mission = GameController.m_CurrentMission;
        // Checked in campaign only. Missions 1, 5 and 10 go on to the boss; mission 7 leaves a
        // remainder of 2 and gets an empty wave.
        if (gc.PlayMode == PlayMode.CAMPAIGN && mission != 1 && mission % 5 != 0)
        {
            Engine.Log.Warning($"{Where()}: a boss wave in a mission that is neither 1 nor a multiple of 5 has no boss; it is skipped.");
            waveStart = StartRoutine(EmptyWave(0f));
            return;
        }
        if (gc.PlayMode == PlayMode.ENDLESS)
        {
            gc.m_IncreaseStatic = gc.EndlessMissionConfig.GetIncreaseHp(GameController.m_CurrentWave, gc);
        }
        waveStart = StartRoutine(BossWave(gc));
    }

    private IEnumerator BossWave(GameController gc)
    {
        // One frame, so the wave's start has returned before a boss that cannot be rented completes it.
        yield return null;
        if (gc.PlayMode == PlayMode.ENDLESS)
        {
            // With an increase of 150, a start value of 2000 becomes 3000. SpawnBoss then applies
            // the global factor on top.
            SpawnEndlessBoss((int)(gc.EndlessMissionConfig.StartBossHp * gc.m_IncreaseStatic / 100f));
        }
        else if (BossConfiguration?.ForMission(GameController.m_CurrentMission) is { } setup)
        {
            SpawnBoss(setup.BossKey, setup.Hp);
        }
        else
        {
            Engine.Log.Warning($"{Where()}: the boss configuration names no boss for this mission; the wave is skipped.");
            // waveStart now points to the replacement routine, so StopSpawn can still stop it
            // after this one has ended.
            waveStart = StartRoutine(EmptyWave(0f));
        }
    }

    /// <summary>
    /// Completes a wave that has nothing to spawn: zero tasks equal zero finished, so the check
    /// succeeds as soon as counting is on. The count has to be set before the flag, and the flag
    /// before the check.
    /// </summary>
    private IEnumerator EmptyWave(float delay)
    {
        yield return new WaitForSeconds(delay);
        StartCountingTime();
        m_WaveRW.SetNumberTaskToWait(0);
        waveCounting = true;
        CheckWaveComplete();
    }

    private IEnumerator ShowWarning(AppearWarning warning, float delayAll)
    {
        yield return new WaitForSeconds(delayAll);
        var marker = GameController?.EntityPools?.RentWarning();
        // A warning is no task, so a missing marker leaves the wave's count and timing untouched.
        if (marker is null) yield break;
        var p = warning.AppearingPosition?.ToVector2() ?? Vector2.Zero;
        marker.Transform.LocalPosition = p;
        if (marker.GetComponent<AnchorToScreenCorner>() is { } anchor)
        {
            // AnchorY selects a single axis: true anchors vertically, false horizontally. The
            // marker must already be placed, because its world position is passed in.
            anchor.Anchor(marker.Transform.Position, horizon: !warning.AnchorY, vertical: warning.AnchorY);
        }
    }

    private IEnumerator EnemyWave(InfoWave wave, float delay)
    {
        yield return new WaitForSeconds(delay);
        StartCountingTime();
        var placements = wave.m_BugsInWave;
        // Counts unknown bug ids too; they are closed after the loop. Of 5 placements with 2
        // unknown, 3 routines start, 2 tasks close at once and 3 stay open.
        m_WaveRW.SetNumberTaskToWait(placements.Count);
        if (wave.m_TypeMoveWave is TypeMoveWave.VERTICAL or TypeMoveWave.HORIZONTAL) GameController.Pools?.MoveBug(wave.m_TimeDelayMoveWave);
        int skipped = 0;
        for (int i = 0; i < placements.Count; i++)
        {
            var placement = placements[i];
            if (!DrovicData.BugInfos.TryGetValue(placement.BugId, out var info))
            {
                Engine.Log.Warning($"{Where()}: placement {NumberText.Of(i)} names bug id {NumberText.Of(placement.BugId)}, which has no definition; it is skipped.");
                skipped++;
                continue;
            }
            if (info.BugInfoType == BugInfoType.OBSOLETTE_BUG)
            {
                spawnRoutines.Add(StartRoutine(SpawnWaveEnemy(placement, info.EnemyInfo())));
            }
            else
            {
                spawnRoutines.Add(StartRoutine(SpawnBugView(placement, info)));
            }
        }
        foreach (var action in wave.m_Actions) actionRoutines.Add(StartRoutine(RunAction(action)));
        waveCounting = true;
        // Uses OnTaskComplete rather than TaskDone, so completion is checked once, after all tasks
        // are closed. That check also ends a wave with no placements or only unknown ids.
        for (int i = 0; i < skipped; i++) m_WaveRW.OnTaskComplete();
        CheckWaveComplete();
    }

    private IEnumerator SpawnWaveEnemy(BugInWave placement, EnemyInfo info)
    {
        yield return new WaitForSeconds(placement.TimeDelay);
        if (placement.OverrideBody != EnemyType.UNDEFINED) info.Body = placement.OverrideBody;
        var kind = (EnemyType)info.m_typeEnemy;
        var pool = GameController.Pools?.PoolFor(kind);
        if (pool?.PooledObject is null)
        {
            Engine.Log.Warning($"{Where()}: bug id {NumberText.Of(placement.BugId)} of kind {kind} has no enemy template; it counts as done.");
            TaskDone();
            yield break;
        }
        // One static record serves all spawns and the enemy copies it when shown, so it must be
        // set just before the object is switched on. A yield in between would let another spawn
        // routine overwrite it.
        SetUpEnemy = new SetUpEnemy(placement.ObsoleteOffset(), placement.FlipX, placement.FlipY, placement.NotRotateThePath, info, placement.LoopThePath);
        var o = pool.GetPooledObject();
        o.SetActive(true);
        var enemy = o.GetComponent<IWaveEnemy>();
        if (enemy is null)
        {
            Engine.Log.Error($"{Where()}: '{o.Name}' from {pool.Object.Name} is no wave enemy; it counts as done.");
            o.SetActive(false);
            TaskDone();
            yield break;
        }
        TotalEnemySpawnInMission += 1;
        // From here the task stays open until OnEnemyDied finds this entry, removes it and calls
        // TaskDone.
        enemies.Add(enemy);
    }

    private IEnumerator SpawnBugView(BugInWave placement, BugInfo info)
    {
        yield return new WaitForSeconds(placement.TimeDelay);
        TotalEnemySpawnInMission += 1;
        var model = new BugModel(placement);
        var pools = DrovicPoolManager.Instance;
        // Special bugs are rented by their own key along with the model, other kinds by the model
        // alone. A missing pool manager gives null and takes the failure branch.
        BaseBugView? view = info.BugInfoType == BugInfoType.SPECIAL_BUG
            ? pools?.RentSpecialBugView((SpecialBug)info.Bug, model)
            : pools?.RentBugView(model);
        if (view is null)
        {
            Engine.Log.Warning($"{Where()}: bug id {NumberText.Of(placement.BugId)} ({info.BugInfoType}) could not be rented; it counts as done.");
            TaskDone();
            yield break;
        }
        // Moving waves carry their bugs with the container.
        if (GameController.Pools?.m_TransformBug is { } container) view.Transform.SetParent(container, worldPositionStays: false);
        enemies.Add(view);
    }

    private IEnumerator RunAction(InfoAction action)
    {
        yield return new WaitForSeconds(action.Delay);
        // This first result is ignored, so a repeating action that starts before any enemy has
        // spawned still gets its next turn. With Delay 2 and RepeatEach 3 it runs at about 2, 5
        // and 8 s, until a repeat finds nothing to act on.
        ApplyAction(action);
        if (action.RepeatEach <= 0f) yield break;
        var wait = new WaitForSeconds(action.RepeatEach);
        while (true)
        {
            yield return wait;
            if (ApplyAction(action)) yield break;
        }
    }

    // True when the action found nothing to act on.
    private bool ApplyAction(InfoAction action) => WaveActionHandler.AppliedTo(action, enemies);

    private IEnumerator MeteorWave(float delay)
    {
        yield return new WaitForSeconds(delay);
        StartCountingTime();
        var random = Engine.Random;
        // The upper bound is exclusive, so the shower lasts 15 to 24 whole seconds; at one meteor
        // each half second that is roughly 30 to 48 meteors.
        float end = Time.Seconds + random.Range(15, 25);
        MeteorDirection = (DirectionMeteo)random.Range(0, 3);
        var (min, max) = MeteorDirection switch
        {
            DirectionMeteo.LEFT => (-7f, 3f),
            DirectionMeteo.RIGHT => (-3f, 7f),
            _ => (-5f, 5f),
        };
        // Listed with the spawn routines so that StopSpawn also cancels the pending pick-up.
        spawnRoutines.Add(BehaviourExtensions.Invoke(this, SpawnOverBulletForMeteo, 2f));
        while (Time.Seconds < end)
        {
            SpawnMeteor(random.Range(min, max));
            yield return MeteorSpacing;
        }
        yield return MeteorTail;
        // Bypasses the task count; the wave ends whether or not meteors were destroyed.
        CompleteWave();
    }

    private void SpawnOverBulletForMeteo()
    {
        float y = GameController?.m_CameraHeight ?? 0f;
        // Integer bounds, so x is a whole number from -4 to 3.
        SpawnItem(new DrovicItem(Item.OVERBULLET, 0) { Amount = 1 }, new Vector2(Engine.Random.Range(-4, 4), y));
    }

    private void SpawnMeteor(float x)
    {
        var pools = GameController.Pools;
        // Without pools or a pooler no meteor appears, but MeteorWave still runs out its time and
        // completes.
        if (pools is null) return;
        var pool = Engine.Random.Range(0, 4) switch
        {
            0 => pools.MeteoBluePooler,
            1 => pools.MeteoBlueSmallPooler,
            2 => pools.MeteoPinkPooler,
            _ => pools.MeteoPinkSmallPooler,
        };
        if (pool is null) return;
        // Direction and position are set before SetActive, so the meteor is in place when it is
        // switched on.
        Meteo.SetDirection(MeteorDirection);
        var o = pool.GetPooledObject();
        o.Transform.Position = new Vector2(x, GameController?.m_CameraHeight ?? 0f);
        o.SetActive(true);
    }

    /// <summary>
    /// Runs until stopped from outside. It raises 0 at once and then each following second; the
    /// field is raised by one after the event, so between ticks it is one ahead of the value last
    /// reported.
    /// </summary>
    private IEnumerator WaveTimer()
    {
        WaveTimeCount = 0;
        while (true)
        {
            OnWaveTimeChanged.Raise(WaveTimeCount);
            if (GameController is { } gc)
            {
                // Pads to two digits: 7 shows as 07, while 125 stays 125.
                gc.UI_InGame.LableTimeWave = WaveTimeCount.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            }
            WaveTimeCount += 1;
            GameController?.CheckTut2();
            yield return OneSecond;
        }
    }

    private string Where() => $"Mission {NumberText.Of(GameController.m_CurrentMission)}, wave {NumberText.Of(GameController.m_CurrentWave)}";
}
