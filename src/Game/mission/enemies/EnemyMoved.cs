namespace Swarmbreaker.Game.Mission.Enemies;

/// <summary>A wave enemy with the base behaviour only (the medic bug's template carries it).</summary>
public class EnemyMoved : Enemy
{
}
