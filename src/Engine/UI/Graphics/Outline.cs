using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>An outline round the graphic on the same object: four copies moved by <see cref="Shadow.EffectDistance"/> each way.</summary>
public sealed class Outline : Shadow
{
    public Outline()
    {
        EffectColor = new Color(0f, 0f, 0f, 0.85f);
        EffectDistance = new Vector2(3f, 3f);
    }

    internal override int Copies => 4;

    internal override TextEffect TextEffect => TextEffect.Outline;

    internal override Vector2 Offset(int copy)
    {
        var d = EffectDistance;
        return copy switch
        {
            0 => new Vector2(d.X, d.Y),
            1 => new Vector2(-d.X, d.Y),
            2 => new Vector2(d.X, -d.Y),
            _ => new Vector2(-d.X, -d.Y),
        };
    }
}
