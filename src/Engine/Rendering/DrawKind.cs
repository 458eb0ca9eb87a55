namespace Swarmbreaker.Engine;

/// <summary>What one draw command holds.</summary>
public enum DrawKind : byte
{
    Sprite,
    Text,
    Line,
    Particles,
    /// <summary>Quads of <see cref="MeshVertex"/>, four corners each (interface images).</summary>
    Mesh,
}
