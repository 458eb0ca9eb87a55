using System.Globalization;
using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>A circle; its radius grows with the larger of the transform's two scales.</summary>
public sealed class CircleCollider : Collider
{
    private float radiusSetting = 0.5f;

    public CircleCollider()
    {
    }

    /// <summary>Radius in local units (0 or more).</summary>
    public float Radius
    {
        get => radiusSetting;
        set
        {
            if (!(value >= 0f) || !float.IsFinite(value))
            {
                Warn(nameof(Radius), value.ToString(CultureInfo.InvariantCulture));
                return;
            }
            radiusSetting = value;
            MarkShapeDirty();
        }
    }

    private protected override int BuildShape(in Matrix3x2 world, Vector2 offset)
    {
        radius = Measure(world, offset, radiusSetting, out LinearPoints[0]);
        return 1;
    }

    /// <summary>The radius under <paramref name="world"/>, and the centre before the translation.</summary>
    internal static float Measure(in Matrix3x2 world, Vector2 offset, float radiusSetting, out Vector2 centre)
    {
        var scale = AxisScale(world);
        centre = Vector2.TransformNormal(offset, world);
        return radiusSetting * MathF.Max(scale.X, scale.Y);
    }
}
