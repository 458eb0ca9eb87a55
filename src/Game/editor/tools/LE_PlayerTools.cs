/*
 * Edits aircraft records held in memory and writes the selected one to its numbered file.
 * LoadAllPlayer reads the files into m_ListPlayerInfo, and OnSelectPlayer points the working lists
 * and the demo at the chosen record's own lists, so level deletions and slot edits change that
 * record before any save. OnSaveShip checks the typed fields, stores them at the current levels
 * and calls Save, which collects the slot rows, writes the file and loads everything again. Level
 * numbers count from 1, and one past the end stands for a level still being typed.
 */
using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Editor;

/// <summary>
/// The aircraft editor: lists the aircraft files, shows one aircraft's hit points and damage per level and its
/// bullet levels, edits, adds and deletes levels and writes the aircraft's file back with the demo's slot records.
/// </summary>
public sealed class LE_PlayerTools : Component
{
    private static readonly Color Red = new(1f, 0f, 0f, 1f);

    public Label? m_TextLevel, m_TextBulletLevel, m_TextInfo, m_TextId, m_LableBulletPerOneMinute, m_LableDamagePerOneMinute;
    public InputField? m_InputFieldHP, m_InputFieldDamage, m_InputFieldSlot;
    public SpriteRenderer? m_ShipDemo;
    public Image? m_ShipImage;
    public SceneObject? m_PanelShipSprite;
    public SceneObject? m_ScrollContent;
    public LE_PlayerDemo? Demo;
    public Label? Status;

    public readonly Dictionary<int, InfoPlane> m_ListPlayerInfo = new();
    public readonly List<Button> m_ScrollObjecs = new();
    /// <summary>
    /// Runs from 1 to m_HPs.Count + 1; m_CurrentBulletLevel follows the same rule with
    /// m_BulletSlot. The extra position shows empty fields, and OnSaveShip appends there.
    /// </summary>
    public int m_CurrentLevel = 1;
    public int m_SelectingId = 1;
    public int m_CurrentBulletLevel = 1;
    /// <summary>
    /// The highest aircraft number in use, not the next free one: OnNewShip adds 1 before using it.
    /// With files 1, 2 and 4 it holds 4, the new aircraft becomes 5, and the gap at 3 stays.
    /// </summary>
    public int nextId;
    /// <summary>
    /// After a selection these three lists are the very lists inside m_InfoPlane, not copies.
    /// </summary>
    public List<int> m_HPs = new();
    public List<int> m_Damages = new();
    public List<List<int>> m_BulletSlot = new();
    /// <summary>
    /// Null while the selected number has no loaded record; OnSaveShip and Save then write nothing.
    /// </summary>
    public InfoPlane? m_InfoPlane;

    public static LE_PlayerTools? m_Instance => InstanceSlot<LE_PlayerTools>.Live;

    protected override void Awake() => InstanceSlot<LE_PlayerTools>.Claim(this);

    protected override void Start()
    {
        // These listeners only colour the fields while typing. Values reach the lists in
        // OnSaveShip.
        m_InputFieldHP?.OnValueChanged.Add(_ => OnChangeHP());
        m_InputFieldDamage?.OnValueChanged.Add(_ => OnChangeDamage());
        m_InputFieldSlot?.OnValueChanged.Add(_ => OnChangeSlot());
        var ids = FileIds();
        nextId = ids.Count == 0 ? 0 : ids[^1];
        if (ids.Count > 0) LoadAllPlayer();
        else
        {
            ShowInfoPlane();
            Say("No aircraft file yet: New ship starts aircraft 1.");
        }
    }

    private List<int> FileIds()
    {
        var ids = new List<int>();
        foreach (var asset in Engine.Resources.LoadAllTexts(InfoPlane.Folder))
        {
            // NumberStyles.None accepts digits only, so names such as "-3" or "plane1" are logged
            // and skipped.
            if (int.TryParse(asset.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var id)) ids.Add(id);
            else Engine.Log.Error($"{asset.Path}: the name is not an aircraft number; skipped.");
        }
        // Sorted as numbers, so 10 follows 9. Start relies on this order when it takes the last id
        // as the highest.
        ids.Sort();
        return ids;
    }

    /// <summary>
    /// Replaces every record with one read anew, so edits in memory that were not written are
    /// dropped. Save calls it after a successful write, which also gives a new aircraft its button.
    /// </summary>
    public void LoadAllPlayer()
    {
        m_ListPlayerInfo.Clear();
        foreach (var b in m_ScrollObjecs) b.Object.Destroy();
        m_ScrollObjecs.Clear();
        var ids = FileIds();
        for (int i = 0; i < ids.Count; i++)
        {
            int id = ids[i];
            var text = Engine.Resources.LoadText(InfoPlane.Folder + "/" + id.ToString(CultureInfo.InvariantCulture));
            var plane = text is null ? null : GameJson.TryRead<InfoPlane>(text, $"{InfoPlane.Folder}/{id}.json", Engine.Log);
            // A file that does not read gets no record and no button. The button position comes
            // from i, so its place in the strip stays empty.
            if (plane is null) continue;
            m_ListPlayerInfo[id] = plane;
            if (m_ScrollContent is not null)
            {
                var button = EditorUi.Btn(m_ScrollContent, "Id:" + id.ToString(CultureInfo.InvariantCulture), 8 + 120 * i, 8, 110, () => { });
                button.OnClick.Add(() =>
                {
                    // Hands the demo a fresh list instead of clearing the old one, which belongs
                    // to the previously shown aircraft and would lose its slots.
                    Demo?.Setup(new List<PlayerSlotInfo>());
                    OnSelectPlayer(id, true);
                    // Only a click changes the game's current plane; the selection made at the end
                    // of a reload does not.
                    Mission.GameController.m_CurrentPlane = id;
                });
                m_ScrollObjecs.Add(button);
            }
        }
        // Passing false keeps the current levels, so after a save the editor stays on the level
        // just stored.
        OnSelectPlayer(m_SelectingId, false);
    }

    public void OnSelectPlayer(int id, bool resetCurrent)
    {
        // The levels and m_BulletSlot must be set before Demo.Setup, which restarts the firing and
        // reads both through this component.
        if (resetCurrent) m_CurrentLevel = m_CurrentBulletLevel = 1;
        m_SelectingId = id;
        if (m_ListPlayerInfo.TryGetValue(id, out var plane))
        {
            m_InfoPlane = plane;
            m_HPs = plane.m_HPs;
            m_Damages = plane.m_Damages;
            m_BulletSlot = plane.m_BulletSlot;
            // The demo keeps this list itself, so slots added, edited or removed there change the
            // record directly.
            Demo?.Setup(plane.m_SlotInfo);
            ShowLevelFields();
            ShowSlots();
            ShowShip(AircraftPicture(id));
        }
        else m_InfoPlane = null;
        ShowInfoPlane();
        ShowInfoAttackPlane();
    }

    private void ShowLevelFields()
    {
        // Both lists must hold the level; otherwise both fields are blank, as for level 4 of an
        // aircraft with three.
        bool has = m_CurrentLevel >= 1 && m_CurrentLevel <= m_HPs.Count && m_CurrentLevel <= m_Damages.Count;
        m_InputFieldHP?.SetTextWithoutNotify(has ? m_HPs[m_CurrentLevel - 1].ToString(CultureInfo.InvariantCulture) : "");
        m_InputFieldDamage?.SetTextWithoutNotify(has ? m_Damages[m_CurrentLevel - 1].ToString(CultureInfo.InvariantCulture) : "");
    }

    /// <summary>
    /// Also called by the demo after a slot is removed, because the slot numbers in the bullet
    /// levels have then changed.
    /// </summary>
    public void ShowSlots()
    {
        bool has = m_CurrentBulletLevel >= 1 && m_CurrentBulletLevel <= m_BulletSlot.Count;
        m_InputFieldSlot?.SetTextWithoutNotify(has ? AircraftSlots.Join(m_BulletSlot[m_CurrentBulletLevel - 1]) : "");
        ShowInfoAttackPlane();
    }

    public void ShowInfoPlane()
    {
        var c = CultureInfo.InvariantCulture;
        if (m_TextLevel is not null) m_TextLevel.Text = "Level:" + m_CurrentLevel.ToString(c) + "/" + m_HPs.Count.ToString(c);
        if (m_TextBulletLevel is not null) m_TextBulletLevel.Text = "Level:" + m_CurrentBulletLevel.ToString(c) + "/" + m_BulletSlot.Count.ToString(c);
        if (m_TextId is not null) m_TextId.Text = "Id:" + m_SelectingId.ToString(c);
        if (m_TextInfo is not null)
        {
            var text = new System.Text.StringBuilder();
            for (int k = 1; k <= m_HPs.Count; k++)
            {
                // The damage list may be shorter than the hit point list; the missing figures are
                // left blank.
                text.Append("Level:").Append(k.ToString(c)).Append('\n')
                    .Append("-HP:").Append(m_HPs[k - 1].ToString(c)).Append('\n')
                    .Append("-Damage:").Append(k <= m_Damages.Count ? m_Damages[k - 1].ToString(c) : "").Append('\n');
            }
            m_TextInfo.Text = text.ToString();
        }
    }

    public void ShowInfoAttackPlane()
    {
        // On a level that does not exist yet there is nothing to compute, and the labels keep
        // their last text.
        if (m_InfoPlane is null || m_BulletSlot.Count < m_CurrentBulletLevel || m_Damages.Count < m_CurrentLevel || m_CurrentBulletLevel < 1 || m_CurrentLevel < 1) return;
        // The demo's records come first, so row edits show in the figures before they are saved.
        var slots = Demo?.m_dSlotInfos ?? m_InfoPlane.m_SlotInfo;
        var shots = AircraftSlots.ShotsPerMinute(m_BulletSlot[m_CurrentBulletLevel - 1], slots);
        var c = CultureInfo.InvariantCulture;
        if (m_LableBulletPerOneMinute is not null) m_LableBulletPerOneMinute.Text = shots is { } s ? s.ToString(c) : "-";
        // The damage is widened to long before multiplying: 3,000 shots at 1,000,000 damage give
        // 3,000,000,000, which is more than an int can hold.
        if (m_LableDamagePerOneMinute is not null) m_LableDamagePerOneMinute.Text = shots is { } t ? (t * (long)m_Damages[m_CurrentLevel - 1]).ToString(c) : "-";
    }

    public void OnNextLevel()
    {
        // Allows one step past the end to type a new level: with three levels, 3 goes to 4 and 4
        // stays.
        if (m_CurrentLevel > m_HPs.Count) return;
        m_CurrentLevel++;
        ShowLevelFields();
        ShowInfoPlane();
        ShowInfoAttackPlane();
    }

    public void OnBackLevel()
    {
        if (m_CurrentLevel < 2) return;
        m_CurrentLevel--;
        ShowLevelFields();
        ShowInfoPlane();
        ShowInfoAttackPlane();
    }

    public void OnNextLevelBullet()
    {
        if (m_BulletSlot.Count < m_CurrentBulletLevel) return;
        m_CurrentBulletLevel++;
        ShowSlots();
        ShowInfoPlane();
        // The demo has to restart because its timers match the entries of the previous bullet
        // level. One past the end it finds no level and fires nothing.
        Demo?.SpawnBullet();
    }

    public void OnBackLevelBullet()
    {
        if (m_CurrentBulletLevel < 2) return;
        m_CurrentBulletLevel--;
        ShowSlots();
        ShowInfoPlane();
        Demo?.SpawnBullet();
    }

    /// <summary>
    /// Accepts a whole number with an optional sign. Empty text, "1.5" and values outside the int
    /// range such as "3000000000" fail, as does a missing field.
    /// </summary>
    private static bool ReadInt(InputField? f, out int v)
    {
        v = 0;
        return f is not null && int.TryParse(f.Text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out v);
    }

    private static void Mark(InputField? f, bool ok)
    {
        if (f?.GetComponent<Image>() is { } image) image.Color = ok ? Color.White : Red;
    }

    public void OnChangeHP() => Mark(m_InputFieldHP, ReadInt(m_InputFieldHP, out _));

    public void OnChangeDamage() => Mark(m_InputFieldDamage, ReadInt(m_InputFieldDamage, out _));

    public void OnChangeSlot() => Mark(m_InputFieldSlot, m_InputFieldSlot is null || AircraftSlots.Reads(m_InputFieldSlot.Text));

    /// <summary>Stores the fields into the current levels and writes the aircraft; nothing is written unless every field reads.</summary>
    public bool OnSaveShip()
    {
        bool damageOk = ReadInt(m_InputFieldDamage, out var damage);
        bool hpOk = ReadInt(m_InputFieldHP, out var hp);
        // All fields are read and marked before the method gives up, so every wrong one turns red
        // at once.
        Mark(m_InputFieldDamage, damageOk);
        Mark(m_InputFieldHP, hpOk);
        int slotCount = Demo?.m_dSlotInfos.Count ?? m_InfoPlane?.m_SlotInfo.Count ?? 0;
        bool slotsOk = AircraftSlots.TryParse(m_InputFieldSlot?.Text ?? "", slotCount, out var slots);
        Mark(m_InputFieldSlot, slotsOk);
        if (!damageOk || !hpOk || !slotsOk)
        {
            Say("Not saved: hit points, damage and slots must be whole numbers.");
            return false;
        }
        // Checked before the lists are touched, so a refused save leaves them unchanged.
        if (m_InfoPlane is null)
        {
            Say("Not saved: no aircraft is selected (New ship starts one).");
            return false;
        }
        // One past the end appends: with three levels stored and level 4 shown, the values become
        // the fourth entries.
        if (m_CurrentLevel == m_HPs.Count + 1)
        {
            m_HPs.Add(hp);
            m_Damages.Add(damage);
        }
        else if (m_CurrentLevel >= 1 && m_CurrentLevel <= m_HPs.Count)
        {
            // A damage list that is too short is filled with zeros first. With three hit point
            // entries, one damage entry and level 3 shown, two zeros are added and the last is
            // then overwritten.
            m_HPs[m_CurrentLevel - 1] = hp;
            while (m_Damages.Count < m_HPs.Count) m_Damages.Add(0);
            m_Damages[m_CurrentLevel - 1] = damage;
        }
        // Bullet levels follow the same append or replace rule, independently of the hit point
        // level.
        if (m_CurrentBulletLevel == m_BulletSlot.Count + 1) m_BulletSlot.Add(slots);
        else if (m_CurrentBulletLevel >= 1 && m_CurrentBulletLevel <= m_BulletSlot.Count) m_BulletSlot[m_CurrentBulletLevel - 1] = slots;
        return Save();
    }

    public bool Save()
    {
        if (m_InfoPlane is not { } plane) return false;
        if (Demo is not null)
        {
            // Takes in the row texts as they stand, even if a field's edit has not ended. This
            // replaces records and moves markers but leaves the row list alone, so the loop stays
            // valid.
            foreach (var row in Demo.m_SlotInfos) row.OnValueChanged();
            plane.m_SlotInfo = Demo.m_dSlotInfos;
        }
        plane.m_HPs = m_HPs;
        plane.m_Damages = m_Damages;
        plane.m_BulletSlot = m_BulletSlot;
        bool ok = Engine.Resources.WriteText(InfoPlane.Folder + "/" + m_SelectingId.ToString(CultureInfo.InvariantCulture) + ".json", plane.ToJson());
        Say(ok ? $"Aircraft {m_SelectingId} saved." : $"Aircraft {m_SelectingId} could not be written.");
        // If the write fails there is no reload, so the edits stay in memory and can be saved
        // again.
        if (ok)
        {
            nextId = Math.Max(nextId, m_SelectingId);
            LoadAllPlayer();
        }
        return ok;
    }

    /// <summary>
    /// Changes the lists in memory only; the file keeps the level until the next save.
    /// </summary>
    public void OnDeleteLevelPlane()
    {
        if (m_CurrentLevel < 1 || m_CurrentLevel > m_HPs.Count) return;
        m_HPs.RemoveAt(m_CurrentLevel - 1);
        if (m_CurrentLevel <= m_Damages.Count) m_Damages.RemoveAt(m_CurrentLevel - 1);
        // The number stays unless it now lies past the end. Deleting level 2 of 3 shows the former
        // level 3 as 2, deleting level 3 of 3 goes back to 2, and deleting the only level leaves
        // 1, ready for typing.
        if (m_CurrentLevel > m_HPs.Count) m_CurrentLevel = Math.Max(1, m_HPs.Count);
        ShowLevelFields();
        ShowInfoPlane();
        ShowInfoAttackPlane();
    }

    public void OnDeleteLevelBullet()
    {
        if (m_CurrentBulletLevel < 1 || m_CurrentBulletLevel > m_BulletSlot.Count) return;
        m_BulletSlot.RemoveAt(m_CurrentBulletLevel - 1);
        if (m_CurrentBulletLevel > m_BulletSlot.Count) m_CurrentBulletLevel = Math.Max(1, m_BulletSlot.Count);
        ShowSlots();
        ShowInfoPlane();
        // Either another bullet level now stands at this number or none does, so the firing starts
        // over.
        Demo?.SpawnBullet();
    }

    /// <summary>
    /// Starts a new aircraft under the next id with its own empty lists and a copy of the shown aircraft's gun slots,
    /// so the aircraft shown before keeps its levels (and the first aircraft file can be made from nothing).
    /// </summary>
    public void OnNewShip()
    {
        // The number is taken at once, so pressing the button twice without saving uses up two.
        nextId++;
        m_SelectingId = nextId;
        var slots = new List<PlayerSlotInfo>();
        // Copies the shown aircraft's slots, or the demo's if none is selected. The new aircraft
        // needs its own list, because the demo edits the list it is given.
        foreach (var s in m_InfoPlane?.m_SlotInfo ?? Demo?.m_dSlotInfos ?? new List<PlayerSlotInfo>())
        {
            slots.Add(new PlayerSlotInfo(s.m_PosX, s.m_PosY, s.m_Rot, s.m_FireSpeed, s.m_MoveSpeed, s.m_TypeBullet ?? "BulletNormal", s.m_MinScale, s.m_MaxScale));
        }
        // This record is not in m_ListPlayerInfo until Save writes and reloads it; selecting
        // another aircraft before that drops it.
        m_InfoPlane = new InfoPlane { m_SlotInfo = slots };
        m_HPs = m_InfoPlane.m_HPs;
        m_Damages = m_InfoPlane.m_Damages;
        m_BulletSlot = m_InfoPlane.m_BulletSlot;
        m_CurrentLevel = m_CurrentBulletLevel = 1;
        m_InputFieldHP?.SetTextWithoutNotify("");
        m_InputFieldDamage?.SetTextWithoutNotify("");
        m_InputFieldSlot?.SetTextWithoutNotify("");
        Demo?.Setup(slots);
        Demo?.StopAll();
        ShowInfoPlane();
        Say($"New aircraft {m_SelectingId}: type its first level and save.");
    }

    /// <summary>The picture of aircraft 1 to 4; none for the others.</summary>
    public static string? AircraftPicture(int id) => id is >= 1 and <= 4 ? "aircraft/plane" + id.ToString(CultureInfo.InvariantCulture) : null;

    private void ShowShip(string? sprite)
    {
        if (m_ShipDemo is not null) m_ShipDemo.SpriteName = sprite;
        if (m_ShipImage is not null) m_ShipImage.SpriteName = sprite;
    }

    public void OnChooseShipSprite() => m_PanelShipSprite?.SetActive(true);

    public void ClosePanelShipSprite() => m_PanelShipSprite?.SetActive(false);

    /// <summary>Shows a picture on the panel and the demo; the record holds none.</summary>
    public void OnSelectShipSprite(string? sprite)
    {
        ShowShip(sprite);
        ClosePanelShipSprite();
    }

    /// <summary>
    /// Leaves without writing anything.
    /// </summary>
    public void OnBack() => Engine.Scenes.Load(GameMakerHub.BackScene(Engine));

    private void Say(string text)
    {
        if (Status is not null) Status.Text = text;
    }
}
