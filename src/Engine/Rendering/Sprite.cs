using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// A named picture from <c>assets/sprites</c>: its size in source pixels (SVG user units), how many of them make one
/// world unit, its pivot and its 9-slice borders. Hosts key their textures by <see cref="Id"/>.
/// </summary>
public sealed class Sprite
{
    /// <summary>Source pixels per world unit unless a sidecar file says otherwise.</summary>
    public const float DefaultPixelsPerUnit = 100f;

    internal Sprite(int id, string name, float pixelWidth, float pixelHeight, float pixelsPerUnit, Vector2 pivot, Vector4 border, string? sourcePath, bool isMissing, float detail = 1f)
    {
        Id = id;
        Name = name;
        PixelWidth = pixelWidth;
        PixelHeight = pixelHeight;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot;
        Border = border;
        SourcePath = sourcePath;
        IsMissing = isMissing;
        Detail = detail;
    }

    public int Id { get; }

    /// <summary>The path below <c>assets/sprites</c> without extension, with '/' separators ("enemies/red_bug").</summary>
    public string Name { get; }

    public float PixelWidth { get; }

    public float PixelHeight { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(PixelWidth / PixelsPerUnit, PixelHeight / PixelsPerUnit);

    /// <summary>The pivot as a fraction of the size, from the bottom left (0.5, 0.5 is the centre).</summary>
    public Vector2 Pivot { get; }

    /// <summary>9-slice borders in source pixels: left, bottom, right, top (X, Y, Z, W).</summary>
    public Vector4 Border { get; }

    /// <summary>The SVG file this sprite is drawn from; null for the placeholder.</summary>
    public string? SourcePath { get; }

    /// <summary>The magenta and black placeholder drawn for a name that has no file.</summary>
    public bool IsMissing { get; }

    public bool HasBorder => Border != Vector4.Zero;

    /// <summary>
    /// The part of its full resolution the picture is rasterised at (0..1]: below 1 for smooth pictures (gradients,
    /// soft glows) that look the same drawn small and stretched, and cost less texture memory.
    /// </summary>
    public float Detail { get; }

    public override string ToString() => Name;
}
