using System.Numerics;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// A weapon that attacks from the screen's edges: each shot is a volley of <see cref="Shots"/> rockets along one
/// edge (a side volley's first and last rockets come from the other side), each behind a warning mark; every
/// rocket waits 2 s in place and then crosses the screen.
/// </summary>
public class Weapon_ScreenRocket : BaseWeapon
{
    /// <summary>Seconds a rocket waits at its edge before it flies.</summary>
    public const float RocketWait = 2f;

    /// <summary>Seconds after a rocket's placing at which its owner's per-shot animation plays.</summary>
    public const float AnimationDelay = 1.5f;

    private static readonly AnchorEnum[] _anchors = { AnchorEnum.TOP, AnchorEnum.RIGHT, AnchorEnum.BOTTOM, AnchorEnum.LEFT };
    private static readonly EffectKey[] WarningKeys = { EffectKey.WARNING_TOP, EffectKey.WARNING_RIGHT, EffectKey.WARNING_BOTTOM, EffectKey.WARNING_LEFT };

    /// <summary>Rockets per volley; 0 fires none, 1 fires one from the middle of the edge.</summary>
    public int Shots = 1;

    /// <summary>World x of the first and of the last rocket of a top or bottom volley.</summary>
    public Vector2 FromToX = new(-3.8f, 3.8f);

    /// <summary>World y of the first and of the last rocket of a side volley.</summary>
    public Vector2 FromToY = new(-7f, 2f);

    /// <summary>Inset of the warning marks from the edge.</summary>
    public Vector2 WarningSize = new(0.4f, 0.4f);

    /// <summary>Inset of the rockets' start points from the edge.</summary>
    public Vector2 RocketSize = new(1f, 1f);

    private readonly int[] _reverse = { 2, 3, 0, 1 };
    private readonly Vector2[] _directionByAnchors = { new(0f, -1f), new(-1f, 0f), new(0f, 1f), new(1f, 0f) };

    /// <summary>The place along the edge of rocket <paramref name="index"/>.</summary>
    public float GetPosition(AnchorEnum anchor, int index)
    {
        float f = Shots <= 1 ? 0.5f : Math.Clamp(index / (float)(Shots - 1), 0f, 1f);
        var range = anchor is AnchorEnum.TOP or AnchorEnum.BOTTOM ? FromToX : FromToY;
        return range.X + (range.Y - range.X) * f;
    }

    /// <summary>One volley from a side index 0..3 (top, right, bottom, left).</summary>
    public void FireVolley(int side)
    {
        var pools = DrovicPoolManager.Instance;
        for (int index = 0; index < Shots; index++)
        {
            int s = side;
            bool sideEdge = _anchors[side] is AnchorEnum.LEFT or AnchorEnum.RIGHT;
            if (sideEdge && Shots > 1 && (index == 0 || index == Shots - 1)) s = _reverse[side];
            var edge = _anchors[s];
            float p = GetPosition(edge, index);
            if (pools?.GetEffectObjectPooler(WarningKeys[s]) is { } warnings)
            {
                var mark = warnings.GetPooledObject();
                mark.SetActive(true);
                mark.Transform.Position = AnchorToScreenCorner.GetAnchor(edge, p, WarningSize);
            }
            var projectile = SpawnProjectileAtPosition(AnchorToScreenCorner.GetAnchor(edge, p, RocketSize), 0f);
            if (projectile is null) return;
            if (projectile is not Projectile_Normal rocket)
            {
                Engine.Log.Error("Projectile must be Projectile_Normal");
                projectile.Object.SetActive(false);
                return;
            }
            rocket.Launch(GetCharacterOwner(), _directionByAnchors[s], false);
            rocket.SetDelay(RocketWait);
            if (TriggerAnimationWhen == TriggerAnimationWhen.EachShot && GetCharacterOwner() is not null) Schedule(AnimationDelay, PendingKind.Animation);
        }
    }

    protected override void OnRoundStart()
    {
        if (TriggerAnimationWhen == TriggerAnimationWhen.EachRound && EnemyFirable()) TriggerOwnerAnimation();
    }

    protected override void OnShotTurn()
    {
        TellOwnerFired();
        if (EnemyFirable()) ScheduleShot();
    }

    protected override void OnDelayedShot() => FireVolley(Engine.Random.Range(0, 4));
}
