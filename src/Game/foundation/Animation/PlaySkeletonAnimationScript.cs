using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// Plays the animation set on the scene object through operations bound to scene events (buttons, animation events);
/// nothing in code calls them. The skeletons default to the rig on the same object.
/// </summary>
public sealed class PlaySkeletonAnimationScript : Component
{
    public string Anim = "";

    public int Track;

    public float MixDuration;

    public float MixDurationRelease;

    public float MixDelay;

    public string Skin = "";

    public bool Loop;

    /// <summary>Seconds the first frame is held by <see cref="PlayAnimationWithoutMixingWithDelay"/>.</summary>
    public float Delay = 1f;

    /// <summary>The rig in the scene.</summary>
    public SkeletonAnimation? SkeletonAnimation { get; set; }

    /// <summary>The rig drawn on a screen, rebuilt by <see cref="Play"/>.</summary>
    public SkeletonAnimation? UiSkeleton { get; set; }

    private SkeletonAnimation? Scene => SkeletonAnimation ??= GetComponent<SkeletonAnimation>();

    private SkeletonAnimation? Ui => UiSkeleton ??= GetComponent<SkeletonAnimation>();

    /// <summary>Rebuilds the screen rig and plays the animation once on track 0, blending in over 1 s.</summary>
    public void Play()
    {
        var ui = Ui;
        if (ui is null)
        {
            Missing(nameof(Play));
            return;
        }
        ui.Initialize(overwrite: true);
        if (ui.PlayAnimation(Anim, false, 0) is { } entry) entry.MixDuration = 1f;
    }

    public void SetSkin()
    {
        if (Scene is { } s) s.SetSkin(Skin);
        else Missing(nameof(SetSkin));
    }

    public void PlayAnimationWithoutMixing()
    {
        if (Scene is { } s) s.PlayAnimationWithoutMixing(Anim, Track);
        else Missing(nameof(PlayAnimationWithoutMixing));
    }

    /// <summary>Shows the animation's first frame for <see cref="Delay"/> seconds of game time, then plays it once.</summary>
    public void PlayAnimationWithoutMixingWithDelay()
    {
        var s = Scene;
        if (s is null)
        {
            Missing(nameof(PlayAnimationWithoutMixingWithDelay));
            return;
        }
        if (!SkeletonAnimationExtensions.Check(s, Anim, Track, nameof(PlayAnimationWithoutMixingWithDelay))) return;
        var state = s.AnimationState;
        state.SetEmptyAnimation(Track, 0f);
        var entry = state.AddAnimation(Track, Anim, false, 0f);
        entry.MixDuration = 0f;
        entry.TimeScale = 0f;
        var release = Engine.Tweens.DelayedCall(float.IsFinite(Delay) ? Math.Max(0f, Delay) : 0f, () => entry.TimeScale = 1f).SetTarget(this);
        // Entries are pooled: one that ended before the call must not be set going under its next owner.
        entry.End += _ => release.Kill();
    }

    public void PlayAnimatiPlayAnimationMixonMixing()
    {
        if (Scene is { } s) s.PlayAnimationMix(Anim, MixDuration, MixDurationRelease, MixDelay, Track);
        else Missing(nameof(PlayAnimatiPlayAnimationMixonMixing));
    }

    public void PlayAnimationLoop()
    {
        if (Scene is { } s) s.PlayAnimation(Anim, Loop, Track);
        else Missing(nameof(PlayAnimationLoop));
    }

    private void Missing(string operation) =>
        Engine.Log.Error($"PlaySkeletonAnimationScript.{operation} on '{Object.Name}': the object has no skeleton.");
}
