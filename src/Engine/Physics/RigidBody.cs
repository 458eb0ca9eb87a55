using System.Numerics;

namespace Swarmbreaker.Engine;

/// <summary>
/// Moves its object by a velocity each physics step, on scaled time. The colliders on its object and below it belong
/// to it: they meet no collider of the same body, and they leave the world while the body is not simulated.
/// </summary>
public sealed class RigidBody : Component, ISwapRemoveItem
{
    private int bodyIndex = -1;
    private bool simulated = true;
    private RigidBodyType bodyType;
    private Vector2 velocity;
    private float gravityScale = 1f;
    internal bool inWorld;
    internal bool recheckQueued;
    internal Collider? solo;

    int ISwapRemoveItem.SwapIndex { get => bodyIndex; set => bodyIndex = value; }

    public RigidBodyType BodyType
    {
        get => bodyType;
        set
        {
            bodyType = value;
            TellSolo();
        }
    }

    /// <summary>World units per second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set
        {
            velocity = value;
            if (solo is { } c)
            {
                c.soloVelocity = value;
                c.Mirror();
            }
        }
    }

    /// <summary>How strongly the world's gravity pulls a dynamic body (0: not at all).</summary>
    public float GravityScale
    {
        get => gravityScale;
        set
        {
            gravityScale = value;
            TellSolo();
        }
    }

    /// <summary>Whether gravity changes the velocity, so a step has to move the body itself.</summary>
    internal bool Falls => bodyType == RigidBodyType.Dynamic && gravityScale != 0f;

    /// <summary>Gives the solo collider the copies it moves by, so the step need not read the body.</summary>
    internal void TellSolo()
    {
        if (solo is not { } c) return;
        c.soloVelocity = velocity;
        c.soloGravityScale = gravityScale;
        c.soloFalls = Falls;
        c.Mirror();
    }

    /// <summary>Off: the body stands still and its colliders take part in no contact or query.</summary>
    public bool Simulated
    {
        get => simulated;
        set
        {
            if (simulated == value) return;
            simulated = value;
            if (Object is { } o) TellColliders(o);
        }
    }

    protected internal override void OnEnable()
    {
        Engine.Physics.Register(this);
        RebindColliders(Object, null);
    }

    protected internal override void OnDisable() => Engine.Physics.Unregister(this);

    protected internal override void OnDestroy()
    {
        Engine.Physics.Unregister(this);
        RebindColliders(Object, this);
    }

    /// <summary>Lets the colliders of the subtree find their nearest body again (this one came or went).</summary>
    private static void RebindColliders(SceneObject o, RigidBody? leaving)
    {
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Collider c) c.SetBody(NearestBody(c.Object, leaving));
        }
        var children = o.Transform.children;
        for (int i = 0; i < children.Count; i++) RebindColliders(children[i].Object, leaving);
    }

    /// <summary>Gives the colliders of the subtree that belong to this body its simulated state.</summary>
    private void TellColliders(SceneObject o)
    {
        var comps = o.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Collider c && c.body == this) c.SetBody(this);
        }
        var children = o.Transform.children;
        for (int i = 0; i < children.Count; i++) TellColliders(children[i].Object);
    }

    internal static RigidBody? NearestBody(SceneObject? o, RigidBody? leaving)
    {
        for (; o is not null; o = o.Parent)
        {
            var comps = o.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is RigidBody b && b != leaving && !b.IsDestroyed) return b;
            }
        }
        return null;
    }
}
