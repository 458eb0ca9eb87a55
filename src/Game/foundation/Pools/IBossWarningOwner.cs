namespace Swarmbreaker.Game.Foundation;

/// <summary>The wave spawner, which removes the boss warning when every pooled object is switched off.</summary>
public interface IBossWarningOwner
{
    void StopWarningBoss();
}
