/*
 * Holds the fixed definition of each daily mission: its text, its reward, the test for its
 * completion and the place its button leads to. Rows is built once, mostly through the helpers
 * Count and Flagged, and Find returns a row by using the mission's value as an index. The rows
 * store no progress; they hold functions that read a DataUser, and DailyMissionRow calls these
 * when asked whether the mission is complete or what its progress text is. One row can therefore
 * serve any record. FirstDay, DrawnBelow and DrawnPerDay are the settings for choosing a day's
 * missions.
 */
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Daily;

/// <summary>Every daily mission kind, indexed by its value.</summary>
public static class DailyMissionTable
{
    /// <summary>The first day's missions, in display order.</summary>
    public static readonly TypeDailyMission[] FirstDay =
    [
        TypeDailyMission.WatchVideoAds, TypeDailyMission.Defeat500Enemies, TypeDailyMission.Defeat1000Enemies,
        TypeDailyMission.UpgradePlane1Times, TypeDailyMission.Pickup2ShieldIn1Mission, TypeDailyMission.Pickup2OverBulletInMission,
    ];

    /// <summary>Members 1 up to (not including) this are drawn for a new day; the rest only stay in records that hold them.</summary>
    public const int DrawnBelow = 29;

    /// <summary>Missions drawn each new day beside the ad mission.</summary>
    public const int DrawnPerDay = 5;

    /// <summary>
    /// The order must follow the values of TypeDailyMission, because Find indexes by value and does
    /// not compare the row's Mission; a row put in the middle would shift those after it.
    /// DrawnBelow depends on the same order: 28, Collect300Gold, is the last one drawn, and 29,
    /// Collect500Gold, is the first left out. The ad mission has neither counter nor flag, so its
    /// Complete gives false and its progress text is empty. Rows that read the same counter advance
    /// together: each kill counts toward both the 500 and the 1000 enemies.
    /// </summary>
    private static readonly DailyMissionRow[] Rows =
    [
        new() { Mission = TypeDailyMission.WatchVideoAds, Content = "Watch video ads", Gift = TypeGift.DIAMOND, Amount = 3, Go = DailyMissionGo.Ads },
        Count(TypeDailyMission.Defeat500Enemies, "Defeat 500 enemies", TypeGift.COIN, 500, r => r.m_TotalEnemyDieDaily, 500, DailyMissionGo.WorldMap, moreThan: true),
        Count(TypeDailyMission.Defeat1000Enemies, "Defeat 1000 enemies", TypeGift.COIN, 1000, r => r.m_TotalEnemyDieDaily, 1000, DailyMissionGo.WorldMap, moreThan: true),
        Count(TypeDailyMission.UpgradePlane1Times, "Upgrade plane 1 times", TypeGift.COIN, 500, r => r.m_TotalUpgradePlaneDaily, 1, DailyMissionGo.UpgradePlane),
        Count(TypeDailyMission.UpgradePlane2Times, "Upgrade plane 2 times", TypeGift.COIN, 700, r => r.m_TotalUpgradePlaneDaily, 2, DailyMissionGo.UpgradePlane),
        Count(TypeDailyMission.UpgradePlane3Times, "Upgrade plane 3 times", TypeGift.COIN, 1000, r => r.m_TotalUpgradePlaneDaily, 3, DailyMissionGo.UpgradePlane),
        Count(TypeDailyMission.UpgradeSupport1Times, "Upgrade support 1 times", TypeGift.COIN, 500, r => r.m_TotalUpgradeSupportDaily, 1, DailyMissionGo.UpgradeSupport),
        Count(TypeDailyMission.UpgradeSupport2Times, "Upgrade support 2 times", TypeGift.COIN, 700, r => r.m_TotalUpgradeSupportDaily, 2, DailyMissionGo.UpgradeSupport),
        Count(TypeDailyMission.UpgradeSupport3Times, "Upgrade support 3 times", TypeGift.COIN, 1000, r => r.m_TotalUpgradeSupportDaily, 3, DailyMissionGo.UpgradeSupport),
        Flagged(TypeDailyMission.Pickup2PowerUpIn1Mission, "Pick up 2 power ups in 1 mission", TypeGift.COIN, 300, r => r.m_Pickup2PowerupIn1MissionDaily),
        Flagged(TypeDailyMission.Pickup3PowerUpIn1Mission, "Pick up 3 power ups in 1 mission", TypeGift.COIN, 500, r => r.m_Pickup3PowerupIn1MissionDaily),
        Flagged(TypeDailyMission.Pickup4PowerupIn1Mission, "Pick up 4 power ups in 1 mission", TypeGift.COIN, 700, r => r.m_Pickup4PowerupIn1MissionDaily),
        Flagged(TypeDailyMission.Pickup2ShieldIn1Mission, "Pick up 'Shield' item 2 times in 1 mission", TypeGift.COIN, 300, r => r.m_Pickup2ShieldIn1MissionDaily),
        Flagged(TypeDailyMission.Pickup2OverBulletInMission, "Pick up 'S - bullet' item 2 times in 1 mission", TypeGift.COIN, 500, r => r.m_Pickup2OverBulletIn1MissionDaily),
        Count(TypeDailyMission.Revive1Times, "Revive 1 times", TypeGift.DIAMOND, 2, r => r.m_TotalRevive, 1, DailyMissionGo.WorldMap),
        Count(TypeDailyMission.Use1Booster, "Use 1 booster", TypeGift.COIN, 300, r => r.m_TotalBossterUseDaily, 1, DailyMissionGo.WorldMap),
        Count(TypeDailyMission.Use2Boosters, "Use 2 boosters", TypeGift.COIN, 500, r => r.m_TotalBossterUseDaily, 2, DailyMissionGo.WorldMap),
        Count(TypeDailyMission.Use5Diamond, "Use 5 gems", TypeGift.COIN, 500, r => r.m_TotalDiamondUseDaily, 5, DailyMissionGo.WorldMap),
        Count(TypeDailyMission.Use10Diamond, "Use 10 gems", TypeGift.COIN, 1000, r => r.m_TotalDiamondUseDaily, 10, DailyMissionGo.WorldMap),
        Count(TypeDailyMission.OpenFreebox1Times, "Open free box 1 times", TypeGift.COIN, 300, r => r.m_TotalOpenFreebox, 1, DailyMissionGo.OpenBox),
        Count(TypeDailyMission.OpenFreebox2Times, "Open free box 2 times", TypeGift.COIN, 500, r => r.m_TotalOpenFreebox, 2, DailyMissionGo.OpenBox),
        Count(TypeDailyMission.OpenFreebox3Times, "Open free box 3 times", TypeGift.COIN, 700, r => r.m_TotalOpenFreebox, 3, DailyMissionGo.OpenBox),
        Count(TypeDailyMission.OpenFreebox4Times, "Open free box 4 times", TypeGift.COIN, 1000, r => r.m_TotalOpenFreebox, 4, DailyMissionGo.OpenBox),
        Count(TypeDailyMission.OpenFreebox5Times, "Open free box 5 times", TypeGift.DIAMOND, 5, r => r.m_TotalOpenFreebox, 5, DailyMissionGo.OpenBox),
        Count(TypeDailyMission.OpenNormalbox1Times, "Open normal box 1 times", TypeGift.DIAMOND, 10, r => r.m_TotalOpenNormalbox, 1, DailyMissionGo.OpenBox),
        Count(TypeDailyMission.Spin2Times, "Spin 2 times", TypeGift.COIN, 300, r => r.m_TotalSpinDaily, 2, DailyMissionGo.Spin),
        Count(TypeDailyMission.Spin3Times, "Spin 3 times", TypeGift.COIN, 500, r => r.m_TotalSpinDaily, 3, DailyMissionGo.Spin),
        Count(TypeDailyMission.Spin5Time, "Spin 5 times", TypeGift.COIN, 700, r => r.m_TotalSpinDaily, 5, DailyMissionGo.Spin),
        Count(TypeDailyMission.Collect300Gold, "Collect 300 gold", TypeGift.COIN, 1000, r => r.m_TotalCoinCollectDaily, 300, DailyMissionGo.WorldMap),
        Count(TypeDailyMission.Collect500Gold, "Collect 500 gold", TypeGift.COIN, 500, r => r.m_TotalCoinCollectDaily, 500, DailyMissionGo.WorldMap),
        Count(TypeDailyMission.DefeatBoss1Times, "Defeat boss 1 times", TypeGift.COIN, 500, r => r.m_TotalDefeatBossDaily, 1, DailyMissionGo.WorldMap),
        Count(TypeDailyMission.DefeatBoss2Times, "Defeat boss 2 times", TypeGift.COIN, 1000, r => r.m_TotalDefeatBossDaily, 2, DailyMissionGo.WorldMap),
        Count(TypeDailyMission.DefeatBoss1TimesByRadorivov, "Defeat boss 1 times with Radorivov", TypeGift.DIAMOND, 3, r => r.m_TotalDefeatBossByRadorivovDaily, 1, DailyMissionGo.WorldMap),
        Count(TypeDailyMission.DefeatBoss1TimeByVuvadiDevt, "Defeat boss 1 times with Revadi Duva", TypeGift.DIAMOND, 5, r => r.m_TotalDefeatBossByVuvadiDevtDaily, 1, DailyMissionGo.WorldMap),
        Count(TypeDailyMission.DefeatBoss1TimeByRurezUvivode, "Defeat boss 1 times with Rurez Uvivode", TypeGift.DIAMOND, 10, r => r.m_TotalDefeatBossByRurezUvivodeDaily, 1, DailyMissionGo.WorldMap),
        Count(TypeDailyMission.DefeatBoss1TimeByVuzozazido, "Defeat boss 1 times with Vuzozazido", TypeGift.DIAMOND, 20, r => r.m_TotalDefeatBossByVuzozazidoDaily, 1, DailyMissionGo.WorldMap),
    ];

    /// <summary>The row of a mission kind; null for a value that is no kind.</summary>
    public static DailyMissionRow? Find(TypeDailyMission mission) =>
        (int)mission >= 0 && (int)mission < Rows.Length ? Rows[(int)mission] : null;

    /// <summary>
    /// Builds a row measured by a number. The amount is the reward and the target is the threshold;
    /// both are plain integers, so swapping them still compiles. Use5Diamond, for example, pays 500
    /// coins for 5 gems used. The target is also written out in the content text, and the two must
    /// be changed together. By default reaching the target is enough, so one upgrade completes
    /// UpgradePlane1Times. With moreThan the counter has to pass it: at 500 kills Defeat500Enemies
    /// shows 500/500 and is still waiting, and the 501st completes it.
    /// </summary>
    private static DailyMissionRow Count(TypeDailyMission m, string content, TypeGift gift, int amount, Func<DataUser, int> counter, int target, DailyMissionGo go, bool moreThan = false) =>
        new() { Mission = m, Content = content, Gift = gift, Amount = amount, Counter = counter, Target = target, Go = go, MoreThan = moreThan };

    /// <summary>
    /// Builds a row answered by yes or no. Complete returns the flag before it looks at a counter
    /// or target, and with Counter left null the progress text is empty. Each row reads a flag of
    /// its own, so the 2, 3 and 4 power-up missions do not derive from one another here. The button
    /// leads to the world map for all of them, so a flag mission that belongs elsewhere could not
    /// use this helper as it is.
    /// </summary>
    private static DailyMissionRow Flagged(TypeDailyMission m, string content, TypeGift gift, int amount, Func<DataUser, bool> flag) =>
        new() { Mission = m, Content = content, Gift = gift, Amount = amount, Flag = flag, Go = DailyMissionGo.WorldMap };
}
