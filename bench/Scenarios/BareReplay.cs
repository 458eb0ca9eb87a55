using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Swarmbreaker.Desktop;
using Swarmbreaker.Engine;
using EngineColor = Swarmbreaker.Engine.Color;
using Matrix3x2 = System.Numerics.Matrix3x2;
using Vector2 = System.Numerics.Vector2;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Swarmbreaker.Bench;

/// <summary>
/// The floor of a window scenario: a plain MonoGame sprite batch drawing the sprites and particles of our frames with
/// the same atlas regions, screen positions, turns, sizes and colours, in the same order, and no engine. At each
/// <see cref="Recapture"/> the next frame takes a run of consecutive frames from the engine (stepping it between them,
/// outside the timed frames) and the bare side plays them in turn: a heavy wave's load comes in bursts a few dozen
/// frames apart, so one frame alone would stand for a burst or a lull rather than for the block ours draws.
/// </summary>
internal sealed class BareReplay : IDisposable
{
    private readonly GameEngine engine;
    private readonly int runLength;
    private readonly List<Item> items = new();
    private readonly List<int> frameStarts = new();
    private SpriteQuad[] quads = new SpriteQuad[64];
    private SpriteBatch? batch;
    private SpriteAtlas? atlas;
    private bool stale = true;
    private int played;

    /// <param name="runLength">Consecutive frames taken at each capture and played in turn.</param>
    public BareReplay(GameEngine engine, int runLength)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(runLength, 1);
        this.engine = engine;
        this.runLength = runLength;
    }

    /// <summary>One textured quad as the sprite batch takes it.</summary>
    private readonly record struct Item(Texture2D Texture, Rectangle Source, XnaVector2 Position, float Rotation, XnaVector2 Scale, XnaColor Color, SpriteEffects Effects);

    /// <summary>Quads drawn per frame, on average over the frames taken last.</summary>
    public int Quads => frameStarts.Count < 2 ? 0 : (int)Math.Round(items.Count / (double)(frameStarts.Count - 1));

    /// <summary>The next frame takes a run of frames from the engine again, starting with its current one.</summary>
    public void Recapture() => stale = true;

    public void Draw(GraphicsDevice device)
    {
        if (batch is null || atlas is null)
        {
            batch = new SpriteBatch(device);
            atlas = SpriteAtlas.Build(device, engine.Rendering.Sprites, DesktopGame.Height / (2f * DesktopGame.DesignOrthographicSize), new Logger(console: null));
        }
        if (stale)
        {
            items.Clear();
            frameStarts.Clear();
            for (int f = 0; f < runLength; f++)
            {
                if (f > 0) engine.Step();
                frameStarts.Add(items.Count);
                Capture(engine.Rendering.BuildDrawList(), engine.Rendering.MainCamera?.ViewMatrix ?? Matrix3x2.Identity, atlas);
            }
            frameStarts.Add(items.Count);
            played = 0;
            stale = false;
        }
        int frame = played++ % runLength;
        var bg = engine.Rendering.MainCamera?.BackgroundColor ?? EngineColor.Black;
        device.Clear(new XnaColor(bg.R, bg.G, bg.B, 1f));
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        foreach (ref readonly var i in CollectionsMarshal.AsSpan(items)[frameStarts[frame]..frameStarts[frame + 1]])
        {
            batch.Draw(i.Texture, i.Position, i.Source, i.Color, i.Rotation, XnaVector2.Zero, i.Scale, i.Effects, 0f);
        }
        batch.End();
    }

    public void Dispose()
    {
        atlas?.Dispose();
        batch?.Dispose();
    }

    private void Capture(DrawList list, Matrix3x2 view, SpriteAtlas atlas)
    {
        var commands = list.Commands;
        foreach (int index in list.Order)
        {
            ref readonly var cmd = ref commands[index];
            var m = cmd.Space == DrawSpace.Screen ? Matrix3x2.Identity : view;
            if (cmd.Kind == DrawKind.Sprite)
            {
                var draw = list.Sprites[cmd.First];
                int max = SpriteGeometry.QuadCount(draw);
                if (max > quads.Length) quads = new SpriteQuad[max];
                int n = SpriteGeometry.Expand(draw, quads);
                var region = atlas[draw.Sprite];
                var world = draw.World * m;
                for (int i = 0; i < n; i++)
                {
                    var q = quads[i];
                    Add(region, Vector2.Transform(new Vector2(q.Min.X, q.Max.Y), world), Vector2.Transform(new Vector2(q.Max.X, q.Max.Y), world),
                        Vector2.Transform(new Vector2(q.Min.X, q.Min.Y), world), region.U(q.UvTopLeft.X), region.V(q.UvTopLeft.Y),
                        region.U(q.UvBottomRight.X), region.V(q.UvBottomRight.Y), Tint(draw.Color, cmd.Material));
                }
            }
            else if (cmd.Kind == DrawKind.Particles)
            {
                var region = cmd.Sprite is null ? atlas.White : atlas[cmd.Sprite];
                foreach (ref readonly var p in list.Particles.Slice(cmd.First, cmd.Count))
                {
                    float h = p.Size * 0.5f;
                    float c = 1f, s = 0f;
                    if (p.Rotation != 0f) (s, c) = MathF.SinCos(p.Rotation * GameMath.Deg2Rad);
                    var ax = new Vector2(c * h, s * h);
                    var ay = new Vector2(-s * h, c * h);
                    Add(region, Vector2.Transform(p.Position - ax + ay, m), Vector2.Transform(p.Position + ax + ay, m), Vector2.Transform(p.Position - ax - ay, m),
                        region.U0, region.V0, region.U1, region.V1, Tint(p.Color, cmd.Material));
                }
            }
        }
    }

    /// <summary>A quad by its top-left, top-right and bottom-left screen corners, as position, turn and scale of its source rectangle.</summary>
    private void Add(AtlasRegion region, Vector2 tl, Vector2 tr, Vector2 bl, float u0, float v0, float u1, float v1, XnaColor color)
    {
        if (region.Trimmed)
        {
            // Only the picture's crop is in the page, as the game's painter draws it.
            var br = tr + bl - tl;
            Span<VertexPositionColorTexture> q =
            [
                new(new Vector3(tl.X, tl.Y, 0f), color, new XnaVector2(u0, v0)), new(new Vector3(tr.X, tr.Y, 0f), color, new XnaVector2(u1, v0)),
                new(new Vector3(bl.X, bl.Y, 0f), color, new XnaVector2(u0, v1)), new(new Vector3(br.X, br.Y, 0f), color, new XnaVector2(u1, v1)),
            ];
            if (!TrimClip.Rectangle(q, region)) return;
            tl = new Vector2(q[0].Position.X, q[0].Position.Y);
            tr = new Vector2(q[1].Position.X, q[1].Position.Y);
            bl = new Vector2(q[2].Position.X, q[2].Position.Y);
            (u0, v0, u1, v1) = (q[0].TextureCoordinate.X, q[0].TextureCoordinate.Y, q[3].TextureCoordinate.X, q[3].TextureCoordinate.Y);
        }
        int width = region.Texture.Width, height = region.Texture.Height;
        var effects = SpriteEffects.None;
        if (u1 < u0)
        {
            (u0, u1) = (u1, u0);
            effects |= SpriteEffects.FlipHorizontally;
        }
        if (v1 < v0)
        {
            (v0, v1) = (v1, v0);
            effects |= SpriteEffects.FlipVertically;
        }
        int x = (int)MathF.Round(u0 * width), y = (int)MathF.Round(v0 * height);
        var source = new Rectangle(x, y, Math.Max(1, (int)MathF.Round(u1 * width) - x), Math.Max(1, (int)MathF.Round(v1 * height) - y));
        var ex = tr - tl;
        var ey = bl - tl;
        float rotation = MathF.Atan2(ex.Y, ex.X);
        var (sin, cos) = MathF.SinCos(rotation);
        float sx = ex.Length() / source.Width;
        float sy = (ey.X * -sin + ey.Y * cos) / source.Height;
        var position = tl;
        if (sy < 0f)
        {
            // Mirrored: start from the other edge and let the batch flip the picture.
            position = bl;
            sy = -sy;
            effects ^= SpriteEffects.FlipVertically;
        }
        items.Add(new Item(region.Texture, source, new XnaVector2(position.X, position.Y), rotation, new XnaVector2(sx, sy), color, effects));
    }

    // As the game's painter: premultiplied, and additive drawings keep their colour with no alpha.
    private static XnaColor Tint(in EngineColor c, MaterialKind material)
    {
        var x = FontSet.Premultiply(c);
        if (material == MaterialKind.Additive) x.A = 0;
        return x;
    }
}
