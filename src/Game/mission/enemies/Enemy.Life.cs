using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

// Hits, contacts, death, silent removal and the protection booster.
public partial class Enemy
{
    // The frame the hit sound last started in, per game: a volley landing on many bugs in one frame sounds once,
    // since the sound's few voices would only cut each other off.
    private sealed class HitSoundFrame
    {
        public long Frame = -1;
    }

    /// <summary>One hit of player fire; ignored once dead or when the mission has ended. At 0 hit points it dies.</summary>
    public void TakeDamage(int damage)
    {
        if (isDead || Gc is { gameEnd: true }) return;
        var hitSound = Engine.Local<HitSoundFrame>();
        if (hitSound.Frame != Time.FrameCount)
        {
            hitSound.Frame = Time.FrameCount;
            AudioPlay.audioPlay?.AudioBulletTouchBug();
        }
        hitFlash?.Flash();
        m_Hp -= damage;
        if (m_Hp <= 0) Dead();
    }

    /// <summary>The trigger contact: the shield shows a hit, the aircraft takes a hit and the enemy dies.</summary>
    protected virtual void OnContact(Collider other)
    {
        if (isDead) return;
        switch (other.Layer)
        {
            case MissionLayers.Shield:
                ShowHit(Transform.Position);
                break;
            case MissionLayers.Plane:
                if (Gc is { gameEnd: true }) return;
                if (Plane is { } plane && !plane.Shield)
                {
                    plane.TakeDamage();
                    Dead();
                }
                break;
        }
    }

    /// <summary>
    /// Death by damage, ramming or the bomb: the wave spawner hears of it, the effect and sound play, the kill counts
    /// for the aircraft in use and the enemy goes back to its pool. A second request for a switched-off enemy does nothing.
    /// </summary>
    public virtual void Dead()
    {
        if (!Object.ActiveInHierarchy) return;
        var gc = Gc;
        gc?.WaveController?.OnAnEnemyDied.Raise(Transform);
        EffectDead();
        AudioPlay.audioPlay?.AudioBugExplosion();
        isDead = true;
        StopPeriodicFire();
        CountKill(gc);
        EndOfLife();
    }

    /// <summary>
    /// Removal without effect, sound or kill (no state left, or found off screen): the spawner still counts it,
    /// and its path end leaves the list of occupied cells.
    /// </summary>
    public void DeadStupid()
    {
        Gc?.WaveController?.OnAnEnemyDied.Raise(Transform);
        ReleasePlace();
        isDead = true;
        StopPeriodicFire();
        EndOfLife();
    }

    /// <summary>The death effect of the template's kind: a small burst, a big one with a shake and gold, or none.</summary>
    protected void EffectDead()
    {
        var pools = Pools;
        var at = Transform.Position;
        switch (m_EnemyType)
        {
            case EnemyType.LITTLE_BUG or EnemyType.YELLOW_BUG or EnemyType.RED_BUG or EnemyType.GREEN_BUG or EnemyType.ARMORED_BUG
                or EnemyType.TEAM_BUG or EnemyType.LASER_LINE_BUG or EnemyType.LAUNCHER_BUG:
                pools?.ExplosionBugPooler?.RentAsGameObject(at);
                break;
            case EnemyType.STRIKER_BUG or EnemyType.ENERGY_BUG or EnemyType.ENERGY_STRIKER_BUG or EnemyType.FORCES_BUG or EnemyType.BOMBER_BUG
                or EnemyType.DOUBLE_GUN_BUG or EnemyType.MISSILE_ARMORED_BUG or EnemyType.DOUBLE_ENERGY_BUG or EnemyType.DROP_BOMBER_BUG:
                Gc?.Scenery?.ShakeCamera(8.1f, 8f, 5f, 1f, false);
                pools?.ExplosionBigBugPooler?.RentAsGameObject(at);
                Gc?.WaveController?.SpawnGold(4, at);
                break;
        }
    }

    /// <summary>The protection booster started: the enemy's moves stand still and a light shows on it.</summary>
    protected virtual void OnProtectionByPlayer()
    {
        if (!Object.ActiveInHierarchy) return;
        Gc?.PauseForProtection(Transform);
        turnHeld = true;
        m_EffectProtection = Pools?.LighEffectProtectionPooler?.RentAsGameObject(Transform.Position);
    }

    /// <summary>The protection ended: the controller resumes the moves it paused; the light goes.</summary>
    protected virtual void OnDestroyProtection()
    {
        turnHeld = false;
        if (m_EffectProtection is { } light && light.ActiveSelf) light.SetActive(false);
        m_EffectProtection = null;
    }

    /// <summary>Shows the hit effect of shields and armour at a point.</summary>
    protected static void ShowHit(System.Numerics.Vector2 at) => Pools?.HitShieldAmorBugPooler?.RentAsGameObject(at);

    // The end point as it was entered at spawn: the working copy of the path follows the bug container.
    private void ReleasePlace()
    {
        var list = ListPosEnemyInWave;
        for (int i = 0; i < list.Count; i++)
        {
            if (System.Numerics.Vector2.DistanceSquared(list[i], m_PosEndSpline) < SamePoint)
            {
                list.RemoveAt(i);
                return;
            }
        }
    }

    private static void CountKill(GameController? gc)
    {
        if (gc is null) return;
        var record = gc.m_DataUser;
        switch (GameController.m_CurrentPlane)
        {
            case 1: record.m_TotalEnemyDeadByRadorivov++; break;
            case 2: record.m_TotalEnemyDeadByVuvadiDevt++; break;
            case 3: record.m_TotalEnemyDeadByVuzozazido++; break;
            case 4: record.m_TotalEnemyDeadByRurezUvivode++; break;
        }
    }

    private void EndOfLife()
    {
        if (m_EffectProtection is { } light && light.ActiveSelf) light.SetActive(false);
        m_EffectProtection = null;
        Engine.Tweens.Kill(Transform);
        Object.SetActive(false);
    }
}
