namespace Swarmbreaker.Game.Mission;

/// <summary>A behaviour a view may carry by default; an overriding behaviour suspends it while it runs.</summary>
public abstract class BaseDefaultBehaviour : BaseBehaviour
{
}
