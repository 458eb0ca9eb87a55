using System.Numerics;

namespace Swarmbreaker.Game.Foundation;

/// <summary>Small vector helpers of the game.</summary>
public static class MyVectorExtensions
{
    /// <summary>The Euler angles (0, 0, degrees) that turn a sprite to face opposite to <paramref name="v"/>.</summary>
    // 0 - y rather than -y: a negative zero would turn (1, 0) to -180 instead of 180.
    public static Vector3 Angle(this Vector2 v) => new(0f, 0f, MathF.Atan2(0f - v.Y, 0f - v.X) * (180f / MathF.PI));

    public static Vector3 Angle(this Vector3 v) => Angle(new Vector2(v.X, v.Y));

    /// <summary>The mean of the vectors; zero for a missing or empty list.</summary>
    public static Vector3 CenterOfVectors(this List<Vector3>? vectors)
    {
        if (vectors is null || vectors.Count == 0) return Vector3.Zero;
        var sum = Vector3.Zero;
        foreach (var v in vectors) sum += v;
        return sum / vectors.Count;
    }

    public static Vector3 RemoveZ(this Vector3 v) => new(v.X, v.Y, 0f);
}
