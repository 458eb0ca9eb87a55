using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Swarmbreaker.Engine;

/// <summary>
/// The engine's 2D trigger physics. Each frame, before <c>Update</c>, it moves rigid bodies by their velocities
/// (scaled time), finds every pair of colliders that touch on layers that meet, and raises trigger enter, stay and
/// exit calls in a stable order. Ray casts, box casts and overlap queries read the colliders where they are now.
/// While the time scale is 0 the step does nothing.
/// </summary>
public sealed partial class PhysicsWorld
{
    private readonly GameEngine engine;
    private readonly int[] layerMasks = new int[32];

    private Proxy[] proxies = new Proxy[256];
    // Beside each proxy, what the shape pass reads for it: a circle, or a collider that only moved, gets its box from
    // here and its transform, without the collider itself being read (it brings its own shape up to date when asked).
    private Placement[] placements = new Placement[256];
    // And what is read only now and then: by the pair test, and for a solo body that falls.
    private Owner[] owners = new Owner[256];
    private int proxyEnd;
    private int[] freeSlots = new int[64];
    private int freeCount;
    private int serialCounter;

    // The bodies moved before the shape refresh; solo bodies are moved by their collider's proxy instead.
    private SwapRemoveList<RigidBody> bodies = new(64);
    private readonly List<RigidBody> recheck = new(64);

    internal PhysicsWorld(GameEngine engine)
    {
        this.engine = engine;
        Array.Fill(layerMasks, LayerMask.All);
    }

    /// <summary>Acceleration of dynamic bodies in world units per second squared.</summary>
    public Vector2 Gravity { get; set; } = new(0f, -9.81f);

    /// <summary>
    /// Edge of a broadphase grid cell in world units: about the size of the common small collider. The grid grows
    /// coarser on its own when colliders are spread far apart.
    /// </summary>
    public float CellSize
    {
        get => cellSize;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                engine.Log.Warning(string.Create(CultureInfo.InvariantCulture, $"PhysicsWorld: CellSize {value} is not valid; it stays {cellSize}."));
                return;
            }
            cellSize = value;
        }
    }

    /// <summary>Pairs of colliders in contact after the last step (less those that left since).</summary>
    public int ContactCount => liveContacts;

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> meet (all pairs do at first).</summary>
    public bool GetLayerCollision(int a, int b) => (layerMasks[CheckLayer(a)] & (1 << CheckLayer(b))) != 0;

    /// <summary>Sets whether layers <paramref name="a"/> and <paramref name="b"/> meet; the matrix stays symmetric.</summary>
    public void SetLayerCollision(int a, int b, bool meet)
    {
        CheckLayer(a);
        CheckLayer(b);
        if (meet)
        {
            layerMasks[a] |= 1 << b;
            layerMasks[b] |= 1 << a;
        }
        else
        {
            layerMasks[a] &= ~(1 << b);
            layerMasks[b] &= ~(1 << a);
        }
    }

    /// <summary>The layers that <paramref name="layer"/> meets, as a mask.</summary>
    public int GetLayerCollisionMask(int layer) => layerMasks[CheckLayer(layer)];

    /// <summary>Sets the whole row of <paramref name="layer"/>: it meets exactly the layers in <paramref name="mask"/>.</summary>
    public void SetLayerCollisionMask(int layer, int mask)
    {
        CheckLayer(layer);
        for (int other = 0; other < 32; other++) SetLayerCollision(layer, other, (mask & (1 << other)) != 0);
    }

    internal void Register(Collider c)
    {
        if (c.proxyIndex >= 0) return;
        // A collider switched on again (a pooled bullet) takes back its old slot when it is free, so the slots keep
        // the order the colliders were made in and the per-step passes read them front to back in memory.
        int slot = c.homeSlot;
        if ((uint)slot >= (uint)proxyEnd || proxies[slot].Collider is not null) slot = TakeSlot();
        c.homeSlot = slot;
        c.proxyIndex = slot;
        c.serial = ++serialCounter;
        c.SetBody(RigidBody.NearestBody(c.Object, null));
        c.layer = c.Object.Layer;
        Recheck(c.body);
        c.shapeDirty = true;
        c.contactStamp = 0;
        proxies[slot] = new Proxy { Collider = c, Serial = c.serial };
        placements[slot] = new Placement { Transform = c.transform };
        owners[slot] = new Owner { Object = c.Object };
        Mirror(c);
    }

    /// <summary>Copies what the step reads of <paramref name="c"/> beside its proxy.</summary>
    internal void Mirror(Collider c)
    {
        int slot = c.proxyIndex;
        ref var s = ref placements[slot];
        s.Solo = c.soloBody is not null;
        s.SoloVelocity = c.soloVelocity;
        s.SoloFalls = c.soloFalls;
        s.BodyOff = c.bodyOff;
        ref var o = ref owners[slot];
        o.Body = c.body;
        o.SoloBody = c.soloBody;
        o.SoloGravityScale = c.soloGravityScale;
        ref var p = ref proxies[slot];
        p.Layer = (byte)c.layer;
        p.Trigger = c.IsTrigger;
    }

    /// <summary>The collider's shape settings changed: the next step asks it for its shape.</summary>
    internal void ForgetPlacement(int slot) => placements[slot].Kept = false;

    /// <summary>The padded box the last step gave the collider's proxy.</summary>
    internal (float MinX, float MinY, float MaxX, float MaxY) ProxyBounds(Collider c)
    {
        ref var p = ref proxies[c.proxyIndex];
        return (p.MinX, p.MinY, p.MaxX, p.MaxY);
    }

    internal void Unregister(Collider c)
    {
        int slot = c.proxyIndex;
        if (slot < 0) return;
        proxies[slot] = default;
        placements[slot] = default;
        owners[slot] = default;
        // The free list may hold slots taken back since; past one entry per slot it is rebuilt.
        if (freeCount >= proxyEnd)
        {
            RebuildFreeSlots();
        }
        else
        {
            if (freeCount == freeSlots.Length) Array.Resize(ref freeSlots, freeSlots.Length * 2);
            freeSlots[freeCount++] = slot;
        }
        c.proxyIndex = -1;
        Recheck(c.soloBody ?? c.body);
        if (c.contactCount > 0) EndContacts(c);
    }

    private int TakeSlot()
    {
        while (freeCount > 0)
        {
            int free = freeSlots[--freeCount];
            if (proxies[free].Collider is null) return free;
        }
        if (proxyEnd == proxies.Length)
        {
            Array.Resize(ref proxies, proxies.Length * 2);
            Array.Resize(ref placements, proxies.Length);
            Array.Resize(ref owners, proxies.Length);
        }
        return proxyEnd++;
    }

    private void RebuildFreeSlots()
    {
        freeCount = 0;
        for (int i = proxyEnd - 1; i >= 0; i--)
        {
            if (proxies[i].Collider is not null) continue;
            if (freeCount == freeSlots.Length) Array.Resize(ref freeSlots, freeSlots.Length * 2);
            freeSlots[freeCount++] = i;
        }
    }

    /// <summary>Bodies in the world that move before the shape refresh (not solo).</summary>
    internal int BodiesMovedFirst => bodies.Count;

    internal void Register(RigidBody b)
    {
        if (b.inWorld) return;
        b.inWorld = true;
        // Whether it moves first or with its collider is settled before the next step: a pooled bullet switched on
        // never joins the bodies moved first only to leave them again.
        Recheck(b);
    }

    internal void Unregister(RigidBody b)
    {
        if (!b.inWorld) return;
        b.inWorld = false;
        if (b.solo is { } c)
        {
            c.soloBody = null;
            c.Mirror();
            b.solo = null;
        }
        bodies.Remove(b);
    }

    /// <summary>
    /// Looks again, before the next step, at whether <paramref name="b"/> is a solo body: an object without children,
    /// with one body and one collider in the world. A solo body moves in its collider's shape refresh, so its objects
    /// are visited once a step; any other moves first, as it may carry other colliders along (and solo bodies then
    /// see their parents where they moved to).
    /// </summary>
    internal void Recheck(RigidBody? b)
    {
        if (b is null || b.recheckQueued) return;
        b.recheckQueued = true;
        recheck.Add(b);
    }

    /// <summary>Rechecks the bodies on <paramref name="o"/> (its place in the hierarchy changed).</summary>
    internal void RecheckBodiesOn(SceneObject o)
    {
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is RigidBody b) Recheck(b);
        }
    }

    internal void ApplyRechecks()
    {
        var queued = new Rechecks(recheck);
        for (int i = 0; i < recheck.Count; i++)
        {
            Prefetch.SwitchAhead(queued, i);
            var b = recheck[i];
            b.recheckQueued = false;
            if (!b.inWorld) continue;
            var solo = FindSolo(b);
            if (solo != b.solo)
            {
                if (b.solo is { } old)
                {
                    old.soloBody = null;
                    old.Mirror();
                }
                b.solo = solo;
                if (solo is not null)
                {
                    solo.soloBody = b;
                    b.TellSolo();
                }
            }
            if (solo is null) bodies.Add(b);
            else bodies.Remove(b);
        }
        recheck.Clear();
    }

    // The bodies switched on or off since the last step: the recheck reads each one's components.
    private readonly struct Rechecks(List<RigidBody> list) : ISwitchItems
    {
        public int Count => list.Count;

        public Component? ItemAt(int index) => list[index];
    }

    private static Collider? FindSolo(RigidBody b)
    {
        if (b.IsDestroyed) return null;
        if (b.transform.hasChildren) return null;
        Collider? found = null;
        var comps = b.Object.components;
        for (int i = 0; i < comps.Count; i++)
        {
            var comp = comps[i];
            if (comp is RigidBody other && other != b) return null;
            if (comp is not Collider c || c.proxyIndex < 0) continue;
            if (found is not null || c.body != b) return null;
            found = c;
        }
        return found;
    }

    /// <summary>One physics step: move bodies, find contacts, raise trigger calls.</summary>
    internal void Step(FrameProfiler? profiler = null)
    {
        float dt = engine.Time.DeltaTime;
        if (dt <= 0f) return;
        ApplyRechecks();
        Integrate(dt);
        profiler?.Lap(FrameProfiler.Phase.PhysicsIntegrate);
        RefreshProxies(dt);
        profiler?.Lap(FrameProfiler.Phase.PhysicsShapes);
        FindContacts();
        profiler?.Lap(FrameProfiler.Phase.PhysicsBroadphase);
        CommitContacts();
        DispatchEvents();
        profiler?.Lap(FrameProfiler.Phase.PhysicsContacts);
    }

    private void Integrate(float dt)
    {
        var g = Gravity * dt;
        for (int i = 0; i < bodies.Count; i++) Move(bodies.Items[i], g, dt);
    }

    private static void Move(RigidBody b, Vector2 g, float dt)
    {
        if (!b.Simulated) return;
        var v = b.Velocity;
        if (b.Falls)
        {
            v += g * b.GravityScale;
            b.Velocity = v;
        }
        Shift(b.transform, v, dt);
    }

    private static void Shift(Transform t, Vector2 v, float dt)
    {
        if (v == Vector2.Zero) return;
        t.ShiftBy(v * dt);
    }

    /// <summary>
    /// Moves the solo bodies and brings each proxy's box up to date; a proxy without a usable shape sits out the step.
    /// A circle (a bullet, moving and growing), or any other collider whose transform only moved, gets its box from
    /// its placement and the transform's matrix; any other change asks the collider to rebuild its shape. Each
    /// proxy with a box is filed for the broadphase there and then (see <see cref="Gather"/>).
    /// </summary>
    private void RefreshProxies(float dt)
    {
        var g = Gravity * dt;
        BeginGather();
        float x0 = float.PositiveInfinity, y0 = float.PositiveInfinity, x1 = float.NegativeInfinity, y1 = float.NegativeInfinity;
        float bigSpan = cellSize * BigSpanCells;
        for (int i = 0; i < proxyEnd; i++)
        {
            // The rebuild's lines too: a bullet that grew since its matrix was last read (most do, at every frame) is
            // rebuilt here unless a draw list came between the steps.
            if (i + Prefetch.Ahead < proxyEnd) Prefetch.Transform(placements[i + Prefetch.Ahead].Transform);
            ref var s = ref placements[i];
            var t = s.Transform;
            if (t is null) continue;
            // A solo body without gravity moves by the copy of its velocity (its object is the collider's).
            if (s.Solo)
            {
                if (s.SoloFalls) Fall(ref s, owners[i].SoloBody!, owners[i].SoloGravityScale, t, g, dt);
                else if (!s.BodyOff) Shift(t, s.SoloVelocity, dt);
            }
            ref var p = ref proxies[i];
            int version = t.Version;
            if (!s.Kept || version != s.Version)
            {
                var m = t.WorldMatrix;
                s.Version = version;
                // The collider's own sums, so a box comes out the same as the collider's when the collider is asked.
                if (s.Kept && s.Circle)
                {
                    // A circle's box follows from the matrix alone.
                    float radius = CircleCollider.Measure(m, s.Offset, s.Radius, out var centre);
                    s.HasShape = Collider.PadBounds(centre.X, centre.Y, centre.X, centre.Y, m.Translation, Collider.PadFor(radius), out p.MinX, out p.MinY, out p.MaxX, out p.MaxY)
                        && float.IsFinite(radius);
                    // Where the collider would place its point.
                    s.Centre = centre + m.Translation;
                    s.WorldRadius = radius;
                }
                else if (s.Kept && m.M11 == s.M11 && m.M12 == s.M12 && m.M21 == s.M21 && m.M22 == s.M22)
                {
                    s.HasShape = Collider.PadBounds(s.MinX, s.MinY, s.MaxX, s.MaxY, m.Translation, s.Pad, out p.MinX, out p.MinY, out p.MaxX, out p.MaxY);
                }
                else
                {
                    Place(ref s, ref p, p.Collider!);
                }
            }
            p.Active = s.HasShape && !s.BodyOff;
            if (p.Active) Gather(ref p, i, bigSpan, ref x0, ref y0, ref x1, ref y1);
        }
        (smallX0, smallY0, smallX1, smallY1) = (x0, y0, x1, y1);
    }

    /// <summary>
    /// <see cref="Move"/> for a solo body that gravity pulls, from the copies: the body is written only when its
    /// velocity changes, which it does not while the world's gravity is zero.
    /// </summary>
    private static void Fall(ref Placement s, RigidBody solo, float gravityScale, Transform t, Vector2 g, float dt)
    {
        if (s.BodyOff) return;
        var v = s.SoloVelocity + g * gravityScale;
        // Bits, not values: -0 + 0 gives +0, which the body has to hear too.
        if (Unsafe.BitCast<Vector2, ulong>(v) != Unsafe.BitCast<Vector2, ulong>(s.SoloVelocity)) solo.Velocity = v;
        Shift(t, v, dt);
    }

    /// <summary>Asks the collider for its shape and keeps what later boxes follow from: a circle's settings, or the bounds a move alone leaves as they are.</summary>
    private static void Place(ref Placement s, ref Proxy p, Collider c)
    {
        c.RefreshShape();
        s.HasShape = c.hasShape;
        p.MinX = c.minX;
        p.MinY = c.minY;
        p.MaxX = c.maxX;
        p.MaxY = c.maxY;
        if (c is CircleCollider circle)
        {
            s.Circle = s.Kept = true;
            s.Offset = circle.Offset;
            s.Radius = circle.Radius;
            s.Centre = c.Hull[0];
            s.WorldRadius = c.radius;
            return;
        }
        s.Kept = c.LinearKept;
        if (!s.Kept) return;
        var m = c.transform.WorldMatrix;
        s.M11 = m.M11;
        s.M12 = m.M12;
        s.M21 = m.M21;
        s.M22 = m.M22;
        s.MinX = c.linMinX;
        s.MinY = c.linMinY;
        s.MaxX = c.linMaxX;
        s.MaxY = c.linMaxY;
        s.Pad = c.Pad;
    }

    private static int CheckLayer(int layer)
    {
        if ((uint)layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");
        return layer;
    }

    // 32 bytes: two to a cache line, and the broadphase reads them out of order.
    private struct Proxy
    {
        public Collider? Collider;
        public float MinX, MinY, MaxX, MaxY;
        public int Serial;
        public byte Layer;
        public bool Active;
        public bool Big;
        public bool Trigger;
    }

    // Read front to back by the shape pass; a circle's also by the pair test. 64 bytes: a kept circle and a kept
    // shape of points share their room.
    [StructLayout(LayoutKind.Explicit)]
    private struct Placement
    {
        [FieldOffset(0)]
        public Transform? Transform;

        // A copy of what the collider's solo body moves by.
        [FieldOffset(8)]
        public Vector2 SoloVelocity;

        // While kept, a shape of points: the linear part of the world matrix its points were built with, their
        // bounds before the translation and the padding around them.
        [FieldOffset(16)]
        public float M11;
        [FieldOffset(20)]
        public float M12;
        [FieldOffset(24)]
        public float M21;
        [FieldOffset(28)]
        public float M22;
        [FieldOffset(32)]
        public float MinX;
        [FieldOffset(36)]
        public float MinY;
        [FieldOffset(40)]
        public float MaxX;
        [FieldOffset(44)]
        public float MaxY;
        [FieldOffset(48)]
        public float Pad;

        // While kept, a circle instead: its settings (its box follows from the matrix alone), and its world centre
        // and radius as the last refresh found them, the same as the collider's own.
        [FieldOffset(16)]
        public Vector2 Offset;
        [FieldOffset(24)]
        public float Radius;
        [FieldOffset(28)]
        public Vector2 Centre;
        [FieldOffset(36)]
        public float WorldRadius;

        [FieldOffset(52)]
        public int Version;
        [FieldOffset(56)]
        public bool Circle;
        [FieldOffset(57)]
        public bool Kept;
        [FieldOffset(58)]
        public bool HasShape;
        [FieldOffset(59)]
        public bool Solo;
        [FieldOffset(60)]
        public bool SoloFalls;
        [FieldOffset(61)]
        public bool BodyOff;
    }

    // The collider's object and body, which the pair test compares without reading the collider, and its solo body
    // with that body's gravity scale.
    private struct Owner
    {
        public SceneObject? Object;
        public RigidBody? Body;
        public RigidBody? SoloBody;
        public float SoloGravityScale;
    }
}
