namespace Swarmbreaker.Engine;

/// <summary>A readability effect drawn under the glyphs.</summary>
public enum TextEffect : byte
{
    None,
    Outline,
    Shadow,
}
