/*
 * Lets TutorialStep skip what the player has already learned: at action 0 a valid condition ends
 * the step before its actions run.
 */
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>What tells that a player has already done what a step teaches.</summary>
public sealed class TutorialFinishCondition
{
    public bool OnMissionPassed;
    public int Mission;
    public bool OnPlaneUpgrade;
    public int PlaneLevel;

    public bool Valid(GameController gc)
    {
        if (!OnMissionPassed && !OnPlaneUpgrade) return false;
        var record = gc.m_DataUser;
        // Mission 3 needs at least three star entries; a missing list counts as zero.
        if (OnMissionPassed && (record.m_ListStar?.Count ?? 0) < Mission) return false;
        // Only the first plane's level is read; an empty list fails the test.
        return !OnPlaneUpgrade || (record.m_ListDataPlane.Count > 0 && record.m_ListDataPlane[0].m_Level >= PlaneLevel);
    }
}
