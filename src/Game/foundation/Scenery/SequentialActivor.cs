using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// Switches scene objects on and off in a timed chain: a trigger switches its own object on and its targets off,
/// optionally switches itself off again later, and triggers each target after that target's delay. The delayed
/// triggers run on the popup manager, so they happen even when this object is off by then.
/// </summary>
public sealed class SequentialActivor : Component
{
    public bool PlayOnStart;

    public bool DeactiveAfter;

    public float DeactiveAfterDelay;

    public SequentialTriger[] Others = [];

    private bool triggering;

    /// <summary>
    /// The component the delayed triggers run on (the popup manager in the game scene); without one they are delayed
    /// calls of the tween library, tied to no object.
    /// </summary>
    public Component? PopupManager { get; set; }

    protected override void OnEnable()
    {
        // Switching itself on inside Trigger lands here too; that is the same trigger, not a second one.
        if (PlayOnStart && !triggering) Trigger();
    }

    public void Trigger()
    {
        triggering = true;
        try
        {
            Object.SetActive(true);
        }
        finally
        {
            triggering = false;
        }
        for (int i = 0; i < Others.Length; i++)
        {
            if (Others[i]?.Target is { } target) target.Object.SetActive(false);
            else Engine.Log.Error($"SequentialActivor on '{Object.Name}': step {i} has no target; it is skipped.");
        }
        if (DeactiveAfter) Invoke(SwitchOff, Seconds(DeactiveAfterDelay));
        for (int i = 0; i < Others.Length; i++)
        {
            if (Others[i]?.Target is not { } target) continue;
            float delay = Seconds(Others[i].Delay);
            if (PopupManager is { IsDestroyed: false } runner) runner.Invoke(target.Trigger, delay);
            else Engine.Tweens.DelayedCall(delay, target.Trigger).SetTarget(target);
        }
    }

    private void SwitchOff() => Object.SetActive(false);

    private static float Seconds(float value) => float.IsFinite(value) && value > 0f ? value : 0f;
}
