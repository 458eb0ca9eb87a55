namespace Swarmbreaker.Game.Mission;

/// <summary>A wave enemy with the base behaviour only (the medic bug's template carries it).</summary>
public class EnemyMoved : Enemy
{
}
