using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// A character that hears the mission controller's bomb and protection-start events while it is switched on,
/// and takes the hit telegrams of player bullets.
/// </summary>
public abstract class BaseEnemy : BaseCharacter
{
    private GameController? subscribedTo;
    private Action? onBomb;
    private Action? onProtection;

    /// <summary>The bomb kills any character that is not protected, whatever its hit points.</summary>
    public virtual void OnTakeDamgeByBomb()
    {
        if (!IsVulnerable) TakeDamage(Math.Max(Hp, 0) + 1L);
    }

    /// <summary>The protection booster started: an immobility mark appears on the enemy.</summary>
    public virtual void OnImmmobility()
    {
        var pooler = DrovicPoolManager.Instance?.GetEffectObjectPooler(EffectKey.EFFECT_IMMOBILITY);
        pooler?.RentAsGameObject(Transform.Position);
    }

    public virtual void OnFreeze()
    {
    }

    public override bool OnCharacterGlobalStateOnMessage(Telegram msg)
    {
        if (msg.Msg != MessageTypes.TakeDame) return false;
        TakeDamage(msg.Damage);
        return true;
    }

    protected override void OnEnable()
    {
        var gc = GameController.instance;
        if (gc is null || subscribedTo is not null) return;
        onBomb ??= OnTakeDamgeByBomb;
        onProtection ??= OnImmmobility;
        gc.eventBoomAll.Add(onBomb);
        gc.eventProtection.Add(onProtection);
        subscribedTo = gc;
    }

    protected override void OnDisable()
    {
        if (subscribedTo is not { } gc) return;
        gc.eventBoomAll.Remove(onBomb!);
        gc.eventProtection.Remove(onProtection!);
        subscribedTo = null;
    }
}
