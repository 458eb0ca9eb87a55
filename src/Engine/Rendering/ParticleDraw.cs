using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>One particle to draw: a square quad in world space.</summary>
public struct ParticleDraw
{
    public Vector2 Position;
    /// <summary>Edge length in world units.</summary>
    public float Size;
    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;
    public Color Color;
}
