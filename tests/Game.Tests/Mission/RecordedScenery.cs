/*
 * Stands in for the mission's scenery and logs the calls it receives, in order, so a test can
 * check what the mission asked for.
 */
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Tests.Mission;

internal sealed class RecordedScenery : IMissionScenery
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Set by the test alone; ShakeCamera and StopShake leave it unchanged.
    /// </summary>
    public bool IsShaking { get; set; }

    public void BackGroundInGame() => Calls.Add("BackGroundInGame");

    public void ChangeBg() => Calls.Add("ChangeBg");

    public void ResetOffset() => Calls.Add("ResetOffset");

    public void ShakeCamera(float amount, float duration, float smooth, float timeFactor, bool increase) => Calls.Add("Shake");

    public void StopShake() => Calls.Add("StopShake");
}
