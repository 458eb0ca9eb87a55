using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>A rectangle that turns and stretches with its transform.</summary>
public sealed class BoxCollider : Collider
{
    private Vector2 size = Vector2.One;

    public BoxCollider()
    {
    }

    /// <summary>Width and height in local units (both above 0).</summary>
    public Vector2 Size
    {
        get => size;
        set => SetSize(ref size, value);
    }

    private protected override int BuildShape(in Matrix3x2 world, Vector2 offset)
    {
        var h = size * 0.5f;
        ReadOnlySpan<Vector2> corners = [new(-h.X, -h.Y), new(h.X, -h.Y), new(h.X, h.Y), new(-h.X, h.Y)];
        radius = 0f;
        return WriteCorners(world, corners, offset);
    }
}
