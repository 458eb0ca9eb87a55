namespace Swarmbreaker.Sdk.Ads;

/// <summary>A loaded consent form. Shown, it is a dialog in the window until the player answers or closes it.</summary>
public sealed class ConsentFormStandIn
{
    private readonly ConsentStandIn service;

    internal ConsentFormStandIn(ConsentStandIn service) => this.service = service;

    internal Action<FormError?>? Dismissed { get; set; }

    public bool WasShown { get; internal set; }

    public void Show(Action<FormError?> onDismissed) => service.ShowForm(this, onDismissed);
}
