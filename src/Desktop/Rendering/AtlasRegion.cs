using Microsoft.Xna.Framework.Graphics;

namespace Swarmbreaker.Desktop;

/// <summary>
/// Where a sprite sits in an atlas page, as texture coordinates. <see cref="U"/> and <see cref="V"/> map the whole
/// picture; a trimmed picture keeps only its crop in the page (the rest was fully transparent, and the page holds
/// neighbours there), so drawings are clipped to <see cref="CropU0"/>..<see cref="CropV1"/>.
/// </summary>
internal readonly struct AtlasRegion
{
    public AtlasRegion(Texture2D texture, float u0, float v0, float u1, float v1)
        : this(texture, u0, v0, u1, v1, u0, v0, u1, v1, trimmed: false)
    {
    }

    public AtlasRegion(Texture2D texture, float u0, float v0, float u1, float v1, float cropU0, float cropV0, float cropU1, float cropV1)
        : this(texture, u0, v0, u1, v1, cropU0, cropV0, cropU1, cropV1, trimmed: true)
    {
    }

    private AtlasRegion(Texture2D texture, float u0, float v0, float u1, float v1, float cropU0, float cropV0, float cropU1, float cropV1, bool trimmed)
    {
        Texture = texture;
        U0 = u0;
        V0 = v0;
        U1 = u1;
        V1 = v1;
        CropU0 = cropU0;
        CropV0 = cropV0;
        CropU1 = cropU1;
        CropV1 = cropV1;
        Trimmed = trimmed;
        TrimX0 = trimmed ? (cropU0 - u0) / (u1 - u0) : 0f;
        TrimY0 = trimmed ? (cropV0 - v0) / (v1 - v0) : 0f;
        TrimX1 = trimmed ? (cropU1 - u0) / (u1 - u0) : 1f;
        TrimY1 = trimmed ? (cropV1 - v0) / (v1 - v0) : 1f;
    }

    public Texture2D Texture { get; }
    public float U0 { get; }
    public float V0 { get; }
    public float U1 { get; }
    public float V1 { get; }

    /// <summary>The crop that holds the picture's pixels, in texture coordinates (the whole picture when not trimmed).</summary>
    public float CropU0 { get; }
    public float CropV0 { get; }
    public float CropU1 { get; }
    public float CropV1 { get; }

    /// <summary>True when only a crop of the picture is in the page: drawings must be clipped to it.</summary>
    public bool Trimmed { get; }

    /// <summary>The crop as a part of the picture (0..1, v down from its top): the trim rectangle.</summary>
    public float TrimX0 { get; }
    public float TrimY0 { get; }
    public float TrimX1 { get; }
    public float TrimY1 { get; }

    public float U(float t) => U0 + (U1 - U0) * t;

    public float V(float t) => V0 + (V1 - V0) * t;

    /// <summary>The region of a placed picture in a page <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public static AtlasRegion Of(Texture2D texture, int width, int height, in AtlasPlacement p)
    {
        float w = width, h = height;
        float cu0 = p.X / w, cv0 = p.Y / h, cu1 = (p.X + p.Width) / w, cv1 = (p.Y + p.Height) / h;
        if (!p.Trimmed) return new AtlasRegion(texture, cu0, cv0, cu1, cv1);
        int left = p.X - p.OffsetX, top = p.Y - p.OffsetY;
        return new AtlasRegion(texture, left / w, top / h, (left + p.FullWidth) / w, (top + p.FullHeight) / h, cu0, cv0, cu1, cv1);
    }
}
