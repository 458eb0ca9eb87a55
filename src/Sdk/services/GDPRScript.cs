using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Ads;
using LogType = Swarmbreaker.Sdk.Services.LogType;

namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// Asks for the player's ad consent on its first frame and shows the consent form while consent is required,
/// keeping a loaded form afterwards. It runs the game's one consent flow: when the ad adapter's flow is already
/// running it joins it, so the player never sees two forms.
/// </summary>
public sealed class GDPRScript : Component
{
    /// <summary>This device's hashed id for the consent service's test settings (debug builds only).</summary>
    public string testDeviceHashedId = "E4A19C0B7D25F3816C7E1A4D2B6F5C13";

    /// <summary>The last loaded form.</summary>
    public ConsentFormStandIn? _consentForm => ConsentFlow.For(Engine).Form;

    /// <summary>The end of this script's flow, once it ended.</summary>
    public ConsentFlowResult? Result { get; private set; }

    protected override void Start()
    {
        ConsentFlow.For(Engine).Run(ConsentFlow.BuildRequest([testDeviceHashedId]), result =>
        {
            if (IsDestroyed) return;
            Result = result;
            if (result.Outcome == ConsentOutcome.Settled) return;
            UIDebugLog.Log($"Consent start-up ended {result.Outcome} ({result.Status}).", LogType.Service);
        }, (error, formAvailable) =>
        {
            if (error is null) SdkLog.Info(Engine, "prask ConsentInformation.IsConsentFormAvailable()" + formAvailable);
        });
    }
}
