using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// What a player bullet's update reads every frame, declared in a base class of its own: the runtime lays out a base
/// class's fields before a derived class's, so these follow the component's own fields at once, and the update pass
/// over thousands of bullets reads the first two cache lines of each instead of three. The rest is <see cref="BulletPlayer"/>.
/// </summary>
public abstract class BulletPlayerFlight : BaseGameEntity
{
    public RigidBody? rgb;

    // The mission controller at firing: read once rather than looked up by every bullet every frame.
    private protected GameController? controller;

    // The engine's clock, read by every growing bullet every frame: kept here rather than reached through the object.
    private protected Time? clock;

    // Made on first use: a bullet's only state does nothing each frame and handles no telegram, so most bullets
    // never need one, and the update loop does not visit it for every bullet.
    protected StateMachine<BulletPlayer>? m_StateMachine;

    private protected long growFrame;

    /// <summary>The top limit: the camera's half-height, read when the bullet is fired.</summary>
    public float posLimit;

    private protected float growValue;
    private protected float growMax;
    private protected bool growing;

    // Read only by a bullet without a rigid body.
    private protected Vector2 velocity;
}
