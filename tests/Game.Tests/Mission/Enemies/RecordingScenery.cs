/*
 * Turns the mission's scenery calls into data a test can assert on: shakes are listed by amount
 * and duration, stops are counted, background calls do nothing, and IsShaking stays false even
 * after a shake.
 */
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission.Enemies;

/// <summary>Records the camera shakes the mission asks for.</summary>
internal sealed class RecordingScenery : IMissionScenery
{
    public List<(float Amount, float Duration)> Shakes { get; } = new();

    public bool IsShaking => false;

    public void BackGroundInGame()
    {
    }

    public void ChangeBg()
    {
    }

    public void ResetOffset()
    {
    }

    public void ShakeCamera(float amount, float duration, float smooth, float timeFactor, bool increase) => Shakes.Add((amount, duration));

    public int Stops { get; private set; }

    public void StopShake() => Stops++;
}
