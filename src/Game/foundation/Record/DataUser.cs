/*
 * Keeps the player's stocks, levels, progress counters and daily state in public fields that other
 * classes change directly. LuckyBoxController.Claim, for example, adds its roll to the coins, gems
 * and one material and then calls Save, while DrovicReward.MultipleReward goes through
 * ClaimReward. Because the field names are the saved format, renaming one, even to mend its
 * spelling, breaks the link to values already stored.
 */
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// Everything the player owns and has achieved, one record for the whole run, stored whole as "Data.json" after
/// every change. The fields are the file's members, in this order; their names are the saved format.
/// </summary>
public sealed partial class DataUser
{
    /// <summary>The energy a mission start costs.</summary>
    public const int m_EnergyCostToPlay = 3;

    public int m_IncreasePower;
    public int m_Extralife;
    public int m_Freeze;
    public int m_Bomb;
    public int m_Protection;
    /// <summary>
    /// Grants through StockMath.Add stop at 2147483647, where a plain addition would wrap to a
    /// negative stock.
    /// </summary>
    public int m_Coin;
    public int m_CurrentPlane;
    public int m_MissionPassed;
    public int m_Diamond;
    /// <summary>
    /// At 3 per mission start, 7 energy pays for two starts and leaves 1.
    /// </summary>
    public int m_Enery;
    /// <summary>
    /// These four do not follow the aircraft numbers of LevelStarCondition.GetPlaneName: Vuzozazido
    /// is aircraft 3 there but comes fourth here, so never pick a counter by position.
    /// </summary>
    public int m_TotalEnemyDeadByRadorivov;
    public int m_TotalEnemyDeadByVuvadiDevt;
    public int m_TotalEnemyDeadByRurezUvivode;
    public int m_TotalEnemyDeadByVuzozazido;
    /// <summary>
    /// A stock of spins still owned, unlike m_TotalSpinMade, which counts the spins made.
    /// </summary>
    public int m_TotalSpin;
    public int m_DayGift;
    /// <summary>
    /// A lucky box claim adds 1 to one of these three: a roll of 0 to 84 gives bronze, 85 to 96
    /// silver, 97 to 99 gold.
    /// </summary>
    public int m_BronzeMaterial;
    public int m_SilverMaterial;
    public int m_GoldMaterial;
    public int m_LevelBomberShooter;
    public int m_LevelCanonWeapon;
    public int m_LevelDefence;
    public int m_LevelDoubleCanon;
    public int m_LevelDoubleMissile;
    public int m_LevelMissile;
    public int m_LevelShield;
    public SupportWeapon m_Support;
    public List<int> m_ListStar = new();
    public List<int> m_ListStar2 = new();
    public List<int> m_ListStar3 = new();
    public bool NewHardModeUnlock;
    public bool NewNightmareModeUnlock;
    public List<DataPlane> m_ListDataPlane = new();
    public List<Achievement> m_ListAchievementPassed = new();
    public List<Achievement> m_ListAchivementCurrent = new();
    /// <summary>
    /// Daily counters are saved with the rest, so the day's progress outlives a restart. Fields
    /// without the Daily suffix stand among them, so the block cannot be cleared as a whole.
    /// </summary>
    public int m_TotalEnemyDieDaily;
    public int m_TotalSpaceshipsUnlock;
    public int m_TotalSupportUnlock;
    public int m_TotalMissionPerfect;
    public int m_TotalMissionCompleteDaily;
    public int m_TotalMissionCompleteNotHitDaily;
    public int m_TotalMissionCompleteDestroyAllDaily;
    public int m_TotalBossterUseDaily;
    public int m_TotalTimeDestroyBossDaily;
    public int m_TotalComboDaily;
    public int m_TotalTimeJoinSurvialDaily;
    public int m_TotalUpgradePlaneDaily;
    public int m_TotalUpgradeSupportDaily;
    public List<SupportWeapon> m_ListMySupportWeapon = new();
    public List<int> m_ListMyAircraft = new();
    public List<int> m_Stars = new();
    public int m_ModuleAircraft1;
    public int m_ModuleAircraft2;
    public int m_ModuleAircraft3;
    public int m_ModuleAircraft4;
    public int m_ModuleSupport1;
    public int m_ModuleSupport2;
    public int m_ModuleSupport3;
    public int m_ModuleSupport4;
    public int m_ModuleSupport5;
    public int m_ModuleSupport6;
    public int m_ModuleSupport7;
    public int m_NormalBox;
    public int m_RareBox;
    public int m_EpicBox;
    public int m_LegendaryBox;
    public int m_TotalPlane;
    public List<TypeDailyMission> m_ListDailyMission = new();
    public List<TypeDailyMission> m_ListDailyMissionPassed = new();
    /// <summary>
    /// Flags rather than counts, because a daily total could not tell whether the pick-ups came
    /// within one mission.
    /// </summary>
    public bool m_Pickup2PowerupIn1MissionDaily;
    public bool m_Pickup3PowerupIn1MissionDaily;
    public bool m_Pickup4PowerupIn1MissionDaily;
    public bool m_Pickup2ShieldIn1MissionDaily;
    public bool m_Pickup2OverBulletIn1MissionDaily;
    public int m_TotalRevive;
    public int m_TotalDiamondUseDaily;
    public int m_TotalOpenFreebox;
    public int m_TotalOpenNormalbox;
    public int m_TotalSpinDaily;
    public int m_TotalCoinCollectDaily;
    public int m_TotalDefeatBossDaily;
    public int m_TotalDefeatBossByRadorivovDaily;
    public int m_TotalDefeatBossByVuvadiDevtDaily;
    public int m_TotalDefeatBossByRurezUvivodeDaily;
    public int m_TotalDefeatBossByVuzozazidoDaily;
    public bool m_WatchAdsDaily;
    public bool m_DailyGemFor30days;
    /// <summary>
    /// Null in a new record, so check it before reading a day from it.
    /// </summary>
    public string? m_DayStartDailyGemPack;
    /// <summary>
    /// Endless packs hold one reward per five waves completed in a day, so 12 waves earn two.
    /// </summary>
    public int m_TodayEndlessWavePassed;
    public int m_TodayRewardClaimed;
    public int m_LastEpochDate;
    public int m_EndlessRewardPack;
    public int m_BestEndlessWave;

    /// <summary>Lucky spins made over the whole game (the spin achievement counts these, not the spins owned).</summary>
    public int m_TotalSpinMade;
}
