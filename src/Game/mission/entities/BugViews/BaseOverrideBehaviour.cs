namespace Swarmbreaker.Game.Mission;

/// <summary>A behaviour that takes over from the view's default behaviour and removes itself when done.</summary>
public abstract class BaseOverrideBehaviour : BaseBehaviour
{
    public override void StartBehaviour() => GetComponent<BaseDefaultBehaviour>()?.SuspendBehaviour();

    public virtual void OnBehaviourComplete()
    {
        GetComponent<BaseDefaultBehaviour>()?.ContinueBehaviour();
        Destroy();
    }
}
