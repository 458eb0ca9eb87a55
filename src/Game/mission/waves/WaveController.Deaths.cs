using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

// Deaths, the wave's task counter and the drops at a kill.
public sealed partial class WaveController
{
    /// <summary>
    /// One task of the current wave is done. The wave completes when the done count equals the task count, once;
    /// returns true when this call completed it.
    /// </summary>
    private bool TaskDone()
    {
        m_WaveRW.OnTaskComplete();
        return CheckWaveComplete();
    }

    private bool CheckWaveComplete()
    {
        if (waveCompleted || !waveCounting || m_WaveRW.m_TaskFinished != m_WaveRW.m_TaskCount) return false;
        CompleteWave();
        return true;
    }

    private void CompleteWave()
    {
        if (waveCompleted) return;
        waveCompleted = true;
        var gc = GameController;
        if (gc is null) return;
        if (gc.PlayMode == PlayMode.ENDLESS) gc.m_DataUser.SetEndlessWavePass(GameController.m_CurrentWave);
        gc.m_DataUser.Save();
        gc.NextWave();
    }

    private void OnEnemyDied(Transform transform)
    {
        TotalEnemyDieInMission += 1;
        int n = TotalEnemyDieInMission;
        var position = transform.Position;

        // Only an enemy of the wave being played counts towards it; one left over from an earlier wave is a kill
        // and drops, but cannot complete this wave early.
        bool completed = false;
        int index = IndexOfEnemy(transform);
        if (index >= 0)
        {
            enemies.RemoveAt(index);
            completed = TaskDone();
        }
        if (!AnyEnemyVisible()) GameController?.DestroyProtection();

        var gc = GameController;
        if (gc is null) return;
        if (gc.PlayMode == PlayMode.CAMPAIGN)
        {
            CampaignDrops(n, position);
        }
        else if (gc.PlayMode == PlayMode.ENDLESS)
        {
            if (completed)
            {
                SpawnItem(new DrovicItem(Item.GOLD_BAG, 0) { Amount = 50 }, position);
            }
            else if (gc.EndlessMissionConfig.GetAnItemDrop(gc, gc.UI_InGame, Engine.Random, Engine.Log) is { } item)
            {
                SpawnItem(item, position);
            }
        }
    }

    private void OnBossDeath(Transform transform)
    {
        TaskDone();
        if (GameController is { PlayMode: PlayMode.ENDLESS }) SpawnItem(new DrovicItem(Item.GOLD_BAG, 0) { Amount = 50 }, transform.Position);
    }

    private void CampaignDrops(int n, Vector2 position)
    {
        if (CurrentInfoLevel is { } level)
        {
            foreach (var item in level.GetItemDrop(n)) SpawnItem(item, position);
        }
        int gold = CurrentInfoLevel?.m_Gold ?? 0;
        if (DropGoldEach > 0 && n % DropGoldEach == 0 && goldDropCount < gold)
        {
            goldDropCount += 1;
            SpawnGold(2, position);
        }
    }

    private int IndexOfEnemy(Transform transform)
    {
        for (int i = 0; i < enemies.Count; i++)
        {
            if (ReferenceEquals(enemies[i].Object, transform.Object)) return i;
        }
        return -1;
    }

    private bool AnyEnemyVisible()
    {
        for (int i = 0; i < enemies.Count; i++)
        {
            if (enemies[i].IsVisible()) return true;
        }
        return false;
    }
}
