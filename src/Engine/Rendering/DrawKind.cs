namespace Swarmbreaker.Engine;

/// <summary>What one draw command holds.</summary>
public enum DrawKind : byte
{
    Sprite,
    Text,
    Line,
    Particles,
}
