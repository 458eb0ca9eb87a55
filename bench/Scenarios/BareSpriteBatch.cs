/*
 * Draws the benchmark's lines, sprites and particles directly through a SpriteBatch as a baseline.
 * The constructor fills the motion arrays from a fixed seed; the first Draw calls Load, which
 * needs the graphics device, to build the atlas and work out source rectangles, origins and
 * scales. Positions come from the frame counter rather than from elapsed time, so a given frame
 * looks the same on each run. Screen needs ppu, which is set in Load.
 */
using Vector2 = System.Numerics.Vector2;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Swarmbreaker.Desktop;
using Swarmbreaker.Engine;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Swarmbreaker.Bench;

/// <summary>
/// The floor: a plain MonoGame sprite batch drawing the bench's sprites, particles and line segments from the same
/// atlas, with the same motion done in bare arrays and no engine at all, drawn in the window it is handed.
/// </summary>
internal sealed class BareSpriteBatch : IDisposable
{
    /// <summary>
    /// The point each sprite circles, in world units; phase holds its starting angle in radians.
    /// </summary>
    private readonly Vector2[] home = new Vector2[DrawBenchScene.Sprites];
    private readonly float[] phase = new float[DrawBenchScene.Sprites];
    /// <summary>
    /// Start points of all systems in one flat array, ParticlesPerSystem entries after one another;
    /// velocities uses the same index.
    /// </summary>
    private readonly Vector2[] particles = new Vector2[DrawBenchScene.ParticleSystems * DrawBenchScene.ParticlesPerSystem];
    private readonly Vector2[] velocities = new Vector2[DrawBenchScene.ParticleSystems * DrawBenchScene.ParticlesPerSystem];
    private SpriteBatch? batch;
    private SpriteAtlas? atlas;
    private (Texture2D Texture, Rectangle Source, XnaVector2 Origin, float Scale)[] pictures = [];
    private (Texture2D Texture, Rectangle Source, XnaVector2 Centre, float Width) spark;
    private (Texture2D Texture, Rectangle Source, XnaVector2 Centre, float Width) white;
    /// <summary>
    /// Pixels per world unit, zero until Load has run.
    /// </summary>
    private float ppu;
    private int frames;

    public BareSpriteBatch()
    {
        // The values depend on the order of the random calls, so reordering them changes the
        // scene.
        var random = new GameRandom(99);
        for (int i = 0; i < home.Length; i++)
        {
            home[i] = new Vector2(random.Range(-4.8f, 4.8f), random.Range(-8.5f, 8.5f));
            phase[i] = random.Range(0f, 6.28f);
        }
        for (int i = 0; i < particles.Length; i++)
        {
            // The integer division gives the system's number, so its particles share one start:
            // system 2 begins at x = -4 + 2 * 0.9 = -2.2.
            particles[i] = new Vector2(-4f + (i / DrawBenchScene.ParticlesPerSystem) * 0.9f, 0f);
            velocities[i] = random.OnUnitCircle * random.Range(0.5f, 2f);
        }
    }

    private void Load(GraphicsDevice device)
    {
        batch = new SpriteBatch(device);
        var catalog = SpriteCatalog.Load(Path.Combine(Resources.FindAssetsDirectory() ?? "assets", "sprites"), null);
        ppu = DesktopGame.Height / (2f * DesktopGame.DesignOrthographicSize);
        atlas = SpriteAtlas.Build(device, catalog, ppu, new Logger(console: null));
        pictures = new (Texture2D, Rectangle, XnaVector2, float)[DrawBenchScene.SpriteNames.Length];
        for (int i = 0; i < pictures.Length; i++)
        {
            var s = catalog.Get(DrawBenchScene.SpriteNames[i]);
            var (tex, src, centre, width) = Source(atlas[s]);
            // Wanted width in pixels over the whole picture's width in the page: 2 units at 50
            // pixels each from a 70 pixel picture give 100 * 0.35 / 70 = 0.5.
            pictures[i] = (tex, src, centre, s.Size.X * ppu * 0.35f / width);
        }
        spark = Source(atlas[catalog.Get("test/spark")]);
        white = Source(atlas.White);
    }

    public void Draw(GraphicsDevice device)
    {
        if (batch is null) Load(device);
        float t = frames / 60f;
        device.Clear(XnaColor.Black);
        batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        // Premultiplied, as BlendState.AlphaBlend expects: 0.3, 0.8, 1 at alpha 0.6.
        var lineColor = new XnaColor(0.3f * 0.6f, 0.8f * 0.6f, 0.6f, 0.6f);
        for (int i = 0; i < DrawBenchScene.Lines; i++)
        {
            float y = -8.5f + 17f * i / DrawBenchScene.Lines;
            // One segment fewer than points; each starts where the one before it ended.
            for (int k = 0; k < DrawBenchScene.PointsPerLine - 1; k++)
            {
                var a = Screen(new Vector2(-4.8f + 9.6f * k / (DrawBenchScene.PointsPerLine - 1), y + 0.15f * MathF.Sin(k + i)));
                var b = Screen(new Vector2(-4.8f + 9.6f * (k + 1) / (DrawBenchScene.PointsPerLine - 1), y + 0.15f * MathF.Sin(k + 1 + i)));
                var d = b - a;
                batch.Draw(white.Texture, a, white.Source, lineColor, MathF.Atan2(d.Y, d.X), new XnaVector2(0, 0.5f),
                    new XnaVector2(d.Length() / white.Source.Width, 0.05f * ppu / white.Source.Height), SpriteEffects.None, 0);
            }
        }
        for (int i = 0; i < home.Length; i++)
        {
            // The angle grows by 2 radians a second, counting 60 frames to the second, and the
            // picture turns 20 degrees per radian, so 40 degrees a second.
            float a = t * 2f + phase[i];
            var p = pictures[i % pictures.Length];
            var pos = Screen(home[i] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.3f);
            batch.Draw(p.Texture, pos, p.Source, XnaColor.White, -a * 20f * GameMath.Deg2Rad, p.Origin, p.Scale, SpriteEffects.None, 0);
        }
        // 72 frames are 1.2 s, the same span as the modulo below, so the restart from 0 causes no
        // jump.
        float life = (frames % 72) / 60f;
        // With premultiplied blending, alpha 0 adds the colour to what is behind it, so sparks
        // glow without a second batch or blend state.
        var sparkColor = new XnaColor(1f, 1f, 1f, 0f);
        for (int i = 0; i < particles.Length; i++)
        {
            var pos = Screen(particles[i] + velocities[i] * ((life + i * 0.0006f) % 1.2f));
            batch.Draw(spark.Texture, pos, spark.Source, sparkColor, 0f, spark.Centre, 0.2f * ppu / spark.Width, SpriteEffects.None, 0);
        }
        batch.End();
        frames++;
    }

    public void Dispose()
    {
        atlas?.Dispose();
        batch?.Dispose();
    }

    /// <summary>
    /// World origin at the window's centre; y is subtracted because screen y runs downwards.
    /// </summary>
    private XnaVector2 Screen(Vector2 world) => new(DesktopGame.Width * 0.5f + world.X * ppu, DesktopGame.Height * 0.5f - world.Y * ppu);

    // The crop of the picture that is in the page, where the whole picture's centre lies from its corner, and the whole picture's width.
    private static (Texture2D Texture, Rectangle Source, XnaVector2 Centre, float Width) Source(AtlasRegion r)
    {
        int width = r.Texture.Width, height = r.Texture.Height;
        int x = (int)MathF.Round(r.CropU0 * width), y = (int)MathF.Round(r.CropV0 * height);
        // At least one pixel each way, so a tiny crop never rounds to an empty rectangle.
        var source = new Rectangle(x, y, Math.Max(1, (int)MathF.Round(r.CropU1 * width) - x), Math.Max(1, (int)MathF.Round(r.CropV1 * height) - y));
        // Measured from the crop's corner, so trimming does not shift the picture: if the whole
        // spans pixels 100 to 200 and the crop starts at 130, the centre is 150 - 130 = 20.
        var centre = new XnaVector2((r.U0 + r.U1) * 0.5f * width - x, (r.V0 + r.V1) * 0.5f * height - y);
        return (r.Texture, source, centre, (r.U1 - r.U0) * width);
    }
}
