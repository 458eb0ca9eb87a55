namespace Swarmbreaker.Engine;

/// <summary>How a drawing is blended: normal alpha, or added onto what is behind (glows, sparks).</summary>
public enum MaterialKind : byte
{
    Alpha,
    Additive,
}
