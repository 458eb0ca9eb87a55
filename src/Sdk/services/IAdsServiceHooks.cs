namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// What the kernel and the social service ask of the ads service, found among the kernel's services by this type:
/// a login leaves the app (so the on-focus ad of the return is refused), and the end of the first tutorial lets the
/// banner start.
/// </summary>
public interface IAdsServiceHooks
{
    bool AppLeaving { get; set; }

    void StartEnableBanner();
}
