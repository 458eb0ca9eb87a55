namespace Swarmbreaker.Game.Mission;

/// <summary>Whether the player's fire can destroy an enemy bullet.</summary>
public enum HaveDestroy
{
    YES = 0,
    NO = 1,
}
