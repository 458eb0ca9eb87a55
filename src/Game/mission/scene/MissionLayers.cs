using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>The mission's physics layers and which of them meet.</summary>
public static class MissionLayers
{
    public const int PlayerBullet = 8;
    public const int Plane = 9;
    public const int Enemy = 10;
    public const int EnemyBullet = 11;
    public const int Shield = 12;

    /// <summary>Dropped items: they meet the aircraft and nothing else.</summary>
    public const int Item = 13;

    /// <summary>Enemy lasers and beams: they meet the aircraft only, so player fire and the shield pass through them.</summary>
    public const int EnemyLaser = 14;

    /// <summary>Enemy bullets the player's fire cannot destroy: they meet only the aircraft and its shield, so the many of them cost no contacts with player fire.</summary>
    public const int EnemyBulletSolid = 15;

    /// <summary>Sets the layer matrix: bullets against enemies, enemies and their bullets against the aircraft and its shield, items against the aircraft only.</summary>
    public static void Configure(PhysicsWorld physics)
    {
        int[] layers = { PlayerBullet, Plane, Enemy, EnemyBullet, Shield, Item, EnemyLaser, EnemyBulletSolid };
        foreach (var layer in layers) physics.SetLayerCollisionMask(layer, 0);
        physics.SetLayerCollision(PlayerBullet, Enemy, true);
        physics.SetLayerCollision(PlayerBullet, EnemyBullet, true);
        physics.SetLayerCollision(Plane, Enemy, true);
        physics.SetLayerCollision(Plane, EnemyBullet, true);
        physics.SetLayerCollision(Shield, Enemy, true);
        physics.SetLayerCollision(Shield, EnemyBullet, true);
        physics.SetLayerCollision(Item, Plane, true);
        physics.SetLayerCollision(EnemyLaser, Plane, true);
        physics.SetLayerCollision(EnemyBulletSolid, Plane, true);
        physics.SetLayerCollision(EnemyBulletSolid, Shield, true);
    }
}
