namespace Swarmbreaker.Game.Mission;

/// <summary>The boss of the boss templates; everything it does is the base boss's.</summary>
public class Boss_Normal : BaseBoss
{
}
