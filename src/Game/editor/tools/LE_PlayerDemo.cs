using System.Numerics;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// The firing demo of the aircraft editor: the aircraft's gun slots as markers with one editable row each, firing
/// the editor's current bullet level, each slot at its own interval and with its own bullet type.
/// </summary>
public sealed class LE_PlayerDemo : Component
{
    public const float BulletSpeed = 14f;

    public static readonly string[] TypeBullet = ["BulletNormal", "Rocket", "Missile", "light_thunder", "Lighting", "SpecialBullet"];

    public readonly List<SceneObject> m_Slots = new();
    public readonly List<LE_PlayerSlotInfo> m_SlotInfos = new();
    public List<PlayerSlotInfo> m_dSlotInfos = new();
    public LE_PlayerTools? m_LEPlayerTools;
    public SceneObject? m_ScrollContent;

    private readonly List<float> timers = new();
    private readonly List<SceneObject> bullets = new();
    private int firedFrom = -1;
    private SceneObject? lastBullet;

    public static LE_PlayerDemo? m_Instance => InstanceSlot<LE_PlayerDemo>.Live;

    /// <summary>Shots fired since the firing last restarted (for the developer and the tests).</summary>
    public int ShotsFired { get; private set; }

    public int LiveBullets
    {
        get
        {
            int n = 0;
            foreach (var b in bullets) if (b.ActiveSelf) n++;
            return n;
        }
    }

    protected override void Awake() => InstanceSlot<LE_PlayerDemo>.Claim(this);

    /// <summary>Shows an aircraft's slot records: the list itself is kept, so row edits go into the record.</summary>
    public void Setup(List<PlayerSlotInfo> slotInfo)
    {
        m_dSlotInfos = slotInfo;
        Init();
    }

    /// <summary>One slot marker and one row per record.</summary>
    public void Init()
    {
        foreach (var slot in m_Slots) slot.Destroy();
        m_Slots.Clear();
        foreach (var row in m_SlotInfos) row.Object.Destroy();
        m_SlotInfos.Clear();
        for (int k = 0; k < m_dSlotInfos.Count; k++)
        {
            var record = m_dSlotInfos[k];
            var slot = Engine.CreateObject("Slot" + NumberText.Of(k + 1));
            slot.Transform.SetParent(Transform, worldPositionStays: false);
            slot.Transform.LocalPosition = new Vector2((float)record.m_PosX, (float)record.m_PosY);
            slot.Transform.LocalRotation = (float)record.m_Rot;
            slot.AddComponent<SpriteRenderer>(r =>
            {
                r.SpriteName = "ui/map_path_dot";
                r.Size = new Vector2(0.16f, 0.16f);
                r.Color = new Color(1f, 0.85f, 0.2f, 1f);
                r.SortingOrder = 20;
            });
            m_Slots.Add(slot);
            if (m_ScrollContent is not null) m_SlotInfos.Add(LE_PlayerSlotInfo.Make(m_ScrollContent, this, k, record));
        }
        // The rows' holder is as tall as its rows, so its scroll reaches the last one.
        if (m_ScrollContent?.GetComponent<RectTransform>() is { } holder)
            holder.SizeDelta = new Vector2(holder.SizeDelta.X, Math.Max(1072f, m_SlotInfos.Count * (LE_PlayerSlotInfo.RowHeight + 4f)));
        SpawnBullet();
    }

    public void AddSlot()
    {
        m_dSlotInfos.Add(new PlayerSlotInfo(0, 0, 0, 0, 0, "BulletNormal", 1, 1));
        Init();
    }

    /// <summary>Removes slot <paramref name="id"/> (from 0); the bullet levels that named later slots are renumbered.</summary>
    public void Remove(int id)
    {
        if (id < 0 || id >= m_dSlotInfos.Count) return;
        m_dSlotInfos.RemoveAt(id);
        if (m_LEPlayerTools is not null) AircraftSlots.Renumber(m_LEPlayerTools.m_BulletSlot, id);
        Init();
        m_LEPlayerTools?.ShowSlots();
    }

    /// <summary>Applies a row's texts to its record and slot; unreadable numbers keep the record's values.</summary>
    public void SetupSlot(int id, PlayerSlotInfo read)
    {
        if (id < 0 || id >= m_dSlotInfos.Count) return;
        m_dSlotInfos[id] = read;
        if (id < m_Slots.Count)
        {
            m_Slots[id].Transform.LocalPosition = new Vector2((float)read.m_PosX, (float)read.m_PosY);
            m_Slots[id].Transform.LocalRotation = (float)read.m_Rot;
        }
        SpawnBullet();
    }

    /// <summary>Restarts the firing for the editor's current bullet level.</summary>
    public void SpawnBullet()
    {
        timers.Clear();
        ShotsFired = 0;
        firedFrom = -1;
        var level = CurrentLevel();
        if (level is null) return;
        for (int i = 0; i < level.Count; i++) timers.Add(0f);
    }

    public void StopAll() => timers.Clear();

    private List<int>? CurrentLevel()
    {
        var tools = m_LEPlayerTools;
        if (tools is null || tools.m_CurrentBulletLevel < 1 || tools.m_CurrentBulletLevel > tools.m_BulletSlot.Count) return null;
        return tools.m_BulletSlot[tools.m_CurrentBulletLevel - 1];
    }

    public static bool Fires(string? type) => type is "BulletNormal" or "Missile" or "SpecialBullet" or "Lighting";

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        MoveBullets(dt);
        var level = CurrentLevel();
        if (level is null)
        {
            // A bullet level still being typed: try again once it exists.
            if (timers.Count > 0) timers.Clear();
            firedFrom = 0;
            return;
        }
        if (timers.Count != level.Count || firedFrom == 0) SpawnBullet();
        for (int i = 0; i < level.Count; i++)
        {
            int s = level[i] - 1;
            if (s < 0 || s >= m_dSlotInfos.Count || s >= m_Slots.Count) continue;
            var record = m_dSlotInfos[s];
            if (!Fires(record.m_TypeBullet) || !(record.m_FireSpeed > 0)) continue;
            timers[i] -= dt;
            while (timers[i] <= 0f)
            {
                Fire(m_Slots[s], record);
                timers[i] += (float)record.m_FireSpeed;
            }
        }
    }

    /// <summary>Only aircraft 1 to 4 have a normal-bullet pool.</summary>
    public static bool HasNormalBullets(int aircraft) => aircraft is >= 1 and <= 4;

    private void Fire(SceneObject slot, PlayerSlotInfo record)
    {
        if (record.m_TypeBullet == "BulletNormal" && !HasNormalBullets(m_LEPlayerTools?.m_SelectingId ?? 0))
        {
            // No bullet is taken for another aircraft: the one placed last leaves from this slot again.
            if (lastBullet is not null) Place(lastBullet, slot);
            return;
        }
        ShotsFired++;
        SceneObject? bullet = null;
        foreach (var b in bullets) if (!b.ActiveSelf) { bullet = b; break; }
        if (bullet is null)
        {
            bullet = Engine.CreateObject("Demo bullet");
            bullet.AddComponent<SpriteRenderer>(r =>
            {
                r.Size = new Vector2(0.18f, 0.4f);
                r.SortingOrder = 5;
            });
            bullets.Add(bullet);
        }
        bullet.GetComponent<SpriteRenderer>()!.SpriteName = record.m_TypeBullet == "Missile" ? "bullets/player_missile" : "bullets/player_bullet_1";
        Place(bullet, slot);
    }

    private void Place(SceneObject bullet, SceneObject slot)
    {
        lastBullet = bullet;
        bullet.Transform.Position = slot.Transform.Position;
        bullet.Transform.Rotation = slot.Transform.Rotation;
        bullet.SetActive(true);
    }

    private void MoveBullets(float dt)
    {
        foreach (var b in bullets)
        {
            if (!b.ActiveSelf) continue;
            float a = b.Transform.Rotation * MathF.PI / 180f;
            b.Transform.Position += new Vector2(-MathF.Sin(a), MathF.Cos(a)) * BulletSpeed * dt;
            if (b.Transform.Position.LengthSquared() > 400f) b.SetActive(false);
        }
    }
}
