using System.Numerics;

namespace Swarmbreaker.Game.Foundation;

/// <summary>The 2D point of every JSON data file (paths, spawn and warning positions).</summary>
public sealed class MyVector2
{
    public double x;
    public double y;

    /// <summary>The reader's creation: no rounding.</summary>
    public MyVector2()
    {
    }

    /// <summary>A point rounded to 2 decimals, ties to even, so edited data stays short and stable.</summary>
    public MyVector2(double X, double Y)
    {
        x = Math.Round(X, 2, MidpointRounding.ToEven);
        y = Math.Round(Y, 2, MidpointRounding.ToEven);
    }

    public Vector2 ToVector2() => new((float)x, (float)y);

    public Vector3 ToVector3() => new((float)x, (float)y, 0f);

    public override string ToString() => FormattableString.Invariant($"({x}, {y})");
}
