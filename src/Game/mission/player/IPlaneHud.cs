using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The HUD's countdown icons, the mission-time notice and the flying area the aircraft reads (<see cref="IMissionHud.ResetTimeIcons"/> stops the icons). The in-mission HUD implements it
/// beside <see cref="IMissionHud"/>; without it the aircraft shows no countdowns.
/// </summary>
public interface IPlaneHud
{
    void SetTimeShield(float seconds);

    void SetTimeOverBullet(float seconds);

    /// <summary>The borrowed aircraft kind's icon counting down.</summary>
    void SetTimePlane(int kind, float seconds);

    void StopTimePlane();

    /// <summary>The borrowed drone kind's icon (kind minus 1) counting down.</summary>
    void SetTimeSupport(int index, float seconds);

    void StopTimeSupport();

    /// <summary>Shows the mission's time at the start of the victory fly-out.</summary>
    void AnimationNotificationTimeEnd(int seconds);

    /// <summary>The world area clear of the HUD's bars and the banner, where the aircraft is drawn; false without one.</summary>
    bool TryGetFlyArea(out Rect area);
}
