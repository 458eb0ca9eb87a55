using Microsoft.Xna.Framework.Graphics;

namespace Swarmbreaker.Desktop;

/// <summary>Where a sprite sits in an atlas page, as texture coordinates.</summary>
internal readonly struct AtlasRegion
{
    public AtlasRegion(Texture2D texture, float u0, float v0, float u1, float v1)
    {
        Texture = texture;
        U0 = u0;
        V0 = v0;
        U1 = u1;
        V1 = v1;
    }

    public Texture2D Texture { get; }
    public float U0 { get; }
    public float V0 { get; }
    public float U1 { get; }
    public float V1 { get; }

    public float U(float t) => U0 + (U1 - U0) * t;

    public float V(float t) => V0 + (V1 - V0) * t;
}
