namespace Swarmbreaker.Game.Mission;

/// <summary>The background and camera effects the mission drives.</summary>
public interface IMissionScenery
{
    /// <summary>The background of an endless run.</summary>
    void BackGroundInGame();

    /// <summary>The next background (endless, every fifth wave).</summary>
    void ChangeBg();

    /// <summary>The background's scroll back to its start.</summary>
    void ResetOffset();

    void ShakeCamera(float amount, float duration, float smooth, float timeFactor, bool increase);

    /// <summary>Stops the running shake's routine.</summary>
    void StopShake();

    /// <summary>True while a camera shake runs.</summary>
    bool IsShaking { get; }
}
