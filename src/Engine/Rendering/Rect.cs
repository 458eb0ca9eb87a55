/*
 * Holds a rectangle as a minimum corner and a size; the edges, far corner and centre are worked
 * out from those two on each read, and the point and overlap tests compare those edges.
 */
using System.Globalization;
using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>An axis-aligned rectangle: position is the minimum corner (bottom left in world space).</summary>
public readonly struct Rect : IEquatable<Rect>
{
    /// <summary>
    /// Keeps the size as given: a negative width puts XMax below XMin, and Contains then fails for
    /// every point.
    /// </summary>
    public Rect(Vector2 position, Vector2 size)
    {
        Position = position;
        Size = size;
    }

    public Rect(float x, float y, float width, float height) : this(new Vector2(x, y), new Vector2(width, height)) { }

    public Vector2 Position { get; }

    public Vector2 Size { get; }

    public float X => Position.X;
    public float Y => Position.Y;
    public float Width => Size.X;
    public float Height => Size.Y;
    public Vector2 Min => Position;
    public Vector2 Max => Position + Size;
    public Vector2 Center => Position + Size * 0.5f;
    public float XMin => Position.X;
    public float YMin => Position.Y;
    public float XMax => Position.X + Size.X;
    public float YMax => Position.Y + Size.Y;

    /// <summary>
    /// All four edges count as inside, so a point on the border shared by two adjacent rectangles
    /// is in both.
    /// </summary>
    public bool Contains(Vector2 p) => p.X >= XMin && p.X <= XMax && p.Y >= YMin && p.Y <= YMax;

    /// <summary>
    /// Touching is enough: x spans 0 to 2 and 2 to 5 overlap if the y spans also meet.
    /// </summary>
    public bool Overlaps(Rect other) => other.XMax >= XMin && other.XMin <= XMax && other.YMax >= YMin && other.YMin <= YMax;

    /// <summary>
    /// Compares exactly, with no tolerance for rounding.
    /// </summary>
    public bool Equals(Rect other) => Position == other.Position && Size == other.Size;

    public override bool Equals(object? obj) => obj is Rect r && Equals(r);

    public override int GetHashCode() => HashCode.Combine(Position, Size);

    public static bool operator ==(Rect a, Rect b) => a.Equals(b);

    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);

    /// <summary>
    /// Rounds to three decimals, so 1.0004 prints as 1.
    /// </summary>
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"(x:{X:0.###}, y:{Y:0.###}, w:{Width:0.###}, h:{Height:0.###})");
}
