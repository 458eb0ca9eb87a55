namespace Swarmbreaker.Game.Foundation;

/// <summary>Entities by id.</summary>
public sealed class EntityMap : Dictionary<int, BaseGameEntity>
{
}
