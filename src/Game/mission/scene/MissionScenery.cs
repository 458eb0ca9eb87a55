using Swarmbreaker.Game.Foundation;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The mission controller's hold on the scenery: the scene's background controller and camera shake, found when
/// each call is made, so neither needs to exist before the controller. A call with no such object in the scene does nothing.
/// </summary>
public sealed class MissionScenery : IMissionScenery
{
    public bool IsShaking => CameraShake.m_CameraShake is { isRunning: true };

    public void BackGroundInGame() => BackGroundController.instance?.BackGroundInGame();

    public void ChangeBg() => BackGroundController.instance?.ChangeBg();

    public void ResetOffset() => BackGroundController.instance?.ResetOffset();

    public void ShakeCamera(float amount, float duration, float smooth, float timeFactor, bool increase) =>
        CameraShake.m_CameraShake?.ShakeCamera(amount, duration, smooth, timeFactor, increase);

    public void StopShake() => CameraShake.m_CameraShake?.StopShake();
}
