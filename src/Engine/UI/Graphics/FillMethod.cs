namespace Swarmbreaker.Engine;

/// <summary>
/// How a filled image grows: across from one side, up or down, or round its centre like a clock hand. The side it
/// grows from is <see cref="Image.FillOrigin"/>.
/// </summary>
public enum FillMethod : byte
{
    /// <summary>Origin 0 grows from the left, 1 from the right.</summary>
    Horizontal,
    /// <summary>Origin 0 grows from the bottom, 1 from the top.</summary>
    Vertical,
    /// <summary>Origin 0 starts at the bottom, 1 the right, 2 the top, 3 the left.</summary>
    Radial360,
}
