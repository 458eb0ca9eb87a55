using System.Collections;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>The burst of the defence and shield drones: five shots 0.2 s apart, a pause, and again.</summary>
internal static class SupportBursts
{
    public const int ShotsPerBurst = 5;

    public static IEnumerator Run(Action fire, WaitForSeconds between, WaitForSeconds pause)
    {
        while (true)
        {
            for (int i = 0; i < ShotsPerBurst; i++)
            {
                // Bursts end with the mission like the drone's other firing.
                if (GameController.instance is not { gameEnd: false }) yield break;
                fire();
                yield return between;
            }
            yield return pause;
        }
    }
}
