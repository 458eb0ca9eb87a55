using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

// A mission's course: start, reset, waves, death and the end screens.
public sealed partial class GameController
{
    /// <summary>Raised by <see cref="Reset"/> after the spawner's reset: shared per-mission lists of the enemies start over here.</summary>
    public GameEvent OnMissionReset { get; } = new();

    /// <summary>
    /// Starts a mission in the current <see cref="PlayMode"/> with the class-wide mission and wave numbers. A campaign
    /// mission without a level is refused with a log line and nothing changes.
    /// </summary>
    public void StartPlay()
    {
        if (PlayMode == PlayMode.CAMPAIGN && (LevelInfoController.Levels is not { } levels || !levels.ContainsKey(m_CurrentMission)))
        {
            Engine.Log.Error($"StartPlay: campaign mission {NumberText.Of(m_CurrentMission)} has no level (the last is {NumberText.Of(LevelInfoController.LastLevel)}); the mission is not started.");
            return;
        }
        Reset();
        StartGameMission = m_CurrentMission;
        GameSystemState = GameSystemState.StartMission;
        DisplayCoin();
        Pools?.ResetBug();
        Sound?.StopAll();
        SpawnPlane();

        var record = m_DataUser;
        if (PlayMode != PlayMode.CAMPAIGN)
        {
            m_InfoLevel = LevelInfoController.EndLessLevel();
            m_MaxWave = -1;
            m_InfoWave = m_InfoLevel.GetWave(m_CurrentWave - 1);
            m_IncreaseStatic = m_InfoWave?.m_IncreaseStatic ?? 0;
            Scenery?.BackGroundInGame();
        }
        else
        {
            var level = LevelInfoController.Levels![m_CurrentMission];
            m_InfoLevel = level;
            m_MaxWave = level.TotalWaves();
            m_InfoWave = level.GetWave(m_CurrentWave - 1);
            m_IncreaseStatic = m_InfoWave?.m_IncreaseStatic ?? 0;
            if (WaveController is not null) WaveController.DropGoldEach = level.DropGoldEach();
            btnPause?.SetActive(m_CurrentMission > 1);
            if (m_CurrentMission == 1)
            {
                // The first mission hands out one of each; a replay never takes bought boosters away.
                record.m_Extralife = Math.Max(record.m_Extralife, 1);
                record.m_IncreasePower = Math.Max(record.m_IncreasePower, 1);
                record.Save();
                UI_InGame.UpdateBoosterAmounts();
            }
        }
        record.m_Support = CurrentSupport;
        record.Save();
        LogStart();
        // The title names this mission's first wave through the fly-in, not the last mission's.
        UI_InGame.SetLableWave(m_CurrentWave, m_MaxWave);

        if (Engine.Audio.GetVolume(AudioCategory.Music) > 0f) Engine.Audio.SetVolume(AudioCategory.Music, 1f);
        Sound?.AudioInGame();

        if (WaveController is { } waves)
        {
            waves.CurrentInfoLevel = m_InfoLevel;
            waves.TotalEnemySpawnInMission = 0;
            waves.TotalEnemyDieInMission = 0;
            waves.TotalItemDropInMission = 0;
            waves.OnStartPlay();
        }
        _totalItemReceive = 0;

        // Without an aircraft there is no fly-in to wait for: the first wave starts at once.
        if (m_Player is null) OnFirstFlyInCompleted();
    }

    /// <summary>Clears everything of the last mission; also called by the main menu when it opens.</summary>
    public void Reset()
    {
        StopAllRoutines();
        freezeEnd = null;
        protectionEnd = null;
        freezeActive = false;
        protectionActive = false;
        protectionPaused.Clear();
        Array.Clear(boosterFromItem);
        WaveController?.ResetAll();
        OnMissionReset.Raise();
        StartRoutine(EnergyController.IECheckEnergy());
        Engine.Tweens.KillAll();
        m_BoosterUse = 0;
        m_ListTimeInMission = new List<int>();
        m_TimeMission = 0;
        UI_InGame.LableTimeWave = "";
        UI_InGame.StartPlay();
        gameEnd = false;
        MissionWon = false;
        recordedKills = 0;
        completionRecorded = false;
        m_Revival = 0;
        m_TotalPowerupPickup = 0;
        m_TotalShieldPickup = 0;
        m_TotalOverbulletPickup = 0;
        m_SlowDown = 1f;
        m_IncreasePower = 1f;
        m_DisplayCoin = 0;
        m_Coin = 0;
        UI_InGame.ResetTimeIcons();
        UI_InGame.ResetBoosters();
        m_ListSupport.Clear();
        Scenery?.ResetOffset();
    }

    /// <summary>Places and shows the aircraft below the screen; also the revival.</summary>
    public void SpawnPlane()
    {
        // The record's kind and level first: the aircraft takes both before its own enable reads the record.
        LoadPlaneData();
        m_Player = WaveController?.SpawnPlane((Planes)(m_CurrentPlane - 1));
    }

    /// <summary>Shows the wave on the HUD and hands it to the spawner.</summary>
    public void StartWave(float delayAll, float delayIfEnemy, float delayIfMeteorite)
    {
        if (m_InfoWave is null)
        {
            Engine.Log.Error($"StartWave: mission {NumberText.Of(m_CurrentMission)} has no wave {NumberText.Of(m_CurrentWave)}; nothing is started.");
            return;
        }
        // A boss wave is counted too: the title would otherwise show the wave before it through the whole fight.
        UI_InGame.SetLableWave(m_CurrentWave, m_MaxWave);
        WaveController?.StartWave(m_InfoWave, delayAll, delayIfEnemy, delayIfMeteorite);
    }

    public void StopSpawnEnemies() => WaveController?.StopSpawn();

    /// <summary>The spawner's report that the current wave is complete: records its time and moves on or wins.</summary>
    public void NextWave()
    {
        int t = WaveController?.WaveTimeCount ?? 0;
        m_TimeMission += t;
        m_ListTimeInMission.Add(t);
        Pools?.ResetBug();
        DestroyProtection();
        if (Testing) return;
        if (m_CurrentWave != m_MaxWave || m_MaxWave <= 0)
        {
            if (Scenery is { IsShaking: true }) Engine.Tweens.DelayedCall(3f, ChangeToNextWave);
            else ChangeToNextWave();
            return;
        }
        MissionWon = true;
        gameEnd = true;
        if (m_Player is { } plane && plane.MoveWin() is { } flyOut)
        {
            StartRoutine(flyOut);
        }
        else
        {
            Engine.Log.Info("NextWave: the last wave is done and there is no aircraft to fly out; the victory screen is shown.");
            Screens.ShowPopup(Popups.POPUP_VICTORY, false);
        }
    }

    /// <summary>Advances to the next wave and starts it after its gap.</summary>
    public void ChangeToNextWave()
    {
        Sound?.AudioNewWave();
        m_CurrentWave += 1;
        m_InfoWave = m_InfoLevel?.GetWave(m_CurrentWave - 1);
        m_IncreaseStatic = m_InfoWave?.m_IncreaseStatic ?? 0;
        if (PlayMode == PlayMode.ENDLESS && m_CurrentWave % 5 == 1 && m_CurrentWave > 1)
        {
            Scenery?.ChangeBg();
            Engine.Tweens.DelayedCall(4f, StartWaveAfterGap);
            return;
        }
        StartWave(3f, 0f, 0f);
    }

    /// <summary>The aircraft died: the revival screen for the first two deaths, then the end screen 2 s later.</summary>
    public void OnPlaneDead()
    {
        switch (PlayMode)
        {
            case PlayMode.CAMPAIGN:
                if (m_Revival < 2) Screens.ShowPopup(Popups.POPUP_REVIVAL, false);
                else Engine.Tweens.DelayedCall(2f, ShowDefeat);
                break;
            case PlayMode.ENDLESS:
                if (m_Revival < 2) Screens.ShowPopup(Popups.POPUP_REVIVAL, false);
                else Engine.Tweens.DelayedCall(2f, ShowEndlessGameOver);
                break;
        }
    }

    /// <summary>After a defeat: the endless start screen, or the campaign briefing from wave 1.</summary>
    public void RetryWhenLose()
    {
        switch (PlayMode)
        {
            case PlayMode.ENDLESS:
                Screens.ShowPopup(Popups.POPUP_SURVIVAL, false);
                break;
            case PlayMode.CAMPAIGN:
                m_CurrentWave = 1;
                Screens.ShowPopup(Popups.POPUP_MISSIONINFO, false);
                break;
        }
    }

    /// <summary>The revival screen was closed or ran out: the defeat or endless game-over screen.</summary>
    public void ShowGameOver(bool instantPopup)
    {
        WaveController?.StopSpawn();
        if (PlayMode == PlayMode.CAMPAIGN)
        {
            Screens.ShowPopup(Popups.POPUP_DEFETED, false);
        }
        else if (PlayMode == PlayMode.ENDLESS)
        {
            Screens.MarkEndlessGameOverShowOnce();
            Screens.ShowPopup(Popups.POPUP_ENDLESS_GAMEOVER, instantPopup);
        }
    }

    /// <summary>Sends the endless game-over event.</summary>
    public void OnEndlessGameOver()
    {
        Analytics.LogEvent("play_endless_mode", new[]
        {
            MissionEventParameter.Of("endless_play_time", Time.Seconds - startTime),
            MissionEventParameter.Of("endless_wave_lose_at", m_CurrentWave),
        });
    }

    private void StartWaveAfterGap() => StartWave(3f, 0f, 0f);

    private void ShowDefeat() => Screens.ShowPopup(Popups.POPUP_DEFETED, false);

    private void ShowEndlessGameOver()
    {
        Screens.MarkEndlessGameOverShowOnce();
        Screens.ShowPopup(Popups.POPUP_ENDLESS_GAMEOVER, false);
    }

    private void LogStart()
    {
        var record = m_DataUser;
        if (PlayMode == PlayMode.ENDLESS)
        {
            if (!log_play_endless_today)
            {
                Analytics.LogEvent("play_endless");
                log_play_endless_today = true;
            }
            CountTimePlayEndless += 1;
            startTime = Time.Seconds;
            Analytics.LogEvent("play_endless_mode", new[] { MissionEventParameter.Of("times_play_this_day", CountTimePlayEndless) });
        }
        else if (PlayMode == PlayMode.CAMPAIGN)
        {
            string mission = NumberText.Of(m_CurrentMission);
            Analytics.LogEvent("gameSceneLevel", new[]
            {
                MissionEventParameter.Of("level", m_CurrentMission),
                MissionEventParameter.Of("level_name", mission),
            });
            Analytics.LogEvent("gameSceneLevel_" + mission);
            Analytics.SetUserProperty("last_level_play", mission);
            Analytics.SetUserProperty("max_level_play", NumberText.Of(record.m_MissionPassed));
            Analytics.SetUserProperty("current_plane_use", NumberText.Of(m_CurrentPlane));
            Analytics.SetUserProperty("current_level_plane_use", NumberText.Of(m_LevelPlane));
        }
    }

}
