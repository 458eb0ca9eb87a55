namespace Swarmbreaker.Engine;

/// <summary>
/// Simple draws the sprite at its own size; Sliced stretches its middle and keeps its 9-slice borders; Tiled repeats
/// it to fill the renderer's size.
/// </summary>
public enum SpriteDrawMode : byte
{
    Simple,
    Sliced,
    Tiled,
}
