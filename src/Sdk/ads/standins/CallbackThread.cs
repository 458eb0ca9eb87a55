namespace Swarmbreaker.Sdk.Ads;

/// <summary>The thread the local ad network calls its listeners on.</summary>
public enum CallbackThread
{
    Main = 0,
    Worker = 1,
}
