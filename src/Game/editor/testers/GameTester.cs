using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// Developer commands on the running game: hit or kill every enemy, kill the aircraft, change the player record.
/// They act only with the developer option; hits never make hit points wrap round, and dates are written in the
/// invariant form the day checks read.
/// </summary>
public sealed class GameTester : Component
{
    private bool Allowed(string command)
    {
        if (DeveloperOptions.Enabled) return true;
        Engine.Log.Warning($"GameTester: '{command}' needs the developer option; nothing changed.");
        return false;
    }

    private static DataUser? Record => GameController.instance?.m_DataUser;

    public void DestroyAllEnemies()
    {
        if (Allowed(nameof(DestroyAllEnemies))) Hit(int.MaxValue);
    }

    public void HitEnemy(int testDamage)
    {
        if (Allowed(nameof(HitEnemy))) Hit(testDamage);
    }

    private void Hit(int damage)
    {
        foreach (var enemy in Engine.FindAll<Enemy>())
        {
            if (!enemy.Object.ActiveInHierarchy || enemy.m_Hp <= 0) continue;
            // Never more than it has: the hit points end at or below zero without wrapping round.
            enemy.TakeDamage(Math.Min(damage, Math.Max(1, enemy.m_Hp)));
        }
        foreach (var character in Engine.FindAll<BaseCharacter>())
        {
            if (character.Object.ActiveInHierarchy && !character.IsDead) character.TakeDamage(damage);
        }
    }

    public void DestroyPlane()
    {
        if (!Allowed(nameof(DestroyPlane)) || GameController.instance?.m_Player is not { } plane) return;
        plane.m_Hp = 1;
        plane.TakeDamage();
    }

    /// <summary>Resets and saves the record's today values, only while a game runs.</summary>
    public void DeleteTodayData()
    {
        if (!Allowed(nameof(DeleteTodayData)) || Record is not { } r) return;
        r.ResetTodayData();
        r.Save();
    }

    /// <summary>Deletes every stored preference and names the data folder in the log.</summary>
    public void DeleteAllData()
    {
        if (!Allowed(nameof(DeleteAllData))) return;
        Engine.Preferences.DeleteAll();
        Engine.Log.Info("Data folder: " + (Engine.Options.DataDirectory ?? "(none)"));
    }

    public void PlusMoney()
    {
        if (!Allowed(nameof(PlusMoney)) || Record is not { } r) return;
        r.m_Enery = r.m_Coin = r.m_Diamond = 50000;
        r.m_ModuleAircraft4 = 20;
    }

    public void SubtractionMoney()
    {
        if (Allowed(nameof(SubtractionMoney)) && Record is { } r) r.m_Diamond = 0;
    }

    public void ResetMissionPassed()
    {
        if (Allowed(nameof(ResetMissionPassed)) && Record is { } r) r.m_MissionPassed = 1;
    }

    public void ResetAndSelectAircraft1()
    {
        if (!Allowed(nameof(ResetAndSelectAircraft1)) || Record is not { } r) return;
        GameController.m_CurrentPlane = 1;
        if (r.m_ListDataPlane.Count > 0) r.m_ListDataPlane[0].m_Level = 1;
    }

    public void ResetListAchievementCurrent()
    {
        if (!Allowed(nameof(ResetListAchievementCurrent)) || Record is not { } r) return;
        r.m_ListAchievementPassed.Clear();
        r.m_ListAchivementCurrent.Clear();
    }

    public void SetDailyGiftDay29()
    {
        if (!Allowed(nameof(SetDailyGiftDay29)) || Record is not { } r) return;
        r.m_DayGift = 29;
        r.Save();
        GameController.instance?.DateTimeController.DailyGiftChecker.Back1Day();
    }

    public void EnableDailyGemFor30Days()
    {
        if (!Allowed(nameof(EnableDailyGemFor30Days)) || Record is not { } r) return;
        r.m_DailyGemFor30days = true;
        string today = DateText.Write(Engine.WallClock.Now.Date);
        r.m_DayStartDailyGemPack = today;
        Engine.Preferences.SetString("DailyGemFor30Days", today);
        GameController.instance?.DateTimeController.DailyGem30DaysChecker.Back1Day();
    }
}
