namespace Swarmbreaker.Game.Mission;

/// <summary>The little bug: it flies in and waits; its list holds no attack.</summary>
public class LittleBug : Enemy
{
}
