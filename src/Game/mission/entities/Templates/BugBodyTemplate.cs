using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>A general bug body whose picture or collider differs from what its dictionary entry gives.</summary>
public sealed class BugBodyTemplate
{
    /// <summary>The body's template name ("BugBody/killer_bug").</summary>
    public string? Name;

    public string? Sprite;
    [DataRange(0.01, 20)]
    public float Scale = 1f;
    [DataRange(0, 10)]
    public float Radius = 0.35f;
    public MyVector2? WeaponOffset;
}
