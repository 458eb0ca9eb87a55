using System.Collections;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>A view that needs the services: its <see cref="OnKernelLoaded"/> runs on its first frame when the kernel is ready, else on the first frame it is.</summary>
public abstract class KernelLoadedView : Component
{
    protected override void Start()
    {
        if (Kernel.IsReady()) OnKernelLoaded();
        else StartRoutine(WaitForKernel());
    }

    protected virtual void OnKernelLoaded()
    {
    }

    private IEnumerator WaitForKernel()
    {
        while (!Kernel.IsReady()) yield return null;
        OnKernelLoaded();
    }
}
