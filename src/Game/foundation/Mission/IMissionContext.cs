using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Foundation;

/// <summary>
/// What the foundation's rules read from the mission controller and the aircraft in play: star conditions, endless
/// drops and health, the upgrade badge, and the energy clock's new-day call.
/// </summary>
public interface IMissionContext
{
    /// <summary>The aircraft kind in play, 1 to 4.</summary>
    int CurrentPlane { get; }

    /// <summary>The support drone taken into missions.</summary>
    SupportWeapon CurrentSupport { get; }

    /// <summary>The aircraft's bullet level, counted from 0.</summary>
    int PlaneBulletLevel { get; }

    int PlaneHp { get; }

    int PlaneHpStart { get; }

    /// <summary>Boosters used in this mission.</summary>
    int BoosterUse { get; }

    /// <summary>Sum of the finished waves' times in whole seconds.</summary>
    int TimeMission { get; }

    /// <summary>Each finished wave's time in seconds, in wave order.</summary>
    IReadOnlyList<int> WaveTimes { get; }

    /// <summary>The campaign level's wave count; -1 in endless.</summary>
    int MaxWave { get; }

    /// <summary>Half the visible height in world units, as the mission measured it.</summary>
    float CameraHeight { get; }

    /// <summary>The camera's visible area in the world, as the mission measured it.</summary>
    Rect CameraRect { get; }

    /// <summary>Every enemy of the level was killed.</summary>
    bool DefeatedAllEnemy();

    /// <summary>Every item dropped in the mission was picked up.</summary>
    bool AllItemCollected();

    /// <summary>The current aircraft's bullet damage at its level, with the power booster's factor.</summary>
    int GetCurrentPlaneDamage();

    /// <summary>Hands a damage figure to the aircraft in play.</summary>
    void SetPlaneDamage(int damage);

    /// <summary>A new local day began: the endless play count of the day starts over.</summary>
    void OnNewDay();
}

/// <summary>
/// The running game's mission controller as the foundation reaches it: the first one made claims it, and it reads as
/// none once destroyed or from another engine.
/// </summary>
public static class RunningMission
{
    public static IMissionContext? Context =>
        GameEngine.Current is { } e && e.Local<Slot>().Owner is { IsDestroyed: false } o && o.Engine == e ? (IMissionContext)o : null;

    /// <summary>Makes <paramref name="controller"/> the running mission unless a live one is there.</summary>
    public static void ClaimFirst<T>(T controller) where T : Component, IMissionContext
    {
        var slot = controller.Engine.Local<Slot>();
        if (slot.Owner is not { IsDestroyed: false }) slot.Owner = controller;
    }

    private sealed class Slot
    {
        public Component? Owner;
    }
}
