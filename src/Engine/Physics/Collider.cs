namespace Swarmbreaker.Engine;

/// <summary>Base of every 2D collider; trigger contacts name the other collider.</summary>
public abstract class Collider : Component
{
    /// <summary>Contacts raise trigger calls rather than pushing bodies apart.</summary>
    public bool IsTrigger { get; set; } = true;
}
