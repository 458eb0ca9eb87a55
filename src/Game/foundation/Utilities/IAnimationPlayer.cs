using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>An animator that plays a named state, on a scene object that can be hidden while it waits.</summary>
public interface IAnimationPlayer
{
    SceneObject Object { get; }

    void Play(string stateName);
}
