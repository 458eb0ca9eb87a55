using System.Collections;
using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>The red bug: an arc dive at the aircraft, then back to its place under the bug container.</summary>
public class RedBug : Enemy
{
    public float distance;

    protected override IEnumerator Attack()
    {
        var start = Transform.Position;
        var place = Transform.LocalPosition;
        var end = new Vector2(PlanePosition?.X ?? start.X, -(Gc?.m_CameraHeight ?? 0f));
        float t = 0f;
        // The dive runs on game time; a protection holds it in mid-air.
        while (t < 2f)
        {
            if (SlowDown != 0f)
            {
                Transform.Position = MathParabola.Parabola(start, end, 8f, t / 2f);
                t += Time.DeltaTime;
            }
            yield return null;
        }
        while (!Same(Transform.Position, start))
        {
            Transform.Position = GameMath.MoveTowards(Transform.Position, start, m_SpeedAttackTarget * Time.DeltaTime * SlowDown);
            yield return null;
        }
        yield return BackToPlace(place, m_SpeedAttackTarget, slowed: true);
        OnStateComplete(false);
    }
}
