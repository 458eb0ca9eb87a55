/*
 * Describes a collider as plain test data and turns it into a live object in an engine. A case
 * table makes a value through one of the factory methods and may add a scale with Scaled; a test
 * later calls Build, which creates the object, sets its transform and attaches the collider that
 * Kind names. ToString gives the same data as readable text, leaving out a zero rotation or an
 * absent scale.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.Physics;

/// <summary>A collider to build in a test: kind, size, place and turn, written out in the case tables.</summary>
public sealed record Shape(string Kind, Vector2 Size, Vector2 Position, float Rotation = 0f, Vector2[]? Points = null, Vector2? Scale = null)
{
    /// <summary>
    /// The radius goes into both parts of Size, and Build reads it back from Size.X.
    /// </summary>
    public static Shape Circle(float radius, float x, float y) => new("circle", new Vector2(radius), new Vector2(x, y));

    public static Shape Box(float w, float h, float x, float y, float rotation = 0f) => new("box", new Vector2(w, h), new Vector2(x, y), rotation);

    /// <summary>A vertical capsule of the given width and height, turned by <paramref name="rotation"/>.</summary>
    public static Shape Capsule(float w, float h, float x, float y, float rotation = 0f) => new("capsule", new Vector2(w, h), new Vector2(x, y), rotation);

    public static Shape Polygon(float x, float y, float rotation, params Vector2[] points) => new("polygon", Vector2.Zero, new Vector2(x, y), rotation, points);

    public Shape Scaled(float sx, float sy) => this with { Scale = new Vector2(sx, sy) };

    public SceneObject Build(GameEngine engine, string name, int layer = 0)
    {
        var o = engine.CreateObject(name);
        o.Layer = layer;
        o.Transform.LocalPosition = Position;
        o.Transform.LocalRotation = Rotation;
        if (Scale is { } s) o.Transform.LocalScale = s;
        switch (Kind)
        {
            case "circle":
                o.AddComponent<CircleCollider>(c => c.Radius = Size.X);
                break;
            case "box":
                o.AddComponent<BoxCollider>(c => c.Size = Size);
                break;
            case "capsule":
                o.AddComponent<CapsuleCollider>(c => c.Size = Size);
                break;
            default:
                // Reached by any kind other than the three above, so Points must have been given,
                // as Polygon does.
                o.AddComponent<PolygonCollider>(c => c.SetPoints(Points));
                break;
        }
        return o;
    }

    public override string ToString() =>
        $"{Kind} {Size} at {Position}" + (Rotation != 0f ? $" turned {Rotation}" : "") + (Scale is { } s ? $" scaled {s}" : "");
}
