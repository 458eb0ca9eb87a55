namespace Swarmbreaker.Game.Daily;

/// <summary>Where a waiting daily mission's go button leads.</summary>
public enum DailyMissionGo
{
    Ads,
    WorldMap,
    UpgradePlane,
    UpgradeSupport,
    OpenBox,
    Spin,
}
