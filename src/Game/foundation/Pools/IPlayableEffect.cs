namespace Swarmbreaker.Game.Foundation;

/// <summary>An effect that can be started, such as a particle burst.</summary>
public interface IPlayableEffect
{
    void Play();
}
