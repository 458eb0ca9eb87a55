using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>A game's hook on the kernel's object, run right after the kernel-loaded event.</summary>
public abstract class OnServiceLoadedScript : Component
{
    public abstract void Register();
}
