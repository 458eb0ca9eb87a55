using System.Collections;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

// The pick-ups that reach the aircraft and the booster hooks.
public abstract partial class PlaneController
{
    /// <summary>Seconds of one shield pick-up.</summary>
    public const float ShieldPickupSeconds = 8f;

    /// <summary>Seconds of the over-bullet pattern after its pick-up.</summary>
    public const float OverBulletSeconds = 3f;

    public virtual void TriggerItem_Coin(int coin)
    {
        Sound?.AudioGetCoin();
        Controller?.AddCoin(coin, Transform.Position);
    }

    /// <summary>Five gold icons fly to the coin counter; the first one spawned adds the coins when it arrives.</summary>
    public virtual void TriggerItem_GoldBag(int coin)
    {
        Sound?.AudioGetCoin();
        var gc = Controller;
        if (gc is null) return;
        var hud = gc.UI_InGame;
        bool anyIcon = false;
        for (int i = 0; i < 5; i++)
        {
            var eat = gc.EntityPools?.RentEatGoldBag(Transform.Position);
            if (eat is null) continue;
            anyIcon = true;
            if (i == 0)
            {
                eat.Init(hud.CoinCounterPosition, () =>
                {
                    hud.ShowEffectEatGold();
                    gc.AddDisplayCoin(coin);
                });
            }
            else
            {
                eat.Init(hud.CoinCounterPosition, hud.ShowEffectEatGold);
            }
        }
        // With no icon to carry them the coins show at once, so none are lost from the counter.
        if (!anyIcon) gc.AddDisplayCoin(coin);
    }

    public virtual void TriggerItem_IncreaseDamage()
    {
        Sound?.AudioGetIncrease();
        m_BulletLevel += 1;
        if (!m_OverBullet) SpawnBullet();
        m_Damage = GetDamage();
        effectReceiveIncreaDamage?.SetActive(true);
    }

    public virtual void TriggerItem_OverBullet()
    {
        Sound?.AudioGetOverBullet();
        StopSpawnBullet(true);
        if (m_Win) return;
        EffectOverBulletWing?.SetActive(true);
        m_OverBullet = true;
        m_Damage = GetDamage();
        TimeIcons?.SetTimeOverBullet(OverBulletSeconds);
        effectReceiveOverBullet?.SetActive(true);
        RoutineSpawnOverBullet = StartRoutine(OverBullet());
        _waitEndOverBullet = StartRoutine(EndOverBullet(OverBulletSeconds));
    }

    public virtual void TriggerItem_Shield()
    {
        StartRoutine(ShowShield());
        effectReceiveShield?.SetActive(true);
    }

    /// <summary>Each shield pick-up waits until no shield is up, then gives its 8 s.</summary>
    private IEnumerator ShowShield()
    {
        if (Shield) yield return new WaitUntil(() => !Shield);
        Sound?.AudioGetShield();
        Shield = true;
        TimeIcons?.SetTimeShield(ShieldPickupSeconds);
        yield return new WaitForSeconds(ShieldPickupSeconds);
        Shield = false;
    }

    public virtual void TriggerItem_Plane(int itemLevel)
    {
    }

    public virtual void TriggerItem_Support(int itemLevel)
    {
    }

    // The boosters' effects on the aircraft are made by the mission controller.
    public virtual void TriggerItem_IncrasePower()
    {
    }

    public virtual void TriggerItem_ExtraLife()
    {
    }

    public virtual void TriggerItem_Freeze()
    {
    }

    public virtual void TriggerItem_Bomb()
    {
    }

    public virtual void TriggerItem_Immobility()
    {
    }
}
