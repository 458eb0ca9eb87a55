namespace Swarmbreaker.Game.Foundation;

/// <summary>A plain record of which boosters are running, for hosts without a HUD (tools, tests, the bench).</summary>
public sealed class RunningBoosters : IBoosterHud
{
    private readonly bool[] running = new bool[5];

    public void Set(Booster booster, bool isRunning)
    {
        if ((uint)booster < (uint)running.Length) running[(int)booster] = isRunning;
    }

    public bool IsBoosterRunning(Booster booster) => (uint)booster < (uint)running.Length && running[(int)booster];
}
