/*
 * Builds one editable row for a gun slot and carries its edits into the demo's list of slot
 * records. Make lays out the controls, fills them through Show and then attaches the listeners.
 * When an edit ends, OnValueChanged has Read build a whole new record from the controls, and the
 * demo puts it at index m_Id, moves the marker and restarts the firing. The row keeps no record of
 * its own, so m_Id must match the record's place in Demo.m_dSlotInfos.
 */
using System.Globalization;
using Swarmbreaker.Engine;
using Swarmbreaker.Game.Editor;
using Swarmbreaker.Game.Foundation;

namespace Swarmbreaker.Game.Editor;

/// <summary>One gun slot's row: position, rotation, interval, move speed, bullet type and scales; edits go to the demo.</summary>
public sealed class LE_PlayerSlotInfo : Component
{
    /// <summary>
    /// LE_PlayerDemo.Init uses this same height plus the gap of 4 to size the rows' holder, so the
    /// spacing in Make must change together with it.
    /// </summary>
    public const float RowHeight = 92f;
    public const float RowWidth = 584f;

    /// <summary>
    /// Counts from 0, while the caption and the bullet levels count slots from 1: m_Id 2 is "Slot
    /// 3". Removing a slot rebuilds the rows, which renumbers them.
    /// </summary>
    public int m_Id;
    public Label? m_TextName;
    public InputField? m_InputFieldPosX, m_InputFieldPosY, m_InputFieldRot, m_InputFieldFireSpeed, m_InputFieldMoveSpeed;
    public Dropdown? m_DropDownTypeBullet;
    public InputField? m_InputFieldMinScale, m_InputFiledMaxScale;
    public LE_PlayerDemo? Demo;

    public static LE_PlayerSlotInfo Make(SceneObject parent, LE_PlayerDemo demo, int id, PlayerSlotInfo record)
    {
        // Fields wide enough for a signed two-decimal figure such as "-0.45".
        var panel = EditorUi.Panel(parent, "Slot row " + id, 0, id * (RowHeight + 4f), RowWidth, RowHeight, 0.9f).Object;
        var row = panel.AddComponent<LE_PlayerSlotInfo>(r =>
        {
            r.m_Id = id;
            r.Demo = demo;
        });
        row.m_TextName = EditorUi.Text(panel, "Name", "Slot " + (id + 1).ToString(CultureInfo.InvariantCulture), 6, 4, 80, 40, EditorUi.Caption);
        row.m_InputFieldPosX = Field(panel, "x", 90, 4, 86);
        row.m_InputFieldPosY = Field(panel, "y", 180, 4, 86);
        row.m_InputFieldRot = Field(panel, "rot", 270, 4, 86);
        row.m_InputFieldFireSpeed = Field(panel, "every s", 360, 4, 86);
        row.m_InputFieldMoveSpeed = Field(panel, "speed", 450, 4, 70);
        EditorUi.Btn(panel, "X", 526, 4, 50, row.OnRemove, UiFactory.BuyButton);
        row.m_DropDownTypeBullet = EditorUi.Drop(panel, "Type", 90, 48, 266);
        row.m_DropDownTypeBullet.AddOptions(LE_PlayerDemo.TypeBullet);
        row.m_InputFieldMinScale = Field(panel, "min", 360, 48, 86);
        row.m_InputFiledMaxScale = Field(panel, "max", 450, 48, 70);
        row.Show(record);
        // Fields report when an edit ends, not at each key, so a half-typed number does not move
        // the slot or restart the firing.
        foreach (var f in new[] { row.m_InputFieldPosX, row.m_InputFieldPosY, row.m_InputFieldRot, row.m_InputFieldFireSpeed, row.m_InputFieldMoveSpeed, row.m_InputFieldMinScale, row.m_InputFiledMaxScale }) f.OnEndEdit.Add(_ => row.OnValueChanged());
        row.m_DropDownTypeBullet.OnValueChanged.Add(_ => row.OnValueChanged());
        return row;
    }

    private static InputField Field(SceneObject parent, string name, float x, float y, float w) => EditorUi.Field(parent, name, x, y, w);

    public void Show(PlayerSlotInfo r)
    {
        var c = CultureInfo.InvariantCulture;
        m_InputFieldPosX?.SetTextWithoutNotify(r.m_PosX.ToString(c));
        m_InputFieldPosY?.SetTextWithoutNotify(r.m_PosY.ToString(c));
        m_InputFieldRot?.SetTextWithoutNotify(r.m_Rot.ToString(c));
        m_InputFieldFireSpeed?.SetTextWithoutNotify(r.m_FireSpeed.ToString(c));
        m_InputFieldMoveSpeed?.SetTextWithoutNotify(r.m_MoveSpeed.ToString(c));
        m_InputFieldMinScale?.SetTextWithoutNotify(r.m_MinScale.ToString(c));
        m_InputFiledMaxScale?.SetTextWithoutNotify(r.m_MaxScale.ToString(c));
        // IndexOf gives -1 for a type outside the list; Max turns that into 0, so the dropdown
        // shows BulletNormal.
        m_DropDownTypeBullet?.SetValueWithoutNotify(Math.Max(0, Array.IndexOf(LE_PlayerDemo.TypeBullet, r.m_TypeBullet)));
    }

    /// <summary>The row's record; a field that does not read keeps the record's value.</summary>
    public PlayerSlotInfo Read(PlayerSlotInfo current)
    {
        string type = m_DropDownTypeBullet is { } d && d.Value >= 0 && d.Value < LE_PlayerDemo.TypeBullet.Length ? LE_PlayerDemo.TypeBullet[d.Value] : current.m_TypeBullet ?? "BulletNormal";
        // A new record is built instead of changing the current one. The move speed is a whole
        // number, so the cast cuts off decimals: 7.9 is stored as 7.
        return new PlayerSlotInfo(
            Number(m_InputFieldPosX, current.m_PosX),
            Number(m_InputFieldPosY, current.m_PosY),
            Number(m_InputFieldRot, current.m_Rot),
            Number(m_InputFieldFireSpeed, current.m_FireSpeed),
            (int)Number(m_InputFieldMoveSpeed, current.m_MoveSpeed),
            type,
            Number(m_InputFieldMinScale, current.m_MinScale),
            Number(m_InputFiledMaxScale, current.m_MaxScale));
    }

    /// <summary>
    /// Reads with a decimal point in any system language; "0,5" fails and gives the fallback.
    /// IsFinite is needed because "NaN" and "Infinity" parse successfully.
    /// </summary>
    private static double Number(InputField? f, double fallback) =>
        f is not null && double.TryParse(f.Text.Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && double.IsFinite(v) ? v : fallback;

    public void OnValueChanged()
    {
        // The list may be shorter than when the row was made, so the index is checked before the
        // record is read.
        if (Demo is null || m_Id >= Demo.m_dSlotInfos.Count) return;
        Demo.SetupSlot(m_Id, Read(Demo.m_dSlotInfos[m_Id]));
        Demo.m_LEPlayerTools?.ShowInfoAttackPlane();
    }

    /// <summary>
    /// The demo destroys and rebuilds the rows on removal, this one included, so nothing may use
    /// the row after this call.
    /// </summary>
    public void OnRemove() => Demo?.Remove(m_Id);
}
