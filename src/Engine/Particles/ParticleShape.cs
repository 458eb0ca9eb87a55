using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>The emitter's shape, in the object's local space.</summary>
public struct ParticleShape
{
    public ParticleShapeKind Kind;
    /// <summary>Circle radius, or the width of the cone's base from its axis.</summary>
    public float Radius;
    /// <summary>0 emits from the circle's edge only, 1 from anywhere inside.</summary>
    public float RadiusThickness;
    /// <summary>Half-angle of the cone in degrees.</summary>
    public float Angle;
    public Vector2 BoxSize;

    public static ParticleShape Point => new() { Kind = ParticleShapeKind.Point };

    public static ParticleShape Circle(float radius, float thickness = 1f) => new() { Kind = ParticleShapeKind.Circle, Radius = radius, RadiusThickness = thickness };

    public static ParticleShape Cone(float angle, float radius = 0f) => new() { Kind = ParticleShapeKind.Cone, Angle = angle, Radius = radius };

    public static ParticleShape Box(Vector2 size) => new() { Kind = ParticleShapeKind.Box, BoxSize = size };

    /// <summary>Picks a birth position and a unit direction.</summary>
    public readonly void Sample(GameRandom random, out Vector2 position, out Vector2 direction)
    {
        switch (Kind)
        {
            case ParticleShapeKind.Circle:
                {
                    var dir = random.OnUnitCircle;
                    float t = Math.Clamp(RadiusThickness, 0f, 1f);
                    // Uniform over the ring between (1 - thickness) × radius and radius.
                    float inner = 1f - t;
                    float r = Radius * MathF.Sqrt(inner * inner + (1f - inner * inner) * random.Value);
                    position = dir * r;
                    direction = dir;
                    break;
                }
            case ParticleShapeKind.Cone:
                {
                    float a = random.Range(-Angle, Angle) * GameMath.Deg2Rad;
                    direction = new Vector2(-MathF.Sin(a), MathF.Cos(a));
                    position = new Vector2(Radius > 0 ? random.Range(-Radius, Radius) : 0f, 0f);
                    break;
                }
            case ParticleShapeKind.Box:
                position = new Vector2(random.Range(-0.5f, 0.5f) * BoxSize.X, random.Range(-0.5f, 0.5f) * BoxSize.Y);
                direction = Vector2.UnitY;
                break;
            default:
                position = Vector2.Zero;
                direction = random.OnUnitCircle;
                break;
        }
    }
}
