using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>A game's hook on the kernel's object, run when the kernel is created, before anything else.</summary>
public abstract class OnServiceLoadingScript : Component
{
    public abstract void Register();
}
