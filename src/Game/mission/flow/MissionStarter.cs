using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission.Flow;

/// <summary>
/// Plays the first campaign mission as soon as the scene runs and again a few seconds after each victory or defeat;
/// a first death takes the free revival, a later one goes to the defeat. Stands in for the screens' choices.
/// </summary>
public sealed class MissionStarter : Component
{
    public const float RestartDelay = 3f;

    public GameController? Controller;
    public RecordedScreens? Screens;

    protected override void Start()
    {
        if (Screens is not null) Screens.OnShow = OnShow;
        Play();
    }

    private void OnShow(Popups popup, bool instant)
    {
        var gc = Controller;
        if (gc is null) return;
        switch (popup)
        {
            case Popups.POPUP_REVIVAL:
                if (gc.m_Revival == 0) Engine.Tweens.DelayedCall(2f, Revive);
                else Engine.Tweens.DelayedCall(2f, () => gc.ShowGameOver(false));
                break;
            case Popups.POPUP_VICTORY:
            case Popups.POPUP_DEFETED:
            case Popups.POPUP_ENDLESS_GAMEOVER:
                Engine.Log.Info($"Mission over ({popup}); it starts again in {RestartDelay} s.");
                Engine.Tweens.DelayedCall(RestartDelay, Play);
                break;
        }
    }

    private void Revive()
    {
        if (Controller is not { } gc) return;
        gc.m_Revival += 1;
        gc.SpawnPlane();
    }

    private void Play()
    {
        if (Controller is not { } gc) return;
        GameController.m_CurrentMission = 1;
        GameController.m_CurrentWave = 1;
        gc.PlayMode = PlayMode.CAMPAIGN;
        BackGroundController.instance?.BackGroundInGame();
        gc.StartPlay();
    }
}
