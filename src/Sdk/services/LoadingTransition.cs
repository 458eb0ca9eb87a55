using System.Collections;
using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Ads;

namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// The full-screen cover the ads service fades in before an interstitial, keeps up while the ad shows and fades out
/// after it, running the game's follow-up action while the screen is still covered. One for the whole run, drawn
/// above the game's screens, taking touches while it covers. Its fades and waits run on real time.
/// </summary>
public sealed class LoadingTransition : Component
{
    private const float FadeSeconds = 0.3f;

    /// <summary>Alternative contents: <see cref="Show"/> switches on the one at its index.</summary>
    public SceneObject[] activeOnShows = [];

    /// <summary>Takes the touches while the cover is up.</summary>
    public GraphicRaycaster? graphicRaycaster;

    public CanvasGroup? canvasGroup;

    public PlayerPrefRemoteFloat delay_after_in_load_before_ads = new("delay_after_in_load_before_ads", 1f);
    public PlayerPrefRemoteFloat delay_after_ads_to_action = new("delay_after_ads_to_action", 0.5f);

    private bool _register;
    private Action? followUp;
    private double lastProgress;

    /// <summary>The registered transition of the running game.</summary>
    public static LoadingTransition? Instance => GameEngine.Current?.Local<Holder>().Transition;

    /// <summary>The follow-up is waiting to run.</summary>
    public bool HasPendingFollowUp => followUp is not null;

    public void Register()
    {
        Engine.Local<Holder>().Transition = this;
        if (GetComponent<Canvas>() is { } canvas) canvas.SortingOrder = 999;
        Hide();
        if (Object.Parent is null) Object.KeepAcrossLoads();
    }

    public void CheckRegister()
    {
        if (_register) return;
        _register = true;
        Register();
    }

    public void Hide() => Object.SetActive(false);

    public void Show(int index)
    {
        Object.SetActive(true);
        int chosen = Math.Clamp(index, 0, activeOnShows.Length);
        for (int i = 0; i < activeOnShows.Length; i++) activeOnShows[i]?.SetActive(i == chosen);
    }

    /// <summary>The action to run once after the ad, under cover; the safety hide runs it too if the transition is abandoned.</summary>
    public void SetFollowUp(Action? action) => followUp = action;

    public IEnumerator LoadingIn(int index)
    {
        Show(index);
        SetAlpha(0f);
        SetTouches(true);
        Progress();
        float t = 0f;
        while (t < FadeSeconds)
        {
            yield return null;
            t += Time.UnscaledDeltaTime;
            SetAlpha(t / FadeSeconds);
        }
        yield return new WaitForSecondsRealtime(delay_after_in_load_before_ads.Value);
        Progress();
    }

    public IEnumerator LoadingOut(Action? actionAfterShow)
    {
        if (actionAfterShow is not null) followUp = actionAfterShow;
        Progress();
        yield return new WaitForSecondsRealtime(delay_after_ads_to_action.Value);
        RunFollowUp();
        SetTouches(false);
        float t = 0f;
        while (t < FadeSeconds)
        {
            yield return null;
            t += Time.UnscaledDeltaTime;
            SetAlpha(1f - t / FadeSeconds);
        }
        Hide();
    }

    protected override void Awake() => CheckRegister();

    protected override void OnEnable()
    {
        Progress();
        StartRoutine(SafetyHide());
    }

    /// <summary>
    /// Hides a cover that nothing moves on any more: only after its limit has passed with no progress and no ad open,
    /// so it never cuts an ad short; the follow-up runs first, still under cover.
    /// </summary>
    private IEnumerator SafetyHide()
    {
        while (true)
        {
            yield return null;
            if (AdsManager.IsAdsOpened()) Progress();
            double limit = 2.0 * delay_after_in_load_before_ads.Value + 1.0;
            if (Time.UnscaledSecondsAsDouble - lastProgress >= limit) break;
        }
        RunFollowUp();
        Hide();
    }

    private void RunFollowUp()
    {
        var action = followUp;
        followUp = null;
        action?.Invoke();
    }

    private void Progress() => lastProgress = Time.UnscaledSecondsAsDouble;

    private void SetAlpha(float a)
    {
        if (canvasGroup is not null) canvasGroup.Alpha = Math.Clamp(a, 0f, 1f);
    }

    private void SetTouches(bool on)
    {
        if (graphicRaycaster is not null) graphicRaycaster.Enabled = on;
        if (canvasGroup is not null) canvasGroup.BlocksRaycasts = on;
    }

    private sealed class Holder
    {
        public LoadingTransition? Transition;
    }
}
