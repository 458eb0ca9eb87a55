using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Swarmbreaker.Engine;

/// <summary>
/// Base of every 2D collider. A collider takes part in contacts and queries while it is enabled on an active object;
/// its shape follows the object's transform (position, rotation and scale). Trigger contacts name the other collider.
/// </summary>
public abstract class Collider : Component
{
    private Vector2 offset;
    private bool isTrigger = true;

    // World shape: the points, their edge normals and the points before the translation (which stay while the
    // object only moves). Up to four points live in the collider itself; polygons with more keep arrays.
    private Corners linearStore, hullStore, normalStore;
    private Vector2[]? hullArray, normalArray, linearArray;
    internal int hullCount;
    // The linear part of the world matrix the points were last built with; valid while linearKept.
    private float builtM11, builtM12, builtM21, builtM22;
    private bool linearKept;
    internal float radius;
    // Bounds of the untranslated points: the world bounds are these plus the translation, which gives the same
    // numbers as bounding the translated points (adding one number to each keeps their order).
    internal float linMinX, linMinY, linMaxX, linMaxY;
    internal float minX, minY, maxX, maxY;
    internal bool hasShape;
    internal bool shapeDirty = true;
    internal int shapeTransformVersion;

    // Membership of the physics world.
    internal int proxyIndex = -1;
    // The proxy slot this collider had last, taken back when free.
    internal int homeSlot = -1;
    internal int serial;
    internal int contactCount;
    internal RigidBody? body;
    // Copies of the object's layer and of whether the body is switched off; the world keeps its own beside the proxy
    // (see Mirror), so the step reads neither the object nor, for a collider that only moved, this collider.
    internal int layer;
    internal bool bodyOff;
    // The body this collider's proxy moves each step (see PhysicsWorld.Recheck), with copies of its velocity, its
    // gravity scale and of whether gravity pulls it, kept by the body.
    internal RigidBody? soloBody;
    internal Vector2 soloVelocity;
    internal float soloGravityScale;
    internal bool soloFalls;
    // First of this collider's committed contacts, valid while the stamp matches the world's.
    internal int contactHead = -1;
    internal int contactStamp;

    private protected Collider()
    {
    }

    /// <summary>
    /// Contacts of a trigger raise trigger calls. Colliders here never push each other apart, so a pair meets only
    /// when at least one of the two is a trigger.
    /// </summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            Mirror();
        }
    }

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            if (!IsFinite(value))
            {
                Warn(nameof(Offset), Text(value));
                return;
            }
            offset = value;
            MarkShapeDirty();
        }
    }

    /// <summary>
    /// The rigid body this collider belongs to: the nearest one on its object or an ancestor, looked up when the
    /// collider is enabled and when a body comes or goes above it.
    /// </summary>
    public RigidBody? AttachedRigidBody => body;

    internal void SetBody(RigidBody? b)
    {
        if (b != body && proxyIndex >= 0)
        {
            Engine.Physics.Recheck(body);
            Engine.Physics.Recheck(b);
        }
        body = b;
        bodyOff = b is { Simulated: false };
        Mirror();
    }

    /// <summary>Gives the world's copies (what the shape pass reads without this collider) the values here.</summary>
    internal void Mirror()
    {
        if (proxyIndex >= 0) Engine.Physics.Mirror(this);
    }

    /// <summary>The object's physics layer.</summary>
    public int Layer => Object.Layer;

    internal ShapeView View => new(Hull, Normals, radius);

    /// <summary>The world points of the last build (counter-clockwise).</summary>
    internal Span<Vector2> Hull => (hullArray is null ? hullStore : hullArray.AsSpan()).Slice(0, hullCount);

    internal Span<Vector2> Normals => (normalArray is null ? normalStore : normalArray.AsSpan()).Slice(0, hullCount);

    /// <summary>Room for the untranslated points of a build; <see cref="BuildShape"/> writes there.</summary>
    private protected Span<Vector2> LinearPoints => linearArray is null ? linearStore : linearArray.AsSpan();

    /// <summary>Makes room for <paramref name="count"/> points (more than four go to arrays).</summary>
    private protected void EnsureCapacity(int count)
    {
        if (count <= Corners.Length || (hullArray is not null && hullArray.Length >= count)) return;
        hullArray = new Vector2[count];
        normalArray = new Vector2[count];
        linearArray = new Vector2[count];
        linearKept = false;
    }

    protected internal sealed override void OnEnable() => Engine.Physics.Register(this);

    protected internal sealed override void OnDisable() => Engine.Physics.Unregister(this);

    protected internal sealed override void OnDestroy() => Engine.Physics.Unregister(this);

    /// <summary>
    /// Brings the world shape up to date when the transform or a setting changed since the last build. When only the
    /// translation changed (a moving bullet), the points are shifted and the normals and radius kept; the points come
    /// out the same as a rebuild's, as both add the translation to the same untranslated points.
    /// </summary>
    internal void RefreshShape()
    {
        var t = transform;
        int version = t.Version;
        if (!shapeDirty && version == shapeTransformVersion) return;
        var m = t.WorldMatrix;
        shapeTransformVersion = version;
        if (shapeDirty || !linearKept || m.M11 != builtM11 || m.M12 != builtM12 || m.M21 != builtM21 || m.M22 != builtM22)
        {
            shapeDirty = false;
            linearKept = false;
            hullCount = BuildShape(m, offset);
            if (hullCount == 0 || !float.IsFinite(radius))
            {
                hasShape = false;
                return;
            }
            var lin = LinearPoints[..hullCount];
            if (hullCount > 1) Narrowphase.ComputeNormals(lin, Normals);
            Bound(lin);
            builtM11 = m.M11;
            builtM12 = m.M12;
            builtM21 = m.M21;
            builtM22 = m.M22;
            linearKept = true;
        }
        PlacePoints(m.Translation);
    }

    private void Bound(ReadOnlySpan<Vector2> lin)
    {
        float x0 = float.PositiveInfinity, y0 = float.PositiveInfinity, x1 = float.NegativeInfinity, y1 = float.NegativeInfinity;
        for (int i = 0; i < lin.Length; i++)
        {
            var p = lin[i];
            if (p.X < x0) x0 = p.X;
            if (p.X > x1) x1 = p.X;
            if (p.Y < y0) y0 = p.Y;
            if (p.Y > y1) y1 = p.Y;
        }
        linMinX = x0;
        linMinY = y0;
        linMaxX = x1;
        linMaxY = y1;
    }

    /// <summary>How far the bounds stand out around the points.</summary>
    internal float Pad => PadFor(radius);

    internal static float PadFor(float radius) => radius + Narrowphase.Tolerance;

    /// <summary>
    /// The padded box around points bounded by (<paramref name="x0"/>, <paramref name="y0"/>) to (<paramref name="x1"/>,
    /// <paramref name="y1"/>) before the translation <paramref name="move"/>; false when it is not finite. The collider
    /// and the physics world's shape pass both box with it, so they give the same floats.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static bool PadBounds(float x0, float y0, float x1, float y1, Vector2 move, float pad, out float minX, out float minY, out float maxX, out float maxY)
    {
        minX = x0 + move.X - pad;
        minY = y0 + move.Y - pad;
        maxX = x1 + move.X + pad;
        maxY = y1 + move.Y + pad;
        return float.IsFinite(minX) && float.IsFinite(minY) && float.IsFinite(maxX) && float.IsFinite(maxY);
    }

    /// <summary>World points = untranslated points + translation, and the padded bounds around them.</summary>
    private void PlacePoints(Vector2 move)
    {
        var lin = LinearPoints;
        var hull = Hull;
        for (int i = 0; i < hull.Length; i++) hull[i] = lin[i] + move;
        hasShape = PadBounds(linMinX, linMinY, linMaxX, linMaxY, move, Pad, out minX, out minY, out maxX, out maxY);
    }

    /// <summary>
    /// Whether the untranslated points are those of the transform's linear part as it is now; after
    /// <see cref="RefreshShape"/>, while the transform stays as it is.
    /// </summary>
    internal bool LinearKept => linearKept;

    /// <summary>
    /// Writes the world hull without the translation (counter-clockwise) into <see cref="LinearPoints"/>, sets
    /// <see cref="radius"/>, returns the point count (0: no shape).
    /// </summary>
    private protected abstract int BuildShape(in Matrix3x2 world, Vector2 offset);

    /// <summary>Turns and stretches local corners into the hull, keeping them counter-clockwise when the transform mirrors.</summary>
    private protected int WriteCorners(in Matrix3x2 world, ReadOnlySpan<Vector2> local, Vector2 offset)
    {
        int n = local.Length;
        var lin = LinearPoints;
        bool mirrored = world.M11 * world.M22 - world.M12 * world.M21 < 0f;
        for (int i = 0; i < n; i++)
        {
            lin[mirrored ? n - 1 - i : i] = Vector2.TransformNormal(local[i] + offset, world);
        }
        return n;
    }

    /// <summary>How much the transform stretches lengths along its local x and y axes.</summary>
    private protected static Vector2 AxisScale(in Matrix3x2 world) =>
        new(MathF.Sqrt(world.M11 * world.M11 + world.M12 * world.M12), MathF.Sqrt(world.M21 * world.M21 + world.M22 * world.M22));

    private protected void MarkShapeDirty()
    {
        shapeDirty = true;
        if (proxyIndex >= 0) Engine.Physics.ForgetPlacement(proxyIndex);
    }

    /// <summary>Sets a box-like <paramref name="size"/> when both sides are above 0 and finite; warns and keeps it otherwise.</summary>
    private protected void SetSize(ref Vector2 size, Vector2 value)
    {
        if (!(value.X > 0f && value.Y > 0f) || !IsFinite(value))
        {
            Warn("Size", Text(value));
            return;
        }
        size = value;
        MarkShapeDirty();
    }

    private protected void Warn(string member, string value) =>
        Engine.Log.Warning($"{GetType().Name} on '{Object.Name}': {member} {value} is not valid; the old value is kept.");

    private protected static string Text(Vector2 v) => v.ToString(null, CultureInfo.InvariantCulture);

    private protected static bool IsFinite(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y);
}

/// <summary>Room for the points of a box or a smaller shape.</summary>
[InlineArray(4)]
internal struct Corners
{
    public const int Length = 4;

    private Vector2 element;
}
