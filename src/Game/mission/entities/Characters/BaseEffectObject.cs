using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>An effect that switches itself off <see cref="DestroyAfter"/> seconds of game time after each switch-on (0: never).</summary>
public abstract class BaseEffectObject : Component
{
    public float DestroyAfter;

    // Counted on the effect's own frames: a switch-off ends it, and shown effects cost nothing per showing.
    private float left;
    private bool timing;

    /// <summary>Switches the effect off, which frees it for its pool.</summary>
    public virtual void DestroyEffect() => Object.SetActive(false);

    protected override void OnEnable()
    {
        timing = DestroyAfter > 0f;
        left = DestroyAfter;
    }

    protected override void Update()
    {
        if (!timing) return;
        left -= Time.DeltaTime;
        if (left > 0f) return;
        timing = false;
        DestroyEffect();
    }
}
