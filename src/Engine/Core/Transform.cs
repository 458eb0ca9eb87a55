using System.Numerics;
using System.Runtime.CompilerServices;

namespace Swarmbreaker.Engine;

/// <summary>
/// Position, rotation (degrees about the view axis, counter-clockwise) and scale of an object, relative to its parent.
/// The world matrix is cached and recomputed only after a change on the object or an ancestor.
/// </summary>
public sealed class Transform : Component
{
    internal readonly List<Transform> children = new(0);
    // Mirrors children.Count > 0, so a move of a leaf (a bullet) does not visit the list; AddChild and RemoveChild
    // are the only places that change either.
    internal bool hasChildren;
    private Vector2 localPosition;
    private float localRotation;
    private Vector2 localScale = Vector2.One;
    private Matrix3x2 world = Matrix3x2.Identity;
    // Scale times rotation, kept apart so that a move alone (the common change) rebuilds no rotation.
    private Matrix3x2 localLinear = Matrix3x2.Identity;
    private bool dirty = true;
    private bool linearDirty;

    // Plain fields rather than property backing, so that MeasureBytes can find where they lie for HotBytes and LocalBytes.
    private int version;
    private Transform? parentTransform;

    /// <summary>
    /// From the object's start, the first and last byte of the fields a move and a matrix rebuild read: the passes
    /// over thousands of transforms ask for just these lines ahead of use. Measured, as the runtime lays fields out.
    /// </summary>
    internal static readonly (int From, int To) HotBytes = MeasureBytes(rebuild: true);

    /// <summary>
    /// The same for a growth or a move of a transform whose matrix is out of date (a growing bullet's update): it
    /// reads and marks the local values, not the matrices. A clean transform's position comes from its matrix.
    /// </summary>
    internal static readonly (int From, int To) LocalBytes = MeasureBytes(rebuild: false);

    /// <summary>Bumped on every change of this transform or an ancestor; renderers compare it to skip work.</summary>
    public int Version => version;

    public Transform? Parent => parentTransform;

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    public Vector2 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition == value) return;
            localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value) return;
            localRotation = value;
            linearDirty = true;
            MarkDirty();
        }
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale == value) return;
            localScale = value;
            linearDirty = true;
            MarkDirty();
        }
    }

    /// <summary>The local-to-world matrix (row vectors: world = local × matrix).</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (dirty) Recompute();
            return world;
        }
    }

    /// <summary>World position.</summary>
    public Vector2 Position
    {
        get
        {
            // A transform changed since its last rebuild (a growing bullet checking its height) is read without rebuilding it.
            if (dirty && WorldIsLocal) return localPosition;
            return WorldMatrix.Translation;
        }
        set
        {
            // Pooled objects sit under containers at the origin: no inverse to build for them.
            LocalPosition = WorldIsLocal ? value : parentTransform!.InverseTransformPoint(value);
        }
    }

    // Under no parent, or one whose matrix is the identity (a pool's container at the origin, unturned), world
    // positions are local ones.
    private bool WorldIsLocal => parentTransform is null || parentTransform.WorldMatrix.IsIdentity;

    /// <summary>World rotation in degrees (exact for uniform scales).</summary>
    public float Rotation
    {
        get => Parent is null ? localRotation : Parent.Rotation + localRotation;
        set => LocalRotation = Parent is null ? value : value - Parent.Rotation;
    }

    /// <summary>The product of the scales from the root down to this object.</summary>
    public Vector2 LossyScale => Parent is null ? localScale : Parent.LossyScale * localScale;

    /// <summary>The object's local up axis in world space.</summary>
    public Vector2 Up
    {
        get
        {
            float r = Rotation * GameMath.Deg2Rad;
            return new Vector2(-MathF.Sin(r), MathF.Cos(r));
        }
    }

    /// <summary>The object's local right axis in world space.</summary>
    public Vector2 Right
    {
        get
        {
            float r = Rotation * GameMath.Deg2Rad;
            return new Vector2(MathF.Cos(r), MathF.Sin(r));
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public Vector2 InverseTransformPoint(Vector2 worldPoint) =>
        Matrix3x2.Invert(WorldMatrix, out var inv) ? Vector2.Transform(worldPoint, inv) : worldPoint - WorldMatrix.Translation;

    public Vector2 TransformDirection(Vector2 local) => Vector2.TransformNormal(local, WorldMatrix);

    public void Translate(Vector2 delta) => LocalPosition += delta;

    public void Rotate(float degrees) => LocalRotation += degrees;

    public void SetLocalPositionAndRotation(Vector2 position, float rotation)
    {
        localPosition = position;
        if (localRotation != rotation)
        {
            localRotation = rotation;
            linearDirty = true;
        }
        MarkDirty();
    }

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: to the root). With <paramref name="worldPositionStays"/>
    /// the world position, rotation and scale are kept; otherwise the local values are.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent || IsDestroyed) return;
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException($"'{Object.Name}' cannot be parented below itself.");
        }
        Vector2 pos = Position;
        float rot = Rotation;
        Vector2 scale = LossyScale;
        // A body that moves alone stops doing so once it has a child.
        if (Parent is not null) Engine.Physics.RecheckBodiesOn(Parent.Object);
        if (parent is not null) Engine.Physics.RecheckBodiesOn(parent.Object);

        if (Parent is null) Engine.RemoveRoot(Object);
        else Parent.RemoveChild(this);

        parentTransform = parent;
        if (parent is null)
        {
            Engine.AddRoot(Object);
        }
        else
        {
            parent.AddChild(this);
            Object.Scene = parent.Object.Scene;
        }

        if (worldPositionStays)
        {
            Vector2 ps = parent?.LossyScale ?? Vector2.One;
            localScale = new Vector2(ps.X != 0 ? scale.X / ps.X : scale.X, ps.Y != 0 ? scale.Y / ps.Y : scale.Y);
            localRotation = parent is null ? rot : rot - parent.Rotation;
            localPosition = parent is null ? pos : parent.InverseTransformPoint(pos);
            linearDirty = true;
        }
        MarkDirty();

        bool parentActive = parent?.Object.ActiveInHierarchy ?? true;
        Engine.PropagateActive(Object, parentActive && Object.ActiveSelf);
    }

    public int GetSiblingIndex() => Parent is null ? Engine.RootIndex(Object) : Parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            Engine.MoveRoot(Object, index);
            return;
        }
        var list = Parent.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A descendant by a child name or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        int start = 0;
        while (current is not null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            var part = slash < 0 ? path.AsSpan(start) : path.AsSpan(start, slash - start);
            Transform? next = null;
            foreach (var c in current.children)
            {
                if (part.SequenceEqual(c.Object.Name)) { next = c; break; }
            }
            current = next;
            if (slash < 0) return current;
            start = slash + 1;
        }
        return current;
    }

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.Parent)
        {
            if (p == other) return true;
        }
        return false;
    }

    private void AddChild(Transform child)
    {
        children.Add(child);
        hasChildren = true;
    }

    internal void RemoveChild(Transform child)
    {
        children.Remove(child);
        hasChildren = children.Count > 0;
    }

    /// <summary>
    /// <c>Position += delta</c> (at the root <c>LocalPosition += delta</c>), as the physics step moves a body's
    /// object. A leaf whose matrix is up to date, at the root or under a parent whose matrix is the identity (a
    /// pool's container), has only the matrix's translation set: the linear part stands, so the matrix is the one a
    /// rebuild would give, and neither the linear part is read nor the matrix rebuilt at the next read.
    /// </summary>
    internal void ShiftBy(Vector2 delta)
    {
        if (dirty || hasChildren || !WorldIsLocal)
        {
            if (parentTransform is null) LocalPosition += delta;
            else Position += delta;
            return;
        }
        var moved = new Vector2(world.M31, world.M32) + delta;
        if (localPosition == moved) return;
        localPosition = moved;
        version++;
        world.M31 = moved.X;
        world.M32 = moved.Y;
    }

    private void MarkDirty()
    {
        version++;
        if (dirty) return;
        dirty = true;
        if (!hasChildren) return;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirtyFromParent();
    }

    private void MarkDirtyFromParent()
    {
        version++;
        if (dirty) return;
        dirty = true;
        if (!hasChildren) return;
        for (int i = 0; i < children.Count; i++) children[i].MarkDirtyFromParent();
    }

    private void Recompute()
    {
        if (linearDirty)
        {
            // Unturned (most bullets, growing each frame): the scale alone, the same numbers without the turn's remainder call.
            localLinear = localRotation == 0f
                ? Matrix3x2.CreateScale(localScale)
                : Matrix3x2.CreateScale(localScale) * Matrix3x2.CreateRotation(localRotation * GameMath.Deg2Rad);
            linearDirty = false;
        }
        // The same numbers as scale × rotation × translation: the translation row only adds the position.
        var local = localLinear;
        local.M31 = localPosition.X;
        local.M32 = localPosition.Y;
        if (Parent is null)
        {
            world = local;
        }
        else
        {
            var parentWorld = Parent.WorldMatrix;
            world = parentWorld.IsIdentity ? local : local * parentWorld;
        }
        dirty = false;
    }

    // A dirty transform's position read under an unmoved parent, the setters of position and scale and MarkDirty;
    // with rebuild also what a move of the matrix (ShiftBy) and a rebuild read besides.
    private static (int From, int To) MeasureBytes(bool rebuild)
    {
        var t = (Transform)RuntimeHelpers.GetUninitializedObject(typeof(Transform));
        int from = int.MaxValue, to = 0;
        Include(t, ref t.hasChildren, ref from, ref to);
        Include(t, ref t.parentTransform, ref from, ref to);
        Include(t, ref t.version, ref from, ref to);
        Include(t, ref t.dirty, ref from, ref to);
        Include(t, ref t.localPosition, ref from, ref to);
        Include(t, ref t.linearDirty, ref from, ref to);
        Include(t, ref t.localScale, ref from, ref to);
        if (!rebuild) return (from, to);
        Include(t, ref t.world, ref from, ref to);
        Include(t, ref t.localRotation, ref from, ref to);
        Include(t, ref t.localLinear, ref from, ref to);
        return (from, to);
    }

    // Widens [from, to] to take in the bytes of one field.
    private static void Include<T>(Transform t, ref T field, ref int from, ref int to)
    {
        // A one-field box's field lies where any object's first field lies: a pointer past its start, after its type.
        int at = (int)Unsafe.ByteOffset(ref Unsafe.As<StrongBox<byte>>(t).Value, ref Unsafe.As<T, byte>(ref field)) + IntPtr.Size;
        from = Math.Min(from, at);
        to = Math.Max(to, at + Unsafe.SizeOf<T>() - 1);
    }
}
