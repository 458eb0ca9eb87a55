/*
 * Treats two points as equal when their straight-line distance is at most the given tolerance.
 */
using System.Numerics;

namespace Swarmbreaker.Engine.Tests.UI;

/// <summary>Compares points within a tolerance.</summary>
public sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

    /// <summary>
    /// Points that compare equal must hash alike, and one constant guarantees it.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
