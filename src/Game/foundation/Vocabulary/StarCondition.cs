/*
 * Numbers each star goal explicitly, so reordering the members changes no value; a field left
 * unset reads as CompleteMission, because that is 0.
 */
namespace Swarmbreaker.Game.Foundation;

/// <summary>What a mission's star asks of the player.</summary>
public enum StarCondition
{
    CompleteMission = 0,
    DefeatAllEnemies = 1,
    CompleteMissionWithoutDying = 2,
    CompleteMissionWithTime = 3,
    CompleteMissionWithLivesLeast = 4,
    TargetWaveWithTime = 5,
    UseBooster = 6,
    UseSupport = 7,
    UseSpecificTypeSupport = 8,
    UseSpecificTypeAircraft = 9,
    LastWaveWithTime = 10,
    CollectAllItem = 11,
}
