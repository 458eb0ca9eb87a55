/*
 * Steps identical moving bodies through this engine's physics and through Aether's, timing both
 * and counting touching pairs as a check that they do the same work. Run builds one workload per
 * engine from a seeded Layout, warms both up, times them in alternating rounds, then builds fresh
 * workloads for an untimed count. In each workload, Frame turns the enemies, wraps the bullets and
 * steps the world, and CountPairs drives that same Frame. The two workload classes mirror each
 * other, so a change to movement, shapes or filtering in one needs the same change in the other.
 */
using nkast.Aether.Physics2D.Dynamics;
using Swarmbreaker.Engine;
using AetherVector = nkast.Aether.Physics2D.Common.Vector2;
using Vector2 = System.Numerics.Vector2;

namespace Swarmbreaker.Bench.Scenarios;

/// <summary>
/// Trigger physics against Aether.Physics2D on one workload: 300 box and polygon enemies drifting side to side,
/// 8,000 circle bullets flying up and wrapping round, every collider a sensor, bullets meeting only enemies.
/// Both engines move the bodies by velocity; the timed pass measures the step, a second pass counts the touching
/// pairs of every frame in each engine, which must agree. The two are timed in turns, several rounds each in
/// alternating order, and <c>speedup</c> is the median of the rounds' ratios, so one noisy moment of a shared
/// machine cannot decide it.
/// </summary>
public sealed class PhysicsScenario : IScenario
{
    private const int Enemies = 300, Bullets = 8000, Warmup = 120, Rounds = 7, RoundFrames = 100;
    private const int BulletLayer = 8, EnemyLayer = 10;
    private const float Width = 40f, Height = 70f;
    /// <summary>
    /// Centres turn at 18 across and start within 31 up or down, inside the 40 by 70 field.
    /// </summary>
    private const float EnemyX = Width / 2 - 2f, EnemyY = Height / 2 - 4f;
    // Bullets wrap well beyond the enemies' band, so a wrap never touches a contact.
    private const float WrapY = Height / 2 + 2f;
    /// <summary>
    /// Handed only to Aether's world; the engine's Step takes no length here, so the pair counts
    /// can agree only while its own step is equally long.
    /// </summary>
    private const float Dt = 1f / 60f;

    public string Name => "physics";

    public IReadOnlyList<KeyValuePair<string, object>> Run()
    {
        // Each workload gets its own Layout, yet the bodies match because Make reseeds its
        // generator on every call.
        var ours = new OursWorkload(Layout.Make());
        var aether = new AetherWorkload(Layout.Make());
        // Zero timed frames makes this warm-up only. Both workloads advance 120 frames here, so
        // the rounds below can pass a warm-up of 0 and carry on from the same state.
        FrameMeter.Measure(ours.Frame, Warmup, 0);
        FrameMeter.Measure(aether.Frame, Warmup, 0);
        var ourRounds = new FrameMeter.Result[Rounds];
        var aetherRounds = new FrameMeter.Result[Rounds];
        var ratios = new double[Rounds];
        for (int r = 0; r < Rounds; r++)
        {
            // Even rounds time our engine first and odd rounds Aether first, so neither always
            // runs in the other's wake.
            if (r % 2 == 0)
            {
                ourRounds[r] = FrameMeter.Measure(ours.Frame, 0, RoundFrames);
                aetherRounds[r] = FrameMeter.Measure(aether.Frame, 0, RoundFrames);
            }
            else
            {
                aetherRounds[r] = FrameMeter.Measure(aether.Frame, 0, RoundFrames);
                ourRounds[r] = FrameMeter.Measure(ours.Frame, 0, RoundFrames);
            }
            // Aether's time is on top, so above 1 means our engine is faster: 6 ms against 2 ms
            // gives 3.
            ratios[r] = aetherRounds[r].MsPerFrame / ourRounds[r].MsPerFrame;
        }

        // The timed workloads have already moved on, so counting starts again from new ones and
        // covers the same 120 + 7 * 100 = 820 frames. Keeping it apart leaves the cost of walking
        // Aether's contacts out of the timings.
        long ourPairs = new OursWorkload(Layout.Make()).CountPairs(Warmup + Rounds * RoundFrames);
        long aetherPairs = new AetherWorkload(Layout.Make()).CountPairs(Warmup + Rounds * RoundFrames);

        // Our allocation figure is the worst round, so a single allocating round shows up;
        // Aether's is the median.
        return
        [
            new("bodies", Enemies + Bullets),
            new("frames", Rounds * RoundFrames),
            new("rounds", Rounds),
            new("ms_per_step", FrameMeter.Median(ourRounds.Select(x => x.MsPerFrame))),
            new("aether_ms_per_step", FrameMeter.Median(aetherRounds.Select(x => x.MsPerFrame))),
            new("speedup", Math.Round(FrameMeter.Median(ratios), 2)),
            new("speedup_min", Math.Round(ratios.Min(), 2)),
            new("speedup_max", Math.Round(ratios.Max(), 2)),
            new("alloc_bytes_per_frame", ourRounds.Max(x => x.AllocBytesPerFrame)),
            new("aether_alloc_bytes_per_frame", FrameMeter.Median(aetherRounds.Select(x => x.AllocBytesPerFrame))),
            new("contact_pairs", ourPairs),
            new("aether_contact_pairs", aetherPairs),
        ];
    }

    /// <summary>The same bodies for both engines, from one seed.</summary>
    private sealed class Layout
    {
        public readonly Vector2[] EnemyPos = new Vector2[Enemies];
        public readonly Vector2[] EnemyVel = new Vector2[Enemies];
        /// <summary>
        /// In degrees; the Aether workload converts to radians.
        /// </summary>
        public readonly float[] EnemyAngle = new float[Enemies];
        /// <summary>
        /// A box holds one vector, its full width and height; a polygon holds its corners around
        /// the body's centre. EnemyIsBox tells which reading applies.
        /// </summary>
        public readonly Vector2[][] EnemyShape = new Vector2[Enemies][];
        public readonly bool[] EnemyIsBox = new bool[Enemies];
        public readonly Vector2[] BulletPos = new Vector2[Bullets];
        public readonly Vector2[] BulletVel = new Vector2[Bullets];
        public readonly float[] BulletRadius = new float[Bullets];

        /// <summary>
        /// The order of the random draws is part of the layout: adding, removing or moving one
        /// changes every value drawn after it, and with them the pair counts.
        /// </summary>
        public static Layout Make()
        {
            var r = new Random(2026);
            var l = new Layout();
            for (int i = 0; i < Enemies; i++)
            {
                l.EnemyPos[i] = new Vector2(Range(r, -EnemyX, EnemyX), Range(r, -EnemyY, EnemyY));
                // Even enemies start to the right and odd ones to the left, with no vertical
                // speed.
                l.EnemyVel[i] = new Vector2(Range(r, 0.5f, 1.5f) * (i % 2 == 0 ? 1 : -1), 0f);
                l.EnemyAngle[i] = Range(r, 0f, 360f);
                float size = Range(r, 0.6f, 1.6f);
                l.EnemyIsBox[i] = i % 2 == 0;
                // Boxes take the even indices, so only odd ones reach the polygon branch and 3 + i
                // % 4 yields 4 or 6 corners: i = 1 gives 4, i = 3 gives 6. A box also uses one
                // more random draw than a polygon.
                l.EnemyShape[i] = l.EnemyIsBox[i] ? [new(size, size * Range(r, 0.5f, 1f))] : RegularPolygon(3 + i % 4, size * 0.5f);
            }
            for (int i = 0; i < Bullets; i++)
            {
                l.BulletPos[i] = new Vector2(Range(r, -Width / 2, Width / 2), Range(r, -WrapY, WrapY));
                l.BulletVel[i] = new Vector2(Range(r, -0.5f, 0.5f), Range(r, 6f, 14f));
                l.BulletRadius[i] = Range(r, 0.08f, 0.15f);
            }
            return l;
        }

        /// <summary>
        /// Corners run counter-clockwise from the positive X axis: 4 corners at radius 0.5 start
        /// (0.5, 0), (0, 0.5).
        /// </summary>
        private static Vector2[] RegularPolygon(int corners, float radius)
        {
            var pts = new Vector2[corners];
            for (int k = 0; k < corners; k++)
            {
                float a = MathF.PI * 2f * k / corners;
                pts[k] = new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
            }
            return pts;
        }

        /// <summary>
        /// Uses one draw t from 0 up to but not including 1; for 6 to 14, t = 0.25 gives 8.
        /// </summary>
        private static float Range(Random r, float a, float b) => a + (float)r.NextDouble() * (b - a);
    }

    private sealed class OursWorkload
    {
        private readonly HeadlessHost host = new();
        private readonly Transform[] enemies = new Transform[Enemies];
        private readonly RigidBody[] enemyBodies = new RigidBody[Enemies];
        private readonly Transform[] bullets = new Transform[Bullets];

        public OursWorkload(Layout l)
        {
            var engine = host.Engine;
            engine.Physics.Gravity = Vector2.Zero;
            // Each layer's mask names only the other, so bullets never pair with bullets nor
            // enemies with enemies.
            engine.Physics.SetLayerCollisionMask(BulletLayer, LayerMask.Of(EnemyLayer));
            engine.Physics.SetLayerCollisionMask(EnemyLayer, LayerMask.Of(BulletLayer));
            for (int i = 0; i < Enemies; i++)
            {
                var o = engine.CreateObject("enemy");
                o.Layer = EnemyLayer;
                o.Transform.SetLocalPositionAndRotation(l.EnemyPos[i], l.EnemyAngle[i]);
                // Copied to a local because the lambdas below capture it; the loop's i is one
                // variable shared by all iterations, while this is new in each.
                var shape = l.EnemyShape[i];
                if (l.EnemyIsBox[i]) o.AddComponent<BoxCollider>(c => c.Size = shape[0]);
                else o.AddComponent<PolygonCollider>(c => c.SetPoints(shape));
                var velocity = l.EnemyVel[i];
                enemyBodies[i] = o.AddComponent<RigidBody>(b =>
                {
                    b.BodyType = RigidBodyType.Kinematic;
                    b.Velocity = velocity;
                });
                enemies[i] = o.Transform;
            }
            for (int i = 0; i < Bullets; i++)
            {
                var o = engine.CreateObject("bullet");
                o.Layer = BulletLayer;
                o.Transform.LocalPosition = l.BulletPos[i];
                float radius = l.BulletRadius[i];
                o.AddComponent<CircleCollider>(c => c.Radius = radius);
                var velocity = l.BulletVel[i];
                o.AddComponent<RigidBody>(b => b.Velocity = velocity);
                bullets[i] = o.Transform;
            }
        }

        public void Frame()
        {
            for (int i = 0; i < Enemies; i++)
            {
                var b = enemyBodies[i];
                float x = enemies[i].LocalPosition.X;
                // The velocity test stops a body that is still outside from flipping again: at x =
                // 18.01 moving right it turns, and next frame, already moving left, it is left
                // alone.
                if ((x > EnemyX && b.Velocity.X > 0) || (x < -EnemyX && b.Velocity.X < 0)) b.Velocity = new Vector2(-b.Velocity.X, 0);
            }
            for (int i = 0; i < Bullets; i++)
            {
                var p = bullets[i].LocalPosition;
                // Subtracting the full 74 keeps the overshoot, so 37.1 becomes -36.9. Only the top
                // needs a check, as bullets always climb at 6 or more; sideways drift is not
                // wrapped.
                if (p.Y > WrapY) bullets[i].LocalPosition = new Vector2(p.X, p.Y - 2 * WrapY);
            }
            host.Engine.Step();
        }

        /// <summary>
        /// Sums over frames, so a pair that touches for five frames adds five. It also advances the
        /// workload, so a second call would continue from where the first ended.
        /// </summary>
        public long CountPairs(int frames)
        {
            long total = 0;
            for (int f = 0; f < frames; f++)
            {
                Frame();
                total += host.Engine.Physics.ContactCount;
            }
            return total;
        }
    }

    private sealed class AetherWorkload
    {
        private readonly World world = new(AetherVector.Zero);
        private readonly Body[] enemies = new Body[Enemies];
        private readonly Body[] bullets = new Body[Bullets];

        public AetherWorkload(Layout l)
        {
            for (int i = 0; i < Enemies; i++)
            {
                var body = world.CreateBody(ToAether(l.EnemyPos[i]), l.EnemyAngle[i] * GameMath.Deg2Rad, BodyType.Kinematic);
                var shape = l.EnemyShape[i];
                Fixture f;
                if (l.EnemyIsBox[i])
                {
                    // Takes full width and height, as the box size above does; the 1f is density.
                    f = body.CreateRectangle(shape[0].X, shape[0].Y, 1f, AetherVector.Zero);
                }
                else
                {
                    var vertices = new nkast.Aether.Physics2D.Common.Vertices();
                    foreach (var p in shape) vertices.Add(ToAether(p));
                    f = body.CreatePolygon(vertices, 1f);
                }
                // Sharp corners, as ours: no polygon skin.
                f.Shape.Radius = 0f;
                // Sensors report touches without a collision response, so bullets pass through
                // enemies and keep their velocity.
                f.IsSensor = true;
                // Enemies are Cat2 and bullets Cat1, each colliding only with the other, which
                // matches the layer masks of our workload.
                f.CollisionCategories = Category.Cat2;
                f.CollidesWith = Category.Cat1;
                body.LinearVelocity = ToAether(l.EnemyVel[i]);
                enemies[i] = body;
            }
            for (int i = 0; i < Bullets; i++)
            {
                // Bullets are dynamic because Aether makes no contact between two bodies when
                // neither is dynamic, and the enemies are kinematic.
                var body = world.CreateBody(ToAether(l.BulletPos[i]), 0f, BodyType.Dynamic);
                var f = body.CreateCircle(l.BulletRadius[i], 1f);
                f.IsSensor = true;
                f.CollisionCategories = Category.Cat1;
                f.CollidesWith = Category.Cat2;
                body.FixedRotation = true;
                body.LinearVelocity = ToAether(l.BulletVel[i]);
                bullets[i] = body;
            }
            // Aether finds a pair's touch in the step after the one that moved it there; one step first lines the frames up.
            world.Step(Dt);
        }

        public void Frame()
        {
            for (int i = 0; i < Enemies; i++)
            {
                var b = enemies[i];
                float x = b.Position.X;
                var v = b.LinearVelocity;
                // Same turning rule and limits as our workload; any difference would send the
                // bodies apart and the pair counts with them.
                if ((x > EnemyX && v.X > 0) || (x < -EnemyX && v.X < 0)) b.LinearVelocity = new AetherVector(-v.X, 0);
            }
            for (int i = 0; i < Bullets; i++)
            {
                var p = bullets[i].Position;
                if (p.Y > WrapY) bullets[i].Position = new AetherVector(p.X, p.Y - 2 * WrapY);
            }
            world.Step(Dt);
        }

        public long CountPairs(int frames)
        {
            long total = 0;
            // The contact list is a ring with a sentinel head that holds no contact, so the walk
            // starts at its Next and ends on returning to it. An empty list adds nothing.
            var head = world.ContactList;
            for (int f = 0; f < frames; f++)
            {
                Frame();
                for (var c = head.Next; c != head; c = c.Next)
                {
                    // The list also holds pairs whose bounding boxes overlap while the shapes do
                    // not, so only touching contacts count.
                    if (c.IsTouching && c.Enabled) total++;
                }
            }
            return total;
        }

        private static AetherVector ToAether(Vector2 v) => new(v.X, v.Y);
    }
}
