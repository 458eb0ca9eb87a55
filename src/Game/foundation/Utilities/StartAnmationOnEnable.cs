using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>Starts each of its animations, in order, every time its object is switched on.</summary>
public sealed class StartAnmationOnEnable : Component
{
    public TriggerAnimation[] TriggerAnimations = Array.Empty<TriggerAnimation>();

    protected override void OnEnable()
    {
        for (int i = 0; i < TriggerAnimations.Length; i++) TriggerAnimations[i]?.Start();
    }
}
