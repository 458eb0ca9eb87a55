namespace Swarmbreaker.Engine;

/// <summary>
/// Where particles are born and which way they fly: Point (anywhere around), Circle (outward from inside a circle),
/// Cone (up the object's +Y within an angle), Box (up, from inside a rectangle).
/// </summary>
public enum ParticleShapeKind : byte
{
    Point,
    Circle,
    Cone,
    Box,
}
