namespace Swarmbreaker.Game.Mission;

/// <summary>How a mission is played; nothing sets <see cref="BOSS"/>, which counts as "any other mode".</summary>
public enum PlayMode
{
    CAMPAIGN = 0,
    ENDLESS = 1,
    BOSS = 2,
}
