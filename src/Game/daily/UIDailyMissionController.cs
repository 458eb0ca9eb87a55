namespace Swarmbreaker.Game.Daily;

/// <summary>What the main menu asks of the daily missions before they are built.</summary>
public static class UIDailyMissionController
{
    /// <summary>Whether a mission of the day is finished and not claimed: with no daily missions yet, none is.</summary>
    public static bool CheckDailyMission() => false;
}
