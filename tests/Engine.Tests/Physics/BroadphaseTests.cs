/*
 * Checks the collision grid against plain exhaustive answers and checks that a steady physics step
 * allocates nothing. One test moves a mixed crowd of shapes and compares the partners each
 * collider has recorded with those found by testing every pair; another streams bullets past
 * enemies while allocations are measured. The last toggles colliders at random and expects a wide
 * circle query to return exactly the enabled ones. Random choices come from fixed seeds, so runs
 * repeat.
 */
using System.Numerics;
using Swarmbreaker.Tests;

namespace Swarmbreaker.Engine.Tests.Physics;

public sealed class BroadphaseTests
{
    /// <summary>Counts enter and exit calls without allocating, and keeps the set of partners it is touching.</summary>
    private sealed class PairCounter : Component
    {
        public readonly HashSet<string> Touching = new();
        /// <summary>
        /// Left off in the allocation test, so that growth of the set can't be mistaken for an
        /// allocation by the physics step; Enters is counted either way.
        /// </summary>
        public bool Track;
        public int Enters;

        protected internal override void OnTriggerEnter(Collider other)
        {
            Enters++;
            if (Track) Touching.Add(other.Name);
        }

        protected internal override void OnTriggerExit(Collider other)
        {
            if (Track) Touching.Remove(other.Name);
        }
    }

    [Fact]
    public void The_grid_finds_exactly_the_pairs_a_test_of_every_pair_finds()
    {
        using var host = new HeadlessHost();
        var physics = host.Engine.Physics;
        // Layers come from i % 4 below, so these two calls make the grid skip pairs within layer 1
        // and between layers 2 and 3. The expected sets read the same matrix.
        physics.SetLayerCollision(1, 1, false);
        physics.SetLayerCollision(2, 3, false);
        var random = new Random(7);
        var objects = new List<SceneObject>();
        for (int i = 0; i < 400; i++)
        {
            float x = (float)random.NextDouble() * 40f - 20f, y = (float)random.NextDouble() * 40f - 20f;
            float rot = (float)random.NextDouble() * 360f;
            // Mostly small shapes, a few that span many cells, and some far outside the crowd.
            float size = i % 50 == 0 ? 25f : 0.2f + (float)random.NextDouble() * 1.5f;
            if (i % 97 == 0) x += 500f;
            var shape = (i % 4) switch
            {
                0 => Shape.Circle(size * 0.5f, x, y),
                1 => Shape.Box(size, size * 0.6f, x, y, rot),
                2 => Shape.Capsule(size * 0.4f, size, x, y, rot),
                _ => Shape.Polygon(x, y, rot, [new(-size / 2, -size / 3), new(size / 2, -size / 3), new(0, size / 2)]),
            };
            var o = shape.Build(host.Engine, "o" + i, layer: i % 4);
            // Every seventh collider is solid. Two solid ones raise no trigger events, so the
            // expected sets must leave such pairs out.
            o.GetComponent<Collider>()!.IsTrigger = i % 7 != 0;
            o.AddComponent<PairCounter>(c => c.Track = true);
            objects.Add(o);
        }

        // Each round steps, compares, then moves everything. From the second round on, the
        // Touching sets are right only if exits are reported as well as enters, because they are
        // carried over and never rebuilt.
        for (int round = 0; round < 4; round++)
        {
            host.Step();
            foreach (var o in objects)
            {
                var expected = new HashSet<string>();
                var c = o.GetComponent<Collider>()!;
                foreach (var p in objects)
                {
                    var d = p.GetComponent<Collider>()!;
                    // Applies the same three filters as a step: not itself, layers that may meet,
                    // and at least one trigger in the pair.
                    if (p == o || !physics.GetLayerCollision(o.Layer, p.Layer) || (!c.IsTrigger && !d.IsTrigger)) continue;
                    // Narrowphase reads View as it stands, so both shapes are brought up to date
                    // with their transforms first.
                    c.RefreshShape();
                    d.RefreshShape();
                    if (Narrowphase.Overlap(c.View, d.View)) expected.Add(p.Name);
                }
                Assert.True(expected.SetEquals(o.GetComponent<PairCounter>()!.Touching), $"{o.Name} in round {round}");
            }
            foreach (var o in objects)
            {
                // Moves by up to 1 unit on each axis, enough for small shapes to gain and lose
                // partners and change cells.
                o.Transform.LocalPosition += new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * 2f;
                o.Transform.LocalRotation += 10f;
            }
        }

        // Standing still, every contact stays: no enter or exit is made up by the frame-to-frame diff.
        host.Step();
        // The step above has taken in the moves made at the end of the last round, so from here on
        // nothing changes.
        int enters = objects.Sum(o => o.GetComponent<PairCounter>()!.Enters);
        var touching = objects.Sum(o => o.GetComponent<PairCounter>()!.Touching.Count);
        host.Step(3);
        Assert.Equal(enters, objects.Sum(o => o.GetComponent<PairCounter>()!.Enters));
        Assert.Equal(touching, objects.Sum(o => o.GetComponent<PairCounter>()!.Touching.Count));
        // Guards against a vacuous pass: equal totals would mean little if hardly anything
        // touched.
        Assert.True(physics.ContactCount > 100);
    }

    [Fact]
    public void A_steady_step_with_moving_bodies_and_changing_contacts_allocates_nothing()
    {
        using var host = new HeadlessHost();
        var physics = host.Engine.Physics;
        // Bullets share layer 8 and may not meet each other, so the contacts here are those
        // between bullets and enemies.
        physics.SetLayerCollision(8, 8, false);
        var counter = new List<PairCounter>();
        for (int i = 0; i < 40; i++)
        {
            // Lays the enemies out in 8 columns and 5 rows, 2 apart. For example i = 9 is column
            // 1, row 1, at (-6, -2), turned by 99 degrees.
            var enemy = Shape.Box(1f, 0.8f, i % 8 * 2f - 8f, i / 8 * 2f - 4f, i * 11f).Build(host.Engine, "enemy", layer: 10);
            counter.Add(enemy.AddComponent<PairCounter>());
        }
        var bullets = new List<SceneObject>();
        for (int i = 0; i < 1000; i++)
        {
            // Places the bullets in 40 columns, 0.5 apart, and 25 rows, 0.4 apart, using integer
            // division for the row.
            var b = Shape.Circle(0.1f, i % 40 * 0.5f - 10f, i / 40 * 0.4f - 5f).Build(host.Engine, "bullet", layer: 8);
            b.AddComponent<RigidBody>(r =>
            {
                r.BodyType = RigidBodyType.Kinematic;
                // Speeds run from 3 to 7, so bullets overtake each other and the set of contacts
                // keeps changing.
                r.Velocity = new Vector2(0, 3f + i % 5);
            });
            bullets.Add(b);
        }

        // Steps the physics alone rather than the whole host, so the measurement covers only the
        // physics and this wrap-around.
        void Frame()
        {
            host.Engine.Physics.Step();
            // Bullets leaving the top come back in at the bottom, as a pool would fire them again.
            foreach (var b in bullets)
            {
                var p = b.Transform.LocalPosition;
                if (p.Y > 6f) b.Transform.LocalPosition = new Vector2(p.X, -6f);
            }
        }

        host.Step();
        // Warm-up frames let buffers reach their working size before allocations are measured;
        // without them, one-time growth would fail the test.
        for (int i = 0; i < 200; i++) Frame();
        int entersBefore = counter.Sum(c => c.Enters);
        Allocations.AssertNone(() =>
        {
            for (int i = 0; i < 100; i++) Frame();
        });

        // Shows that the measured frames really handled new contacts, and not just an unchanging
        // set.
        Assert.True(counter.Sum(c => c.Enters) > entersBefore, "contacts kept changing");
    }

    [Fact]
    public void Colliders_switched_off_and_on_in_any_order_are_each_found_once()
    {
        using var host = new HeadlessHost();
        var physics = host.Engine.Physics;
        var colliders = new List<CircleCollider>();
        for (int i = 0; i < 300; i++)
        {
            var o = host.Engine.CreateObject("c" + i);
            // A grid 20 wide with spacing 1; at radius 0.2 the circles don't touch. Collider 7
            // sits at (7, 0), where the extra one is placed later.
            o.Transform.Position = new Vector2(i % 20, i / 20);
            colliders.Add(o.AddComponent<CircleCollider>(c => c.Radius = 0.2f));
        }
        var random = new Random(5);
        var results = new Collider[400];
        // Off and straight on again (its old slot back), then a new one: it must not take the slot in use.
        colliders[7].Enabled = false;
        colliders[7].Enabled = true;
        var extra = host.Engine.CreateObject("extra");
        extra.Transform.Position = new Vector2(7, 0);
        colliders.Add(extra.AddComponent<CircleCollider>(c => c.Radius = 0.2f));
        for (int round = 0; round < 40; round++)
        {
            // Switched off, then on again in another order, and some made anew: slots are reused and given back.
            for (int k = 0; k < 60; k++)
            {
                // The same collider may be drawn twice in a round and end as it began, which also
                // exercises a quick off and on.
                var c = colliders[random.Next(colliders.Count)];
                c.Enabled = !c.Enabled;
            }
            if (round % 10 == 0)
            {
                var o = host.Engine.CreateObject("n" + round);
                o.Transform.Position = new Vector2(round, 30);
                colliders.Add(o.AddComponent<CircleCollider>(c => c.Radius = 0.2f));
            }
            host.Step();
            // The circle reaches every collider: the farthest corner, (0, 0), is about 28 away. At
            // most 305 colliders exist, so the buffer of 400 can't cut the result short.
            int n = physics.OverlapCircleAll(new Vector2(20, 20), 100f, results);
            var found = results.Take(n).Select(c => c.Name).ToList();
            var expected = colliders.Where(c => c.Enabled).Select(c => c.Name).ToList();
            // Names are unique, so a repeated name means one collider was returned twice. The
            // sorted comparison below then finds missing or stale ones without depending on order.
            Assert.Equal(found.Count, found.Distinct().Count());
            Assert.Equal(expected.Order(), found.Order());
        }
    }
}
