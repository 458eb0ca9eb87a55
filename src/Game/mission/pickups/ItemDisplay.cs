using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>One look of a dropped item: an animation, a picture or child objects, and a scale.</summary>
public sealed class ItemDisplay
{
    /// <summary>The animation to play; none when the look is not animated.</summary>
    public AnimatorController? Animator;

    /// <summary>The picture by sprite name; none when not used.</summary>
    public string? Sprite;

    public Vector2 Scale = Vector2.One;

    /// <summary>Child objects shown for this look.</summary>
    public List<SceneObject> Actives = new();

    /// <summary>Hide the item's default objects for this look.</summary>
    public bool DisableDefault;
}
