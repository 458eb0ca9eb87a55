using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>Turning about the view axis: bugs, projectiles and bullets face down in their pictures, so their nose is local down.</summary>
internal static class EntityMath
{
    /// <summary>The rotation (degrees) whose local down axis points along <paramref name="direction"/>; 0 for no direction.</summary>
    public static float AimRotation(Vector2 direction) =>
        direction == Vector2.Zero ? 0f : MathF.Atan2(direction.Y, direction.X) * GameMath.Rad2Deg + 90f;

    /// <summary>The local down axis of a rotation, in world space.</summary>
    public static Vector2 Down(float rotation)
    {
        float r = rotation * GameMath.Deg2Rad;
        return new Vector2(MathF.Sin(r), -MathF.Cos(r));
    }
}
