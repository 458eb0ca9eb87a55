using Swarmbreaker.Engine;

namespace Swarmbreaker.Sdk.Services;

/// <summary>
/// A kernel service. The kernel finds it on its object or below, puts it in its table under
/// <see cref="GetThisType"/>, sets <see cref="Initialized"/> to <see cref="forceInitialized"/>, and about a second
/// after start calls <see cref="Register"/> once. A service with <see cref="forceInitialized"/> false is waited for
/// until it sets <see cref="Initialized"/> itself.
/// </summary>
public abstract class BaseService : Component
{
    /// <summary>The value <see cref="Initialized"/> gets when the kernel takes the service.</summary>
    public bool forceInitialized = true;

    internal bool _register;

    public virtual bool Initialized { get; set; }

    /// <summary>Whether <see cref="Register"/> has been called.</summary>
    public bool IsRegistered => _register;

    /// <summary>The type the service is registered under: its own concrete type.</summary>
    public virtual Type GetThisType() => GetType();

    /// <summary>Starts the service; called once by the kernel.</summary>
    public virtual void Register()
    {
    }

    public virtual void OnKernelLoaded()
    {
    }

    public void CheckRegister()
    {
        if (_register) return;
        _register = true;
        try
        {
            Register();
        }
        catch (Exception e)
        {
            // One broken service must not keep the others from starting.
            SdkLog.Error(Engine, $"Register of {GetThisType().Name} failed: {e}");
        }
    }

    public void ForceInit() => Initialized = forceInitialized;
}
