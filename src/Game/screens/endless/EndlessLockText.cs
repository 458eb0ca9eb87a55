using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Mission;

namespace Swarmbreaker.Game.Screens;

/// <summary>Names, in the endless-lock dialog, the mission that really unlocks endless mode.</summary>
public sealed class EndlessLockText : Component
{
    public Label? Text;

    protected override void OnEnable()
    {
        if (Text is null) return;
        int mission = WorldMap.instance?.EndlessUnlockMission ?? Math.Max(1, (GameController.instance?.EndlessMissionConfig.UnlockEndless ?? 10) - 1);
        Text.Text = string.Format(CultureInfo.InvariantCulture, "Complete mission {0} to unlock endless mode.", mission);
    }
}
