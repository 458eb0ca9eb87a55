using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>An effect that switches itself off <see cref="DestroyAfter"/> seconds of game time after each switch-on (0: never).</summary>
public abstract class BaseEffectObject : Component
{
    public float DestroyAfter;

    private Action? destroy;

    /// <summary>Switches the effect off, which frees it for its pool.</summary>
    public virtual void DestroyEffect() => Object.SetActive(false);

    protected override void OnEnable()
    {
        if (DestroyAfter <= 0f) return;
        destroy ??= DestroyEffect;
        Invoke(destroy, DestroyAfter);
    }
}
