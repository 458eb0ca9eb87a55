namespace Swarmbreaker.Game.Foundation;

/// <summary>The data a pooled entity is given when it is rented (a bug view's placement and definition).</summary>
public class BaseModel
{
}
