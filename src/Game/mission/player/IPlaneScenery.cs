namespace Swarmbreaker.Game.Mission;

/// <summary>The background scroll speeds the aircraft's fly-in sets; the mission's scenery implements it when it scrolls.</summary>
public interface IPlaneScenery
{
    void SetSpeedFast();

    void SetSpeedNormal();

    void SetSpeedDefault();
}
