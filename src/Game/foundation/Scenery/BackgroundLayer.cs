using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// One parallax layer of a background: a sprite that repeats down the background quad and moves with the quad's
/// texture offset times <see cref="Parallax"/>. Sizes and positions are in quad units (the quad is 1 by 1 before its scale).
/// </summary>
public sealed class BackgroundLayer
{
    public string Sprite = "";

    /// <summary>Speed against the texture offset: 1 moves with it, less is farther away, 0 stands still.</summary>
    public float Parallax = 1f;

    /// <summary>Stretch the sprite over the whole quad (gradients, star fields) instead of keeping its shape.</summary>
    public bool Fill = true;

    /// <summary>For a shaped sprite: the part of the quad's width it spans.</summary>
    public float Width = 1f;

    /// <summary>For a shaped sprite: its centre across the quad, -0.5 (left edge) to 0.5.</summary>
    public float X;

    /// <summary>Quad heights from one copy to the next; a filled layer repeats every quad height.</summary>
    public float Period = 1f;

    /// <summary>Where in its period the layer starts, in quad heights.</summary>
    public float Phase;

    public bool FlipX;

    public Color Tint = Color.White;
}
