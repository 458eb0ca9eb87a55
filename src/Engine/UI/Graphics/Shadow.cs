using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// A drop shadow under the graphic on the same object: a copy in <see cref="EffectColor"/> moved by
/// <see cref="EffectDistance"/> (canvas units; the default is right and down).
/// </summary>
public class Shadow : Component
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    public Vector2 EffectDistance { get; set; } = new(4f, -4f);

    /// <summary>Multiplies the effect's alpha by the graphic's, so a faded graphic fades its shadow.</summary>
    public bool UseGraphicAlpha { get; set; } = true;

    internal virtual int Copies => 1;

    internal virtual TextEffect TextEffect => TextEffect.Shadow;

    internal virtual Vector2 Offset(int copy) => EffectDistance;

    internal Color ColorFor(Color graphic) => UseGraphicAlpha ? EffectColor.WithAlpha(EffectColor.A * graphic.A) : EffectColor;
}
