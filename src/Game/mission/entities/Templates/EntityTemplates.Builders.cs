/*
 * Turns the data records for projectiles, effects, weapon sets and bug bodies into prefabs, each a
 * name plus a callback that fills the object it is handed. Find reaches these methods through
 * Build on the first request for a name and keeps the prefab, while the callback holds on to its
 * record and reads the values when it runs. Child, Picture, V, AddCollider and Weapon are shared
 * steps that the monster builder uses too. Inside a callback, objects and components that another
 * component refers to are made first.
 */
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

// Projectiles, effects, bug weapons, bug bodies and the general bug view.
public sealed partial class EntityTemplates
{
    /// <summary>Length of a laser beam in world units; it reaches past the bottom of the screen.</summary>
    public const float BeamLength = 20f;

    private static readonly Color Warm = new(1f, 0.45f, 0.25f, 0.8f);

    private static SceneObject Child(SceneObject parent, string name, Vector2 position = default)
    {
        var o = parent.Engine.CreateObject(name);
        // Keeps the child's local values, so the position set next counts in the parent's space
        // and the parent's scale applies to it.
        o.Transform.SetParent(parent.Transform, worldPositionStays: false);
        o.Transform.LocalPosition = position;
        return o;
    }

    private static SpriteRenderer Picture(SceneObject o, string? sprite, string layer, int order)
    {
        var r = o.AddComponent<SpriteRenderer>();
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        // Without a sprite name the renderer keeps its own default; the layer and order are set
        // either way.
        if (!string.IsNullOrEmpty(sprite)) r.SpriteName = sprite;
        return r;
    }

    /// <summary>
    /// A missing vector gives the fallback. Callers that pass the component's current value, such
    /// as w.FromToX, thereby leave its default in force.
    /// </summary>
    private static Vector2 V(MyVector2? v, Vector2 fallback) => v is null ? fallback : v.ToVector2();

    private Prefab BugView() => new(BugViewName, o => o.AddComponent<BugView_New>(v => v.BodyParent = o.Transform)) { ActiveOnCreate = false };

    /// <summary>
    /// The kind picks the component. A laser leaves early with its own collider and pictures, so
    /// Radius and Trail have no effect on it.
    /// </summary>
    private Prefab Projectile(ProjectileTemplate t) => new(t.Name!, o =>
    {
        o.Layer = MissionLayers.EnemyBullet;
        o.Transform.LocalScale = new Vector2(t.Scale, t.Scale);
        o.AddComponent<RigidBody>(b =>
        {
            // Kinematic without gravity: forces do not move the shot, so its path comes from the
            // velocity the projectile code sets.
            b.BodyType = RigidBodyType.Kinematic;
            b.GravityScale = 0f;
        });
        if (t.Kind == ProjectileKind.Laser)
        {
            BuildBeam(o, t);
            return;
        }
        Picture(o, t.Sprite, "EnemyBullet", 0);
        // The 0.2 by 0.2 box is used only when Radius is 0 and the record gives no BoxSize.
        AddCollider(o, t.Radius, V(t.BoxSize, new Vector2(0.2f, 0.2f)), Vector2.Zero);
        TrailRenderer? trail = null;
        if (t.Trail)
        {
            trail = o.AddComponent<TrailRenderer>(r =>
            {
                r.SortingLayerName = "EnemyBullet";
                // One below the picture's order 0, so the trail is drawn behind the shot.
                r.SortingOrder = -1;
                r.StartWidth = 0.12f;
                r.StartColor = Warm;
                r.EndColor = Warm.WithAlpha(0f);
                r.TimeToLive = 0.35f;
            });
        }
        // A kind with no case of its own becomes a Projectile_Normal.
        BaseProjectile projectile = t.Kind switch
        {
            ProjectileKind.Missile => o.AddComponent<Projectile_Missile>(m =>
            {
                m.TurningSpeed = t.TurningSpeed;
                m.TargetTimeAfterFound = t.TargetTimeAfterFound;
                m.MinDistanceRelease = t.MinDistanceRelease;
                m.DestroyAfter = t.DestroyAfter;
            }),
            ProjectileKind.Bomber => o.AddComponent<Projectile_Bomber>(b =>
            {
                b.ExplodeProjectileKey2 = t.ExplodeProjectileKey2;
                b.DelayBeforeExplde = t.DelayBeforeExplde;
            }),
            ProjectileKind.Explosion => o.AddComponent<Projectile_Explosion>(x => x.DestroyAfter = t.DestroyAfter),
            _ => o.AddComponent<Projectile_Normal>(),
        };
        projectile.TrailRenderer = trail;
    })
    { ActiveOnCreate = false };

    // The beam hangs down from its weapon: a warning line at once, the harmful beam after the warm-up.
    private static void BuildBeam(SceneObject o, ProjectileTemplate t)
    {
        // Only x of BoxSize counts, since the length is fixed. A width of 0.5 gives a 0.5 beam, a
        // 0.3 collider and a 0.2 warning line, all local to the object and so subject to its
        // Scale.
        float width = t.BoxSize is null ? 0.3f : (float)t.BoxSize.x;
        var collider = o.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector2(width * 0.6f, BeamLength);
            // Half the length down puts the top end at the object's origin: 20 long and centred at
            // -10, it spans 0 to -20. Both pictures are shifted by the same amount to match.
            c.Offset = new Vector2(0f, -BeamLength / 2f);
        });
        collider.IsTrigger = true;
        var warm = Child(o, "WarmUp", new Vector2(0f, -BeamLength / 2f));
        var line = Picture(warm, t.WarmUpSprite, "EnemyBullet", 0);
        // Tiled repeats the picture along the beam instead of stretching it to Size.
        line.DrawMode = SpriteDrawMode.Tiled;
        line.Size = new Vector2(width * 0.4f, BeamLength);
        var beam = Child(o, "Beam", new Vector2(0f, -BeamLength / 2f));
        var r = Picture(beam, t.Sprite, "EnemyBullet", 1);
        r.DrawMode = SpriteDrawMode.Tiled;
        r.Size = new Vector2(width, BeamLength);
        o.AddComponent<Projectile_Lazer>(l =>
        {
            l.TimeExist = t.TimeExist;
            l.EnableColliderAfter = t.EnableColliderAfter;
            l.EnableOnStarts.Add(warm);
            l.EnableAfters.Add(beam);
        });
    }

    /// <summary>
    /// A positive radius wins over the box; 0 or less takes the box, so a caller must hand over a
    /// usable size even when it expects a circle. As a trigger the collider reports overlaps and
    /// pushes nothing.
    /// </summary>
    private static void AddCollider(SceneObject o, float radius, Vector2 box, Vector2 offset)
    {
        Collider c = radius > 0f
            ? o.AddComponent<CircleCollider>(x => x.Radius = radius)
            : o.AddComponent<BoxCollider>(x => x.Size = box);
        c.Offset = offset;
        c.IsTrigger = true;
    }

    private Prefab Effect(EffectTemplate t) => new(t.Name!, o =>
    {
        o.Transform.LocalScale = new Vector2(t.Scale, t.Scale);
        // The picture sits on a child so that growing changes only its scale and leaves the root,
        // with the sparks and the screen anchor, alone.
        var look = Child(o, "Look");
        Picture(look, t.Sprite, "Effect", 0);
        if (t.GrowTo > 0f)
        {
            look.AddComponent<EffectGrow>(g =>
            {
                g.From = 1f;
                // The root already carries Scale, so the child grows to the ratio: Scale 2 and
                // GrowTo 5 take it from 1 to 2.5, which shows as 2 to 5. The lower bound keeps a
                // Scale of 0 from dividing by zero.
                g.To = t.GrowTo / Math.Max(t.Scale, 0.01f);
                // With DestroyAfter 0 EffectGrow does nothing after its start, so the picture
                // stays at Scale.
                g.Duration = t.DestroyAfter;
            });
        }
        if (t.EdgeSize is { } edge) o.AddComponent<AnchorToScreenCorner>(a => a.Size = edge.ToVector2() * t.Scale);
        // A flying icon ends here without sparks or EffectObject_Particle, so DestroyAfter only
        // sets the time of its growth, if it has any.
        if (t.FliesToTarget)
        {
            o.AddComponent<EffectEat>(e => e.RandomRadius = 0.5f);
            return;
        }
        ParticleSystem? sparks = null;
        if (t.Sparks > 0)
        {
            sparks = o.AddComponent<ParticleSystem>(p =>
            {
                p.SortingLayerName = "Effect";
                p.SortingOrder = 1;
                p.Loop = false;
                // The system does not play by itself; EffectObject_Particle below receives the
                // reference. With a steady rate of 0, the sparks come from the single burst at
                // time 0.
                p.PlayOnAwake = false;
                p.Duration = Math.Max(t.DestroyAfter, 0.1f);
                p.EmissionRate = 0f;
                p.Bursts = new[] { new ParticleBurst(0f, t.Sparks) };
                p.StartSpeed = new MinMaxFloat(t.SparkSpeed * 0.5f, t.SparkSpeed);
                // The floor of 0.3 keeps the upper end above 0.25: a DestroyAfter of 0.2 would
                // give 0.16, while 1 gives 0.8.
                p.StartLifetime = new MinMaxFloat(0.25f, Math.Max(0.3f, t.DestroyAfter * 0.8f));
                p.StartSize = new MinMaxFloat(0.08f, 0.2f);
                p.Shape = ParticleShape.Circle(0.1f);
                // In world space, sparks already thrown do not follow the effect's object when it
                // moves.
                p.SimulationSpace = ParticleSimulationSpace.World;
                if (!string.IsNullOrEmpty(t.SparkSprite)) p.SpriteName = t.SparkSprite;
            });
        }
        // Added even without sparks, when m_ParticleSystem is null, because it also carries
        // DestroyAfter.
        o.AddComponent<EffectObject_Particle>(e =>
        {
            e.DestroyAfter = t.DestroyAfter;
            e.m_ParticleSystem = sparks;
        });
    })
    { ActiveOnCreate = false };

    private Prefab WeaponSet(WeaponSetTemplate t) => new(t.Name!, o =>
    {
        // The weapons first: the component gathers them when it is made.
        for (int i = 0; i < t.Weapons.Count; i++) Weapon(o, t.Weapons[i], i);
        o.AddComponent<WeaponComponent>();
    })
    { ActiveOnCreate = false };

    /// <summary>
    /// Serves the BugBodies records and also those Build makes for bodies known only from the enemy
    /// dictionary, which have the default Scale of 1 and Radius of 0.35.
    /// </summary>
    private Prefab BugBody(BugBodyTemplate t) => new(t.Name!, o =>
    {
        o.Layer = MissionLayers.Enemy;
        o.Transform.LocalScale = new Vector2(t.Scale, t.Scale);
        Picture(o, t.Sprite, "Enemy", 0);
        AddCollider(o, t.Radius, Vector2.One, Vector2.Zero);
        // Without an offset there is no child and WeaponTransform is null. The offset is in the
        // body's space: 1 at Scale 2 lies 2 units away.
        Transform? weapons = t.WeaponOffset is null ? null : Child(o, "Weapon", t.WeaponOffset.ToVector2()).Transform;
        o.AddComponent<BugBodyComponent>(b => b.WeaponTransform = weapons);
    })
    { ActiveOnCreate = false };

    /// <summary>
    /// Builds one weapon on its own child, for weapon sets and monster stages alike. The switch
    /// fills what belongs to the kind, and the settings common to BaseWeapon follow it.
    /// WeaponAimingType is copied only for the normal, multi-direction and laser weapons.
    /// </summary>
    private static BaseWeapon Weapon(SceneObject parent, WeaponTemplate t, int index)
    {
        var o = Child(parent, "Weapon" + index.ToString(System.Globalization.CultureInfo.InvariantCulture), V(t.Offset, Vector2.Zero));
        BaseWeapon weapon = t.Kind switch
        {
            WeaponKind.MultiDirection => o.AddComponent<Weapon_MultiDirection>(w => Spread(w, t)),
            WeaponKind.Laser => o.AddComponent<Weapon_Laser>(w => Spread(w, t)),
            WeaponKind.Missile => o.AddComponent<Weapon_Missile>(w =>
            {
                w.MissileTurnEnum = t.MissileTurnEnum;
                w.Anchor = V(t.Anchor, Vector2.Zero);
                w.RandomAnchorRange = t.RandomAnchorRange;
            }),
            WeaponKind.BombDropper => o.AddComponent<Weapon_BombDropper>(w =>
            {
                var r = t.SpawnRect;
                // Only a list of exactly four numbers is taken; null or another length gives the
                // fixed area.
                w.SpawnRect = r is { Length: 4 } ? new Rect(r[0], r[1], r[2], r[3]) : new Rect(-4f, -6f, 8f, 8f);
            }),
            WeaponKind.ScreenRocket => o.AddComponent<Weapon_ScreenRocket>(w =>
            {
                w.Shots = t.Shots;
                w.FromToX = V(t.FromToX, w.FromToX);
                w.FromToY = V(t.FromToY, w.FromToY);
                w.WarningSize = V(t.WarningSize, w.WarningSize);
                w.RocketSize = V(t.RocketSize, w.RocketSize);
            }),
            _ => o.AddComponent<Weapon_Normal>(w => w.WeaponAimingType = t.WeaponAimingType),
        };
        weapon.ProjectileKey = t.ProjectileKey;
        weapon.ShotEachRound = t.ShotEachRound;
        weapon.FiringSpeed = t.FiringSpeed;
        weapon.ReloadTime = t.ReloadTime;
        weapon.DelayFirstShot = t.DelayFirstShot;
        weapon.ProjectileSpeed = t.ProjectileSpeed;
        weapon.ProjectileSpeedRandomRange = t.ProjectileSpeedRandomRange;
        weapon.FireSoundKey = t.FireSoundKey;
        weapon.FireDelayAnimation = t.FireDelayAnimation;
        weapon.RotateCharacter = t.RotateCharacter;
        weapon.TriggerAnimationWhen = t.TriggerAnimationWhen;
        weapon.AnimationMixOnWeaponFire = t.AnimationMixOnWeaponFire;
        return weapon;
    }

    /// <summary>
    /// Weapon_Laser is passed here as well, being a Weapon_MultiDirection, so a setting added here
    /// reaches both kinds.
    /// </summary>
    private static void Spread(Weapon_MultiDirection w, WeaponTemplate t)
    {
        w.WeaponAimingType = t.WeaponAimingType;
        w.Angle = t.Angle;
        w.RandomAngle = t.RandomAngle;
        w.ShotEachFire = t.ShotEachFire;
        w.DefaultDirection = V(t.DefaultDirection, w.DefaultDirection);
    }
}
