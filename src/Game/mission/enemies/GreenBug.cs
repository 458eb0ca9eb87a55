using System.Collections;
using System.Numerics;
using Swarmbreaker.Engine;

namespace Swarmbreaker.Game.Mission;

/// <summary>
/// The green bug: an arc dive through the bottom of the screen with a four-bullet shot from mid-dive, reappearing
/// above the top edge and gliding back to its place.
/// </summary>
public class GreenBug : Enemy
{
    public float distance;

    private static readonly float[] Burst = [120f, 60f, -60f, -120f];

    protected override IEnumerator Attack()
    {
        // Both waits of the shot belong to the bug: killed or pooled before it, there is no shot.
        StartRoutine(DelayedShot(Engine.Random.Range(1.3f, 1.5f)));
        var place = Transform.LocalPosition;
        var start = Transform.Position;
        float camH = Gc?.m_CameraHeight ?? 0f;
        var end = new Vector2(PlanePosition?.X ?? start.X, -2f - camH);
        float t = 0f;
        while (t < 2f)
        {
            Transform.Position = MathParabola.Parabola(start, end, 8f, t / 2f);
            t += Time.DeltaTime;
            yield return null;
        }
        Transform.Position = new Vector2(Transform.Position.X, camH + 2f);
        yield return BackToPlace(place, 8f, slowed: false);
        OnStateComplete(false);
    }

    private IEnumerator DelayedShot(float delay)
    {
        yield return new WaitForSeconds(delay);
        Flash();
        yield return m_WaitAttack;
        var pool = Pools?.BulletNormalBugPooler;
        foreach (var angle in Burst) Fire(pool, angle);
    }
}
