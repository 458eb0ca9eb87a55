using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// A homing missile: it first flies its anchor offset, then turns searching for the target, homes on it for a
/// while and flies on straight; it is switched off when it hits or <see cref="DestroyAfter"/> seconds after its
/// launch. The flight runs in the missile's own frame step, so it ends with the missile.
/// </summary>
public class Projectile_Missile : BaseProjectile
{
    /// <summary>Degrees per second of the turning search.</summary>
    public const float SearchTurnSpeed = 360f;

    public MissileTurnEnum MissileTurnEnum = MissileTurnEnum.Right;

    /// <summary>Degrees per second while homing.</summary>
    public float TurningSpeed = 360f;

    /// <summary>Seconds of homing before the missile is released to fly straight.</summary>
    public float TargetTimeAfterFound = 1f;

    public float DestroyAfter = 5f;

    /// <summary>Distance to the target at which homing ends; 0 or less: none.</summary>
    public float MinDistanceRelease;

    public Transform? Target;

    /// <summary>The first flight's offset from the launch point.</summary>
    public Vector2 Anchor;

    public float RandomAnchorRange;

    public float TurnAroundTime = 1f;

    private Phase phase;
    private float anchorLeft;
    private float t;
    private float life;

    private enum Phase
    {
        None,
        Anchor,
        Search,
        Homing,
        Straight,
    }

    public void SetMissileAnchor(Vector2 anchor, float randomAnchorRange)
    {
        Anchor = anchor;
        RandomAnchorRange = randomAnchorRange;
    }

    public void SetMissileAnchor(Vector2 anchor, float randomAnchorRange, MissileTurnEnum missileTurn)
    {
        SetMissileAnchor(anchor, randomAnchorRange);
        MissileTurnEnum = missileTurn;
    }

    public override void Launch(BaseCharacter? owner, Transform targetTransform)
    {
        Target = targetTransform;
        AimAlong(targetTransform.Position - Transform.Position);
        Launch(owner);
        if (!Object.ActiveInHierarchy) return;
        life = DestroyAfter;
        var random = Engine.Random;
        var offset = new Vector2(Anchor.X + Spread(random), Anchor.Y + Spread(random));
        AimAlong(offset);
        var velocity = LocalDown * Speed * SlowDown;
        Velocity = velocity;
        float speed = velocity.Length();
        anchorLeft = speed > 0f ? offset.Length() / speed : 0f;
        t = 0f;
        phase = Phase.Anchor;
    }

    public override void Launch(BaseCharacter? owner, Vector2 target, bool worldPosition)
    {
        Engine.Log.Error("Missle only fire on Target");
        Object.SetActive(false);
    }

    protected override void OnEnable()
    {
        phase = Phase.None;
        base.OnEnable();
    }

    protected override void Update()
    {
        base.Update();
        if (phase == Phase.None) return;
        float dt = Time.DeltaTime;
        life -= dt;
        if (life <= 0f)
        {
            phase = Phase.None;
            Object.SetActive(false);
            return;
        }
        switch (phase)
        {
            case Phase.Anchor:
                anchorLeft -= dt;
                if (anchorLeft <= 0f) phase = Phase.Search;
                break;
            case Phase.Search:
            case Phase.Homing:
                Steer(dt);
                break;
        }
    }

    private void Steer(float dt)
    {
        if (Target is not { } target || target.IsDestroyed || !target.Object.ActiveInHierarchy)
        {
            phase = Phase.Straight; // keeps its last velocity
            return;
        }
        t += dt;
        float to = EntityMath.AimRotation(target.Position - Transform.Position);
        float slow = SlowDown;
        float f = slow > 0f ? slow : 1f;
        if (phase == Phase.Search)
        {
            float turn = MissileTurnEnum switch
            {
                MissileTurnEnum.Left => SearchTurnSpeed * dt,
                MissileTurnEnum.Right => -SearchTurnSpeed * dt,
                _ => 0f,
            };
            Transform.Rotation += turn;
            float angle = MathF.Abs(GameMath.DeltaAngle(Transform.Rotation, to));
            if (angle < 105f || t > 1f)
            {
                phase = Phase.Homing;
                t = 0f;
            }
            Velocity = LocalDown * Speed * f;
            return;
        }
        Transform.Rotation = GameMath.MoveTowardsAngle(Transform.Rotation, to, TurningSpeed * dt);
        Velocity = LocalDown * Speed * f;
        bool near = MinDistanceRelease > 0f && Vector2.Distance(Transform.Position, target.Position) < MinDistanceRelease;
        if (t > TargetTimeAfterFound || near) phase = Phase.Straight;
    }

    private float Spread(GameRandom random) => RandomAnchorRange > 0f ? random.Range(-RandomAnchorRange, RandomAnchorRange) : 0f;
}
