namespace Swarmbreaker.Game.Mission;

/// <summary>The path flight after a spawn; set directly at spawn, so its entry runs only through a change of state.</summary>
public sealed class EnemyAppearState : EnemyState
{
    public override void Enter(Enemy owner) => owner.Transform.Rotation = 0f;

    public override void Execute(Enemy owner) => owner.UpdateAppear();
}
