using System.Numerics;

namespace Swarmbreaker.Game.Mission;

/// <summary>Points of a jump arc from start to end that rises <c>height</c> above the straight line at its middle.</summary>
public static class MathParabola
{
    public static Vector3 Parabola(Vector3 start, Vector3 end, float height, float t)
    {
        var m = Vector3.Lerp(start, end, Math.Clamp(t, 0f, 1f));
        return new Vector3(m.X, m.Y + Arc(height, t), m.Z);
    }

    public static Vector2 Parabola(Vector2 start, Vector2 end, float height, float t)
    {
        var m = Vector2.Lerp(start, end, Math.Clamp(t, 0f, 1f));
        return new Vector2(m.X, m.Y + Arc(height, t));
    }

    // With the unclamped t, so the arc keeps falling past the end.
    private static float Arc(float height, float t) => 4f * height * t - 4f * height * t * t;
}
