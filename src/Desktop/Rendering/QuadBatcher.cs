using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Swarmbreaker.Desktop;

/// <summary>
/// Collects textured quads in screen pixels and draws them in as few calls as the textures allow: a batch ends only
/// when the texture changes or the buffer is full. Colours are premultiplied; an alpha of 0 with colour adds light,
/// so additive drawings share the batch.
/// </summary>
internal sealed partial class QuadBatcher : IDisposable
{
    private const int MaxQuads = 8192;

    private readonly GraphicsDevice device;
    private readonly BasicEffect effect;
    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] indices = new short[MaxQuads * 6];
    private Texture2D? texture;
    private int quads;

    public QuadBatcher(GraphicsDevice device)
    {
        this.device = device;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        for (int q = 0; q < MaxQuads; q++)
        {
            int v = q * 4, i = q * 6;
            // Corners: 0 top left, 1 top right, 2 bottom left, 3 bottom right.
            indices[i] = (short)v;
            indices[i + 1] = (short)(v + 1);
            indices[i + 2] = (short)(v + 2);
            indices[i + 3] = (short)(v + 1);
            indices[i + 4] = (short)(v + 3);
            indices[i + 5] = (short)(v + 2);
        }
    }

    /// <summary>Draw calls issued since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    public int QuadsDrawn { get; private set; }

    public void Begin(int width, int height)
    {
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, width, height, 0, 0, 1);
        effect.View = Matrix.Identity;
        effect.World = Matrix.Identity;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        DrawCalls = 0;
        QuadsDrawn = 0;
        quads = 0;
        texture = null;
    }

    /// <summary>Reserves one quad drawn with <paramref name="tex"/>; fill its four vertices (TL, TR, BL, BR).</summary>
    public Span<VertexPositionColorTexture> Next(Texture2D tex)
    {
        if (!ReferenceEquals(tex, texture) || quads == MaxQuads)
        {
            Flush();
            texture = tex;
        }
        var span = vertices.AsSpan(quads * 4, 4);
        quads++;
        return span;
    }

    /// <summary>Gives back the quad the last <see cref="Next"/> reserved (it turned out to draw nothing).</summary>
    public void Retract()
    {
        if (quads > 0) quads--;
    }

    public void Add(Texture2D tex, in VertexPositionColorTexture tl, in VertexPositionColorTexture tr, in VertexPositionColorTexture bl, in VertexPositionColorTexture br)
    {
        var v = Next(tex);
        v[0] = tl;
        v[1] = tr;
        v[2] = bl;
        v[3] = br;
    }

    public void End() => Flush();

    private void Flush()
    {
        if (quads == 0 || texture is null)
        {
            quads = 0;
            return;
        }
        effect.Texture = texture;
        effect.CurrentTechnique.Passes[0].Apply();
        device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, quads * 4, indices, 0, quads * 2);
        DrawCalls++;
        QuadsDrawn += quads;
        quads = 0;
    }

    public void Dispose() => effect.Dispose();
}
