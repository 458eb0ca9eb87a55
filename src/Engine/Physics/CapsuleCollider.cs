using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// A rectangle with round ends: <see cref="Size"/> is the whole extent, the ends are half circles across the narrow
/// side. A capsule no longer than it is wide is a circle.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector2 size = new(0.5f, 1f);
    private CapsuleDirection direction;

    public CapsuleCollider()
    {
    }

    /// <summary>Width and height in local units (both above 0).</summary>
    public Vector2 Size
    {
        get => size;
        set => SetSize(ref size, value);
    }

    public CapsuleDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            MarkShapeDirty();
        }
    }

    private protected override int BuildShape(in Matrix3x2 world, Vector2 offset)
    {
        bool vertical = direction == CapsuleDirection.Vertical;
        float width = vertical ? size.X : size.Y;
        float length = vertical ? size.Y : size.X;
        float half = MathF.Max(0f, length * 0.5f - width * 0.5f);
        var scale = AxisScale(world);
        radius = width * 0.5f * (vertical ? scale.X : scale.Y);
        var axis = vertical ? new Vector2(0f, half) : new Vector2(half, 0f);
        var lin = LinearPoints;
        lin[0] = Vector2.TransformNormal(offset - axis, world);
        if (half <= 0f) return 1;
        lin[1] = Vector2.TransformNormal(offset + axis, world);
        return 2;
    }
}
