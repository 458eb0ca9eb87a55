namespace Swarmbreaker.Game.Mission;

/// <summary>The character class a monster template builds.</summary>
public enum MonsterClass
{
    SpecialBugView = 0,
    Boss = 1,
    Satellite = 2,
}
