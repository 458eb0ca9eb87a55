using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>One hit of a ray or box cast.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector2 Point, Vector2 Normal, float Distance);
