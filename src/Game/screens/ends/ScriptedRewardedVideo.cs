namespace Swarmbreaker.Game.Screens;

/// <summary>A rewarded video whose readiness and ending a test or a developer scene decides; every show is counted.</summary>
public sealed class ScriptedRewardedVideo : IRewardedVideo
{
    private Action? pending;

    public bool IsReady { get; set; } = true;

    public bool IsShowing => pending is not null;

    public int Shows { get; private set; }

    public void Show(Action rewarded)
    {
        if (!IsReady) return;
        Shows++;
        pending = rewarded;
    }

    /// <summary>The video ends: watched to its end it rewards, closed early it does not.</summary>
    public void End(bool watched)
    {
        var action = pending;
        pending = null;
        if (watched) action?.Invoke();
    }
}
