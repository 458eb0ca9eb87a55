namespace Swarmbreaker.Game.Mission;

/// <summary>A kind whose list holds no attack: an attack state would complete at once.</summary>
public class TargetBug : Enemy
{
}
