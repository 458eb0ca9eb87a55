using Swarmbreaker.Engine;
using Swarmbreaker.Sdk.Analytics;

namespace Swarmbreaker.Sdk.Ads;

/// <summary>
/// The local consent service: a consent status kept on the device (the preference store), an information update
/// that decides whether consent is required, a form that loads and shows as an in-window dialog (one at a time),
/// and a reset. Callbacks come on the ad network's callback thread. Every call is recorded.
/// </summary>
public sealed class ConsentStandIn : StandInBase
{
    public const string StatusKey = "standin_consent_status";

    private readonly GameEngine engine;
    private readonly MobileAdsStandIn network;

    internal ConsentStandIn(GameEngine engine, MobileAdsStandIn network)
    {
        this.engine = engine;
        this.network = network;
    }

    public ConsentStatus ConsentStatus
    {
        get => (ConsentStatus)engine.Preferences.GetInt(StatusKey, (int)ConsentStatus.Unknown);
        private set => engine.Preferences.SetInt(StatusKey, (int)value);
    }

    public bool IsConsentFormAvailable { get; private set; }

    /// <summary>The form on screen, if any.</summary>
    public ConsentFormStandIn? ShowingForm { get; private set; }

    /// <summary>The parameters of the last update (tests read the debug settings here).</summary>
    public ConsentRequestParameters? LastRequest { get; private set; }

    private AdNetworkSettings Settings => network.Settings;

    public void Update(ConsentRequestParameters request, Action<FormError?> done)
    {
        Record("Update", request.DebugGeography.ToString(), string.Join(",", request.TestDeviceHashedIds));
        LastRequest = request;
        network.After(0.3, () =>
        {
            if (Settings.consentUpdateFails)
            {
                network.Deliver(() => done(new FormError(2, "The consent information could not be updated.")));
                return;
            }
            var geography = Settings.consentGeography == "EEA" ? DebugGeography.EEA : DebugGeography.NotEEA;
            bool testDevice = Settings.deviceHash.Length > 0 && request.TestDeviceHashedIds.Contains(Settings.deviceHash);
            if (testDevice && request.DebugGeography != DebugGeography.Disabled) geography = request.DebugGeography;
            if (ConsentStatus != ConsentStatus.Obtained)
            {
                ConsentStatus = geography == DebugGeography.EEA ? ConsentStatus.Required : ConsentStatus.NotRequired;
            }
            IsConsentFormAvailable = Settings.consentFormAvailable;
            network.Deliver(() => done(null));
        });
    }

    public void LoadForm(Action<ConsentFormStandIn?, FormError?> done)
    {
        Record("LoadForm");
        network.After(0.2, () =>
        {
            if (!IsConsentFormAvailable)
            {
                network.Deliver(() => done(null, new FormError(1, "No consent form is available.")));
                return;
            }
            var form = new ConsentFormStandIn(this);
            network.Deliver(() => done(form, null));
        });
    }

    /// <summary>Forgets the consent: the next update asks again.</summary>
    public void Reset()
    {
        Record("Reset");
        engine.Preferences.DeleteKey(StatusKey);
        IsConsentFormAvailable = false;
    }

    /// <summary>The player answers the shown form (either answer is a decision, so consent is obtained).</summary>
    public bool Choose(bool consent)
    {
        Record("Choose", consent ? "consent" : "do_not_consent");
        if (ShowingForm is null) return false;
        ConsentStatus = ConsentStatus.Obtained;
        CloseForm(null);
        return true;
    }

    /// <summary>The player closes the shown form without answering: consent stays required.</summary>
    public bool DismissForm()
    {
        Record("DismissForm");
        if (ShowingForm is null) return false;
        CloseForm(null);
        return true;
    }

    internal void ShowForm(ConsentFormStandIn form, Action<FormError?> onDismissed)
    {
        Record("ShowForm");
        if (ShowingForm is not null || form.WasShown)
        {
            var error = new FormError(3, form.WasShown ? "This form was already shown." : "A consent form is already on screen.");
            network.After(0, () => network.Deliver(() => onDismissed(error)));
            return;
        }
        form.WasShown = true;
        form.Dismissed = onDismissed;
        ShowingForm = form;
        network.EnsureScreen();
    }

    private void CloseForm(FormError? error)
    {
        var form = ShowingForm!;
        ShowingForm = null;
        var dismissed = form.Dismissed;
        form.Dismissed = null;
        if (dismissed is not null) network.After(0, () => network.Deliver(() => dismissed(error)));
    }
}
