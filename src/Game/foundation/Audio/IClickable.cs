using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>A button: something on a scene object that raises an event when the player clicks it.</summary>
public interface IClickable
{
    GameEvent Clicked { get; }
}
