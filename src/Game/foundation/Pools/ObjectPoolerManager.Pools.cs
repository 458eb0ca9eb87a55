/*
 * Keeps the manager's named pools as plain fields and ties them together in a static table with
 * one row per pool. Each row carries two small functions that take a manager: one reads the
 * template field, the other returns a reference to the pooler field, so code walking the table can
 * read or fill a pool's field without naming it. The table holds no state of any one manager, as
 * the instance is passed in on each call. Rows stand in the same order as the fields. A new pool
 * needs a pooler field, a template field and a row; the compiler does not notice a missing row,
 * and a walk over the table would then pass the pool by.
 */
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

// The named pools: one pooler reference and one template per pool. Templates are set on the manager's object
// before it is first switched on; a pooler reference set there too is used as it is.
public sealed partial class ObjectPoolerManager
{
    // Player aircraft and their bullets.
    public ObjectPooler? firstPlanePooler;
    /// <summary>
    /// The row reads this field only when its Template function is called, not when the table is
    /// built, so a template assigned before that call is the one seen. The four aircraft pools have
    /// size 1. That is not a ceiling: an ObjectPooler asked for a second object while the first is
    /// still active makes another and keeps it.
    /// </summary>
    public Prefab? firstPlane;
    public ObjectPooler? heavyPlanePooler;
    public Prefab? heavyPlane;
    public ObjectPooler? forcePlanePooler;
    public Prefab? forcePlane;
    public ObjectPooler? killerPlanePooler;
    public Prefab? killerPlane;
    /// <summary>
    /// The scene object of this pool is called "bulletFirstPlanePooler", while the field counts
    /// aircraft by number. The next two follow suit: aircraft 2 is "bulletHeavyPlanePooler" and
    /// aircraft 3 is "bulletForcePlanePooler". Look for the scene-object name, not the field name,
    /// when searching the scene. These three have size 50, the largest in the table.
    /// </summary>
    public ObjectPooler? bulletNormalAircraft1Pooler;
    public Prefab? bulletNormalAircraft1;
    public ObjectPooler? bulletNormalAircraft2Pooler;
    public Prefab? bulletNormalAircraft2;
    public ObjectPooler? bulletNormalAircraft3Pooler;
    public Prefab? bulletNormalAircraft3;
    /// <summary>
    /// Here field and scene object share one name, and the size is 5 rather than 50. With five
    /// bullets active, a take walks past all five, sets the pooler's first free index to 5 and
    /// makes a sixth at index 5. Switching that sixth off leaves the index at 5, so the next take
    /// finds it at once, and the pool stays at six.
    /// </summary>
    public ObjectPooler? bulletNormalAircraft4Pooler;
    public Prefab? bulletNormalAircraft4;
    /// <summary>
    /// Size 10, twice that of the other special shots that follow, which have 5 each.
    /// </summary>
    public ObjectPooler? bulletSpecialPlanePooler;
    public Prefab? bulletSpecialPlane;
    public ObjectPooler? bulletThunderAircraft4Pooler;
    public Prefab? bulletThunderAircraft4;
    public ObjectPooler? bulletMissileSuperAircraft2Pooler;
    public Prefab? bulletMissileSuperAircraft2;
    /// <summary>
    /// Field and scene object differ only in the first letter: the object is "MissilePlayerPooler".
    /// Ordinary string comparison in C# is case-sensitive, so the one does not match the other.
    /// </summary>
    public ObjectPooler? missilePlayerPooler;
    public Prefab? missilePlayer;
    /// <summary>
    /// The scene object is "ExplosionBulletPlane1Pooler", and the heavy plane's is
    /// "ExplosionBulletPlane2Pooler". The numbering stops there: the force plane's explosion pool
    /// uses its field name unchanged, so the third name cannot be worked out from the first two.
    /// </summary>
    public ObjectPooler? ExplosionBulletFirstPlanePooler;
    public Prefab? ExplosionBulletFirstPlane;
    public ObjectPooler? ExplosionBulletHeavyPlanePooler;
    public Prefab? ExplosionBulletHeavyPlane;
    public ObjectPooler? ExplosionBulletForcePlanePooler;
    public Prefab? ExplosionBulletForcePlane;
    public ObjectPooler? ExplosionBulletNormalAircraft4Pooler;
    public Prefab? ExplosionBulletNormalAircraft4;
    public ObjectPooler? ExplosionBulletSpecialAircraftPooler;
    public Prefab? ExplosionBulletSpecialAircraft;
    public ObjectPooler? ExplosionBulletThunderAircraft4Pooler;
    public Prefab? ExplosionBulletThunderAircraft4;
    /// <summary>
    /// Has the same size, 5, as bulletMissileSuperAircraft2Pooler. The two pools grow
    /// independently, so more missiles in flight do not add effects here until that many effects
    /// are active at once.
    /// </summary>
    public ObjectPooler? EffectExplosionMissilePlane2Pooler;
    public Prefab? EffectExplosionMissilePlane2;
    public ObjectPooler? ExplosionPlanePooler;
    public Prefab? ExplosionPlane;

    // Support drones, their bullets and bullet explosions.
    public ObjectPooler? CanonSupportPooler;
    /// <summary>
    /// The template and the scene object leave out the "Support" of the pooler field: the row joins
    /// CanonSupportPooler, Canon and "CanonPooler". The other drones follow the same pattern, each
    /// with size 1, so the row is the place to check which template feeds which pooler.
    /// </summary>
    public Prefab? Canon;
    public ObjectPooler? DoubleCanonSupportPooler;
    public Prefab? DoubleCanon;
    /// <summary>
    /// Three names meet in this row: the field says BomberShooterSupport, while the template is
    /// Bomber and the scene object "BomberPooler". This drone is separate from BomberBug, which has
    /// its own pool among the wave bugs.
    /// </summary>
    public ObjectPooler? BomberShooterSupportPooler;
    public Prefab? Bomber;
    public ObjectPooler? MissileSupportPooler;
    public Prefab? Missile;
    public ObjectPooler? DoubleMissileSupportPooler;
    public Prefab? DoubleMissile;
    public ObjectPooler? DefenceSupportPooler;
    public Prefab? Defence;
    public ObjectPooler? ShieldSupportPooler;
    public Prefab? Shield;
    public ObjectPooler? BulletCanonSupportPooler;
    public Prefab? BulletCanonSupport;
    public ObjectPooler? BulletDoubleCanonSupportPooler;
    public Prefab? BulletDoubleCanonSupport;
    /// <summary>
    /// Its scene object is named "BulletBomberPooler", and the row of BulletBomberBugPooler uses
    /// that same name. The field name tells the two apart; the object name alone does not.
    /// </summary>
    public ObjectPooler? BulletBomberShooterPooler;
    public Prefab? BulletBomber;
    public ObjectPooler? BulletMissileSupportPooler;
    public Prefab? BulletMissileSupport;
    public ObjectPooler? BulletDoubleMissileSupportPooler;
    public Prefab? BulletDoubleMissileSupport;
    /// <summary>
    /// Two bullet pools belong to this drone, and each has an explosion pool of its own. The digit
    /// moves between the names: BulletDefence1SupportPooler goes with
    /// ExplosionBullet1DefenceSupportPooler. The shield drone keeps the digit after "Bullet" in
    /// both names.
    /// </summary>
    public ObjectPooler? BulletDefence1SupportPooler;
    public Prefab? BulletDefence1Support;
    public ObjectPooler? BulletDefence2SupportPooler;
    public Prefab? BulletDefence2Support;
    public ObjectPooler? Bullet1ShieldSupportPooler;
    public Prefab? Bullet1ShieldSupport;
    public ObjectPooler? Bullet2ShieldSupportPooler;
    public Prefab? Bullet2ShieldSupport;
    public ObjectPooler? ExplosionBulletCanonPooler;
    public Prefab? ExplosionBulletCanon;
    public ObjectPooler? ExplosionBulletDoubleCanonPooler;
    public Prefab? ExplosionBulletDoubleCanon;
    public ObjectPooler? ExplosionBulletMissileSupportPooler;
    public Prefab? ExplosionBulletMissileSupport;
    public ObjectPooler? ExplosionBulletDoubleMissileSupportPooler;
    public Prefab? ExplosionBulletDoubleMissileSupport;
    public ObjectPooler? ExplosionBullet1DefenceSupportPooler;
    public Prefab? ExplosionBullet1DefenceSupport;
    public ObjectPooler? ExplosionBullet2DefenceSupportPooler;
    public Prefab? ExplosionBullet2DefenceSupport;
    /// <summary>
    /// The scene object drops the digit and is called "ExplosionBulletShieldSupportPooler", while
    /// the second shield explosion keeps its 2 in both names.
    /// </summary>
    public ObjectPooler? ExplosionBullet1ShieldSupportPooler;
    public Prefab? ExplosionBullet1ShieldSupport;
    public ObjectPooler? ExplosionBullet2ShieldSupportPooler;
    public Prefab? ExplosionBullet2ShieldSupport;
    public ObjectPooler? BomberShooterExplosionPooler;
    public Prefab? BomberShooterExplosion;

    // Wave bugs, rented by enemy kind; their poolers stand under the bug container.
    public ObjectPooler? LittleBugPooler;
    /// <summary>
    /// An ObjectPooler treats an object as free when it is not active in the hierarchy, which also
    /// depends on its parents. While a container above these poolers is switched off, bugs that
    /// were out would count as free and could be handed out again. Being children, the poolers and
    /// the bugs placed under them also move with the container.
    /// </summary>
    public Prefab? LittleBug;
    public ObjectPooler? YellowBugPooler;
    public Prefab? YellowBug;
    public ObjectPooler? RedBugPooler;
    public Prefab? RedBug;
    public ObjectPooler? BlueBugPooler;
    public Prefab? BlueBug;
    public ObjectPooler? GreenBugPooler;
    public Prefab? GreenBug;
    /// <summary>
    /// The scene object is spelled "AmorBugPooler", without the first r, while the field and the
    /// template say Armor. This is the last of the first six bug pools, which have size 20 each.
    /// </summary>
    public ObjectPooler? ArmorBugPooler;
    public Prefab? ArmorBug;
    /// <summary>
    /// From here to BomberBugPooler the size is 10 instead of 20. Over all the bug rows the sizes
    /// add up to 350: six of 20, eight of 10, five of 20 and five of 10. Since an ObjectPooler
    /// makes its PoolLength objects in one go when initialized, raising a size here adds to
    /// start-up work as well as memory.
    /// </summary>
    public ObjectPooler? MissileBugPooler;
    public Prefab? MissileBug;
    public ObjectPooler? DoubleMissileBugPooler;
    public Prefab? DoubleMissileBug;
    public ObjectPooler? StrikeBugPooler;
    public Prefab? StrikeBug;
    public ObjectPooler? EnergyBugPooler;
    public Prefab? EnergyBug;
    public ObjectPooler? EnergyStrikeBugPooler;
    public Prefab? EnergyStrikeBug;
    public ObjectPooler? MedicBugPooler;
    public Prefab? MedicBug;
    public ObjectPooler? ForcesBugPooler;
    public Prefab? ForcesBug;
    public ObjectPooler? BomberBugPooler;
    public Prefab? BomberBug;
    /// <summary>
    /// The size returns to 20 from this pool through RocketBugPooler, then drops to 10 for the last
    /// five bug pools. Size therefore does not follow from a bug's place in the list, and a row
    /// moved or copied needs its own number checked.
    /// </summary>
    public ObjectPooler? TeamBugPooler;
    public Prefab? TeamBug;
    public ObjectPooler? SlowlyBugPooler;
    public Prefab? SlowlyBug;
    public ObjectPooler? DoubleGunBugPooler;
    public Prefab? DoubleGunBug;
    public ObjectPooler? TargetBugPooler;
    public Prefab? TargetBug;
    public ObjectPooler? RocketBugPooler;
    public Prefab? RocketBug;
    public ObjectPooler? MissileArmoredBugPooler;
    public Prefab? MissileArmoredBug;
    public ObjectPooler? DoubleEnergyBugPooler;
    public Prefab? DoubleEnergyBug;
    public ObjectPooler? LaserLineBugPooler;
    public Prefab? LaserLineBug;
    public ObjectPooler? DropBomberBugPooler;
    public Prefab? DropBomberBug;
    public ObjectPooler? LauncherBugPooler;
    public Prefab? LauncherBug;

    // Enemy bullets.
    public ObjectPooler? bulletEnemyPooler;
    /// <summary>
    /// The scene object of this pool is "BulletEnemyPooler" with a capital B, unlike the field.
    /// Enemy bullets are not placed under the bug container, so they do not move with it and stay
    /// active if it is switched off. This pool and the next four have size 10.
    /// </summary>
    public Prefab? bulletEnemy;
    public ObjectPooler? BulletNormalBugPooler;
    public Prefab? BulletNormalBug;
    public ObjectPooler? BulletMissileBugPooler;
    public Prefab? BulletMissileBug;
    public ObjectPooler? BulletRocketBugPooler;
    public Prefab? BulletRocketBug;
    public ObjectPooler? BulletEnergyBugPooler;
    public Prefab? BulletEnergyBug;
    /// <summary>
    /// Size 5, as for the rest of the enemy bullets below. The scene object is
    /// "BulletBomberPooler", the name also given to the bomber drone's bullet pool, so a search by
    /// object name can meet either one.
    /// </summary>
    public ObjectPooler? BulletBomberBugPooler;
    public Prefab? BulletBomberBug;
    /// <summary>
    /// The spelling "Enery" runs through the field, the template and both strings of the row. A
    /// change of spelling has to reach the strings by hand, since the compiler does not check their
    /// contents.
    /// </summary>
    public ObjectPooler? BulletRocketEneryStrikeBugPooler;
    public Prefab? BulletRocketEneryStrikeBug;
    /// <summary>
    /// This bug has two bullet pools, each with its own template and size 5, so one kind running
    /// short never borrows from the other.
    /// </summary>
    public ObjectPooler? BulletDropBomberBug1Pooler;
    public Prefab? BulletDropBomberBug1;
    public ObjectPooler? BulletDropBomberBug2Pooler;
    public Prefab? BulletDropBomberBug2;
    public ObjectPooler? BulletForcesBugPooler;
    public Prefab? BulletForcesBug;
    public ObjectPooler? BulletFlamerBossBlackThunderStrikerPooler;
    public Prefab? BulletFlamerBossBlackThunderStriker;
    public ObjectPooler? BulletEneryBossBlackThunderStrikerPooler;
    public Prefab? BulletEneryBossBlackThunderStriker;
    public ObjectPooler? BulletExplosionBossBlackThunderStrikerPooler;
    public Prefab? BulletExplosionBossBlackThunderStriker;

    // Enemy effects, meteors and pick-up effects.
    public ObjectPooler? ExplosionBugPooler;
    /// <summary>
    /// The words are swapped in the scene object's name: field ExplosionBugPooler, object
    /// "BugExplosionPooler". Its size of 10 is double that of the big-bug explosion.
    /// </summary>
    public Prefab? ExplosionBug;
    public ObjectPooler? ExplosionBigBugPooler;
    public Prefab? ExplosionBigBug;
    /// <summary>
    /// This pool and the drop bomber's explosion have size 3. A fourth explosion while three are
    /// active makes a new copy during play, and the pool then holds four.
    /// </summary>
    public ObjectPooler? ExplosionBomberBugPooler;
    public Prefab? ExplosionBomberBug;
    public ObjectPooler? ExplosionDropBomberBugPooler;
    public Prefab? ExplosionDropBomberBug;
    /// <summary>
    /// "Amor" is used in all the names here, whereas for ArmorBugPooler it appears only in the
    /// scene object's name.
    /// </summary>
    public ObjectPooler? HitShieldAmorBugPooler;
    public Prefab? HitShieldAmorBug;
    public ObjectPooler? BossDieEffectPooler;
    public Prefab? BossDieEffect;
    /// <summary>
    /// The one pool outside the wave bugs whose row sets UnderBug, so its effects move and switch
    /// off with the bug container as the bugs do. Its size, 20, matches that of the larger bug
    /// pools.
    /// </summary>
    public ObjectPooler? LighEffectProtectionPooler;
    public Prefab? LighEffectProtection;
    /// <summary>
    /// The four meteor pools, two colours in two sizes, have 20 objects each, 80 together. Unlike
    /// the bugs, they do not hang under the bug container.
    /// </summary>
    public ObjectPooler? MeteoBluePooler;
    public Prefab? MeteoBlue;
    public ObjectPooler? MeteoBlueSmallPooler;
    public Prefab? MeteoBlueSmall;
    public ObjectPooler? MeteoPinkPooler;
    public Prefab? MeteoPink;
    public ObjectPooler? MeteoPinkSmallPooler;
    public Prefab? MeteoPinkSmall;
    /// <summary>
    /// Meteors of both colours have just this explosion pool in the table, although its scene
    /// object is named "ExplosionMeteoBluePooler".
    /// </summary>
    public ObjectPooler? ExplosionMeteoPooler;
    public Prefab? ExplosionMeteo;
    public ObjectPooler? EffectEatCoinPooler;
    public Prefab? EffectEatCoin;

    /// <summary>Every pool in the order the manager makes them: field, scene-object name, size, under the bug container.</summary>
    private static readonly PoolEntry[] Table =
    {
        new("firstPlanePooler", "FirstPlanePooler", 1, false, static m => m.firstPlane, static m => ref m.firstPlanePooler),
        new("heavyPlanePooler", "HeavyPlanePooler", 1, false, static m => m.heavyPlane, static m => ref m.heavyPlanePooler),
        new("forcePlanePooler", "ForcePlanePooler", 1, false, static m => m.forcePlane, static m => ref m.forcePlanePooler),
        new("killerPlanePooler", "KillerPlanePooler", 1, false, static m => m.killerPlane, static m => ref m.killerPlanePooler),
        new("bulletNormalAircraft1Pooler", "bulletFirstPlanePooler", 50, false, static m => m.bulletNormalAircraft1, static m => ref m.bulletNormalAircraft1Pooler),
        new("bulletNormalAircraft2Pooler", "bulletHeavyPlanePooler", 50, false, static m => m.bulletNormalAircraft2, static m => ref m.bulletNormalAircraft2Pooler),
        new("bulletNormalAircraft3Pooler", "bulletForcePlanePooler", 50, false, static m => m.bulletNormalAircraft3, static m => ref m.bulletNormalAircraft3Pooler),
        new("bulletNormalAircraft4Pooler", "bulletNormalAircraft4Pooler", 5, false, static m => m.bulletNormalAircraft4, static m => ref m.bulletNormalAircraft4Pooler),
        new("bulletSpecialPlanePooler", "bulletSpecialPlanePooler", 10, false, static m => m.bulletSpecialPlane, static m => ref m.bulletSpecialPlanePooler),
        new("bulletThunderAircraft4Pooler", "bulletThunderAircraft4Pooler", 5, false, static m => m.bulletThunderAircraft4, static m => ref m.bulletThunderAircraft4Pooler),
        new("bulletMissileSuperAircraft2Pooler", "bulletMissileSuperAircraft2Pooler", 5, false, static m => m.bulletMissileSuperAircraft2, static m => ref m.bulletMissileSuperAircraft2Pooler),
        new("missilePlayerPooler", "MissilePlayerPooler", 5, false, static m => m.missilePlayer, static m => ref m.missilePlayerPooler),
        new("ExplosionBulletFirstPlanePooler", "ExplosionBulletPlane1Pooler", 10, false, static m => m.ExplosionBulletFirstPlane, static m => ref m.ExplosionBulletFirstPlanePooler),
        new("ExplosionBulletHeavyPlanePooler", "ExplosionBulletPlane2Pooler", 10, false, static m => m.ExplosionBulletHeavyPlane, static m => ref m.ExplosionBulletHeavyPlanePooler),
        new("ExplosionBulletForcePlanePooler", "ExplosionBulletForcePlanePooler", 10, false, static m => m.ExplosionBulletForcePlane, static m => ref m.ExplosionBulletForcePlanePooler),
        new("ExplosionBulletNormalAircraft4Pooler", "ExplosionBulletNormalAircraft4Pooler", 5, false, static m => m.ExplosionBulletNormalAircraft4, static m => ref m.ExplosionBulletNormalAircraft4Pooler),
        new("ExplosionBulletSpecialAircraftPooler", "ExplosionBulletSpecialAircraftPooler", 5, false, static m => m.ExplosionBulletSpecialAircraft, static m => ref m.ExplosionBulletSpecialAircraftPooler),
        new("ExplosionBulletThunderAircraft4Pooler", "ExplosionBulletThunderAircraft4Pooler", 5, false, static m => m.ExplosionBulletThunderAircraft4, static m => ref m.ExplosionBulletThunderAircraft4Pooler),
        new("EffectExplosionMissilePlane2Pooler", "EffectExplosionMissilePlane2Pooler", 5, false, static m => m.EffectExplosionMissilePlane2, static m => ref m.EffectExplosionMissilePlane2Pooler),
        new("ExplosionPlanePooler", "ExplosionPlanePooler", 10, false, static m => m.ExplosionPlane, static m => ref m.ExplosionPlanePooler),
        new("CanonSupportPooler", "CanonPooler", 1, false, static m => m.Canon, static m => ref m.CanonSupportPooler),
        new("DoubleCanonSupportPooler", "DoubleCanonPooler", 1, false, static m => m.DoubleCanon, static m => ref m.DoubleCanonSupportPooler),
        new("BomberShooterSupportPooler", "BomberPooler", 1, false, static m => m.Bomber, static m => ref m.BomberShooterSupportPooler),
        new("MissileSupportPooler", "MissilePooler", 1, false, static m => m.Missile, static m => ref m.MissileSupportPooler),
        new("DoubleMissileSupportPooler", "DoubleMissilePooler", 1, false, static m => m.DoubleMissile, static m => ref m.DoubleMissileSupportPooler),
        new("DefenceSupportPooler", "DefencePooler", 1, false, static m => m.Defence, static m => ref m.DefenceSupportPooler),
        new("ShieldSupportPooler", "ShieldPooler", 1, false, static m => m.Shield, static m => ref m.ShieldSupportPooler),
        new("BulletCanonSupportPooler", "BulletCanonSupportPooler", 5, false, static m => m.BulletCanonSupport, static m => ref m.BulletCanonSupportPooler),
        new("BulletDoubleCanonSupportPooler", "BulletDoubleCanonSupportPooler", 5, false, static m => m.BulletDoubleCanonSupport, static m => ref m.BulletDoubleCanonSupportPooler),
        new("BulletBomberShooterPooler", "BulletBomberPooler", 5, false, static m => m.BulletBomber, static m => ref m.BulletBomberShooterPooler),
        new("BulletMissileSupportPooler", "BulletMissileSupportPooler", 5, false, static m => m.BulletMissileSupport, static m => ref m.BulletMissileSupportPooler),
        new("BulletDoubleMissileSupportPooler", "BulletDoubleMissileSupportPooler", 5, false, static m => m.BulletDoubleMissileSupport, static m => ref m.BulletDoubleMissileSupportPooler),
        new("BulletDefence1SupportPooler", "BulletDefence1SupportPooler", 5, false, static m => m.BulletDefence1Support, static m => ref m.BulletDefence1SupportPooler),
        new("BulletDefence2SupportPooler", "BulletDefence2SupportPooler", 5, false, static m => m.BulletDefence2Support, static m => ref m.BulletDefence2SupportPooler),
        new("Bullet1ShieldSupportPooler", "Bullet1ShieldSupportPooler", 5, false, static m => m.Bullet1ShieldSupport, static m => ref m.Bullet1ShieldSupportPooler),
        new("Bullet2ShieldSupportPooler", "Bullet2ShieldSupportPooler", 5, false, static m => m.Bullet2ShieldSupport, static m => ref m.Bullet2ShieldSupportPooler),
        new("ExplosionBulletCanonPooler", "ExplosionBulletCanonPooler", 5, false, static m => m.ExplosionBulletCanon, static m => ref m.ExplosionBulletCanonPooler),
        new("ExplosionBulletDoubleCanonPooler", "ExplosionBulletDoubleCanonPooler", 5, false, static m => m.ExplosionBulletDoubleCanon, static m => ref m.ExplosionBulletDoubleCanonPooler),
        new("ExplosionBulletMissileSupportPooler", "ExplosionBulletMissileSupportPooler", 5, false, static m => m.ExplosionBulletMissileSupport, static m => ref m.ExplosionBulletMissileSupportPooler),
        new("ExplosionBulletDoubleMissileSupportPooler", "ExplosionBulletDoubleMissileSupportPooler", 5, false, static m => m.ExplosionBulletDoubleMissileSupport, static m => ref m.ExplosionBulletDoubleMissileSupportPooler),
        new("ExplosionBullet1DefenceSupportPooler", "ExplosionBullet1DefenceSupportPooler", 5, false, static m => m.ExplosionBullet1DefenceSupport, static m => ref m.ExplosionBullet1DefenceSupportPooler),
        new("ExplosionBullet2DefenceSupportPooler", "ExplosionBullet2DefenceSupportPooler", 5, false, static m => m.ExplosionBullet2DefenceSupport, static m => ref m.ExplosionBullet2DefenceSupportPooler),
        new("ExplosionBullet1ShieldSupportPooler", "ExplosionBulletShieldSupportPooler", 5, false, static m => m.ExplosionBullet1ShieldSupport, static m => ref m.ExplosionBullet1ShieldSupportPooler),
        new("ExplosionBullet2ShieldSupportPooler", "ExplosionBullet2ShieldSupportPooler", 5, false, static m => m.ExplosionBullet2ShieldSupport, static m => ref m.ExplosionBullet2ShieldSupportPooler),
        new("BomberShooterExplosionPooler", "BomberShooterExplosionPooler", 5, false, static m => m.BomberShooterExplosion, static m => ref m.BomberShooterExplosionPooler),
        new("LittleBugPooler", "LittleBugPooler", 20, true, static m => m.LittleBug, static m => ref m.LittleBugPooler),
        new("YellowBugPooler", "YellowBugPooler", 20, true, static m => m.YellowBug, static m => ref m.YellowBugPooler),
        new("RedBugPooler", "RedBugPooler", 20, true, static m => m.RedBug, static m => ref m.RedBugPooler),
        new("BlueBugPooler", "BlueBugPooler", 20, true, static m => m.BlueBug, static m => ref m.BlueBugPooler),
        new("GreenBugPooler", "GreenBugPooler", 20, true, static m => m.GreenBug, static m => ref m.GreenBugPooler),
        new("ArmorBugPooler", "AmorBugPooler", 20, true, static m => m.ArmorBug, static m => ref m.ArmorBugPooler),
        new("MissileBugPooler", "MissileBugPooler", 10, true, static m => m.MissileBug, static m => ref m.MissileBugPooler),
        new("DoubleMissileBugPooler", "DoubleMissileBugPooler", 10, true, static m => m.DoubleMissileBug, static m => ref m.DoubleMissileBugPooler),
        new("StrikeBugPooler", "StrikeBugPooler", 10, true, static m => m.StrikeBug, static m => ref m.StrikeBugPooler),
        new("EnergyBugPooler", "EnergyBugPooler", 10, true, static m => m.EnergyBug, static m => ref m.EnergyBugPooler),
        new("EnergyStrikeBugPooler", "EnergyStrikeBugPooler", 10, true, static m => m.EnergyStrikeBug, static m => ref m.EnergyStrikeBugPooler),
        new("MedicBugPooler", "MedicBugPooler", 10, true, static m => m.MedicBug, static m => ref m.MedicBugPooler),
        new("ForcesBugPooler", "ForcesBugPooler", 10, true, static m => m.ForcesBug, static m => ref m.ForcesBugPooler),
        new("BomberBugPooler", "BomberBugPooler", 10, true, static m => m.BomberBug, static m => ref m.BomberBugPooler),
        new("TeamBugPooler", "TeamBugPooler", 20, true, static m => m.TeamBug, static m => ref m.TeamBugPooler),
        new("SlowlyBugPooler", "SlowlyBugPooler", 20, true, static m => m.SlowlyBug, static m => ref m.SlowlyBugPooler),
        new("DoubleGunBugPooler", "DoubleGunBugPooler", 20, true, static m => m.DoubleGunBug, static m => ref m.DoubleGunBugPooler),
        new("TargetBugPooler", "TargetBugPooler", 20, true, static m => m.TargetBug, static m => ref m.TargetBugPooler),
        new("RocketBugPooler", "RocketBugPooler", 20, true, static m => m.RocketBug, static m => ref m.RocketBugPooler),
        new("MissileArmoredBugPooler", "MissileArmoredBugPooler", 10, true, static m => m.MissileArmoredBug, static m => ref m.MissileArmoredBugPooler),
        new("DoubleEnergyBugPooler", "DoubleEnergyBugPooler", 10, true, static m => m.DoubleEnergyBug, static m => ref m.DoubleEnergyBugPooler),
        new("LaserLineBugPooler", "LaserLineBugPooler", 10, true, static m => m.LaserLineBug, static m => ref m.LaserLineBugPooler),
        new("DropBomberBugPooler", "DropBomberBugPooler", 10, true, static m => m.DropBomberBug, static m => ref m.DropBomberBugPooler),
        new("LauncherBugPooler", "LauncherBugPooler", 10, true, static m => m.LauncherBug, static m => ref m.LauncherBugPooler),
        new("bulletEnemyPooler", "BulletEnemyPooler", 10, false, static m => m.bulletEnemy, static m => ref m.bulletEnemyPooler),
        new("BulletNormalBugPooler", "BulletNormalBugPooler", 10, false, static m => m.BulletNormalBug, static m => ref m.BulletNormalBugPooler),
        new("BulletMissileBugPooler", "BulletMissileBugPooler", 10, false, static m => m.BulletMissileBug, static m => ref m.BulletMissileBugPooler),
        new("BulletRocketBugPooler", "BulletRocketBugPooler", 10, false, static m => m.BulletRocketBug, static m => ref m.BulletRocketBugPooler),
        new("BulletEnergyBugPooler", "BulletEnergyBugPooler", 10, false, static m => m.BulletEnergyBug, static m => ref m.BulletEnergyBugPooler),
        new("BulletBomberBugPooler", "BulletBomberPooler", 5, false, static m => m.BulletBomberBug, static m => ref m.BulletBomberBugPooler),
        new("BulletRocketEneryStrikeBugPooler", "BulletRocketEneryStrikeBugPooler", 5, false, static m => m.BulletRocketEneryStrikeBug, static m => ref m.BulletRocketEneryStrikeBugPooler),
        new("BulletDropBomberBug1Pooler", "BulletDropBomberBug1Pooler", 5, false, static m => m.BulletDropBomberBug1, static m => ref m.BulletDropBomberBug1Pooler),
        new("BulletDropBomberBug2Pooler", "BulletDropBomberBug2Pooler", 5, false, static m => m.BulletDropBomberBug2, static m => ref m.BulletDropBomberBug2Pooler),
        new("BulletForcesBugPooler", "BulletForcesBugPooler", 5, false, static m => m.BulletForcesBug, static m => ref m.BulletForcesBugPooler),
        new("BulletFlamerBossBlackThunderStrikerPooler", "BulletFlamerBossBlackThunderStrikerPooler", 5, false, static m => m.BulletFlamerBossBlackThunderStriker, static m => ref m.BulletFlamerBossBlackThunderStrikerPooler),
        new("BulletEneryBossBlackThunderStrikerPooler", "BulletEneryBossBlackThunderStrikerPooler", 5, false, static m => m.BulletEneryBossBlackThunderStriker, static m => ref m.BulletEneryBossBlackThunderStrikerPooler),
        new("BulletExplosionBossBlackThunderStrikerPooler", "BulletExplosionBossBlackThunderStrikerPooler", 5, false, static m => m.BulletExplosionBossBlackThunderStriker, static m => ref m.BulletExplosionBossBlackThunderStrikerPooler),
        new("ExplosionBugPooler", "BugExplosionPooler", 10, false, static m => m.ExplosionBug, static m => ref m.ExplosionBugPooler),
        new("ExplosionBigBugPooler", "ExplosionBigBugPooler", 5, false, static m => m.ExplosionBigBug, static m => ref m.ExplosionBigBugPooler),
        new("ExplosionBomberBugPooler", "ExplosionBomberBugPooler", 3, false, static m => m.ExplosionBomberBug, static m => ref m.ExplosionBomberBugPooler),
        new("ExplosionDropBomberBugPooler", "ExplosionDropBomberBugPooler", 3, false, static m => m.ExplosionDropBomberBug, static m => ref m.ExplosionDropBomberBugPooler),
        new("HitShieldAmorBugPooler", "HitShieldAmorBugPooler", 5, false, static m => m.HitShieldAmorBug, static m => ref m.HitShieldAmorBugPooler),
        new("BossDieEffectPooler", "BossDieEffectPooler", 1, false, static m => m.BossDieEffect, static m => ref m.BossDieEffectPooler),
        new("LighEffectProtectionPooler", "LighEffectProtectionPooler", 20, true, static m => m.LighEffectProtection, static m => ref m.LighEffectProtectionPooler),
        new("MeteoBluePooler", "MeteoBluePooler", 20, false, static m => m.MeteoBlue, static m => ref m.MeteoBluePooler),
        new("MeteoBlueSmallPooler", "MeteoBlueSmallPooler", 20, false, static m => m.MeteoBlueSmall, static m => ref m.MeteoBlueSmallPooler),
        new("MeteoPinkPooler", "MeteoPinkPooler", 20, false, static m => m.MeteoPink, static m => ref m.MeteoPinkPooler),
        new("MeteoPinkSmallPooler", "MeteoPinkSmallPooler", 20, false, static m => m.MeteoPinkSmall, static m => ref m.MeteoPinkSmallPooler),
        new("ExplosionMeteoPooler", "ExplosionMeteoBluePooler", 10, false, static m => m.ExplosionMeteo, static m => ref m.ExplosionMeteoPooler),
        new("EffectEatCoinPooler", "EffectEatCoinPooler", 5, false, static m => m.EffectEatCoin, static m => ref m.EffectEatCoinPooler),
    };

    /// <summary>
    /// Returns the field itself rather than a copy of its value, so one function serves both to
    /// test the pooler and to store a new one: row.Slot(m) = pooler, on the LittleBug row, sets
    /// m.LittleBugPooler. Func cannot express a ref return, hence the separate delegate. The pooler
    /// members must stay writable fields, because a reference cannot be taken to an ordinary
    /// property.
    /// </summary>
    private delegate ref ObjectPooler? PoolerSlot(ObjectPoolerManager manager);

    /// <summary>
    /// One table row; its values are fixed once built. Field and ObjectName are both strings passed
    /// by position, so swapping them still compiles. In every row Field repeats the pooler field's
    /// name as text, and it must be edited when that field is renamed. Field is unique across the
    /// table but ObjectName is not, so only Field can serve as a key. Template and Slot must point
    /// at the same pool, which the compiler does not check: a row copied with one of them left
    /// unchanged would pair a pooler with another pool's template.
    /// </summary>
    private readonly record struct PoolEntry(
        string Field, string ObjectName, int Size, bool UnderBug, Func<ObjectPoolerManager, Prefab?> Template, PoolerSlot Slot);
}
