using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>One animator state to play, at once or after a delay during which the animated object may be hidden.</summary>
public sealed class TriggerAnimation
{
    public float Delay;
    public string AnimationName = "";
    public IAnimationPlayer? Animator;
    public bool DisableWhenDelay;

    /// <summary>Plays the state now, or after <see cref="Delay"/> seconds (a delayed call not tied to any object).</summary>
    public void Start()
    {
        var animator = Animator;
        if (animator is null)
        {
            GameEngine.Current?.Log.Warning($"TriggerAnimation '{AnimationName}': no animator is set.");
            return;
        }
        if (Delay <= 0f)
        {
            animator.Play(AnimationName);
            return;
        }
        bool hide = DisableWhenDelay;
        string state = AnimationName;
        if (hide) animator.Object.SetActive(false);
        animator.Object.Engine.Tweens.DelayedCall(Delay, () =>
        {
            animator.Play(state);
            if (hide) animator.Object.SetActive(true);
        });
    }
}
