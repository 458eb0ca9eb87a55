/*
 * Looks up the collider on first use and keeps it; Reverse is applied in Toggle, so a direct
 * DoToggle call bypasses it.
 */
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>Enables or disables the collider of its own object.</summary>
public sealed class Collider2DEnableToggle : BaseToggle
{
    private Collider? _collider2D;

    public override void DoToggle(bool value)
    {
        // A failed search leaves the field null, so the next toggle searches again.
        _collider2D ??= GetComponent<Collider>();
        if (_collider2D is null)
        {
            Engine.Log.Warning($"Collider2DEnableToggle on '{Object.Name}': the object has no collider.");
            return;
        }
        _collider2D.Enabled = value;
    }
}
