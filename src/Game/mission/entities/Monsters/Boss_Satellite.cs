using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// A monster of a boss's satellite list. Switched on, it enters its appear state one frame later and stays there
/// until its boss moves it; any death switches it off at once and leaves an explosion.
/// </summary>
public class Boss_Satellite : BaseMonster
{
    private Action? appear;

    public override void Dead(bool immediately)
    {
        base.Dead(true);
        ObjectPoolerManager.Instance?.ExplosionBugPooler?.RentAsGameObject(Transform.Position);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Bound to the satellite, so switching it off withdraws the call.
        appear ??= Appear;
        Invoke(appear, Time.DeltaTime);
    }

    private void Appear() => ChangeState(new BaseCharacterAppearState());
}
