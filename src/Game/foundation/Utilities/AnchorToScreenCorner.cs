using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>Places an object of a given size against an edge of the screen, inset so that it stays inside.</summary>
public sealed class AnchorToScreenCorner : Component
{
    public AnchorEnum AnchorAt;

    /// <summary>The object's width and height in world units.</summary>
    public Vector2 Size;

    /// <summary>
    /// A viewport point ((0, 0) lower left, (1, 1) upper right) as a world point of the main camera, read afresh at
    /// every call so markers follow the view's size and position. Without a camera: a portrait 9:16 view of
    /// half-height 8.9 centred on the origin.
    /// </summary>
    public static Vector2 ViewportToWorld(Vector2 viewport) =>
        Camera.Main is { } camera ? camera.ViewportToWorldPoint(viewport) : DefaultViewportToWorld(viewport);

    /// <summary>The edge opposite to <paramref name="anchorAt"/>; the centre for anything else.</summary>
    public static AnchorEnum GetReverseAnchor(AnchorEnum anchorAt) => anchorAt switch
    {
        AnchorEnum.TOP => AnchorEnum.BOTTOM,
        AnchorEnum.BOTTOM => AnchorEnum.TOP,
        AnchorEnum.LEFT => AnchorEnum.RIGHT,
        AnchorEnum.RIGHT => AnchorEnum.LEFT,
        _ => AnchorEnum.CENTER,
    };

    /// <summary>
    /// A point on an edge at <paramref name="position"/> along it, inset by the whole <paramref name="size"/>; the
    /// origin for the centre or an unknown edge.
    /// </summary>
    public static Vector2 GetAnchor(AnchorEnum anchorAt, float position, Vector2 size)
    {
        var min = ViewportToWorld(Vector2.Zero);
        var max = ViewportToWorld(Vector2.One);
        return anchorAt switch
        {
            AnchorEnum.TOP => new Vector2(position, max.Y - size.Y),
            AnchorEnum.LEFT => new Vector2(min.X + size.X, position),
            AnchorEnum.RIGHT => new Vector2(max.X - size.X, position),
            AnchorEnum.BOTTOM => new Vector2(position, min.Y + size.Y),
            _ => Vector2.Zero,
        };
    }

    /// <summary>
    /// Moves the object to the side edge on the side of <paramref name="startPosition"/> when <paramref name="horizon"/>
    /// is set, and to the top or bottom edge when <paramref name="vertical"/> is set, inset by half its size. A start
    /// coordinate of exactly 0 counts as the right or top side.
    /// </summary>
    public void Anchor(Vector2 startPosition, bool horizon, bool vertical)
    {
        var min = ViewportToWorld(Vector2.Zero);
        var max = ViewportToWorld(Vector2.One);
        float x = startPosition.X, y = startPosition.Y;
        if (horizon) x = startPosition.X < 0f ? min.X + Size.X / 2f : max.X - Size.X / 2f;
        if (vertical) y = startPosition.Y < 0f ? min.Y + Size.Y / 2f : max.Y - Size.Y / 2f;
        Transform.Position = new Vector2(x, y);
    }

    /// <summary>Moves the object onto an edge at a fraction along it, inset by half its size; the centre leaves it.</summary>
    public void Anchor(AnchorEnum achorAt, float ratio)
    {
        var half = Size / 2f;
        switch (achorAt)
        {
            case AnchorEnum.TOP:
                Transform.Position = ViewportToWorld(new Vector2(ratio, 1f)) - new Vector2(0f, half.Y);
                break;
            case AnchorEnum.LEFT:
                Transform.Position = ViewportToWorld(new Vector2(0f, ratio)) + new Vector2(half.X, 0f);
                break;
            case AnchorEnum.RIGHT:
                Transform.Position = ViewportToWorld(new Vector2(1f, ratio)) - new Vector2(half.X, 0f);
                break;
            case AnchorEnum.BOTTOM:
                Transform.Position = ViewportToWorld(new Vector2(ratio, 0f)) + new Vector2(0f, half.Y);
                break;
        }
    }

    public void Anchor(float ratio) => Anchor(AnchorAt, ratio);

    public void Test(float ratio) => Anchor(AnchorAt, ratio);

    private static Vector2 DefaultViewportToWorld(Vector2 viewport)
    {
        const float halfHeight = 8.9f;
        const float halfWidth = halfHeight * 9f / 16f;
        return new Vector2((viewport.X * 2f - 1f) * halfWidth, (viewport.Y * 2f - 1f) * halfHeight);
    }
}
