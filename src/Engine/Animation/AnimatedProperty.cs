namespace Swarmbreaker.Engine;

/// <summary>What a keyed track changes.</summary>
public enum AnimatedProperty
{
    /// <summary>Local position, [x, y] in world units.</summary>
    Position = 0,
    /// <summary>Local rotation in degrees, counter-clockwise.</summary>
    Rotation = 1,
    /// <summary>Local scale, [x, y] or one number for both.</summary>
    Scale = 2,
    /// <summary>The sprite drawn, by name (never blended).</summary>
    Sprite = 3,
    /// <summary>Tint, "#RRGGBB", "#RRGGBBAA" or [r, g, b, a].</summary>
    Color = 4,
    /// <summary>Only the tint's alpha, 0..1.</summary>
    Alpha = 5,
    /// <summary>Whether the object is switched on (never blended).</summary>
    Active = 6,
}
