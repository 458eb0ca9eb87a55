namespace Swarmbreaker.Game.Mission;

/// <summary>Where a mission stands; the tutorial's conditions test it. Values as stored.</summary>
public enum GameSystemState
{
    NotInGame = 0,
    StartMission = 1,
    StartWave = 2,
    BugStartAppear = 3,
    BugAppearComplete = 4,
}
