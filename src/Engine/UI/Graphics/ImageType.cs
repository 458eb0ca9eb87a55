namespace Swarmbreaker.Engine;

/// <summary>
/// Simple stretches the sprite over the rectangle; Sliced keeps its 9-slice borders and stretches the middle; Tiled
/// repeats it at its own size; Filled shows a part of it by <see cref="Image.FillAmount"/>.
/// </summary>
public enum ImageType : byte
{
    Simple,
    Sliced,
    Tiled,
    Filled,
}
