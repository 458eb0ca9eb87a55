namespace Swarmbreaker.Game.Mission;

/// <summary>The team bug: it flies in and waits in passes of 5 s.</summary>
public class TeamBug : Enemy
{
}
