using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// Which boss each boss wave brings: the tutorial boss of mission 1, element mission / 5 − 1 of
/// <see cref="BossSetups"/> for every fifth campaign mission, and a random one of <see cref="EndlessBosses"/> in
/// endless mode.
/// </summary>
public sealed class BossConfiguration
{
    public const string AssetPath = "BossConfiguration";

    public List<BossSetup> BossSetups = new();
    public BossSetup TutorialBoss = new() { BossKey = Boss.TutorialBoss };
    public List<Boss> EndlessBosses = new();

    /// <summary>The boss of a campaign mission: mission 1's tutorial boss or every fifth mission's; null for any other.</summary>
    public BossSetup? ForMission(int mission)
    {
        if (mission == 1) return TutorialBoss;
        if (mission <= 0 || mission % 5 != 0) return null;
        int index = mission / 5 - 1;
        return index < BossSetups.Count ? BossSetups[index] : null;
    }

    /// <summary>Reads the configuration; an unreadable or missing asset gives an empty one (logged).</summary>
    public static BossConfiguration Load(Resources resources, Logger log)
    {
        var text = resources.LoadText(AssetPath);
        if (text is null)
        {
            log.Error($"{AssetPath}: not found; boss waves bring no boss.");
            return new BossConfiguration();
        }
        var c = GameJson.TryRead<BossConfiguration>(text, AssetPath, log) ?? new BossConfiguration();
        c.BossSetups ??= new();
        c.EndlessBosses ??= new();
        c.TutorialBoss ??= new BossSetup { BossKey = Boss.TutorialBoss };
        for (int i = 0; i < c.BossSetups.Count; i++)
        {
            if (c.BossSetups[i] is null)
            {
                log.Error($"{AssetPath}: BossSetups[{i}] is empty; that mission brings no boss.");
                c.BossSetups[i] = new BossSetup { BossKey = Boss.UNDEFINED };
            }
        }
        return c;
    }
}
