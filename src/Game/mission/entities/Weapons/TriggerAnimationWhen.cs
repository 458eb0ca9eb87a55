namespace Swarmbreaker.Game.Mission;

/// <summary>When a weapon plays its one-shot animation on its owner.</summary>
public enum TriggerAnimationWhen
{
    EachShot = 0,
    EachRound = 1,
}
