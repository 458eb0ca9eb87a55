using Swarmbreaker.Sdk.Analytics;
using Swarmbreaker.Sdk.Services;

namespace Swarmbreaker.Sdk.Ads;

public partial class AdsInstanceAdmob
{
    /// <summary>
    /// Settles consent: at once when it was obtained through the form in an earlier run, else through the game's
    /// one consent flow. Only a settled flow (consent given or not required) lets the adapter report; a failure or
    /// an unanswered form leaves it waiting, and the service asks again on the next focus change.
    /// </summary>
    public override void LoadGDPR()
    {
        if (ConsentReady) return;
        if (Engine.Preferences.GetInt(CacheConsentKey) == 1)
        {
            SettleConsent();
            return;
        }
        ConsentFlow.For(Engine).Run(ConsentFlow.BuildRequest(TestDeviceHashes()), ConsentDone, ConsentInfoUpdated);
    }

    private void ConsentInfoUpdated(FormError? error, bool formAvailable)
    {
        SdkLog.Info(Engine, "prask OnConsentInfoUpdated IsConsentFormAvailable:" + formAvailable);
        if (error is null && formAvailable) SdkLog.Info(Engine, "prask LoadConsentForm ConsentInformation.IsConsentFormAvailable()" + true);
    }

    private void ConsentDone(ConsentFlowResult result)
    {
        if (IsDestroyed || ConsentReady) return;
        if (result.FormShown) consentFlag = true;
        if (result.Outcome != ConsentOutcome.Settled)
        {
            UIDebugLog.Log($"Consent not settled ({result.Outcome}, {result.Status}): no ad loads until it is.", LogType.Ads);
            return;
        }
        if (result.Status == ConsentStatus.Obtained && consentFlag)
        {
            Engine.Preferences.SetInt(CacheConsentKey, 1);
            new CustomKelvoLog("confirm_consent", []).Post();
        }
        SettleConsent();
    }
}
