/*
 * Builds the scene shared by the headless and windowed drawing benches, which also take their
 * reported counts from the constants here. Build creates the camera, sprites, particle systems and
 * lines once; afterwards the single Swarm component moves the sprites each frame, while the lines
 * stay where they were put. Random placement uses a fixed seed, so runs start from the same
 * layout.
 */
using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Bench;

/// <summary>The drawing workload: 10,000 moving sprites, 2,000 live particles and 200 lines, the same headless and in the window.</summary>
public static class DrawBenchScene
{
    public const string Name = "draw-bench";
    public const int Sprites = 10_000;
    public const int ParticleSystems = 10;
    public const int ParticlesPerSystem = 200;
    public const int Lines = 200;
    public const int PointsPerLine = 8;
    public static readonly string[] SpriteNames = ["test/bug", "test/bullet", "test/ship"];

    public static void Build(GameEngine e)
    {
        e.CreateObject("Main Camera").AddComponent<Camera>(c => c.OrthographicSize = 8.9f).Object.Tag = "MainCamera";
        var swarm = e.CreateObject("Swarm").AddComponent<Swarm>();
        var random = new GameRandom(99);
        swarm.Members = new Transform[Sprites];
        swarm.Home = new Vector2[Sprites];
        swarm.Phase = new float[Sprites];
        for (int i = 0; i < Sprites; i++)
        {
            // The three moduli share no factor, so all 3 * 2 * 7 = 42 mixes of picture, layer and
            // order occur. Sprite 8, for example, gets "test/ship", "Enemy" and order 1.
            var r = e.CreateObject("s").AddComponent<SpriteRenderer>(s =>
            {
                s.SpriteName = SpriteNames[i % SpriteNames.Length];
                s.SortingLayerName = i % 2 == 0 ? "Enemy" : "Bullet";
                s.SortingOrder = i % 7;
            });
            r.Transform.LocalScale = new Vector2(0.35f);
            swarm.Members[i] = r.Transform;
            swarm.Home[i] = new Vector2(random.Range(-4.8f, 4.8f), random.Range(-8.5f, 8.5f));
            swarm.Phase[i] = random.Range(0f, 6.28f);
        }
        for (int i = 0; i < ParticleSystems; i++)
        {
            e.CreateObject("fx").AddComponent<ParticleSystem>(p =>
            {
                p.SortingLayerName = "Effect";
                // 200 a second living 1.2 seconds would come to 240 alive, so the cap of 200 is
                // what holds the count steady once the system has filled.
                p.EmissionRate = ParticlesPerSystem;
                p.MaxParticles = ParticlesPerSystem;
                p.StartLifetime = 1.2f;
                p.StartSpeed = new MinMaxFloat(0.5f, 2f);
                p.StartSize = new MinMaxFloat(0.1f, 0.3f);
                p.Shape = ParticleShape.Circle(0.3f);
                p.ColorOverLifetime = ParticleGradient.Between(Color.White, Color.White.WithAlpha(0f));
                p.SpriteName = "test/spark";
                p.Material = MaterialKind.Additive;
            }).Transform.Position = new Vector2(-4f + i * 0.9f, 0f);
        }
        // Allocated once ahead of the loop, since stackalloc inside it would take more stack on
        // each pass until the method returns. Every point is overwritten for each line.
        Span<Vector2> pts = stackalloc Vector2[PointsPerLine];
        for (int i = 0; i < Lines; i++)
        {
            var line = e.CreateObject("line").AddComponent<LineRenderer>(l =>
            {
                l.SortingLayerName = "Default";
                l.StartWidth = 0.03f;
                l.EndWidth = 0.08f;
                l.StartColor = new Color(0.3f, 0.8f, 1f, 0.6f);
                l.EndColor = new Color(1f, 0.3f, 0.8f, 0.6f);
            });
            float y = -8.5f + 17f * i / Lines;
            // Dividing by PointsPerLine - 1 puts the first point at x = -4.8 and the last at 4.8.
            // Adding i to the sine's argument shifts the wave from one line to the next.
            for (int k = 0; k < PointsPerLine; k++) pts[k] = new Vector2(-4.8f + 9.6f * k / (PointsPerLine - 1), y + 0.15f * MathF.Sin(k + i));
            line.SetPositions(pts);
        }
    }

    /// <summary>Moves every sprite on a small loop around its home; one component, so the cost is the transforms'.</summary>
    public sealed class Swarm : Component
    {
        /// <summary>
        /// The three arrays run in parallel: index i is the same sprite in each. Update goes by the
        /// length of Members, so the other two must be at least as long and all entries set before
        /// it runs.
        /// </summary>
        public Transform[] Members = [];
        public Vector2[] Home = [];
        public float[] Phase = [];

        protected internal override void Update()
        {
            float t = Time.Seconds;
            for (int i = 0; i < Members.Length; i++)
            {
                // The place is worked out from the time and not added up, so a sprite never strays
                // from its circle of radius 0.3. At t = 1 with phase 0, a is 2 and the offset
                // about (-0.12, 0.27).
                float a = t * 2f + Phase[i];
                Members[i].SetLocalPositionAndRotation(Home[i] + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 0.3f, a * 20f);
            }
        }
    }
}
