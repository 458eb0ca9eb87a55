using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// Which boss each boss wave brings: the tutorial boss for the first campaign mission, element mission / 5 - 1 of
/// <see cref="BossSetups"/> for a campaign mission divisible by 5, and a random one of <see cref="EndlessBosses"/>
/// in endless mode.
/// </summary>
public sealed class BossConfiguration
{
    public BossSetup[] BossSetups = [];
    public BossSetup TutorialBoss = new();
    public Boss[] EndlessBosses = [];
}
