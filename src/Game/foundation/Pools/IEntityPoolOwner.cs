namespace Swarmbreaker.Game.Foundation;

/// <summary>The entity-pool manager, which returns every item it has out when every pooled object is switched off.</summary>
public interface IEntityPoolOwner
{
    void ReturnAll();
}
