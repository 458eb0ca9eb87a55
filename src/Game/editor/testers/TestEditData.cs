using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// The edit-data panel: unlocks missions, adds money and upgrades aircraft in the player record. It acts only with
/// the developer option; sums saturate instead of wrapping round, and an aircraft number must name an aircraft.
/// </summary>
public sealed class TestEditData : Component
{
    public Label? CurrentMission;

    private static DataUser? Record => GameController.instance?.m_DataUser;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        if (CurrentMission is not null && Record is { } r) CurrentMission.Text = r.m_MissionPassed.ToString(CultureInfo.InvariantCulture);
    }

    private bool Allowed()
    {
        if (DeveloperOptions.Enabled) return true;
        Engine.Log.Warning("TestEditData needs the developer option; nothing changed.");
        return false;
    }

    public static int Add(int value, int more) => (int)Math.Clamp((long)value + more, int.MinValue, int.MaxValue);

    public void UnlockNewMission()
    {
        if (!Allowed() || Record is not { } r) return;
        r.m_MissionPassed = Add(r.m_MissionPassed, 1);
        r.m_ListStar.Add(1);
        r.Save();
        Refresh();
    }

    public void AddMoney()
    {
        if (!Allowed() || Record is not { } r) return;
        r.m_Coin = Add(r.m_Coin, 100000);
        r.m_Diamond = Add(r.m_Diamond, 100000);
        r.Save();
    }

    /// <summary>
    /// Starts the player over: every stored preference is deleted and a fresh record, set as below, replaces the
    /// saved one; the mission controller then reads it back.
    /// </summary>
    public void DeleteData()
    {
        if (!Allowed()) return;
        var gc = GameController.instance;
        var r = FreshRecord();
        r.Attach(Engine, Record?.FilePath ?? gc?.m_DataUser?.FilePath);
        // The record first: a kill between the two leaves a reset record beside the old settings, never the reverse.
        r.Save();
        Engine.Preferences.DeleteAll();
        Engine.Preferences.Save();
        gc?.ReloadDataForTest();
        Refresh();
    }

    /// <summary>The record a reset gives: one aircraft at level 1 (of four), one of each booster, nothing earned yet.</summary>
    public static DataUser FreshRecord()
    {
        var r = new DataUser();
        r.m_LevelBomberShooter = r.m_LevelCanonWeapon = r.m_LevelDefence = r.m_LevelDoubleCanon = 1;
        r.m_LevelDoubleMissile = r.m_LevelMissile = r.m_LevelShield = 1;
        r.m_MissionPassed = r.m_CurrentPlane = r.m_TotalSpaceshipsUnlock = r.m_TotalPlane = 1;
        r.m_Protection = r.m_IncreasePower = r.m_Extralife = r.m_Freeze = r.m_Bomb = 1;
        r.m_ListMyAircraft.Add(1);
        for (int i = 0; i < 4; i++) r.m_ListDataPlane.Add(new DataPlane { m_Level = 1 });
        r.m_ListDailyMission = new();
        r.m_ListDailyMissionPassed = new();
        r.m_DayStartDailyGemPack = "";
        r.m_Pickup2PowerupIn1MissionDaily = r.m_Pickup3PowerupIn1MissionDaily = r.m_Pickup4PowerupIn1MissionDaily = false;
        r.m_Pickup2ShieldIn1MissionDaily = r.m_Pickup2OverBulletIn1MissionDaily = r.m_WatchAdsDaily = r.m_DailyGemFor30days = false;
        r.m_Coin = r.m_Diamond = r.m_DayGift = r.m_TotalSpin = r.m_TotalRevive = r.m_TotalSupportUnlock = r.m_TotalMissionPerfect = 0;
        r.m_ModuleAircraft1 = r.m_ModuleAircraft2 = r.m_ModuleAircraft3 = r.m_ModuleAircraft4 = 0;
        r.m_ModuleSupport1 = r.m_ModuleSupport2 = r.m_ModuleSupport3 = r.m_ModuleSupport4 = r.m_ModuleSupport5 = r.m_ModuleSupport6 = r.m_ModuleSupport7 = 0;
        r.m_NormalBox = r.m_RareBox = r.m_EpicBox = r.m_LegendaryBox = 0;
        r.m_TotalEnemyDeadByRadorivov = r.m_TotalEnemyDeadByVuvadiDevt = r.m_TotalEnemyDeadByRurezUvivode = r.m_TotalEnemyDeadByVuzozazido = 0;
        r.m_TotalEnemyDieDaily = r.m_TotalMissionCompleteDaily = r.m_TotalMissionCompleteNotHitDaily = r.m_TotalMissionCompleteDestroyAllDaily = 0;
        r.m_TotalBossterUseDaily = r.m_TotalTimeDestroyBossDaily = r.m_TotalTimeJoinSurvialDaily = r.m_TotalUpgradePlaneDaily = 0;
        r.m_TotalUpgradeSupportDaily = r.m_TotalDiamondUseDaily = r.m_TotalOpenFreebox = r.m_TotalOpenNormalbox = r.m_TotalCoinCollectDaily = 0;
        r.m_TotalDefeatBossDaily = r.m_TotalDefeatBossByRadorivovDaily = r.m_TotalDefeatBossByVuvadiDevtDaily = 0;
        r.m_TotalDefeatBossByRurezUvivodeDaily = r.m_TotalDefeatBossByVuzozazidoDaily = 0;
        return r;
    }

    /// <summary>Upgrades aircraft entry <paramref name="plane"/> (from 0); a number outside the record's aircraft changes nothing.</summary>
    public bool UpgradePlane(int plane)
    {
        if (!Allowed() || Record is not { } r) return false;
        if (plane < 0 || plane >= r.m_ListDataPlane.Count)
        {
            Engine.Log.Warning($"TestEditData: there is no aircraft {plane + 1}; the record holds {r.m_ListDataPlane.Count}.");
            return false;
        }
        if (!r.m_ListMyAircraft.Contains(plane + 1)) r.m_ListMyAircraft.Add(plane + 1);
        var entry = r.m_ListDataPlane[plane];
        entry.m_Level = Math.Min(entry.m_Level + 1, InfoPlane.MaxLevel);
        return true;
    }
}
