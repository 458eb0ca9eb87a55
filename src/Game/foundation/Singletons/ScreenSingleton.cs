using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// Base of the screens and controllers that exist once and are reached through a class-wide instance field.
/// <see cref="Register"/> sets that field and runs the one-time set-up; it runs once, when the component first
/// becomes active or earlier when the scene's <see cref="SingletonActivor"/> reaches it, whichever comes first.
/// </summary>
public abstract class ScreenSingleton : Component
{
    /// <summary>True once <see cref="Register"/> has run.</summary>
    protected internal bool _init;

    public bool IsRegistered => _init;

    /// <summary>Overrides call the base first, then store themselves in their class's instance field, then set up.</summary>
    public virtual void Register() => _init = true;

    /// <summary>Registers unless already done.</summary>
    internal void EnsureRegistered()
    {
        if (_init) return;
        Register();
        _init = true;
    }

    // A screen's panel may start switched off; it counts as created when first switched on.
    protected override void Awake()
    {
        if (Object.ActiveInHierarchy) EnsureRegistered();
    }

    /// <summary>Overrides call the base, which registers a screen shown for the first time.</summary>
    protected override void OnEnable() => EnsureRegistered();
}
