using System.Collections;
using System.Globalization;
using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Mission;

// The slot routines and the over-bullet volleys, by the kind shown.
public sealed partial class MasterPlane
{
    // Object names of slot bullets (the slot's index), made once so firing allocates nothing.
    private static readonly string[] SlotNames = MakeSlotNames(64);

    private static readonly float[] HeavyVolleyAngles = { -40f, -30f, -20f, -10f, 10f, 20f, 30f, 40f };

    /// <summary>The named pool a slot's bullet kind fires from on an aircraft kind; null where that slot stays silent.</summary>
    public static ObjectPooler? PoolFor(ObjectPoolerManager pools, Planes plane, string? typeBullet)
    {
        if (plane == Planes.FIRST_PLANE) return pools.bulletNormalAircraft1Pooler;
        var kind = ParseBulletKind(typeBullet);
        return (plane, kind) switch
        {
            (Planes.HEAVY_PLANE, TypeBullet.BulletNormal) => pools.bulletNormalAircraft2Pooler,
            (Planes.HEAVY_PLANE, TypeBullet.Missile) => pools.missilePlayerPooler,
            (Planes.FORCE_PLAN, TypeBullet.BulletNormal) => pools.bulletNormalAircraft3Pooler,
            (Planes.FORCE_PLAN, TypeBullet.Missile) => pools.missilePlayerPooler,
            (Planes.FORCE_PLAN, TypeBullet.SpecialBullet) => pools.bulletSpecialPlanePooler,
            (Planes.KILLER_PLAN, TypeBullet.BulletNormal) => pools.bulletNormalAircraft4Pooler,
            _ => null,
        };
    }

    /// <summary>A slot's bullet kind by its text, letter for letter; null for any other text.</summary>
    public static TypeBullet? ParseBulletKind(string? text) => text switch
    {
        "BulletNormal" => TypeBullet.BulletNormal,
        "Rocket" => TypeBullet.Rocket,
        "Missile" => TypeBullet.Missile,
        "light_thunder" => TypeBullet.light_thunder,
        "Lighting" => TypeBullet.Lighting,
        "SpecialBullet" => TypeBullet.SpecialBullet,
        _ => null,
    };

    /// <summary>One slot fires at once and then every interval, from the aircraft's position at each shot.</summary>
    protected override IEnumerator SpawnSingleBullet(List<int> slots, int i, int currentBulletLevel)
    {
        int s = slots[i];
        var info = m_PlayerInfo;
        if (info is null || s < 1 || s > info.m_SlotInfo.Count || info.m_SlotInfo[s - 1] is not { } record) yield break;
        if (ObjectPoolerManager.Instance is not { } pools || PoolFor(pools, _currentPlane, record.m_TypeBullet) is not { } pool) yield break;
        string name = s - 1 < SlotNames.Length ? SlotNames[s - 1] : (s - 1).ToString(CultureInfo.InvariantCulture);
        var offset = new Vector2((float)record.m_PosX, (float)record.m_PosY);
        float rotation = (float)record.m_Rot;
        // One routine per slot for as long as it fires, with its own wait, so a steady stream allocates nothing.
        var wait = new WaitForSeconds((float)record.m_FireSpeed);
        while (true)
        {
            var bullet = pool.GetPooledObject();
            bullet.Name = name;
            bullet.Transform.Position = Transform.Position + offset;
            bullet.Transform.Rotation = rotation;
            bullet.SetActive(true);
            yield return wait;
        }
    }

    /// <summary>One volley of the kind's fixed pattern every 0.2 s; the fourth kind switches its attack objects instead.</summary>
    public override IEnumerator OverBullet()
    {
        var pools = ObjectPoolerManager.Instance;
        while (true)
        {
            timeWaitOverBullet.Seconds = FireSpeedOverBullet;
            var at = Transform.Position;
            switch (_currentPlane)
            {
                case Planes.FIRST_PLANE:
                    for (int k = 0; k <= 10; k++) Volley(pools?.bulletNormalAircraft1Pooler, at + new Vector2((5 - k) * 0.2f, 0.5f), -15f + 3f * k, 1.55f);
                    break;
                case Planes.HEAVY_PLANE:
                    foreach (var angle in HeavyVolleyAngles) Volley(pools?.bulletMissileSuperAircraft2Pooler, at + new Vector2(0f, 0.5f), angle, 1f);
                    break;
                case Planes.FORCE_PLAN:
                    Volley(pools?.bulletSpecialPlanePooler, at + new Vector2(0f, 0.5f), 0f, 0.2f);
                    break;
                default:
                    PlaneBody?.SpawnBullet(true);
                    yield return null;
                    yield break;
            }
            yield return timeWaitOverBullet;
        }
    }

    private static void Volley(ObjectPooler? pool, Vector2 position, float rotation, float scale)
    {
        if (pool is null) return;
        var bullet = pool.GetPooledObject();
        bullet.Transform.LocalScale = new Vector2(scale, scale);
        bullet.Transform.Position = position;
        bullet.Transform.Rotation = rotation;
        bullet.SetActive(true);
    }

    private static string[] MakeSlotNames(int count)
    {
        var names = new string[count];
        for (int i = 0; i < count; i++) names[i] = i.ToString(CultureInfo.InvariantCulture);
        return names;
    }
}
