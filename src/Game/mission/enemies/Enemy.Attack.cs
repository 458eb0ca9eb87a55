using System.Collections;
using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

// How the kinds start their attacks, and the animation and motion steps several of them share.
public partial class Enemy
{
    private const float Arrived = 1e-10f;

    /// <summary>The running attack of the current attack state.</summary>
    public Routine? m_RoutineAttack;

    /// <summary>
    /// The attack state's entry for the kinds: nothing starts while the enemies stand still (a protection), and a
    /// kind without an attack of its own completes the state at once.
    /// </summary>
    public virtual void UpdateAttack()
    {
        var attack = SlowDown == 0f ? null : Attack();
        if (attack is null)
        {
            OnStateComplete(false);
            return;
        }
        m_RoutineAttack = StartRoutine(attack);
    }

    /// <summary>The kind's attack routine; null for a kind that has none, so the state completes at once.</summary>
    protected virtual IEnumerator? Attack() => null;

    /// <summary>Plays an animation on a track of a rig, once or looping (nothing without a rig or a name).</summary>
    protected static void Play(SkeletonAnimation? rig, int track, string? name, bool loop)
    {
        if (rig is null || !rig.IsValid || string.IsNullOrEmpty(name)) return;
        rig.AnimationState.SetAnimation(track, name, loop).MixDuration = 0f;
    }

    /// <summary>An attack animation once on track 1, then an empty one queued to fade it out over 1 s after 1 s.</summary>
    protected static void PlayAttackThenRest(SkeletonAnimation? rig, string? name)
    {
        if (rig is null || !rig.IsValid || string.IsNullOrEmpty(name)) return;
        rig.AnimationState.SetAnimation(1, name, false).MixDuration = 0f;
        rig.AnimationState.AddEmptyAnimation(1, 1f, 1f);
    }

    /// <summary>Moves the local position back to <paramref name="place"/> at <paramref name="speed"/> per second (times the factor read each frame).</summary>
    protected IEnumerator BackToPlace(Vector2 place, float speed, bool slowed)
    {
        while (true)
        {
            var local = Transform.LocalPosition;
            if (Vector2.DistanceSquared(local, place) < Arrived)
            {
                Transform.LocalPosition = place;
                yield break;
            }
            float step = speed * Time.DeltaTime * (slowed ? SlowDown : 1f);
            Transform.LocalPosition = GameMath.MoveTowards(local, place, step);
            yield return null;
        }
    }

    /// <summary>True when two points are the same for the kinds' moves.</summary>
    protected static bool Same(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < Arrived;
}
