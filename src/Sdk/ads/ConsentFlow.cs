using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Ads;

/// <summary>
/// The one consent flow of a running game: update the consent information, load the form, show it while consent
/// is required, and reload it after the player closes it. A second request while a flow runs joins it instead of
/// opening a second form; a form closed without an answer is not opened again by the same flow. Every consent
/// callback is handed to the main thread before it changes anything. A failed or unknown check is not consent.
/// </summary>
public sealed class ConsentFlow
{
    private readonly GameEngine engine;
    private readonly List<Action<ConsentFlowResult>> waiters = new();
    private readonly List<Action<FormError?, bool>> infoListeners = new();
    private bool formShown;

    private ConsentFlow(GameEngine engine) => this.engine = engine;

    public bool IsRunning { get; private set; }

    /// <summary>The last form loaded, kept so it can be shown again.</summary>
    public ConsentFormStandIn? Form { get; private set; }

    /// <summary>Flows started so far (joins not counted).</summary>
    public int Started { get; private set; }

    private ConsentStandIn Consent => AdStandIns.For(engine).Consent;

    private MainThreadExecutor Executor => AdStandIns.For(engine).Executor;

    public static ConsentFlow For(GameEngine engine) => engine.Local(static e => new ConsentFlow(e));

    /// <summary>The request a build sends: debug settings (test devices, a forced region) only in debug builds.</summary>
    public static ConsentRequestParameters BuildRequest(IEnumerable<string> testDeviceHashes)
    {
#if DEBUG
        return new ConsentRequestParameters
        {
            TagForUnderAgeOfConsent = false,
            DebugGeography = DebugGeography.EEA,
            TestDeviceHashedIds = testDeviceHashes.Where(static h => !string.IsNullOrEmpty(h)).ToArray(),
        };
#else
        _ = testDeviceHashes;
        return new ConsentRequestParameters { TagForUnderAgeOfConsent = false };
#endif
    }

    /// <summary>
    /// Runs the flow, or joins the one running; <paramref name="done"/> is called on the main thread when it ends, and
    /// <paramref name="infoUpdated"/> when the consent information has been updated (with the error, if any, and
    /// whether a form is available), so each caller writes its own lines.
    /// </summary>
    public void Run(ConsentRequestParameters request, Action<ConsentFlowResult> done, Action<FormError?, bool>? infoUpdated = null)
    {
        waiters.Add(done);
        if (infoUpdated is not null) infoListeners.Add(infoUpdated);
        if (IsRunning) return;
        IsRunning = true;
        formShown = false;
        Started++;
        SdkLog.Info(engine, " ConsentInformation.Update");
        Consent.Update(request, error => Executor.Post(() => Updated(error)));
    }

    private void Updated(FormError? error)
    {
        var consent = Consent;
        var listeners = infoListeners.ToArray();
        infoListeners.Clear();
        foreach (var l in listeners) l(error, consent.IsConsentFormAvailable);
        if (error is not null)
        {
            SdkLog.Error(engine, "prask " + error.Message);
            Finish(new ConsentFlowResult(ConsentOutcome.Failed, consent.ConsentStatus, false, error.Message));
            return;
        }
        if (consent.IsConsentFormAvailable)
        {
            LoadForm();
            return;
        }
        var status = consent.ConsentStatus;
        if (status is ConsentStatus.NotRequired or ConsentStatus.Obtained)
        {
            Finish(new ConsentFlowResult(ConsentOutcome.Settled, status, false));
            return;
        }
        SdkLog.Error(engine, $"prask consent is {status} and no form can ask for it; ads wait for consent.");
        Finish(new ConsentFlowResult(ConsentOutcome.NotSettled, status, false));
    }

    private void LoadForm() => Consent.LoadForm((form, error) => Executor.Post(() => FormLoaded(form, error)));

    private void FormLoaded(ConsentFormStandIn? form, FormError? error)
    {
        var status = Consent.ConsentStatus;
        SdkLog.Info(engine, "prask OnLoadConsentForm ConsentInformation.ConsentStatus" + status);
        if (error is null && form is not null) Form = form;
        switch (status)
        {
            case ConsentStatus.Obtained or ConsentStatus.NotRequired:
                if (error is not null) SdkLog.Error(engine, "prask " + error.Message);
                Finish(new ConsentFlowResult(ConsentOutcome.Settled, status, formShown));
                return;
            case ConsentStatus.Required when error is null && form is not null && !formShown:
                formShown = true;
                form.Show(dismissError => Executor.Post(() => Dismissed(dismissError)));
                return;
        }
        if (error is not null)
        {
            SdkLog.Error(engine, "prask " + error.Message);
            Finish(new ConsentFlowResult(ConsentOutcome.Failed, status, formShown, error.Message));
            return;
        }
        // Still required after its form was closed, or unknown: wait for the next attempt, never reopen in a loop.
        Finish(new ConsentFlowResult(ConsentOutcome.NotSettled, status, formShown));
    }

    private void Dismissed(FormError? error)
    {
        if (error is not null)
        {
            SdkLog.Error(engine, "prask " + error.Message);
            Finish(new ConsentFlowResult(ConsentOutcome.Failed, Consent.ConsentStatus, formShown, error.Message));
            return;
        }
        // The interstitial gap counts from the form's close; a fresh form is kept for later.
        AdsManager.FakeLastTimeShowBanner();
        LoadForm();
    }

    private void Finish(ConsentFlowResult result)
    {
        IsRunning = false;
        infoListeners.Clear();
        var done = waiters.ToArray();
        waiters.Clear();
        foreach (var d in done) d(result);
    }
}
