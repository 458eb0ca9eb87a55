namespace Swarmbreaker.Game.Mission;

/// <summary>The tutorial script's checks the mission controller triggers.</summary>
public interface ITutorialScript
{
    /// <summary>Checks the step conditions against the mission's state.</summary>
    void CheckTut();

    /// <summary>True while the tutorial waits for a booster to be used.</summary>
    bool IsUseBooster();
}
