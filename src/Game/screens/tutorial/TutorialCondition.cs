/*
 * Tells whether a step should start over: when Valid holds, TutorialDescription.CheckTut sets the
 * step's action index to 0 and runs it again.
 */
using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>A step's reset condition: every enabled test holds, and at least one is enabled.</summary>
public sealed class TutorialCondition
{
    public bool OnGameState;
    public GameSystemState GameState;
    public bool OnScreen;
    public Popups Screen;
    public bool OnMission;
    public int Mission;
    public bool OnWave;
    public int Wave;

    public bool Valid(GameController gc)
    {
        // Without this, a condition with no test enabled would pass the checks below and reset its
        // step at each CheckTut.
        if (!OnGameState && !OnScreen && !OnMission && !OnWave) return false;
        if (OnGameState && gc.GameSystemState != GameState) return false;
        if (OnScreen && gc.CurrentPopup != Screen) return false;
        if (OnMission && GameController.m_CurrentMission != Mission) return false;
        return !OnWave || GameController.m_CurrentWave == Wave;
    }
}
