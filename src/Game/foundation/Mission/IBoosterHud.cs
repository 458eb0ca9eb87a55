namespace Swarmbreaker.Game.Foundation;

/// <summary>The HUD's booster state that drops consult, so a pick-up never duplicates a booster already running.</summary>
public interface IBoosterHud
{
    bool IsBoosterRunning(Booster booster);
}
